/*
 * Paints flat sprites pixel by pixel and adds them to a Family as clips named after their Shape.
 * AddTo sends each formula through Add, directly or by way of Light for white shapes with alpha
 * alone, or Sign for shapes with a shaded edge; Square then turns the formula into a picture,
 * while Beam makes its own. Most formulas measure a distance to an outline, negative inside, and
 * Step turns it into a soft edge. Step rises from its first bound to its second, so bounds in
 * falling order make it fall.
 */
using static System.MathF;
using static Vantor.Art.Noise;

namespace Vantor.Art;

/// <summary>Light, signs and marks, painted from formulas. A point runs from -1 to 1, y up.</summary>
internal static class PaintedShapes
{
    private const int Small = 64,
        Medium = 128,
        Large = 256;

    public static void AddTo(Family family)
    {
        // Each Select call has its own i, so the inner lambda still paints the right frame
        // whenever it is run.
        void Add(Shape shape, int side, int count, Func<Vector2, int, Vector4> paint) =>
            family.Clip(
                shape.ToString(),
                Enumerable.Range(0, count).Select(i => Frame.Painted(() => Square(side, p => paint(p, i))))
            );
        // The colour is pure white, which leaves the hue to the tint of the particle.
        void Light(Shape shape, int side, Func<Vector2, float> alpha) =>
            Add(shape, side, 1, (p, _) => new(1, 1, 1, alpha(p)));
        void Sign(Shape shape, int side, Func<Vector2, float> distance) =>
            Add(shape, side, 1, (p, _) => Outlined(distance(p), p, side));

        Light(Shape.Glow, Small, p => Step(1, 0.1f, p.Length()));
        // Powers below 1 bend the outline inwards between four points: (1, 0) adds up to 1 and
        // lies on the edge, while (0.5, 0.5) adds up to about 1.34 and lies outside. The second
        // term adds a soft core.
        Light(
            Shape.Star,
            Small,
            p => Step(1, 0.9f, Pow(Abs(p.X), 0.58f) + Pow(Abs(p.Y), 0.58f)) + 0.35f * Step(0.7f, 0, p.Length())
        );
        Light(Shape.Burst, Medium, Burst);
        Light(
            Shape.Ring,
            Large,
            p => Step(0.99f, 0.97f, p.Length()) * (0.4f * Step(0.7f, 1, p.Length()) + Step(0.9f, 0.92f, p.Length()))
        );
        // The half width is lopsided, to give a head towards +x: about 0.195 at x 0.5, but 0.105
        // at x -0.5.
        Light(Shape.Streak, Small, p => Step(0.02f, -0.04f, Abs(p.Y) - 0.2f * (1 - p.X * p.X) * (1 + 0.6f * p.X)));
        Light(Shape.Bubble, Medium, Bubble);
        Light(Shape.Runes, Large, Runes);
        Light(Shape.Cracks, Large, Cracks);
        Light(
            Shape.Rime,
            Large,
            p => Step(0.02f, -0.06f, Blot(p)) * 0.6f + Step(0.008f, -0.008f, Flake(p * 1.08f) + 0.06f)
        );
        Light(Shape.Flake, Small, p => Step(0.03f, -0.02f, Flake(p)));
        // Taking 0.3 from the distance to two crossed lines makes bars with round ends that reach
        // 0.9.
        Sign(
            Shape.Plus,
            Small,
            p => Min(Line(p, new(-0.6f, 0), new(0.6f, 0)), Line(p, new(0, -0.6f), new(0, 0.6f))) - 0.3f
        );
        Sign(
            Shape.Chevron,
            Small,
            p =>
                Min(Line(Mirror(p), new(0, 0.65f), new(0.6f, 0.1f)), Line(Mirror(p), new(0, -0.1f), new(0.6f, -0.65f)))
                - 0.25f
        );
        Sign(Shape.Heart, Small, Heart);
        Sign(Shape.Eye, Medium, Eye);
        Sign(Shape.Wings, Large, Wings);
        Add(Shape.Swirl, Medium, 1, (p, _) => Swirl(p));
        Add(
            Shape.Splat,
            Medium,
            1,
            (p, _) =>
                new(
                    new Vector3(0.8f + 0.2f * Step(0.45f, 0.55f, Smooth(p.X * 4 + 9, p.Y * 4 + 9))),
                    Step(0.02f, -0.12f, Blot(p))
                )
        );
        Add(Shape.Zap, Medium, 3, Zap);
        Add(Shape.Flame, Small, 3, Flame);
        Add(
            Shape.Ribbon,
            32,
            1,
            (p, _) =>
                new(Vector3.Lerp(Rgb(0x3FA0FF), Vector3.One, Step(0.42f, 0.2f, Abs(p.Y))), Step(1, 0.35f, Abs(p.Y)))
        );
        Add(Shape.Cloud, Medium, 3, Billows.Cloud);
        Add(Shape.Smoke, Medium, Billows.FrameCount, Billows.Smoke);
        Add(Shape.Fireball, Medium, Billows.FrameCount, Billows.Fireball);
        family.Clip(nameof(Shape.Beam), [Frame.Painted(Beam)]);
    }

