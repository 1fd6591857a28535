using static Vesk.Game.Exercises.UT6Data;

namespace Vesk.Game.Exercises.Patients;

/// <summary>
/// Hangs its object from the same place on whichever patient is chosen. It must be active when the choice is made.
/// </summary>
public sealed class CharacterBasedParent : Component
{
    public required List<CharacterTypeAndParentTransform> characterTypesAndParentTransforms;
    public readonly Dictionary<Genero, SceneObject> characterTypesAndParentTransformsDict = [];
    public Genero characterType;

    public void InitSocketEnparentation(Genero type)
    {
        characterType = type;
        Object.SetParent(characterTypesAndParentTransformsDict[type], keepWorldPose: false);
        (Object.LocalPosition, Object.LocalRotation, Object.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
    }

    protected override void OnCreate()
    {
        foreach (var (type, parent) in characterTypesAndParentTransforms)
            characterTypesAndParentTransformsDict.Add(type, parent);
    }

    public sealed record CharacterTypeAndParentTransform(Genero type, SceneObject parentTransform);
}
