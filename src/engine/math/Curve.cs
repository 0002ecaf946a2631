/*
 * Interpolates between keyframes with cubic Hermite segments, each shaped by the out slope of its
 * left key and the in slope of its right key. Through derives those slopes from neighbouring
 * points, and Evaluate finds the segment and blends it.
 */
namespace Vantor.Engine;

/// <summary>A point of a curve with the slopes on either side.</summary>
public readonly record struct Keyframe(float Time, float Value, float InSlope = 0, float OutSlope = 0);

/// <summary>A smooth curve through keyframes in time order, level beyond its ends.</summary>
public sealed class Curve(params Keyframe[] keys) : Asset
{
    public static readonly Curve Linear = new(new Keyframe(0, 0, 1, 1), new Keyframe(1, 1, 1, 1));
    public static readonly Curve EaseInOut = new(new Keyframe(0, 0), new Keyframe(1, 1));
    public static readonly Curve One = new(new Keyframe(0, 1));

    public IReadOnlyList<Keyframe> Keys => keys;

    /// <summary>Straight lines through (time, value) points.</summary>
    public static Curve Through(params (float Time, float Value)[] points)
    {
        return new([.. points.Select((point, i) => new Keyframe(point.Time, point.Value, Slope(i - 1), Slope(i)))]);

        // The slope from point i to the next, so (0, 0) and (2, 1) give 0.5. It is 0 past either
        // end and between equal times, which would divide by zero.
        float Slope(int i) =>
            i < 0 || i + 1 >= points.Length || points[i + 1].Time == points[i].Time
                ? 0
                : (points[i + 1].Value - points[i].Value) / (points[i + 1].Time - points[i].Time);
    }

    public float Evaluate(float time)
    {
        if (keys.Length == 0)
            return 0;
        if (time <= keys[0].Time)
            return keys[0].Value;
        for (int i = 1; i < keys.Length; i++)
        {
            var (a, b) = (keys[i - 1], keys[i]);
            // Skipping equal times keeps span above zero; where later keys share a time, the last
            // one wins.
            if (time >= b.Time)
                continue;
            float span = b.Time - a.Time;
            float t = (time - a.Time) / span;
            float rest = 1 - t;
            // For Linear at 0.25 the eased part gives 0.15625 and the slopes add 0.09375, making
            // 0.25.
            return a.Value
                + (b.Value - a.Value) * t * t * (3 - 2 * t)
                + span * t * rest * (a.OutSlope * rest - b.InSlope * t);
        }
        return keys[^1].Value;
    }
}
