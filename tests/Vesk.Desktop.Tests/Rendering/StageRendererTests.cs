/*
 * Draws small scenes into an offscreen window and checks the colours of single pixels. The
 * constructor sets up the camera, light and floor that the tests share; each test adds its own
 * objects, calls Draw and reads back with ColorAt, for a point on the floor, or PixelAt, for a
 * point on the screen. Tiles are one metre wide, and the camera hangs ten metres up, so about 3.6
 * metres of floor show on each side of the centre.
 */
using Vesk.Desktop.Rendering;
using Vesk.Desktop.Windowing;

namespace Vesk.Desktop.Tests.Rendering;

/// <summary>The real renderer, offscreen, looking straight down on a grey floor that is lit from the left.</summary>
public sealed class StageRendererTests : IDisposable
{
    /// <summary>
    /// Unlit, so that light and shadow leave the colour alone and tests can compare it exactly.
    /// </summary>
    private static readonly Material Red = new(Color.Red) { Unlit = true };
    private static readonly Color Blue = new(0, 0, 1);

    /// <summary>
    /// PixelAt and ScreenPicture count on the width of 200 and have to change with it.
    /// </summary>
    private readonly GameWindow window = new(200, 200, offscreen: true);
    private readonly TestWorld world = new();
    private readonly Application app;
    /// <summary>
    /// Not readonly, because tests that run at both qualities put their own renderer in place of
    /// the constructor's.
    /// </summary>
    private StageRenderer renderer;

    public StageRendererTests()
    {
        app = world.Add().App;
        // ColorAt finds its pixel through the camera, which only fits the picture if the stage has
        // the window's size.
        app.Stage.ScreenSize = window.Size;
        renderer = new StageRenderer(window, Quality.Low);
        app.Scenes.Add(new SceneObject("Scene").With(
            new SceneObject("Camera").At(0, 10, 0).Turned(90, 0, 0).With(new Camera { FieldOfView = 40 }),
            new SceneObject("Light").Turned(45, 90, 0).With(new Lighting()),
            Tile(new Material(new Color(0.6f, 0.6f, 0.6f))).Scaled(10)));
    }

    [Theory]
    [InlineData(Quality.Low)]
    [InlineData(Quality.High)]
    public void Meshes_are_seen_from_the_front_where_the_camera_says_they_are(Quality quality)
    {
        renderer = new StageRenderer(window, quality);
        var mirrored = Tile(Red).At(-2, 0.1f, 2);
        // A negative scale turns the winding of the triangles round, yet the tile must still show
        // its front.
        mirrored.LocalScale = new Vector3(-1, 1, 1);
        var bone = new SceneObject("Bone").At(2, 0.1f, -2);
        // All four corners follow the bone at (2, 0.1, -2), while the object itself stands 100
        // metres away and out of view. Red at (2, -2) therefore proves that the skeleton places
        // the mesh.
        var skinned = new MeshRenderer(Square([.. Enumerable.Repeat(new BoneWeight(0, 1, 1), 4)]), Red)
        {
            Skeleton = new([new SceneObject("Root"), bone], [Matrix4x4.Identity, Matrix4x4.Identity]),
        };
        app.Scenes.Add(new SceneObject("Tiles").With(
            Tile(Red).At(2, 0.1f, 2),
            mirrored,
            new SceneObject("Far from its bone").At(100, 0, 0).With(skinned),
            Tile(Red).At(-2, 0.1f, -2).Turned(180, 0, 0)));

        Draw();

        Assert.All([ColorAt(2, 2), ColorAt(-2, 2), ColorAt(2, -2)], color => Assert.Equal(Color.Red, color));
        // This tile lies on its face, and its back must not be drawn.
        Assert.NotEqual(Color.Red, ColorAt(-2, -2));
    }

