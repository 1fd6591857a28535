namespace Vesk.Engine;

/// <summary>
/// The engine's conventions on top of System.Numerics: metres and degrees, left-handed, +X right, +Y up, +Z forward.
/// </summary>
public static class Geometry
{
    extension(Vector3 vector)
    {
        public static Vector3 Right => Vector3.UnitX;

        public static Vector3 Up => Vector3.UnitY;

        public static Vector3 Forward => Vector3.UnitZ;

        /// <summary>The unit vector, or zero where there is no direction.</summary>
        public Vector3 Normalized => vector.LengthSquared() > 1e-20f ? Vector3.Normalize(vector) : Vector3.Zero;
    }

    extension(Quaternion rotation)
    {
        /// <summary>Turns about Z, then X, then Y.</summary>
        public static Quaternion FromEuler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(y), float.DegreesToRadians(x), float.DegreesToRadians(z));

        public static Quaternion FromEuler(Vector3 angles) => Quaternion.FromEuler(angles.X, angles.Y, angles.Z);

        public static Quaternion About(Vector3 axis, float degrees) =>
            Quaternion.CreateFromAxisAngle(axis.Normalized, float.DegreesToRadians(degrees));

        /// <summary>The upright rotation whose forward axis points along the direction.</summary>
        public static Quaternion Facing(Vector3 direction) => Quaternion.Facing(direction, Vector3.Up);

        public static Quaternion Facing(Vector3 direction, Vector3 up)
        {
            var z = direction.Normalized;
            if (z == Vector3.Zero)
                return Quaternion.Identity;

            var x = Vector3.Cross(up, z).Normalized;
            if (x == Vector3.Zero)
                x = Vector3.Cross(MathF.Abs(z.Y) > 0.9f ? Vector3.Forward * -z.Y : Vector3.Up, z).Normalized;
            var y = Vector3.Cross(z, x);
            return Quaternion.CreateFromRotationMatrix(Matrix4x4.Create(new(x, 0), new(y, 0), new(z, 0), Vector4.UnitW));
        }

        public static Vector3 operator *(Quaternion turn, Vector3 vector) => Vector3.Transform(vector, turn);

        public Quaternion Inverted => Quaternion.Conjugate(rotation);

        /// <summary>The angles that <c>FromEuler</c> turns into this rotation, each in [0, 360).</summary>
        public Vector3 EulerAngles
        {
            get
            {
                var m = Matrix4x4.CreateFromQuaternion(rotation);
                var level = MathF.Sqrt(m.M31 * m.M31 + m.M33 * m.M33);
                var pitch = MathF.Atan2(-m.M32, level);

                // Looking straight up or down, yaw and roll are the same turn; it is all given to yaw.
                var (yaw, roll) = level > 1e-4f
                    ? (MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22))
                    : (MathF.Atan2(-m.M13, m.M11), 0f);
                return new Vector3(WholeTurn(pitch), WholeTurn(yaw), WholeTurn(roll));
            }
        }

        /// <summary>The smallest angle between two rotations, in degrees.</summary>
        public float AngleTo(Quaternion other)
        {
            var dot = MathF.Abs(Quaternion.Dot(rotation, other));
            return dot > 0.999999f ? 0 : float.RadiansToDegrees(2 * MathF.Acos(dot));
        }
    }

    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    public static float MoveTowards(float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + MathF.CopySign(maxStep, to - from);

    private static float WholeTurn(float radians) => (float.RadiansToDegrees(radians) + 360) % 360;
}

/// <summary>A half-line; the direction is a unit vector.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 At(float distance) => Origin + Direction * distance;
}