    private static Picture Square(int side, Func<Vector2, Vector4> paint)
    {
        // Picture coordinates run from 0 to 1 with y down; formulas want -1 to 1 with y up.
        var picture = Picture.Paint(side, side, (x, y) => paint(new(x * 2 - 1, 1 - y * 2)));
        // With as many pixels to a unit as the side has, the untrimmed picture is one unit wide at
        // any resolution.
        picture.PixelsPerUnit = side;
        return picture.Trimmed();
    }

    /// <summary>One unit wide and three high, with a round foot on its pivot.</summary>
    private static Picture Beam()
    {
        const float Foot = 0.87f;
        var picture = Picture.Paint(
            Small,
            Small * 3,
            (x, y) =>
            {
                float across = x * 2 - 1;
                // Here y still runs down from the top. The lower rim is an arc, at 0.98 of the
                // height in the middle and 0.87 at the sides, so the round foot reaches below the
                // pivot at 0.87.
                float rim = Foot + 0.11f * Sqrt(1 - across * across);
                float rays = 0.55f + 0.45f * Smooth(x * 11, 3);
                return new(1, 1, 1, Step(1, 0.8f, Abs(across)) * Step(0, 0.8f, y) * Step(rim, rim - 0.05f, y) * rays);
            }
        );
        (picture.PixelsPerUnit, picture.Pivot) = (Small, new(Small / 2f, Small * 3 * Foot));
        return picture;
    }

    /// <summary>A shape with a darker edge, which keeps it readable in any tint.</summary>
    private static Vector4 Outlined(float distance, Vector2 p, int side)
    {
        float pixel = 2f / side;
        // The dark edge has a fixed part and a part in pixels, so that it survives in small
        // pictures: about 0.094 at side 64, but 0.042 at side 256.
        float edge = 0.025f + 2.2f * pixel;
        float shade = float.Lerp(0.55f, 0.94f + 0.1f * p.Y, Step(pixel - edge, -pixel - edge, distance));
        return new(shade, shade, shade, Step(pixel, -pixel, distance));
    }

    private static float Burst(Vector2 p)
    {
        const int Points = 9;
        // The whole part numbers the spike and the fraction runs across it. At the seam a turn of
        // exactly 9 has fraction 0 and so spike 0, where the hash does not count.
        float turn = Turn(p) * Points;
        float spike = 1 - Abs(turn % 1 * 2 - 1);
        return Step(0.02f, -0.02f, p.Length() - 0.34f - spike * spike * (0.3f + 0.33f * Hash((int)turn)));
    }

    private static float Bubble(Vector2 p)
    {
        float shine = Step(0.09f, 0.05f, Line(p, new(-0.55f, 0.35f), new(-0.32f, 0.58f)));
        return Step(0.98f, 0.95f, p.Length()) * (0.14f + 0.86f * Pow(p.Length(), 6)) + shine;
    }

