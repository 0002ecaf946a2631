namespace Vantor.Engine;

/// <summary>A picture in a texture. It may be named first and given its pixels once they are baked.</summary>
public sealed class Sprite : Asset
{
    /// <summary>Null while there are no pixels, as on a headless host; nothing is drawn then.</summary>
    public Texture? Texture { get; set; }
    public int Page { get; set; }

    /// <summary>Its place on the page; the rectangle's Y is the picture's top edge.</summary>
    public Rect Uv { get; set; } = Rect.Unit;

    /// <summary>The quad around the pivot, y up: world units for the world, UI units for the interface.</summary>
    public Rect Bounds { get; set; } = new(-0.5f, -0.5f, 1, 1);

    /// <summary>Left, bottom, right and top margins that keep their size when it is sliced, in the same units.</summary>
    public Vector4 Border { get; set; }
}
