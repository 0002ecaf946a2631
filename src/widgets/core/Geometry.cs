using System.Runtime.InteropServices;

namespace Vantor.Widgets;

/// <summary>A corner of a quad in its widget's own space.</summary>
public record struct Corner(Vector2 Position, Vector2 Uv, Color Color);

/// <summary>
/// The quads that a widget draws, four corners to each. The widget's top left corner is the origin and its bottom
/// right corner is (1, -1) times its relative size.
/// </summary>
public sealed class Geometry
{
    private readonly List<Corner> _corners = new(4);

    public Span<Corner> Corners => CollectionsMarshal.AsSpan(_corners);
    public int Count => _corners.Count;

    public void Clear() => _corners.Clear();

    public void Add(Corner corner) => _corners.Add(corner);

    /// <summary>Adds an upright quad: top right, bottom right, bottom left, top left.</summary>
    public void AddQuad(Vector2 topLeft, Vector2 bottomRight, Vector2 uvTopLeft, Vector2 uvBottomRight, Color color)
    {
        Add(new(new(bottomRight.X, topLeft.Y), new(uvBottomRight.X, uvTopLeft.Y), color));
        Add(new(bottomRight, uvBottomRight, color));
        Add(new(new(topLeft.X, bottomRight.Y), new(uvTopLeft.X, uvBottomRight.Y), color));
        Add(new(topLeft, uvTopLeft, color));
    }

    /// <summary>Mirrors the last quad's picture about its rising diagonal, for a picture that is stored turned.</summary>
    internal void TransposeLastQuad()
    {
        var quad = Corners[^4..];
        (quad[1].Uv, quad[3].Uv) = (quad[3].Uv, quad[1].Uv);
    }
}
