/*
 * Mirrors the application's log into a scroll list by subscribing on creation, unsubscribing on
 * destruction and adding one coloured label per entry.
 */
using Vesk.Content.Interface;
using Vesk.Engine.UI;
using static Vesk.Content.Interface.Widgets;

namespace Vesk.Samples.Common;

/// <summary>Shows the application's log as it is written, the newest line last.</summary>
public sealed class LogView : Component
{
    private const int MostLines = 60;

    public static SceneObject Build() => ScrollList().Named("Log").Spaced(4).With(new LogView());

    protected override void OnCreate() => App.Logged += Append;

    protected override void OnDestroy() => App.Logged -= Append;

    private void Append(LogEntry entry)
    {
        var tone = entry.Level switch
        {
            LogLevel.Error => Tone.Danger,
            LogLevel.Warning => Tone.Warning,
            _ => Tone.Ink,
        };
        // The message goes straight to the label, because Text takes a localization term, as
        // SessionStatus shows, and a log line is none.
        Object.With(Text("", Theme.CaptionSize, tone: tone).Its<Label>(label => label.Text = entry.Message));
        // With 61 children, ^61 is index 0, so the oldest line goes and the newest 60 stay.
        if (Object.Children.Count > MostLines)
            Object.Children[^(MostLines + 1)].Destroy();
        Object.Require<ScrollView>().Position = 0;
    }
}