    private static Vector4 Swirl(Vector2 p)
    {
        float radius = p.Length();
        // Three arms fit in a turn, and the radius term bends them. Along an arm the value climbs
        // from 0 to 1, which gives a sharp front and a long fading tail.
        float along = (Turn(p) * 3 + radius * 2.2f) % 1;
        float arm = Step(0, 0.06f, along) * Step(0.8f, 0.3f, along);
        return new(new Vector3(1 - 0.45f * along), arm * Step(0.98f, 0.85f, radius) * Step(0.25f, 0.6f, radius));
    }

    /// <summary>A circle with a running key border.</summary>
    private static float Runes(Vector2 p)
    {
        float radius = p.Length();
        // Unrolls the border into 24 cells. The width 0.225 is a 24th of the circle at radius
        // 0.86, so the key keeps its proportions there.
        var cell = new Vector2(Turn(p) * 24 % 1 * 0.225f, radius - 0.79f);
        float key = Path(
            cell,
            [new(0.03f, 0), new(0.03f, 0.11f), new(0.18f, 0.11f), new(0.18f, 0.05f), new(0.1f, 0.05f)]
        );
        float lines = Min(key, Min(Abs(cell.Y), Abs(radius - 0.965f) - 0.006f));
        return Step(0.019f, 0.01f, lines) + Step(0.98f, 0.97f, radius) * (0.16f + 0.24f * Step(0.4f, 1, radius));
    }

    private static float Cracks(Vector2 p)
    {
        const int Count = 8;
        float radius = p.Length();
        int ray = (int)(Turn(p) * Count);
        float zigzag = (Maths.PingPong(radius * 7 + Hash(ray) * 2, 1) - 0.5f) * 0.1f;
        // The angle from the middle of the ray, times the radius, is a true distance, so the crack
        // does not widen outwards. The zigzag fades in from the centre, where the rays meet.
        float across = Abs((Turn(p) * Count % 1 - 0.5f) * radius * Tau / Count + zigzag * Step(0, 0.3f, radius));
        // Falls to 0 at a length picked by hash for each ray and is negative beyond, which ends
        // the crack.
        float width = 0.06f * (1 - radius / (0.65f + 0.33f * Hash(ray, 1)));
        return Step(0.006f, -0.006f, across - width) + 0.45f * Step(0.55f, 0.1f, radius);
    }

    /// <summary>
    /// The period equals the 16 steps in a turn, so the noise joins up where Turn jumps from 1 to
    /// 0.
    /// </summary>
    private static float Blot(Vector2 p) => p.Length() - 0.8f - 0.18f * Smooth(Turn(p) * 16, 0, period: 16);

    private static float Flake(Vector2 p)
    {
        // Folds the plane into one wedge of 0 to 30 degrees, so one arm with twigs on one side
        // becomes six whole arms.
        float angle = Abs(Turn(p) * 6 % 1 - 0.5f) * Tau / 6;
        var q = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * p.Length();
        float twigs = Min(Line(q, new(0.55f, 0), new(0.74f, 0.2f)), Line(q, new(0.28f, 0), new(0.42f, 0.14f)));
        return Min(Line(q, default, new(0.86f, 0)), twigs) - 0.08f;
    }

    private static float Heart(Vector2 p)
    {
        var q = Mirror(p);
        var lobe = new Vector2(0.42f, 0.35f);
        var tip = new Vector2(0, -0.78f);
        // The share of the way from the tip to the lobe, which also sets the radius, from 0.13 up
        // to 0.52. Line does not return this share, so it is worked out here.
        float t = Saturate(Vector2.Dot(q - tip, lobe - tip) / (lobe - tip).LengthSquared());
        return Vector2.Distance(q, Vector2.Lerp(tip, lobe, t)) - float.Lerp(0.13f, 0.52f, t);
    }