    [Fact]
    public void Glass_is_blended_from_back_to_front()
    {
        // The upper pane is added first, so drawing in the order of adding would give a different
        // colour from the one expected.
        app.Scenes.Add(Tile(Red with { Color = Blue with { A = 0.5f } }).At(0, 2, 0));
        app.Scenes.Add(Tile(Red with { Color = Color.Green with { A = 0.5f } }).At(0, 1, 0));
        app.Scenes.Add(Tile(Red).At(0, 0.1f, 0));

        Draw();

        // Red (1, 0, 0) under half green gives (0.5, 0.5, 0), and half blue over that gives (0.25,
        // 0.25, 0.5). The wrong order would end in (0.25, 0.5, 0.25).
        Assert.InRange(Vector4.Distance(ColorAt(0, 0).Vector, new Vector4(0.25f, 0.25f, 0.5f, 1)), 0, 0.02f);
    }

    /// <summary>
    /// At low quality a moved shadow may take up to 60 frames to follow; at high quality it must be
    /// right in the next one.
    /// </summary>
    [Theory]
    [InlineData(Quality.Low, 60)]
    [InlineData(Quality.High, 1)]
    public void A_shadow_follows_its_object_and_goes_with_it(Quality quality, int framesToSettle)
    {
        renderer = new StageRenderer(window, quality);
        // The light falls at 45 degrees towards positive x, so a tile 2 metres up at x = 0 throws
        // its shadow on x = 2, at the same z.
        var tile = app.Scenes.Add(Tile(Red).At(0, 2, 2));
        Draw();
        Assert.Equal((true, false), (IsShaded(2, 2), IsShaded(2, -2)));

        tile.At(0, 2, -2);
        Draw(framesToSettle);
        Assert.Equal((false, true), (IsShaded(2, 2), IsShaded(2, -2)));

        tile.Active = false;
        Draw();
        Assert.False(IsShaded(2, -2));

        // The floor at (-3, 0) lies clear of both shadows and serves as the measure of full light.
        bool IsShaded(float x, float z) => ColorAt(x, z).G < ColorAt(-3, 0).G - 0.05f;
    }

    [Fact]
    public void Screen_pictures_lie_in_order_and_show_each_change_to_the_pixel()
    {
        // The picture with the higher order is added first, so red on the shared pixel shows that
        // Order decides and not the order of adding.
        var (top, bottom) = (new ScreenPicture { Order = 1 }, new ScreenPicture());
        app.Scenes.Add(new SceneObject("Pictures").With(top, bottom));
        top.Dot(10, 20, Color.Red);
        bottom.Dot(10, 20, Blue);
        Draw();
        // Changed after a frame has been drawn, to show that a later change to a texture reaches
        // the screen too.
        bottom.Dot(199, 199, Blue);
        Draw();

        Assert.Equal([Color.Red, Blue], [PixelAt(10, 20), PixelAt(199, 199)]);
        // Neither dot has any green, so a dot that bled into its neighbour would darken the grey
        // floor's green there.
        Assert.Equal(PixelAt(12, 20).G, PixelAt(11, 20).G, 0.01f);
    }

    [Fact]
    public void A_fine_picture_seen_from_afar_shows_the_mean_of_its_colours()
    {
        app.Scenes.Add(new SceneObject("Stripes").With(new StripedPicture()));

        Draw();

        var seen = ColorAt(0, 0);
        // The metre is about 27 screen pixels wide but 250 stripes fine, so roughly nine stripes
        // share a pixel. Picking single stripes would give nearly pure red or blue.
        Assert.InRange(seen.R, 0.3f, 0.7f);
        Assert.Equal(seen.R, seen.B, 0.08f);
    }

    [Fact]
    public void A_frame_allocates_nothing_and_what_has_left_the_stage_is_let_go()
    {
        var mesh = AddAndRemoveTile();
        app.Scenes.Add(new SceneObject("More").With(
            new ScreenPicture(), new LineRenderer { Points = [Vector3.Up, Vector3.One] }));
        // Lets whatever is set up or grows in the first frames settle before the count, which
        // covers this thread only.
        Draw(frames: 100);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Draw();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        GC.Collect();
        Assert.False(mesh.IsAlive);
    }

    public void Dispose()
    {
        world.Dispose();
        window.Dispose();
    }

