using Vesk.Content.Models.Kit;

namespace Vesk.Content.Models.Room;

/// <summary>
/// Where things stand. The bed is at the origin with its head towards +Z. Furniture is modelled about a point on the
/// floor with its front towards +Z, so its own +X is on the left of someone facing it.
/// </summary>
public static class FloorPlan
{
    public const float Left = -3.1f, Right = 3.1f, Foot = -3.7f, Head = 1.3f, Height = 2.8f, WallThickness = 0.14f;
    public const float DoorLeft = 1.45f, DoorRight = 2.55f, DoorHeight = 2.1f;
    public const float WindowNear = -2.7f, WindowFar = -0.1f, Sill = 0.95f, Lintel = 2.35f;

    public static readonly Spot Sink = new(-2.55f, Head, 180);
    public static readonly Spot EcgCart = new(-1.35f, 0.9f, 180);
    public static readonly Spot Cupboard = new(2.45f, Head, 180);
    public static readonly Spot Trolley = new(-2.15f, -1.2f, 90);
    public static readonly Spot Armchair = new(-2.5f, -3.05f, 50);
    public static readonly Spot Wardrobe = new(-0.2f, Foot, 0);

    /// <summary>Lets the bare room shade a model made in the room's own space.</summary>
    public static void Enclose(Model m)
    {
        const float middle = (Foot + Head) / 2;
        m.Shade(new(0, -0.5f, middle), new(9, 1, 9));
        m.Shade(new(0, Height + 0.5f, middle), new(9, 1, 9));
        m.Shade(new(Left - 0.5f, 1, middle), new(1, 5, 9));
        m.Shade(new(Right + 0.5f, 1, middle), new(1, 5, 9));
        m.Shade(new(0, 1, Head + 0.5f), new(9, 5, 1));
        m.Shade(new(0, 1, Foot - 0.5f), new(9, 5, 1));
    }

    /// <summary>Lets the room and the bulk of its furniture shade a model made in the room's own space.</summary>
    public static void Surround(Model m)
    {
        Enclose(m);
        m.Shade(new(0, 0.42f, 0), new(1, 0.6f, 2.2f));
        m.Shade(new(0.37f, 1.4f, Head - 0.03f), new(2.25f, 0.24f, 0.1f));

        (Spot Spot, Vector3 Centre, Vector3 Size)[] bulk =
        [
            (Sink, new(0, 0.44f, 0.27f), new(1.1f, 0.88f, 0.54f)),
            (EcgCart, new(0, 0.5f, 0), new(1, 0.76f, 0.56f)),
            (Cupboard, new(0, 1.03f, 0.2f), new(0.9f, 2.06f, 0.4f)),
            (Trolley, new(0, 0.55f, 0), new(0.85f, 0.65f, 0.5f)),
            (Armchair, new(0, 0.5f, 0), new(0.6f, 0.6f, 0.6f)),
            (Wardrobe, new(0, 1, 0.25f), new(1.1f, 2, 0.5f)),
        ];
        foreach (var (spot, centre, size) in bulk)
        {
            using (m.At(new(spot.X, 0, spot.Z), new Vector3(0, spot.Heading, 0)))
                m.Shade(centre, size);
        }
    }
}

/// <summary>A point on the floor and the way something faces there, in degrees from +Z towards +X.</summary>
public readonly record struct Spot(float X, float Z, float Heading)
{
    public SceneObject Put(SceneObject thing) => thing.At(X, 0, Z).Turned(0, Heading, 0);
}
