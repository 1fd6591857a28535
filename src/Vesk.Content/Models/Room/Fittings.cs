using Vesk.Content.Models.Kit;
using Vesk.Engine.Physics;
using static Vesk.Content.Models.Kit.Finish;

namespace Vesk.Content.Models.Room;

/// <summary>The small parts that many pieces of furniture share.</summary>
public static class Fittings
{
    /// <summary>An empty object that marks where something goes.</summary>
    public static SceneObject Place(string name, float x, float y, float z) => new SceneObject(name).At(x, y, z);

    /// <summary>A box collider between its lowest and highest corner.</summary>
    public static BoxCollider Solid(Vector3 from, Vector3 to) => new(to - from) { Center = (from + to) / 2 };

    extension(Model m)
    {
        public void StandsOnFloor() => m.Shade(new(0, -0.5f, 0), new(5, 1, 5));

        public void BacksOntoWall() => m.Shade(new(0, 1, -0.5f), new(8, 5, 1));

        /// <summary>A bow handle on a face that looks along +Z; it reaches from its centre to either side.</summary>
        public void Handle(Vector3 centre, Vector3 reach)
        {
            var proud = new Vector3(0, 0, 0.032f);
            m.Pipe(Steel, 0.006f, 0.014f, centre - reach, centre - reach + proud, centre + reach + proud, centre + reach);
        }

        /// <summary>Four wheels under the corners of a frame whose underside is 12 cm above the floor.</summary>
        public void Castors(float halfWidth, float halfDepth) => m.Mirrored(() =>
        {
            foreach (var z in (float[])[-halfDepth, halfDepth])
            {
                m.Rod(Slate, new(halfWidth - 0.016f, 0.042f, z), new(halfWidth + 0.016f, 0.042f, z), 0.042f);
                m.Box(Steel, new(halfWidth, 0.08f, z), new(0.044f, 0.09f, 0.036f), 0.01f);
            }
        });

        /// <summary>A steel tray with a blue drape in it, whose top is 6 mm above the point it stands on.</summary>
        public void Tray(Vector3 at, float width, float depth)
        {
            var (x, z) = (width / 2, depth / 2);
            using var frame = m.At(at);
            m.Box(Steel, new(0, 0.002f, 0), new(width, 0.004f, depth));
            m.Box(Color.Hex(0x7FB8DE), new(0, 0.004f, 0), new(width - 0.03f, 0.004f, depth - 0.03f));
            m.Pipe(Steel, 0.008f, 0.025f, new(0, 0.008f, z), new(x, 0.008f, z), new(x, 0.008f, -z), new(-x, 0.008f, -z),
                new(-x, 0.008f, z), new(0, 0.008f, z));
        }

        /// <summary>A carton with a coloured band, standing on a point.</summary>
        public void Carton(Color band, Vector3 at, Vector3 size)
        {
            m.Box(White, at + new Vector3(0, size.Y / 2, 0), size);
            m.Box(band, at + new Vector3(0, size.Y * 0.62f, 0), size * new Vector3(1, 0.34f, 1) + new Vector3(0.003f));
        }

        /// <summary>
        /// A surface facing +Z, cut along the given lines so that neighbouring patches share their edges. A patch is
        /// painted by where its middle lies, and left open if it gets no colour.
        /// </summary>
        public void Patchwork(float[] xs, float[] ys, Func<float, float, Color?> paint)
        {
            foreach (var (left, right) in xs.Zip(xs.Skip(1)))
            {
                foreach (var (bottom, top) in ys.Zip(ys.Skip(1)))
                {
                    var middle = new Vector3(left + right, bottom + top, 0) / 2;
                    if (paint(middle.X, middle.Y) is { } color)
                        m.Panel(color, middle, right - left, top - bottom);
                }
            }
        }
    }
}
