namespace Vesk.Net;

/// <summary>
/// Shares its object's pose. One peer drives it; the others glide to each pose they are told and leave the object alone
/// in between. Only the parts that change travel, unreliably until they come to rest.
/// </summary>
public partial class NetTransform : NetComponent
{
    internal const float Interval = 0.05f;

    // Longer than the interval, so that movement does not stall when an update comes a little late.
    private const float GlideSeconds = Interval * 1.5f;
    private const float JumpMetres = 1.5f;

    /// <summary>Shares the pose relative to the parent: right, and far cheaper, under anything that moves.</summary>
    public bool inLocalSpace;

    public bool sharesScale;

    public bool interpolate = true;

    // What the driver last sent, or a follower last heard.
    private NetPose shared;
    private float glideLeft;

    /// <summary>Whether the server drives the pose, or else the owner.</summary>
    public virtual bool IsServerAuthoritative => true;

    internal ulong DriverId => IsServerAuthoritative ? NetSession.ServerId : OwnerId;

    private bool IsDriver => DriverId == LocalClientId;

    private PoseParts SharedParts => sharesScale ? PoseParts.All : PoseParts.Position | PoseParts.Rotation;

    private NetPose Shown
    {
        get => inLocalSpace
            ? new(Object.LocalPosition, Object.LocalRotation, Object.LocalScale)
            : new(Object.Position, Object.Rotation, Object.LocalScale);
        set
        {
            if (inLocalSpace)
                (Object.LocalPosition, Object.LocalRotation) = (value.Position, value.Rotation);
            else
                Object.SetPose(value.Position, value.Rotation);
            if (sharesScale)
                Object.LocalScale = value.Scale;
        }
    }

    /// <summary>On the server, puts the object where it is now on every peer at once, whoever drives it.</summary>
    public void Impose()
    {
        if (Role is not ServerRole server)
            return;

        placement = (placement + 1) % PoseBatch.Placements;
        Settle(Shown);
        server.Place(this);
    }

    internal void Begin()
    {
        Settle(Shown);
        heard = default;
    }

    internal void OwnerChanged()
    {
        if (IsServerAuthoritative)
            return;

        // Each client counts its own stamps, and the server is the one who hears them.
        if (IsServer)
            heard = default;
        if (!IsDriver)
            return;

        Smooth(GlideSeconds);
        shared = Shown;
        (unsettled, due, dueAtRest) = (PoseParts.None, SharedParts, true);
    }

    internal void Smooth(float seconds)
    {
        if (glideLeft <= 0 || IsDestroyed)
            return;

        Shown = seconds >= glideLeft ? shared : Shown.Towards(shared, seconds / glideLeft);
        glideLeft -= seconds;
    }

    internal override void WriteWhole(NetWriter writer)
    {
        base.WriteWhole(writer);
        writer.Packed(Role!.Stamp);
        writer.Packed((ulong)placement);
        (IsDriver ? Shown : shared).Write(writer, SharedParts);
    }

    internal override void ReadWhole(ref NetReader reader)
    {
        base.ReadWhole(ref reader);
        var stamp = (uint)reader.Packed(uint.MaxValue);
        heard = (stamp, stamp, stamp);
        placement = (int)reader.Packed(PoseBatch.Placements - 1);
        Settle(NetPose.Read(ref reader, SharedParts));
        Shown = shared;
    }

    private void Settle(NetPose pose) =>
        (shared, glideLeft, unsettled, due, dueAtRest) = (pose, 0, PoseParts.None, PoseParts.None, false);

    private void GlideToShared() =>
        glideLeft = interpolate && Vector3.Distance(Shown.Position, shared.Position) < JumpMetres ? GlideSeconds : float.Epsilon;
}
