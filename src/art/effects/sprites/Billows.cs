/*
 * Computes the colour and cover of one pixel of smoke, mist or fire. Smoke, Cloud and Fireball
 * each call Cluster, which returns the cover and the surface normal of nine overlapping balls, and
 * turn these into colour. Smoke and Fireball use the frame as age, from 0 to 13/14, while Cloud
 * keeps the age fixed and varies the seed.
 */
using static Vantor.Art.Noise;

namespace Vantor.Art;

/// <summary>Smoke and fire, painted as a cluster of lit balls that drift apart and dwindle.</summary>
internal static class Billows
{
    public const int FrameCount = 14;
    private const int Balls = 9;

    private static readonly Vector3 Sun = Vector3.Normalize(new(-0.45f, 0.7f, 0.55f));
    private static readonly Vector3[] Heat =
    [
        Rgb(0x8C8288),
        Rgb(0x9A7468),
        Rgb(0xE23E18),
        Rgb(0xFF8A1A),
        Rgb(0xFFD23A),
        Rgb(0xFFFBD0),
    ];

    public static Vector4 Smoke(Vector2 p, int frame)
    {
        var (cover, normal) = Cluster(p, frame / (float)FrameCount, 0);
        return new(Vector3.Lerp(Rgb(0xBDB6C4), Vector3.One, Lit(normal)), cover);
    }

    /// <summary>A soft bank of mist.</summary>
    public static Vector4 Cloud(Vector2 p, int seed)
    {
        var (cover, normal) = Cluster(p with { Y = p.Y * 1.5f }, 0.2f, seed + 1, softness: 0.3f);
        return new(Vector3.Lerp(Rgb(0xD8DAEC), Vector3.One, Step(-0.5f, 0.4f, p.Y + 0.15f * normal.Y)), cover);
    }

    public static Vector4 Fireball(Vector2 p, int frame)
    {
        float age = frame / (float)FrameCount;
        var (cover, normal) = Cluster(p, age, 0);
        // Hot where the ball faces the viewer, cooler outwards and with age. The factor is 4.999
        // for six colours, so the index is at most 4 and index + 1 stays inside Heat.
        float heat =
            Saturate(0.74f + 0.34f * normal.Z - 0.28f * p.Length() - 0.95f * age * age - 0.16f * age)
            * (Heat.Length - 1.001f);
        var colour = Vector3.Lerp(Heat[(int)heat], Heat[(int)heat + 1], Step(0.25f, 0.75f, heat % 1));
        return new(colour * (heat < 1.5f ? 0.85f + 0.4f * Lit(normal) : 1), cover);
    }

    private static float Lit(Vector3 normal) => Step(-0.1f, 0.65f, Vector3.Dot(normal, Sun));

    private static (float Cover, Vector3 Normal) Cluster(Vector2 p, float age, int seed, float softness = 0.025f)
    {
        var (cover, nearest, normal) = (0f, float.MinValue, Vector3.UnitX);
        for (int i = 0; i < Balls; i++)
        {
            var (sin, cos) = MathF.SinCos(i * 2.4f + seed);
            float outward = MathF.Sqrt(i / (Balls - 1f));
            var centre = new Vector2(cos, sin) * outward * (0.55f + 0.22f * age);
            // A ball starts to shrink at its own age, and is not quite gone at the last frame, so
            // the return value also fades the cover.
            float wane = Step(0.3f + 0.3f * Hash(i, seed), 1.2f, age);
            float radius = (0.56f - 0.24f * outward + 0.05f * Hash(seed, i)) * (1 - wane);
            float distance = Vector2.Distance(p, centre);
            if (distance >= radius)
                continue;
            cover += (1 - cover) * Step(0, softness, radius - distance);
            // The height of the ball towards the viewer. The test above keeps the root real, and
            // the highest ball gives the normal, which has length 1 after division by the radius.
            float bulge = MathF.Sqrt(radius * radius - distance * distance);
            if (bulge > nearest)
                (nearest, normal) = (bulge, new Vector3(p - centre, bulge) / radius);
        }
        return (cover * Step(1.15f, 0.55f, age), normal);
    }
}