    private static float Eye(Vector2 p)
    {
        // Folding y makes two circles of radius 1.13, centred 0.6 above and below, overlap in an
        // almond about 0.96 by 0.53 from the centre. Max then cuts out the pupil.
        float almond = new Vector2(p.X, Abs(p.Y) + 0.6f).Length() - 1.13f;
        return Max(almond, 0.24f - p.Length());
    }

    private static float Wings(Vector2 p)
    {
        float nearest = 1;
        for (int feather = 0; feather < 5; feather++)
        {
            // The five feathers fan from 0.72 down to -0.6 radians and shorten from 0.9 to 0.38.
            var (sin, cos) = SinCos(0.72f - feather * 0.33f);
            var root = new Vector2(0.16f, -0.1f);
            nearest = Min(
                nearest,
                Line(Mirror(p), root, root + new Vector2(cos, sin) * (0.9f - feather * 0.13f)) - 0.12f
            );
        }
        return nearest;
    }

    private static Vector4 Zap(Vector2 p, int seed)
    {
        Span<Vector2> kinks = stackalloc Vector2[6];
        // The first kink is left at the origin, so the bolt runs from the centre to x 0.9, with
        // kinks above and below the axis in turn.
        for (int i = 1; i < kinks.Length; i++)
            kinks[i] = new(i * 0.18f, (i % 2 * 2 - 1) * (0.04f + 0.14f * Hash(i, seed)));
        // The added term grows with x and so thins the bolt, from a half width of 0.12 at its
        // start to about 0.08 at its end.
        float distance = Path(p, kinks) + p.X * 0.045f;
        return new(
            Vector3.Lerp(Rgb(0x58B4FF), Vector3.One, Step(0.07f, 0.05f, distance)),
            Step(0.12f, 0.08f, distance)
        );
    }

    private static Vector4 Flame(Vector2 p, int seed)
    {
        float Tongue(float scale)
        {
            // Scaling about (0, -0.75) gives the three tongues a common base, so the hot ones sit
            // inside the outer one.
            var q = (p + new Vector2(0, 0.75f)) / scale;
            float height = (q.Y + 0.2f) / 1.9f;
            // Outside the tongue the width is -1, which makes the alpha 0. The range check also
            // keeps Sqrt and Pow from negative input, which would give NaN.
            float width = height is > 0 and < 1 ? 1.6f * Sqrt(height) * Pow(1 - height, 1.25f) : -1;
            return Step(0.03f, -0.03f, Abs(q.X - 0.2f * height * MathF.Sin(height * 6 + seed * 2.1f)) - width);
        }
        var colour = Vector3.Lerp(
            Vector3.Lerp(Rgb(0xF4481A), Rgb(0xFFA21E), Tongue(0.76f)),
            Rgb(0xFFF08A),
            Tongue(0.45f)
        );
        return new(colour, Tongue(1));
    }

    /// <summary>The share of a full turn round the centre.</summary>
    private static float Turn(Vector2 p) => Atan2(p.Y, p.X) / Tau + 0.5f;

    /// <summary>
    /// Folds the left half onto the right, so a formula has to describe only one side.
    /// </summary>
    private static Vector2 Mirror(Vector2 p) => p with { X = Abs(p.X) };

    /// <summary>
    /// The distance to a segment: the nearest point is clamped between its ends. The ends must
    /// differ, or 0 / 0 gives NaN.
    /// </summary>
    private static float Line(Vector2 p, Vector2 from, Vector2 to) =>
        Vector2.Distance(
            p,
            Vector2.Lerp(from, to, Saturate(Vector2.Dot(p - from, to - from) / (to - from).LengthSquared()))
        );

    /// <summary>
    /// Joins the points in order without closing the loop. Fewer than two points give
    /// float.MaxValue, which counts as far outside.
    /// </summary>
    private static float Path(Vector2 p, ReadOnlySpan<Vector2> points)
    {
        float nearest = float.MaxValue;
        for (int i = 1; i < points.Length; i++)
            nearest = Min(nearest, Line(p, points[i - 1], points[i]));
        return nearest;
    }
}
