namespace Vantor.Art;

/// <summary>The colosseum's hall behind its windows: two tiers of sandstone arches under a warm sky, painted.</summary>
public static class ArenaHall
{
    public const string Path = "UI/Arena/Hall";
    public const int Width = 1536;
    public const int Height = 640;

    [Art(ArtAreas.Arena)]
    private static void Declare(Catalog art) => art.Painting(Path, Sheet.Alone, Width, Height, Wall);

    private static Vector4 Wall(float u, float v)
    {
        float y = v * Height;
        // The sky above the top tier, the sand of the floor below the lower.
        if (y < 110)
            return Mix(new(0.98f, 0.78f, 0.5f, 1), new(0.86f, 0.6f, 0.42f, 1), y / 110);
        if (y > 560)
        {
            float grain = 0.94f + 0.06f * Noise.Signed((int)(u * Width / 3), (int)(y / 3));
            return new Vector4(0.86f * grain, 0.72f * grain, 0.5f * grain, 1);
        }
        bool lower = y > 330;
        float top = lower ? 330 : 110,
            bottom = lower ? 560 : 330;
        float pitch = lower ? 128 : 96;
        float x = u * Width % pitch;
        float local = (y - top) / (bottom - top);
        // An arch: an opening with a round head between two piers, and a cornice along each tier.
        float half = pitch * 0.32f;
        float dx = MathF.Abs(x - pitch / 2);
        float spring = 0.42f;
        bool opening =
            local > 0.14f && local < 0.96f && dx < half && (local > spring || InHead(dx, local, half, spring));
        float shade = 0.92f + 0.08f * Noise.Signed((int)(u * Width / 14), (int)(y / 9));
        if (local < 0.1f)
            return new Vector4(0.93f * shade, 0.82f * shade, 0.62f * shade, 1);
        if (opening)
        {
            float depth = 0.35f + 0.25f * (1 - local);
            return new Vector4(0.36f * depth + 0.12f, 0.22f * depth + 0.08f, 0.16f * depth + 0.06f, 1);
        }
        float course = (y - top) % 22 < 1.6f ? 0.86f : 1;
        return new Vector4(0.85f * shade * course, 0.66f * shade * course, 0.44f * shade * course, 1);
    }

    private static bool InHead(float dx, float local, float half, float spring)
    {
        float rise = (spring - local) / spring * 1.6f;
        return dx * dx / (half * half) + rise * rise < 1;
    }

    private static Vector4 Mix(Vector4 a, Vector4 b, float t) => a + (b - a) * Math.Clamp(t, 0, 1);
}
