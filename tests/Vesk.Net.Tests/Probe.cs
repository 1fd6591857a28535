/*
 * Records in Seen, as plain text, what reaches one networked object, so that tests can compare the
 * order of events between machines. Say sends a request whose handler calls Hear with the sender's
 * id in front, and Hear sends a client message whose handler writes the text down, so one Say
 * covers the way to the server and back.
 */
namespace Vesk.Net.Tests;

/// <summary>A component with one of everything, which writes down what happens to it.</summary>
internal sealed class Probe : NetComponent
{
    public const uint SayId = 11, ListId = 12, HearId = 13;

    private static readonly Request<Probe, string?> say = new(
        SayId, Wire.Text, (self, text, sender) => self.Hear($"{sender}:{text}"));
    /// <summary>
    /// The items are added up as long, so large values cannot overflow the sum; 3000 ones sent with
    /// Friday are written down as "3000 Friday".
    /// </summary>
    private static readonly Request<Probe, int[], DayOfWeek> list = new(
        ListId, Wire.Array(Wire.Int32), Wire.Enum<DayOfWeek>(),
        (self, items, day, _) => self.Seen.Add($"{items.Sum(i => (long)i)} {day}"));
    private static readonly ClientMessage<Probe, string> hear = new(
        HearId, Wire.FixedText(8), (self, text) => self.Seen.Add(text));

    public readonly Replicated<int> number = new(Wire.PackedInt32);
    public readonly Replicated<NetReference> held = new(Wire.Reference, writer: WrittenBy.Owner);
    public readonly ReplicatedList<float> values = new(Wire.Float);

    public List<string> Seen { get; } = [];

    public Action? Spawned { get; set; }

    public void Say(string text) => say.Send(this, text);

    public void List(int[] items, DayOfWeek day) => list.Send(this, items, day);

    public void Hear(string text, Recipients to = default) => hear.Send(this, text, to);

    protected override void OnNetSpawn()
    {
        // The handlers are attached only at spawn, so values that arrived earlier can be read but
        // leave no line in Seen.
        number.Changed += (before, now) => Seen.Add($"{before}>{now}");
        values.Changed += (index, value) => Seen.Add($"[{index}]={value}");
        Spawned?.Invoke();
    }

    protected override void OnOwnershipGained() => Seen.Add("gained");

    protected override void OnOwnershipLost() => Seen.Add("lost");
}

internal sealed class OwnedTransform : NetTransform
{
    public override bool IsServerAuthoritative => false;
}
