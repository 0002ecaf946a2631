/*
 * Builds a camera-facing strip with one quad per segment, into corners that the draw list hands
 * out. Draw takes its points from PointAt, or from Kink when Jag is above 0; then only the first
 * and last points shape the line.
 */
namespace Vantor.Engine;

/// <summary>A ribbon through points that always faces the camera: a bolt, a beam, a trail or an outline.</summary>
public sealed class LineRenderer : Renderer
{
    private const float KinksPerUnit = 2.2f;
    private const float FlickersPerSecond = 24;

    public List<Vector3> Points = [];
    public bool InWorldSpace = true;
    public float StartWidth = 0.1f;
    public float EndWidth = 0.1f;
    public Color StartColor = Color.White;
    public Color EndColor = Color.White;

    /// <summary>Stretched along the whole line; plain colour without one.</summary>
    public Sprite? Sprite;

    /// <summary>Above 0, it flickers from its first point to its last like lightning, straying this far.</summary>
    public float Jag;

    public override void Draw(DrawList list, in View view)
    {
        if (Points.Count < 2)
            return;
        // Jagged end points 4 apart give 3 + (int)8.8 = 11 segments. With at least two points the
        // count is never zero, so dividing by it below is sound.
        int segments = Jag > 0 ? 3 + (int)(Vector3.Distance(Points[0], Points[^1]) * KinksPerUnit) : Points.Count - 1;
        var across = Vector3.Cross(PointAt(Points.Count - 1) - PointAt(0), view.Forward).Normalized() * Jag;
        Vector3 At(int i) => Jag > 0 ? Kink(i, segments, across) : PointAt(i);
        var (color, uv2, additive) = Look(list);
        var (uv, page) = (Sprite?.Uv ?? Rect.Unit, Sprite?.Page ?? 0);
        var texture = Sprite?.Texture ?? Material?.Texture ?? Texture.White;
        var quads = list.AddQuads(texture, Material?.Shader ?? Shader.Standard, segments);
        for (int i = 0; i <= segments; i++)
        {
            float t = (float)i / segments;
            // The direction runs from the previous point to the next, clamped at the ends, so
            // neighbouring quads meet along one shared edge.
            var along = At(Math.Min(i + 1, segments)) - At(Math.Max(i - 1, 0));
            var side = Vector3.Cross(along, view.Forward).Normalized() * Maths.Lerp(StartWidth, EndWidth, t) / 2;
            uint packed = (color * Color.Lerp(StartColor, EndColor, t)).Pack(additive);
            var left = new Vertex(At(i) - side, new(uv.X + uv.Width * t, uv.Y, page), uv2, packed);
            var right = new Vertex(At(i) + side, new(uv.X + uv.Width * t, uv.YMax, page), uv2, packed);
            // Each inner point closes one quad and opens the next: point 1 fills corners 4 and 5,
            // then 3 and 2.
            if (i < segments)
                (quads[i * 4], quads[i * 4 + 1]) = (left, right);
            if (i > 0)
                (quads[i * 4 - 1], quads[i * 4 - 2]) = (left, right);
        }
    }

    private Vector3 Kink(int index, int segments, Vector3 across)
    {
        // Hashing keeps a kink still within each 1/24 second, so repeated calls for one point
        // agree.
        int chance = HashCode.Combine(index, Serial, (int)(Time.Now * FlickersPerSecond));
        float stray = index % segments == 0 ? 0 : (float)chance / int.MaxValue;
        return Vector3.Lerp(PointAt(0), PointAt(Points.Count - 1), (float)index / segments) + across * stray;
    }

    private Vector3 PointAt(int index) => InWorldSpace ? Points[index] : Object.TransformPoint(Points[index]);
}
