/*
 * Plays ward exercises in a simulated classroom and checks what a student can see or set there.
 * The tests open an offline room, wait for its tasks or play up to a numbered interaction, then
 * inspect the scene or a panel through the host player. The test of the ECG labels goes further:
 * it derives three viewpoints from the label positions with Flat, and Hides projects pairs of
 * labels to tell whether one covers another.
 */
using Vesk.Content.Models.Instruments;
using Vesk.Game.Devices;
using Vesk.Game.Interactions.Panels;
using static Vesk.Game.Core.VeskPlayerManager;

namespace Vesk.Game.Tests.Course;

/// <summary>The ward as a nursing teacher looks at it: nothing in it gives an answer away or shows the wrong practice.</summary>
public sealed class WhatTheWardTeachesTests
{
    private static readonly string[] Shelves =
        ["Game/Cannula", "Game/SimpleMask", "Game/VenturiMask", "Game/ReservoirMask", "Game/Flowmeter", "Game/Humidifier"];

    /// <summary>
    /// The slice stops before the humidifier, so exercise 1 expects five labels and exercise 2 six.
    /// The order of Shelves matters to the slice; the comparison keeps that order too.
    /// </summary>
    public static TheoryData<int, string[]> LabelledShelves => new()
    {
        { 0, [] },
        { 1, Shelves[..5] },
        { 2, Shelves },
    };

    [Theory]
    [MemberData(nameof(LabelledShelves))]
    public void A_shelf_is_labelled_only_while_its_device_is_in_the_cupboard(int exercise, string[] labelled)
    {
        using var room = Classroom.Offline(exercise, PlayerRol.Nurse);
        var student = room.Host;
        // Without this wait, the empty list expected for exercise 0 would also match a ward whose
        // tasks have not opened yet.
        room.Until(() => student.OpenTasks.Count > 0);

        Assert.Equal(labelled, Shelves.Where(student.Game.Shows));
    }

    [Theory]
    [InlineData(5, false)]
    [InlineData(7, true)]
    public void Only_a_toddler_takes_the_puff_through_a_face_mask(int exercise, bool masked)
    {
        using var room = Classroom.Offline(exercise, PlayerRol.Nurse);
        room.PlayUpTo(33);
        var student = room.Host;

        var maskAtTheMouthpiece = student.Read(() =>
        {
            // A mask counts when it is running and lies within 0.01 of the mouthpiece, so one kept
            // elsewhere in the ward does not make the result true.
            var mouthpiece = student.Find<InhaladorController>().Object.Position;
            return student.App.Scenes.FindAll<MeshRenderer>().Exists(renderer =>
                renderer is { IsRunning: true, Object.Name: "Face mask" } &&
                Vector3.Distance(renderer.Object.Position, mouthpiece) < 0.01f);
        });
        Assert.Equal(masked, maskAtTheMouthpiece);
    }

    [Fact]
    public void The_ECG_settings_are_not_the_middle_of_their_sliders_and_a_machine_s_settings_can_be_set()
    {
        using var room = Classroom.Offline(exercise: 8, PlayerRol.Medic);
        room.PlayUpTo(50);
        var rows = room.Host.Read(() => ((SliderPanelInteraction)room.Host.Interaction(50)).options.Values.ToList());

        Assert.Equal(2, rows.Count);
        Assert.All(rows, row =>
        {
            var (slider, middle) = (row.slider, (row.slider.Min + row.slider.Max) / 2);
            // An accepted range that held the middle would let a slider resting there pass as an
            // answer.
            Assert.False(row.correctMin <= middle && middle <= row.correctMax, $"{row.correctMin} is the middle");
            float[] offered = row.correctMin == 25 ? [12.5f, 25, 50] : [5, 10, 20];
            Assert.All(offered, value =>
            {
                Assert.InRange(value, slider.Min, slider.Max);
                // Evaluated left to right, this is the fraction of a step left over, counted from
                // Min. With a Min of 0 and a Step of 5, a value of 12.5 would give 2.5 steps,
                // leave 0.5 and fail.
                Assert.Equal(0, (value - slider.Min) / slider.Step % 1, tolerance: 1e-4);
            });
        });
    }

    /// <summary>The places from which a teacher checks the leads: both sides of the bed, and its foot.</summary>
    [Fact]
    public void Every_chest_lead_s_label_can_be_read_from_either_side_of_the_bed_and_from_its_foot()
    {
        using var room = Classroom.Offline(exercise: 8, PlayerRol.Nurse);
        room.PlayUpTo(50);

        // By lead: 4 to 9 are V1 to V6.
        var labels = room.Host.Read(() => room.Host.App.Scenes.FindAll<ElectrodoVCanvas>()
            .Where(label => label.IsRunning && label.Object.Parent?.Name.StartsWith("Lead ", StringComparison.Ordinal) == true)
            .ToDictionary(label => int.Parse(label.Object.Parent!.Name["Lead ".Length..]), label => label.Object.Position)
            .Where(lead => lead.Key >= EcgLeads.LimbCount)
            .ToDictionary());
        Assert.Equal(6, labels.Count);

        var middle = labels.Values.Aggregate(Vector3.Zero, (sum, each) => sum + each) / labels.Count;
        var across = Flat(labels[9] - labels[4]);
        // Removing the part that runs along the line from V1 to V6 leaves a direction square to
        // that line, from V4 towards V1.
        var towardsHead = Flat(labels[4] - labels[7] - across * Vector3.Dot(labels[4] - labels[7], across));
        Vector3[] eyes =
        [
            middle + across * 0.7f + Vector3.Up * 0.7f,
            middle - across * 0.7f + Vector3.Up * 0.7f,
            middle - towardsHead * 1.6f + Vector3.Up * 0.7f,
        ];

        // The strict comparison of distances also keeps a label from being paired with itself.
        Assert.All(eyes, eye => Assert.Empty(
            from near in labels
            from far in labels
            where Vector3.Distance(near.Value, eye) < Vector3.Distance(far.Value, eye) && Hides(eye, middle, near.Value, far.Value)
            select $"V{near.Key - 3} hides V{far.Key - 3}"));
    }

    /// <summary>
    /// The direction needs a horizontal part, since a vertical one has no length left once Y is
    /// dropped.
    /// </summary>
    private static Vector3 Flat(Vector3 direction) => (direction with { Y = 0 }).Normalized;

    /// <summary>Whether, seen from the eye, a label of the size of a lead's tag covers the middle of another.</summary>
    private static bool Hides(Vector3 eye, Vector3 lookingAt, Vector3 near, Vector3 far)
    {
        const float halfWidth = 0.014f, halfHeight = 0.009f;
        var forward = (lookingAt - eye).Normalized;
        // This needs a view that is not straight up or down; the eyes above are all set off
        // sideways or towards the foot.
        var right = Vector3.Cross(Vector3.Up, forward).Normalized;
        var up = Vector3.Cross(forward, right);
        Vector2 OnScreen(Vector3 point) =>
            new Vector2(Vector3.Dot(point - eye, right), Vector3.Dot(point - eye, up)) / Vector3.Dot(point - eye, forward);

        var depth = Vector3.Dot(near - eye, forward);
        var apart = OnScreen(far) - OnScreen(near);
        // Half sizes are divided by the depth like the points: at a depth of 0.5, 0.014 becomes
        // 0.028. A far label covered at its edge but not at its middle does not count.
        return MathF.Abs(apart.X) < halfWidth / depth && MathF.Abs(apart.Y) < halfHeight / depth;
    }
}
