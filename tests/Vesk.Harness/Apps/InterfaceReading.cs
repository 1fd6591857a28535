using Vesk.Engine.Localization;
using Vesk.Engine.UI;

namespace Vesk.Harness;

/// <summary>Reads the interface as it is shown, on the screen and in the world.</summary>
public static class InterfaceReading
{
    extension(TestApp app)
    {
        /// <summary>Every text that is shown, or can be scrolled to, in scene order.</summary>
        public List<string> VisibleTexts => Labels(app).ConvertAll(label => label.Text);

        /// <summary>Some label has this text or is bound to this term.</summary>
        public bool Shows(string textOrTerm) => Labels(app).Exists(label => Says(label, textOrTerm));

        /// <summary>The one shown control of that name; under a pop-up or an open list, one of its own.</summary>
        public T FindControl<T>(string name, string? within = null) where T : Control
        {
            var scope = EventSystem.Of(app.App).TopModal?.Object;
            var found = (scope?.GetAllBelow<T>() ?? app.App.Scenes.FindAll<T>())
                .FindAll(control => control is ScrollView ? control.Object.Name == name : IsCalled(control.Object, name));
            if (within is not null && found.Count > 0)
            {
                var nearest = found.Min(control => StepsUpTo(control.Object, within));
                found.RemoveAll(control => nearest == int.MaxValue || StepsUpTo(control.Object, within) > nearest);
            }

            return found is [var only]
                ? only
                : throw new InvalidOperationException(
                    $"{found.Count} of {typeof(T).Name} are called '{name}'. Shown: {string.Join(" | ", app.VisibleTexts)}");
        }

        /// <summary>Names each shown label that is clipped, sticks out of what holds it, or lacks its term.</summary>
        public List<string> LabelFaults() => app.Read(() => Labels(app)
            .Select(label => FaultOf(label) is { } fault ? $"'{label.Text}' ({label.Object}) {fault}" : null)
            .OfType<string>()
            .ToList());
    }

    private static List<Label> Labels(TestApp app) =>
        app.App.Scenes.FindAll<Label>().FindAll(label => label is { Enabled: true, Text.Length: > 0 });

    private static bool Says(Label label, string text) => label.Text == text || label.Object.Get<LocalizedText>()?.Term == text;

    private static bool IsCalled(SceneObject thing, string name) =>
        thing.Name == name || thing.GetAllBelow<Label>().Exists(label => Says(label, name));

    private static int StepsUpTo(SceneObject from, string name)
    {
        var steps = 0;
        for (var at = from; at is not null; at = at.Parent, steps++)
        {
            if (IsCalled(at, name))
                return steps;
        }
        return int.MaxValue;
    }

    private static string? FaultOf(Label label)
    {
        if (label.Object.Get<LocalizedText>() is { Term.Length: > 0 } bound && Translator.Current.Find(bound.Term) is null)
            return "has no translation";
        if (label.IsClipped)
            return "is clipped";

        var box = Element.Of(label.Object).Rect.Grown(-1);
        for (var outer = Element.Of(label.Object).Parent; outer is not null; outer = outer.Parent)
        {
            if (outer.Object.Get<ScrollView>() is not null)
                box = box with { Y = outer.Rect.Y, Height = outer.Rect.Height };
            if (!box.IsEmpty && !(outer.Rect.Grown(1).Contains(box.Min) && outer.Rect.Grown(1).Contains(box.Max)))
                return $"sticks out of '{outer.Object.Name}'";
        }
        return null;
    }
}
