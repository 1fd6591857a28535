/*
 * Builds the pipework, a hologram that shows where the handle belongs, a socket in the same place,
 * and the loose handle, which starts on a spot chosen by the caller. Picking the handle up claims
 * the socket's ownership, and letting go resets it. When the socket grabs something, the hologram
 * is destroyed, and its own component passes that on to the server.
 */
using CoopRig.Assets;
using CoopRig.General;
using Vesk.Content.Interactions;
using Vesk.Content.Models.Instruments;
using Vesk.Content.Models.Kit;
using Vesk.Engine.Physics;
using Vesk.Hands.Grabbing;
using Vesk.Net;
using static Vesk.Content.Models.Kit.Finish;

namespace Vesk.Samples.Props;

/// <summary>A valve with a hologram in place of its handle.</summary>
internal static class ValveStation
{
    /// <summary>
    /// Shared by the handle and the socket's tag script; the two must agree for the handle to be
    /// recognised.
    /// </summary>
    private const string HandleTag = "ValveHandle";
    private const float Radius = 0.1f;

    private static readonly Vector3 Hub = new(0, 0.3f, 0.12f);

    private static readonly Shape Pipework = new(m =>
    {
        var brass = Color.Hex(0xC9A24A);
        m.Pipe(Steel, 0.03f, 0.09f, new(-0.28f, 0, 0), new(-0.28f, Hub.Y, 0), new(0.28f, Hub.Y, 0), new(0.28f, 0, 0));
        m.Ball(brass, Hub with { Z = 0 }, 0.06f);
        m.Rod(brass, Hub with { Z = 0 }, Hub, 0.012f);
        // The collar and the foot are given for positive x only; the other leg of the pipe gets
        // their reflection.
        m.Mirrored(() =>
        {
            m.Rod(brass, new(0.03f, Hub.Y, 0), new(0.09f, Hub.Y, 0), 0.043f);
            m.Rod(Slate, new(0.28f, 0, 0), new(0.28f, 0.018f, 0), 0.06f);
        });
    }, Polished);

    private static readonly Shape Wheel = new(m =>
    {
        m.Tube(Red, 0.012f, Paths.Loop(default, Vector3.Right * Radius, Vector3.Up * Radius, steps: 24));
        m.Rod(Red, new(0, 0, -0.018f), new(0, 0, 0.018f), 0.022f);
        // Five spokes, 72 degrees apart, from the hub to the rim.
        for (var spoke = 0; spoke < 5; spoke++)
            m.Rod(Red, default, Quaternion.FromEuler(0, 0, spoke * 72) * Vector3.Up * Radius, 0.007f);
    }, Polished);

    /// <summary>
    /// The same ring as the wheel's but in a thinner tube, 0.008 against 0.012, so a handle in
    /// place would enclose it.
    /// </summary>
    private static readonly Shape Hologram = new(m =>
    {
        m.Tube(Color.White, 0.008f, Paths.Loop(default, Vector3.Right * Radius, Vector3.Up * Radius, steps: 24));
        m.Rod(Color.White, new(0, 0, -0.002f), new(0, 0, 0.002f), Radius * 0.8f);
    }, new Material(Color.Hex(0x2F9CF0, alpha: 0.5f)) { Unlit = true });

    /// <param name="handleSpot">Where the handle lies at first.</param>
    public static SceneObject Build(SceneObject handleSpot)
    {
        var (socket, socketLock) = (new NetworkedSocketScript(), new NetworkChangeOwnership());
        // The order counts: the hologram's component must come before the NetObject, or it could
        // no longer send when the object is destroyed.
        var hologram = Hologram.Show("Hologram").At(Hub).With(new NetworkedDemoValveHologram(), new NetObject());
        socket.grabbed.Bind((_, _) => hologram.Destroy());

        // The socket takes only what its own owner offers, so it goes to whoever picks the handle up.
        var handle = Carriable.Loose(handleSpot, Prop.Of(Wheel.Show("Valve handle")));
        handle.Object.Tag = HandleTag;
        // At the bottom of the rim, so the wheel is held by its edge and not by the hub.
        handle.Object.With(new SceneObject("Grip").At(0, -Radius, 0).Turned(0, 180, 0).With(new GrabPoint()));
        handle.handGrabbed.Bind(socketLock.SetOwnership);
        handle.handReleased.Bind(socketLock.ResetOwnership);
        // Makes the handle fall once it is let go, by ending its kinematic state.
        handle.handReleased.Bind(handle.Object.Add(new NetworkedValveHandle()).SetupRigidbody);

        // Hologram and socket share the Hub, and the trigger is as large as the wheel, so the
        // handle is noticed where the hologram shows it.
        return Pipework.Show("Valve station").With(
            hologram,
            new SceneObject("Valve socket").At(Hub)
                .With(new NetObject(), socketLock, new SocketNetworkBehaviour())
                .With(new SphereCollider(Radius) { IsTrigger = true })
                .With(socket, new NetworkedStringSocketScript { tag = HandleTag }));
    }
}
