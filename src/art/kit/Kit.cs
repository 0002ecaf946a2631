namespace Vantor.Art;

/// <summary>Shorthand for modelling. The kit takes doubles so that models read without suffixes; angles are degrees.</summary>
internal static class Kit
{
    public static Vector3 V(double x, double y, double z) => new((float)x, (float)y, (float)z);

    public static Vector3 Rgb(int rgb) => new Vector3((rgb >> 16) & 255, (rgb >> 8) & 255, rgb & 255) / 255;

    public static float Radians(double degrees) => (float)(degrees * Math.PI / 180);

    public static double Sin(double degrees) => Math.Sin(degrees * Math.PI / 180);

    public static double Cos(double degrees) => Math.Cos(degrees * Math.PI / 180);

    /// <summary>Both sides of something symmetrical.</summary>
    public static readonly int[] Sides = [-1, 1];

    /// <summary>The corners of a rectangle that reaches so far from its centre.</summary>
    public static (double X, double Z)[] Corners(double x, double z) => [(-x, -z), (x, -z), (x, z), (-x, z)];

    public static (double X, double Z)[] Corners(double reach) => Corners(reach, reach);

    /// <summary>Points spread evenly round a circle, each with the yaw that faces outward.</summary>
    public static IEnumerable<(double X, double Z, double Yaw)> Around(int count, double radius, double start = 0) =>
        Enumerable
            .Range(0, count)
            .Select(i => start + 360.0 * i / count)
            .Select(yaw => (Sin(yaw) * radius, Cos(yaw) * radius, yaw));

    /// <summary>Evenly spaced values that include both ends.</summary>
    public static IEnumerable<double> Spread(int count, double from, double to) =>
        Enumerable.Range(0, count).Select(i => count == 1 ? (from + to) / 2 : from + (to - from) * i / (count - 1));
}
