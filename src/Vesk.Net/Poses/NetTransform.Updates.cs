namespace Vesk.Net;

public partial class NetTransform
{
    private const int StillSamplesToRest = 2;

    // Every part that has changed since the last rest is in each update, so a lost update leaves no gap.
    private PoseParts unsettled;
    private PoseParts due;
    private bool dueAtRest;
    private int stillSamples;
    private int placement;
    private (uint Position, uint Rotation, uint Scale) heard;

    /// <summary>What this peer has to say in this frame: as the driver, or as the server passing the driver's word on.</summary>
    internal PoseUpdate? TakeUpdate(bool sample, uint stamp)
    {
        if (sample && IsDriver && !IsDestroyed)
            Sample();
        if (due == PoseParts.None)
            return null;

        var update = new PoseUpdate(shared, due, stamp, placement, dueAtRest);
        (due, dueAtRest) = (PoseParts.None, false);
        return IsServer || IsDriver ? update : null;
    }

    internal void Receive(in PoseUpdate update, ulong sender)
    {
        if (IsDriver || (IsServer && (sender != DriverId || update.Placement != placement)))
            return;

        var parts = update.Parts & SharedParts;
        var fresh = IfFresh(parts & PoseParts.Position, update.Stamp, ref heard.Position)
            | IfFresh(parts & PoseParts.Rotation, update.Stamp, ref heard.Rotation)
            | IfFresh(parts & PoseParts.Scale, update.Stamp, ref heard.Scale);
        shared = shared.With(fresh, update.Pose);
        if (fresh != PoseParts.None)
            GlideToShared();
        if (IsServer)
            (due, dueAtRest) = (due | (update.AtRest ? parts : fresh), dueAtRest || update.AtRest);
    }

    private static PoseParts IfFresh(PoseParts part, uint stamp, ref uint latest)
    {
        if (part == PoseParts.None || stamp < latest)
            return PoseParts.None;

        latest = stamp;
        return part;
    }

    private void Sample()
    {
        var now = Shown;
        var changed = now.Differences(shared) & SharedParts;
        if (changed != PoseParts.None)
        {
            unsettled |= changed;
            (shared, stillSamples) = (shared.With(unsettled, now), 0);
            due |= unsettled;
        }
        else if (unsettled != PoseParts.None && ++stillSamples >= StillSamplesToRest)
        {
            shared = shared.With(unsettled, now);
            (due, dueAtRest, unsettled) = (due | unsettled, true, PoseParts.None);
        }
    }
}
