namespace Vantor.Engine;

/// <summary>A ribbon through points that always faces the camera: a bolt, a beam, a trail or an outline.</summary>
public sealed class LineRenderer : Renderer
{
    public List<Vector3> Points = [];
    public bool InWorldSpace = true;
    public float StartWidth = 0.1f;
    public float EndWidth = 0.1f;
    public Color StartColor = Color.White;
    public Color EndColor = Color.White;

    /// <summary>Stretched along the whole line; plain colour without one.</summary>
    public Sprite? Sprite;

    public override void Draw(DrawList list, in View view)
    {
        int segments = Points.Count - 1;
        if (segments < 1)
            return;
        var (color, uv2, additive) = Look(list);
        var (uv, page) = (Sprite?.Uv ?? Rect.Unit, Sprite?.Page ?? 0);
        var texture = Sprite?.Texture ?? Material?.Texture ?? Texture.White;
        var quads = list.AddQuads(texture, Material?.Shader ?? Shader.Standard, segments);
        for (int i = 0; i <= segments; i++)
        {
            float t = (float)i / segments;
            var along = PointAt(Math.Min(i + 1, segments)) - PointAt(Math.Max(i - 1, 0));
            var side = Vector3.Cross(along, view.Forward).Normalized() * Maths.Lerp(StartWidth, EndWidth, t) / 2;
            uint packed = (color * Color.Lerp(StartColor, EndColor, t)).Pack(additive);
            var left = new Vertex(PointAt(i) - side, new(uv.X + uv.Width * t, uv.Y, page), uv2, packed);
            var right = new Vertex(PointAt(i) + side, new(uv.X + uv.Width * t, uv.YMax, page), uv2, packed);
            if (i < segments)
                (quads[i * 4], quads[i * 4 + 1]) = (left, right);
            if (i > 0)
                (quads[i * 4 - 1], quads[i * 4 - 2]) = (left, right);
        }
    }

    private Vector3 PointAt(int index) => InWorldSpace ? Points[index] : Object.TransformPoint(Points[index]);
}
