namespace Vesk.Game.Exercises.Patients;

/// <summary>Props that follow this object's own switch, wherever they stand in the scene.</summary>
public abstract class PropGroup : Component
{
    public void ActivateRelatedProps() => ChangeRelatedPropsActiveselfStatus(true);

    public void DeactivateRelatedProps() => ChangeRelatedPropsActiveselfStatus(false);

    protected abstract void ChangeRelatedPropsActiveselfStatus(bool newStatus);

    protected override void OnEnable() => ActivateRelatedProps();

    protected override void OnDisable() => DeactivateRelatedProps();
}

/// <summary>Its props come and go with it.</summary>
public sealed class PropGroupController : PropGroup
{
    public SceneObject[] relatedProps = [];

    protected override void ChangeRelatedPropsActiveselfStatus(bool newStatus)
    {
        foreach (var prop in relatedProps)
            prop.Active = newStatus;
    }
}

/// <summary>Each of its props has one state while the group is on, and the other while it is off.</summary>
public sealed class ComplexPropGroupController : PropGroup
{
    public ActiveSelefGameobject[] relatedProps = [];

    protected override void ChangeRelatedPropsActiveselfStatus(bool newStatus)
    {
        foreach (var prop in relatedProps)
            prop.gameObject.Active = prop.activeSelf == newStatus;
    }

    /// <param name="activeSelf">The prop's state while the group is on.</param>
    public sealed record ActiveSelefGameobject(bool activeSelf, SceneObject gameObject);
}
