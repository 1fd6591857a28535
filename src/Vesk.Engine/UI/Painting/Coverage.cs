namespace Vesk.Engine.UI;

/// <summary>Turns the overlapping areas that were painted into a few disjoint ones, so that no pixel is blended twice.</summary>
internal sealed class Coverage
{
    private const int Tile = 32;

    private readonly List<Rect> areas = [];
    private bool[] tiles = [];
    private Rect whole;
    private int columns;

    public IReadOnlyList<Rect> Areas => areas;

    public void Begin(Vector2 size)
    {
        whole = new Rect(Vector2.Zero, size);
        columns = Tiles(size.X);
        Array.Resize(ref tiles, columns * Tiles(size.Y));
        Array.Clear(tiles);
    }

    public void Add(Rect painted)
    {
        if (painted.Intersection(whole) is not { IsEmpty: false } area)
            return;

        var (first, end) = ((int)area.X / Tile, Math.Min(columns, Tiles(area.Max.X)));
        for (var row = (int)area.Y / Tile; row < Tiles(MathF.Min(area.Max.Y, whole.Height)); row++)
            tiles.AsSpan(row * columns + first, end - first).Fill(true);
    }

    /// <summary>Each run of tiles in a row becomes an area, or lengthens the same run of the row above.</summary>
    public void End()
    {
        areas.Clear();
        for (var start = 0; start < tiles.Length; start++)
        {
            if (!tiles[start])
                continue;

            var (row, column) = Math.DivRem(start, columns);
            var length = tiles.AsSpan(start, columns - column).IndexOf(false) is > 0 and var gap ? gap : columns - column;
            Join(new Rect(column * Tile, row * Tile, length * Tile, Tile).Intersection(whole));
            start += length - 1;
        }
    }

    private static int Tiles(float pixels) => (int)MathF.Ceiling(pixels / Tile);

    private void Join(Rect run)
    {
        for (var i = 0; i < areas.Count; i++)
        {
            if (areas[i].X == run.X && areas[i].Width == run.Width && areas[i].Max.Y == run.Y)
            {
                areas[i] = areas[i].Union(run);
                return;
            }
        }
        areas.Add(run);
    }
}
