using Vesk.Engine.Localization;

namespace Vesk.Game.Core.Localization;

/// <summary>Binds labels to terms each time it is enabled, and hides those whose term has no translation.</summary>
public sealed class AutoLocalization : Component
{
    /// <summary>Takes <see cref="id"/> from the object's <see cref="IdElement"/>, from the second enabling on.</summary>
    public bool autoId;

    public int id;
    public int idTextOffset;
    public List<LocalizedText> localizedTexts = [];

    protected override void OnEnable()
    {
        foreach (var (localize, table, key, useId) in localizedTexts)
        {
            if (localize is not { IsDestroyed: false })
                continue;

            var term = useId ? FormattableString.Invariant($"{table}/{key}{id + idTextOffset}") : $"{table}/{key}";
            localize.Object.Active = Translator.Of(App).Find(term) is not null;
            localize.Term = term;
        }
    }

    protected override void OnFirstFrame()
    {
        if (autoId && Object.Get<IdElement>() is { } element)
            id = element.id;
    }

    public sealed record LocalizedText(Engine.Localization.LocalizedText? localize, string table, string key, bool useId = false);
}

/// <summary>Carries a number for <see cref="AutoLocalization"/>.</summary>
public sealed class IdElement : Component
{
    public int id;
}
