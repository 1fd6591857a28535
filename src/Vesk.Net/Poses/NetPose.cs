namespace Vesk.Net;

[Flags]
internal enum PoseParts : byte
{
    None = 0,
    Position = 1,
    Rotation = 2,
    Scale = 4,
    All = Position | Rotation | Scale,
}

/// <summary>A pose as it travels: half-millimetres, a rotation in 32 bits and a scale in half floats.</summary>
internal record struct NetPose(Vector3 Position, Quaternion Rotation, Vector3 Scale)
{
    private const float StepsPerMetre = 2000;

    // A unit quaternion's three smallest components lie within 1/√2 of zero; each gets ten bits, with zero exact.
    private const int Middle = 511;
    private const float StepsPerUnit = Middle * 1.4142135f;

    /// <summary>The parts that differ by enough to show after the journey.</summary>
    public readonly PoseParts Differences(in NetPose other)
    {
        var turn = Math.Min((Rotation - other.Rotation).Length(), (Rotation + other.Rotation).Length());
        return (Vector3.Distance(Position, other.Position) > 1 / StepsPerMetre ? PoseParts.Position : 0)
            | (turn > 1 / StepsPerUnit ? PoseParts.Rotation : 0)
            | (Vector3.Distance(Scale, other.Scale) > 0.001f ? PoseParts.Scale : 0);
    }

    public readonly NetPose With(PoseParts parts, in NetPose other) => new(
        (parts & PoseParts.Position) != 0 ? other.Position : Position,
        (parts & PoseParts.Rotation) != 0 ? other.Rotation : Rotation,
        (parts & PoseParts.Scale) != 0 ? other.Scale : Scale);

    public readonly NetPose Towards(in NetPose target, float share) => new(
        Vector3.Lerp(Position, target.Position, share),
        Quaternion.Normalize(Quaternion.Slerp(Rotation, target.Rotation, share)),
        Vector3.Lerp(Scale, target.Scale, share));

    public readonly void Write(NetWriter writer, PoseParts parts)
    {
        for (var axis = 0; axis < 3 && (parts & PoseParts.Position) != 0; axis++)
            writer.PackedSigned((int)MathF.Round(Position[axis] * StepsPerMetre));
        if ((parts & PoseParts.Rotation) != 0)
            writer.Fixed(Pack(Rotation));
        for (var axis = 0; axis < 3 && (parts & PoseParts.Scale) != 0; axis++)
            writer.Fixed((Half)Scale[axis]);
    }

    /// <summary>Whatever the bytes, the pose is finite and its rotation a true one.</summary>
    public static NetPose Read(ref NetReader reader, PoseParts parts)
    {
        var pose = new NetPose(Vector3.Zero, Quaternion.Identity, Vector3.One);
        if ((parts & PoseParts.Position) != 0)
            pose.Position = new Vector3(reader.PackedSigned(), reader.PackedSigned(), reader.PackedSigned()) / StepsPerMetre;
        if ((parts & PoseParts.Rotation) != 0)
            pose.Rotation = Unpack(reader.Fixed<uint>());
        if ((parts & PoseParts.Scale) != 0)
            pose.Scale = new Vector3(Finite(ref reader), Finite(ref reader), Finite(ref reader));
        return pose;

        static float Finite(ref NetReader reader) => reader.Fixed<Half>() is var value && Half.IsFinite(value) ? (float)value : 1;
    }

    private static uint Pack(Quaternion rotation)
    {
        var largest = 0;
        for (var i = 1; i < 4; i++)
        {
            if (Math.Abs(rotation[i]) > Math.Abs(rotation[largest]))
                largest = i;
        }

        var steps = rotation[largest] < 0 ? -StepsPerUnit : StepsPerUnit;
        var bits = (uint)largest;
        for (var i = 0; i < 4; i++)
        {
            if (i != largest)
                bits = (bits << 10) | (uint)(Math.Clamp((int)MathF.Round(rotation[i] * steps), -Middle, Middle) + Middle);
        }
        return bits;
    }

    private static Quaternion Unpack(uint bits)
    {
        var largest = (int)(bits >> 30);
        var rotation = Quaternion.Zero;
        for (var i = 3; i >= 0; i--)
        {
            if (i == largest)
                continue;

            rotation[i] = ((int)(bits & 0x3FF) - Middle) / StepsPerUnit;
            bits >>= 10;
        }
        rotation[largest] = MathF.Sqrt(Math.Max(0, 1 - rotation.LengthSquared()));
        return Quaternion.Normalize(rotation);
    }
}
