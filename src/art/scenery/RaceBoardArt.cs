using static System.MathF;
using static Vantor.Art.Noise;

namespace Vantor.Art;

/// <summary>
/// The dice race's board: a mown field with a looped terracotta track of numbered slabs, and the die's faces. The
/// track is an ellipse laid along the screen's axes on the ground, so that it reads wide from the world camera.
/// </summary>
public static class RaceBoardArt
{
    public const string BoardPath = "UI/Race/Board";
    public const string DicePath = "Sprites/Dice";

    /// <summary>World units that the board's picture spans on each side; beyond it the field is its plain colour.</summary>
    public const float BoardSize = 15;
    public const int Steps = 28;
    private const int Pixels = 1024;

    /// <summary>The field's colour, which the picture fades to at its edges.</summary>
    public static readonly Vector3 Field = new(0.38f, 0.56f, 0.25f);
    private const float HalfWidth = 0.62f;

    /// <summary>Along the screen's right and up on the ground, for the world camera's yaw of 315.</summary>
    private static readonly Vector2 Across = Vector2.Normalize(new(1, 1)),
        Along = Vector2.Normalize(new(-1, 1));
    private const float RadiusAcross = 6.4f,
        RadiusAlong = 5.6f;

    /// <summary>The start lies at the front, nearest the viewer.</summary>
    private const float StartAngle = -MathF.PI / 2;

    /// <summary>The track's steps in the ground's x and z, from the start line, anticlockwise seen from above.</summary>
    public static IReadOnlyList<Vector2> Points { get; } =
    [.. Enumerable.Range(0, Steps).Select(i => At(Tau * i / Steps))];

    /// <summary>The outer edge of the track at its front, the part of it that comes lowest on the screen.</summary>
    public static Vector2 OuterFront => Along * -(RadiusAlong + HalfWidth + 0.12f);

    public static Vector2 At(float angle) => Across * (RadiusAcross * Cos(angle)) + Along * (RadiusAlong * Sin(angle));

    [Art(ArtAreas.Race)]
    private static void Declare(Catalog art)
    {
        art.Painting(BoardPath, Sheet.Alone, Pixels, Pixels, Board);
        var dice = art.Sprites(DicePath);
        foreach (var (colour, body) in new[] { ("Red", new Vector3(0.65f, 0, 0)), ("Black", new Vector3(0.09f)) })
            for (int face = 1; face <= 6; face++)
            {
                int f = face;
                dice.Clip(
                    colour + f,
                    [Frame.Painted(() => Picture.Paint(DieSide, DieSide, (u, v) => Die(u, v, f, body)))]
                );
            }
    }

    private static Vector4 Board(float u, float v)
    {
        var p = new Vector2((u - 0.5f) * BoardSize, (0.5f - v) * BoardSize);
        var local = new Vector2(Vector2.Dot(p, Across) / RadiusAcross, Vector2.Dot(p, Along) / RadiusAlong);
        float radius = local.Length();
        // Distance from the track's middle, in world units near enough for a band this narrow.
        float off = (radius - 1) * (RadiusAlong + (RadiusAcross - RadiusAlong) * Abs(local.X) / Max(radius, 1e-3f));
        float angle = Atan2(local.Y, local.X) - StartAngle;
        // Each slab is centred on its step.
        float step = (angle < 0 ? angle + Tau : angle) / Tau * Steps + 0.5f;
        step = step >= Steps ? step - Steps : step;
        // Fades to the plain field near the edges, so that the picture meets what lies beyond it.
        float edge = Saturate(Min(Min(u, 1 - u), Min(v, 1 - v)) * 4);
        var grass = Vector4.Lerp(new(Field, 1), Grass(p), edge);
        if (Abs(off) > HalfWidth + 0.12f)
            return radius < 0.55f ? Plaza(p, radius) : grass;
        if (Abs(off) > HalfWidth)
            return new(0.94f, 0.9f, 0.8f, 1);
        // Slabs between thin joints, the start slab chequered.
        float within = step - Floor(step);
        if (within < 0.04f || within > 0.96f)
            return new(0.55f, 0.3f, 0.2f, 1);
        int slab = (int)Floor(step);
        if (slab == 0)
        {
            bool light = ((int)Floor(within * 4) + (int)Floor((off + HalfWidth) * 3)) % 2 == 0;
            return light ? new(0.95f, 0.93f, 0.88f, 1) : new(0.18f, 0.16f, 0.15f, 1);
        }
        float shade = 0.92f + 0.06f * Signed(slab, 7) + 0.04f * Smooth(p.X * 6, p.Y * 6);
        var clay = slab % 2 == 0 ? new Vector3(0.78f, 0.45f, 0.3f) : new Vector3(0.72f, 0.4f, 0.27f);
        return new(clay * shade, 1);
    }

    private static Vector4 Grass(Vector2 p)
    {
        // Mown stripes across the field, a little uneven.
        float stripe = Floor(Vector2.Dot(p, Across) / 1.6f) % 2 == 0 ? 1 : 0.92f;
        float n = 0.9f + 0.1f * Smooth(p.X * 3, p.Y * 3) + 0.04f * Signed((int)(p.X * 40), (int)(p.Y * 40));
        return new(new Vector3(0.42f, 0.62f, 0.28f) * stripe * n, 1);
    }

    /// <summary>A marble round in the middle where the die lands, with a gold ring.</summary>
    private static Vector4 Plaza(Vector2 p, float radius)
    {
        if (radius > 0.5f)
            return new(0.82f, 0.66f, 0.3f, 1);
        float vein = 0.93f + 0.07f * Smooth(p.X * 2 + p.Y, p.Y * 5);
        return new(new Vector3(0.95f, 0.93f, 0.89f) * vein, 1);
    }

    private const int DieSide = 80;

    /// <summary>A rounded die face with its pips, lit from the top left.</summary>
    private static Vector4 Die(float u, float v, int face, Vector3 body)
    {
        var p = new Vector2(u * 2 - 1, 1 - v * 2);
        var q = Vector2.Max(Vector2.Abs(p) - new Vector2(0.62f), Vector2.Zero);
        float box = q.Length() - 0.3f;
        if (box > 0.02f)
            return Vector4.Zero;
        float alpha = Step(0.02f, -0.02f, box);
        float light = 1 + 0.35f * Saturate(-(p.X - p.Y) * 0.5f) - 0.25f * Saturate((p.X - p.Y) * 0.5f);
        var colour = body * light + new Vector3(0.12f) * Step(-0.1f, 0, box);
        foreach (var pip in Pips(face))
        {
            float d = (p - pip).Length();
            if (d < 0.19f)
            {
                float rim = Step(0.13f, 0.19f, d);
                colour = Vector3.Lerp(new Vector3(0.97f, 0.95f, 0.9f), body * 0.6f, rim);
            }
        }
        return new(colour * alpha, alpha);
    }

    private static Vector2[] Pips(int face)
    {
        const float a = 0.5f;
        return face switch
        {
            1 => [new(0, 0)],
            2 => [new(-a, a), new(a, -a)],
            3 => [new(-a, a), new(0, 0), new(a, -a)],
            4 => [new(-a, a), new(a, a), new(-a, -a), new(a, -a)],
            5 => [new(-a, a), new(a, a), new(0, 0), new(-a, -a), new(a, -a)],
            _ => [new(-a, a), new(a, a), new(-a, 0), new(a, 0), new(-a, -a), new(a, -a)],
        };
    }
}
