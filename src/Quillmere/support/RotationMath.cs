using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Support;

/// <summary>
/// Turning a rectangle about a world point. The engine keeps Euler angles in degrees and draws only the
/// turn about Z; other axes are composed as a rotation of Z, then X, then Y.
/// </summary>
internal static class RotationMath
{
    private const float ToRadians = MathF.PI / 180f;
    private const float ToDegrees = 180f / MathF.PI;

    public static void RotateAround(RectTransform rect, Vector3 pivot, Vector3 axis, float degrees)
    {
        if (degrees == 0f || axis == Vector3.Zero)
            return;
        var n = Vector3.Normalize(axis);
        var turn = Quaternion.CreateFromAxisAngle(n, degrees * ToRadians);
        var position = rect.Position;
        rect.Position = pivot + Vector3.Transform(position - pivot, turn);
        var euler = rect.EulerAngles;
        // A pure turn about Z adds up exactly, so a full circle reads 360 rather than wrapping to 0.
        if (n.X == 0f && n.Y == 0f)
            rect.EulerAngles = euler with { Z = euler.Z + MathF.Sign(n.Z) * degrees };
        else
            rect.EulerAngles = ToEuler(turn * FromEuler(euler));
    }

    public static Quaternion FromEuler(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * ToRadians, degrees.X * ToRadians, degrees.Z * ToRadians);

    public static Vector3 ToEuler(Quaternion q)
    {
        float sinX = Math.Clamp(2f * (q.W * q.X - q.Y * q.Z), -1f, 1f);
        float r10 = 2f * (q.X * q.Y + q.W * q.Z);
        float r11 = 1f - 2f * (q.X * q.X + q.Z * q.Z);
        // The cosine from the other entries keeps the pitch exact near straight up or down, where asin is not.
        float cosX = MathF.Sqrt(r10 * r10 + r11 * r11);
        float x = MathF.Atan2(sinX, cosX);
        if (cosX < 1e-4f)
        {
            // Facing straight up or down: Y and Z turn about the same line, so put it all in Y.
            float r01 = 2f * (q.X * q.Y - q.W * q.Z);
            float r00 = 1f - 2f * (q.Y * q.Y + q.Z * q.Z);
            return new Vector3(x, MathF.Atan2(sinX > 0 ? r01 : -r01, r00), 0f) * ToDegrees;
        }
        float y = MathF.Atan2(2f * (q.X * q.Z + q.W * q.Y), 1f - 2f * (q.X * q.X + q.Y * q.Y));
        float z = MathF.Atan2(r10, r11);
        return new Vector3(x, y, z) * ToDegrees;
    }
}
