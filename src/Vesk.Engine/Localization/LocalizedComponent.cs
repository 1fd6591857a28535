namespace Vesk.Engine.Localization;

/// <summary>Keeps something on its object in the application's language.</summary>
public abstract class LocalizedComponent : Component
{
    protected abstract void Show(Translator translator);

    /// <summary>Also while the object is switched off, so that what it shows can be read back at once.</summary>
    protected void Refresh()
    {
        if (Object is { IsInScene: true })
            Show(Translator.Of(App));
    }

    protected override void OnEnable()
    {
        Translator.Of(App).Localized += Refresh;
        Refresh();
    }

    protected override void OnDisable() => Translator.Of(App).Localized -= Refresh;
}
