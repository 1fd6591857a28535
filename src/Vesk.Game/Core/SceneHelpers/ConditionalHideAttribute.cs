/*
 * Carries the names of the fields that a marked field depends on, and flags for combining them.
 * The constructors only store their arguments and check nothing; what they do not set keeps its
 * empty or false default.
 */
namespace Vesk.Game.Core.SceneHelpers;

/// <summary>Marks a field that only matters while other fields are set. Data for editing tools; the game ignores it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ConditionalHideAttribute : Attribute
{
    public string ConditionalSourceField = "";
    /// <summary>
    /// No constructor sets this field, UseOrLogic or the two InverseCondition flags. They are
    /// writable so that a usage can name them, as in [ConditionalHide("a", UseOrLogic = true)].
    /// </summary>
    public string ConditionalSourceField2 = "";
    public string[] ConditionalSourceFields = [];
    public bool[] ConditionalSourceFieldInverseBools = [];
    public bool HideInInspector;
    public bool Inverse;
    public bool UseOrLogic;
    public bool InverseCondition1;
    public bool InverseCondition2;

    public ConditionalHideAttribute(string conditionalSourceField, bool hideInInspector = false, bool inverse = false) =>
        (ConditionalSourceField, HideInInspector, Inverse) = (conditionalSourceField, hideInInspector, inverse);

    /// <summary>
    /// Names no source field, so ConditionalSourceField stays empty and ConditionalSourceFields has
    /// no elements.
    /// </summary>
    public ConditionalHideAttribute(bool hideInInspector) => HideInInspector = hideInInspector;

    public ConditionalHideAttribute(string[] conditionalSourceFields, bool hideInInspector, bool inverse) =>
        (ConditionalSourceFields, HideInInspector, Inverse) = (conditionalSourceFields, hideInInspector, inverse);

    public ConditionalHideAttribute(
        string[] conditionalSourceFields, bool[] conditionalSourceFieldInverseBools, bool hideInInspector, bool inverse)
        : this(conditionalSourceFields, hideInInspector, inverse) =>
        ConditionalSourceFieldInverseBools = conditionalSourceFieldInverseBools;
}
