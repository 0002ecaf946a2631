namespace Vantor.Art;

/// <summary>Repeatable randomness from 0 to 1, so that a model always comes out the same.</summary>
internal static class Noise
{
    public static float Hash(int x, int y = 0)
    {
        uint h = (uint)x * 0x9E3779B1 + (uint)y * 0x85EBCA77 + 0x27D4EB2F;
        h = (h ^ (h >> 15)) * 0x2C1B3C6D;
        h = (h ^ (h >> 12)) * 0x297A2D39;
        return ((h ^ (h >> 15)) >> 8) / 16777216f;
    }

    /// <summary>A hash from -1 to 1.</summary>
    public static float Signed(int x, int y = 0) => Hash(x, y) * 2 - 1;

    /// <summary>Smooth noise that repeats every <paramref name="period"/> cells, a power of two.</summary>
    public static float Smooth(float x, float y, int period = 1024)
    {
        float cellX = MathF.Floor(x),
            cellY = MathF.Floor(y);
        float u = Ease(x - cellX),
            v = Ease(y - cellY);
        int mask = period - 1,
            x0 = (int)cellX & mask,
            y0 = (int)cellY & mask,
            x1 = (x0 + 1) & mask,
            y1 = (y0 + 1) & mask;
        return float.Lerp(float.Lerp(Hash(x0, y0), Hash(x1, y0), u), float.Lerp(Hash(x0, y1), Hash(x1, y1), u), v);
    }

    /// <summary>Rises smoothly from 0 at <paramref name="from"/> to 1 at <paramref name="to"/>.</summary>
    public static float Step(float from, float to, float value) => Ease(Saturate((value - from) / (to - from)));

    public static float Saturate(float value) => float.MinNative(float.MaxNative(value, 0), 1);

    private static float Ease(float t) => t * t * (3 - 2 * t);
}
