namespace Vesk.Engine;

/// <summary>State that is reached statically but belongs to one application. Keep it in a static readonly field.</summary>
/// <param name="create">Makes the value at its first use; what it makes is disposed with the application.</param>
public sealed class AppSlot<T>(Func<Application, T>? create = null)
{
    public T Value
    {
        get => Of(Application.Current);
        set => Application.Current.SetSlot(this, value);
    }

    public T Of(Application application) => application.GetSlot(this, create);
}
