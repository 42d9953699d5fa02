namespace Trellune.Foundation;

public static partial class StaticUtlis
{
    private const float FullTurn = 360;
    private const float HalfTurn = 180;

    /// <summary>Below this product of lengths, two vectors have no direction to compare.</summary>
    private const float NoLength = 1e-15f;

    /// <summary>The same angle in [0, 360) degrees.</summary>
    public static float AngleTo360(float angle) => (angle % FullTurn + FullTurn) % FullTurn;

    /// <summary>The same angle in [-180, 180] degrees.</summary>
    public static float AngleTo180(float angle) =>
        (angle % FullTurn) switch
        {
            > HalfTurn and var over => over - FullTurn,
            < -HalfTurn and var under => under + FullTurn,
            var within => within,
        };

    /// <summary>Degrees from one vector to the other, clockwise being positive.</summary>
    public static float Vector2Angle(Vector2 from, Vector2 to)
    {
        if (from.Length() * to.Length() < NoLength)
            return 0;

        var cross = Cross(from, to);
        var angle = float.RadiansToDegrees(MathF.Atan2(MathF.Abs(cross), Vector2.Dot(from, to)));
        return cross > 0 ? -angle : angle;
    }

    /// <summary>Signed degrees from one vector to the other about the axis <paramref name="n"/>.</summary>
    public static float Vector3Angle(Vector3 from, Vector3 to, Vector3 n) =>
        float.RadiansToDegrees(MathF.Atan2(Vector3.Dot(n, Vector3.Cross(from, to)), Vector3.Dot(from, to)));

    /// <summary>True strictly inside the triangle, whichever way round its corners go.</summary>
    public static bool IsInTriangle2D(Vector2 p, Vector2 p0, Vector2 p1, Vector2 p2) =>
        (Cross(p1 - p0, p - p0), Cross(p2 - p1, p - p1), Cross(p0 - p2, p - p2)) is (> 0, > 0, > 0) or (< 0, < 0, < 0);

    public static bool IsInTriangle3DPlaneXZ(Vector3 p, Vector3 p0, Vector3 p1, Vector3 p2) =>
        IsInTriangle2D(PlaneXZ(p), PlaneXZ(p0), PlaneXZ(p1), PlaneXZ(p2));

    public static float DistanceInPlaneXZ(Vector3 a, Vector3 b) => Vector2.Distance(PlaneXZ(a), PlaneXZ(b));

    /// <summary>The matrix that scales, then turns, then moves.</summary>
    public static Matrix4x4 CreateMatrix4X4(Vector3 pos, Quaternion rotation, Vector3 scale) =>
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(pos);

    public static Vector3 LocalToWorldPoint(Matrix4x4 matrix, Vector3 point) => Vector3.Transform(point, matrix);

    public static Vector3 LocalToWorldDirection(Matrix4x4 matrix, Vector3 direction) =>
        Vector3.TransformNormal(direction, matrix);

    public static Vector3 WorldToLocalPoint(Matrix4x4 matrix, Vector3 point) =>
        LocalToWorldPoint(Inverse(matrix), point);

    public static Vector3 WorldToLocalDirection(Matrix4x4 matrix, Vector3 direction) =>
        LocalToWorldDirection(Inverse(matrix), direction);

    /// <summary>Replaces each point by its scaled offset from the centre.</summary>
    public static void ScalePosition(Vector3 center, float scale, params Vector3[] points)
    {
        foreach (ref var point in points.AsSpan())
            point = (point - center) * scale;
    }

    public static void ScalePositionFromCenter(float scale, params Vector3[] points) =>
        ScalePosition(Average(points), scale, points);

    /// <summary>As <see cref="ScalePosition"/>, for z alone.</summary>
    public static void ScalePositionZ(Vector3 center, float scale, params Vector3[] points)
    {
        foreach (ref var point in points.AsSpan())
            point.Z = (point.Z - center.Z) * scale;
    }

    public static void ScalePositionZFromCenter(float scale, params Vector3[] points) =>
        ScalePositionZ(Average(points), scale, points);

    public static Vector2 SetX(this Vector2 vector, float x) => vector with { X = x };

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static Vector2 PlaneXZ(Vector3 point) => new(point.X, point.Z);

    private static Vector3 Average(Vector3[] points) => points.Aggregate(Vector3.Zero, Vector3.Add) / points.Length;

    private static Matrix4x4 Inverse(Matrix4x4 matrix) => Matrix4x4.Invert(matrix, out var inverse) ? inverse : default;
}
