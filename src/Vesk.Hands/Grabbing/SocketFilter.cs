namespace Vesk.Hands.Grabbing;

/// <summary>Beside a socket, narrows down what it takes. Every filter there must agree.</summary>
public abstract class SocketFilter : Component
{
    public abstract bool IsValid(Grabbable candidate);
}

/// <summary>Accepts the objects that carry one tag.</summary>
public class TagSocketFilter : SocketFilter
{
    public required string tag;

    public override bool IsValid(Grabbable candidate) => candidate.Object.Tag == tag;
}

/// <summary>Beside a trigger, marks it as somewhere to put things. Any other trigger is taken for something to touch.</summary>
public interface IPlace
{
    /// <summary>Whether letting go of this here would put it in place now.</summary>
    bool Accepts(Grabbable grabbable);
}
