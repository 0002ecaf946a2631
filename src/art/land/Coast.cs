namespace Vantor.Art;

/// <summary>The shoreline, which wraps the village's two near sides: -z, round the corner, then +x.</summary>
internal static class Coast
{
    /// <summary>Distances count outward from the quarter plane that has its corner at (Edge, -Edge).</summary>
    private const float Edge = 20;
    private const float CornerLength = 12;
    public const float HalfLength = 80;
    public const float BeachStart = 2.6f,
        Waterline = 7.3f,
        BeachEnd = 10.6f;

    /// <summary>The point so far along the shore from the corner and so far out to sea.</summary>
    public static Vector3 At(float along, float outward)
    {
        float turn = Noise.Saturate(along / CornerLength + 0.5f) * 90,
            straight = MathF.Max(0, MathF.Abs(along) - CornerLength / 2);
        var spine = along < 0 ? V(Edge - straight, 0, -Edge) : V(Edge, 0, straight - Edge);
        float bays = Noise.Smooth(along / 7 + 50, 3) * 1.7f;
        return spine + V(Sin(turn), 0, -Cos(turn)) * (outward + bays);
    }

    /// <summary>Roughly how far out a point lies, in the same measure.</summary>
    public static float Outward(Vector3 point) =>
        Vector2.Max(new Vector2(point.X - Edge, -Edge - point.Z), Vector2.Zero).Length();
}
