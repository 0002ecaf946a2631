using System.Runtime.InteropServices;

namespace Vantor.Engine;

/// <summary>A corner in world space. <c>Uv</c> is (u, v, page); <c>Color</c> comes from <see cref="Color.Pack"/>.</summary>
[StructLayout(LayoutKind.Sequential)]
public record struct Vertex(Vector3 Position, Vector3 Uv, Vector2 Uv2, uint Color);

/// <summary>A window in world x and y outside which nothing shows, fading over <c>Softness</c> at its edges.</summary>
public readonly record struct ClipRegion(Rect Area, Vector2 Softness = default);

/// <summary>All that two triangles must share to be drawn in one call. Solids test and write depth.</summary>
public readonly record struct DrawState(Texture Texture, Shader Shader, bool Solid, ClipRegion? Clip, int View);

public record struct DrawCall(DrawState State, int FirstIndex, int IndexCount);

/// <summary>One frame's triangles, back to front, merged into as few calls as their order allows.</summary>
public sealed class DrawList
{
    private readonly List<DrawCall> _calls = [];
    private readonly List<Matrix4x4> _views = [];
    private Vertex[] _vertices = new Vertex[4096];
    private int[] _indices = new int[6144];
    private int _vertexCount;
    private int _indexCount;

    public Color Background { get; set; } = Color.Black;

    /// <summary>Applies to what is added from now on.</summary>
    public ClipRegion? Clip { get; set; }

    /// <summary>Multiplied into the colour of the engine's renderers, so that a fading window fades its models too.</summary>
    public Color Tint { get; set; } = Color.White;

    public ReadOnlySpan<Vertex> Vertices => _vertices.AsSpan(0, _vertexCount);
    public ReadOnlySpan<int> Indices => _indices.AsSpan(0, _indexCount);
    public ReadOnlySpan<DrawCall> Calls => CollectionsMarshal.AsSpan(_calls);

    /// <summary>From world to clip space, by <see cref="DrawState.View"/>. Each view starts with fresh depth.</summary>
    public ReadOnlySpan<Matrix4x4> Views => CollectionsMarshal.AsSpan(_views);

    public void Clear()
    {
        _calls.Clear();
        _views.Clear();
        (_vertexCount, _indexCount, Background) = (0, 0, Color.Black);
    }

    public void BeginView(Matrix4x4 worldToClip)
    {
        _views.Add(worldToClip);
        (Clip, Tint) = (null, Color.White);
    }

    /// <summary>Makes room for quads and returns their corners to fill, four each, in order around the quad.</summary>
    public Span<Vertex> AddQuads(Texture texture, Shader shader, int count)
    {
        int first = _vertexCount;
        var vertices = Reserve(texture, shader, false, count * 4, count * 6, out var indices);
        for (int i = 0; i < indices.Length; i += 6, first += 4)
        {
            indices[i] = indices[i + 5] = first;
            indices[i + 1] = first + 1;
            indices[i + 2] = indices[i + 3] = first + 2;
            indices[i + 4] = first + 3;
        }
        return vertices;
    }

    /// <summary>Makes room for a mesh and returns its vertices to fill.</summary>
    public Span<Vertex> AddTriangles(
        Texture texture,
        Shader shader,
        int vertexCount,
        ReadOnlySpan<int> triangles,
        bool solid = false
    )
    {
        int first = _vertexCount;
        var vertices = Reserve(texture, shader, solid, vertexCount, triangles.Length, out var indices);
        for (int i = 0; i < triangles.Length; i++)
            indices[i] = first + triangles[i];
        return vertices;
    }

    /// <summary>Adds a sprite whose pivot is at <paramref name="at"/> and whose unit axes are given.</summary>
    public void AddSprite(
        Sprite sprite,
        Vector3 at,
        Vector3 right,
        Vector3 up,
        uint color,
        Vector2 uv2 = default,
        Shader? shader = null
    )
    {
        if (sprite.Texture == null)
            return;
        var (box, uv, page) = (sprite.Bounds, sprite.Uv, sprite.Page);
        var corner = at + right * box.X + up * box.Y;
        var (across, rise) = (right * box.Width, up * box.Height);
        var quad = AddQuads(sprite.Texture, shader ?? Shader.Standard, 1);
        quad[0] = new(corner, new(uv.X, uv.YMax, page), uv2, color);
        quad[1] = new(corner + rise, new(uv.X, uv.Y, page), uv2, color);
        quad[2] = new(corner + rise + across, new(uv.XMax, uv.Y, page), uv2, color);
        quad[3] = new(corner + across, new(uv.XMax, uv.YMax, page), uv2, color);
    }

    private Span<Vertex> Reserve(
        Texture texture,
        Shader shader,
        bool solid,
        int vertices,
        int indices,
        out Span<int> room
    )
    {
        if (_vertexCount + vertices > _vertices.Length)
            Array.Resize(ref _vertices, (_vertexCount + vertices) * 2);
        if (_indexCount + indices > _indices.Length)
            Array.Resize(ref _indices, (_indexCount + indices) * 2);

        var state = new DrawState(texture, shader, solid, Clip, _views.Count - 1);
        var calls = CollectionsMarshal.AsSpan(_calls);
        if (calls.Length > 0 && calls[^1].State == state)
            calls[^1].IndexCount += indices;
        else if (indices > 0)
            _calls.Add(new DrawCall(state, _indexCount, indices));

        room = _indices.AsSpan(_indexCount, indices);
        _indexCount += indices;
        _vertexCount += vertices;
        return _vertices.AsSpan(_vertexCount - vertices, vertices);
    }
}
