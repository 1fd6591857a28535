namespace Vesk.Desktop.Rendering;

/// <summary>A box along the axes.</summary>
internal readonly record struct Box(Vector3 Min, Vector3 Max)
{
    public static Box Empty => new(new Vector3(float.MaxValue), new Vector3(float.MinValue));

    public Vector3 Centre => (Min + Max) / 2;

    public Vector3 Extent => (Max - Min) / 2;

    public static Box operator |(Box a, Box b) => new(Vector3.Min(a.Min, b.Min), Vector3.Max(a.Max, b.Max));

    /// <summary>The box around this one after it has been moved.</summary>
    public Box Transformed(in Matrix4x4 matrix)
    {
        if (Min.X > Max.X)
            return this;

        var (centre, extent) = (Vector3.Transform(Centre, matrix), Extent);
        var reach = Vector4.Abs(matrix.X) * extent.X + Vector4.Abs(matrix.Y) * extent.Y + Vector4.Abs(matrix.Z) * extent.Z;
        return new Box(centre - reach.AsVector3(), centre + reach.AsVector3());
    }

    public bool IsWithin(float distance, Box other) =>
        Vector3.LessThanOrEqualAll(Vector3.Max(Vector3.Abs(Min - other.Min), Vector3.Abs(Max - other.Max)), new(distance));

    /// <summary>From a point to the corner farthest from it.</summary>
    public float FarthestFrom(Vector3 point) => (Vector3.Abs(point - Centre) + Extent).Length();
}
