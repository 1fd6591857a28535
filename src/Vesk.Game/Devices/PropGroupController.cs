namespace Vesk.Game.Devices;

/// <summary>Props that follow the object of their group: they come when it is enabled and go when it is disabled.</summary>
public abstract class PropGroup : Component
{
    public void ActivateRelatedProps() => ChangeRelatedPropsActiveselfStatus(true);

    public void DeactivateRelatedProps() => ChangeRelatedPropsActiveselfStatus(false);

    protected override void OnEnable() => ActivateRelatedProps();

    protected override void OnDisable() => DeactivateRelatedProps();

    protected abstract void ChangeRelatedPropsActiveselfStatus(bool newStatus);
}

public sealed class PropGroupController : PropGroup
{
    public SceneObject[] relatedProps = [];

    protected override void ChangeRelatedPropsActiveselfStatus(bool newStatus)
    {
        foreach (var prop in relatedProps)
            prop.Active = newStatus;
    }
}

/// <summary>A group in which each prop has its own state while the group is on, and the opposite while it is off.</summary>
public sealed class ComplexPropGroupController : PropGroup
{
    public ActiveSelefGameobject[] relatedProps = [];

    protected override void ChangeRelatedPropsActiveselfStatus(bool newStatus)
    {
        foreach (var prop in relatedProps)
            prop.gameObject.Active = prop.activeSelf == newStatus;
    }

    public sealed record ActiveSelefGameobject(bool activeSelf, SceneObject gameObject);
}