    /// <summary>
    /// Both triangles, (0, 1, 2) and (2, 1, 3), wind the same way, so the whole square faces one
    /// side.
    /// </summary>
    private static Mesh Square(BoneWeight[]? weights = null) =>
        new([Corner(-1, -1), Corner(-1, 1), Corner(1, -1), Corner(1, 1)], [0, 1, 2, 2, 1, 3], weights);

    /// <summary>
    /// Halving turns corners at -1 and 1 into a square with sides of one metre.
    /// </summary>
    private static Vertex Corner(float x, float z) => new(new Vector3(x, 0, z) / 2, Vector3.Up, Color.White);

    private static SceneObject Tile(Material material) => new SceneObject("Tile").With(new MeshRenderer(Square(), material));

    /// <summary>
    /// Draws a tile once, so that the renderer has met its mesh, then swaps the mesh for another.
    /// This is a method of its own so that no local variable in the test keeps the old mesh alive;
    /// only the weak reference gets out.
    /// </summary>
    private WeakReference AddAndRemoveTile()
    {
        var tile = app.Scenes.Add(Tile(Red)).Require<MeshRenderer>();
        Draw();
        var mesh = new WeakReference(tile.Mesh);
        (tile.Enabled, tile.Mesh) = (false, Square());
        return mesh;
    }

    private void Draw(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            renderer.Draw(app);
    }

    /// <summary>
    /// Takes a point at floor height, so what is read is whatever the camera sees on the line to
    /// it, such as a tile above.
    /// </summary>
    private Color ColorAt(float x, float z)
    {
        var pixel = app.Stage.MainCamera!.ToScreen(new Vector3(x, 0, z))!.Value;
        return PixelAt((int)pixel.X, (int)pixel.Y);
    }

    private Color PixelAt(int x, int y)
    {
        // Four bytes a pixel, row by row: (10, 20) starts at byte (20 * 200 + 10) * 4 = 16040. The
        // fourth byte is left out.
        var rgb = window.ReadPixels().Pixels.AsSpan((y * 200 + x) * 4);
        return new Color(rgb[0] / 255f, rgb[1] / 255f, rgb[2] / 255f);
    }

    /// <summary>A metre square lying on the floor, in one-pixel stripes of red and blue, with sides that are no power of two.</summary>
    private sealed class StripedPicture : PictureRenderer
    {
        private readonly Texture texture = new(250, 150);

        public StripedPicture()
        {
            // Even pixels get full red, odd ones full blue, and all full alpha: pixel 3 sets bytes
            // 14 and 15. The even width makes the colours line up as columns.
            for (var pixel = 0; pixel < 250 * 150; pixel++)
                texture.Pixels[pixel * 4 + (pixel % 2 == 0 ? 0 : 2)] = texture.Pixels[pixel * 4 + 3] = 255;
            texture.MarkChanged();
        }

        public override bool IsOnScreen => false;

        /// <summary>
        /// Lays the picture flat, just above the floor and centred: its corner (0, 0) goes to
        /// (-0.5, 0.1, 0.5) and (1, 1) to (0.5, 0.1, -0.5).
        /// </summary>
        public override Matrix4x4 PictureToWorld => new(1, 0, 0, 0, 0, 0, -1, 0, 0, 1, 0, 0, -0.5f, 0.1f, 0.5f, 1);

        public override Texture Paint() => texture;
    }

    private sealed class ScreenPicture : PictureRenderer
    {
        private readonly Texture texture = new(200, 200);

        public override bool IsOnScreen => true;

        public override Matrix4x4 PictureToWorld => Matrix4x4.Identity;

        public override Texture Paint() => texture;

        public void Dot(int x, int y, Color color)
        {
            for (var channel = 0; channel < 4; channel++)
                texture.Pixels[(y * 200 + x) * 4 + channel] = (byte)(color.Vector[channel] * 255);
            // Paint returns the same texture each time, so new pixels have to be announced.
            texture.MarkChanged();
        }
    }
}
