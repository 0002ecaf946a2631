namespace Vantor.Widgets;

public enum ImageMode
{
    /// <summary>Stretched; a sprite that has a border is sliced.</summary>
    Simple,
    Sliced,
    Tiled,

    /// <summary>Only a share is shown. A sprite that has a border keeps its ends in shape.</summary>
    Filled,
}

/// <summary>Which way a filled image grows.</summary>
public enum FillDirection
{
    Right,
    Left,
    Up,
    Down,
    Clockwise,
    Anticlockwise,
}

/// <summary>Draws a sprite of an atlas by name. No name draws nothing, and a wrong one the unknown sprite.</summary>
public class Image : Widget
{
    private Sprite? _sprite;
    private Atlas? _lookedUpIn;
    private int _atlasVersion;
    private (Texture?, int, Rect, Rect) _drawn;

    /// <summary>Where the sprite is looked up; <see cref="Atlas.Default"/> unless set.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public Atlas Atlas
    {
        get => field ?? Atlas.Default;
        set => Change(ref field, value);
    }

    public string? SpriteName
    {
        get;
        set
        {
            if (Change(ref field, value))
                _lookedUpIn = null;
        }
    }

    public Sprite? Sprite
    {
        get
        {
            var atlas = Atlas;
            if (atlas != _lookedUpIn || atlas.Version != _atlasVersion)
                (_sprite, _lookedUpIn, _atlasVersion) = (atlas.FindOrUnknown(SpriteName), atlas, atlas.Version);
            return _sprite;
        }
    }

    public ImageMode Mode
    {
        get;
        set => Change(ref field, value);
    }

    public FillDirection FillDirection
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The share shown by a filled image, from 0 to 1.</summary>
    public float FillAmount
    {
        get;
        set => Change(ref field, Saturate(value));
    } = 1;

    /// <summary>Whether a sliced image draws its middle; without it, it is a frame.</summary>
    public bool FillCenter
    {
        get;
        set => Change(ref field, value);
    } = true;

    /// <summary>Fits a simple image inside the widget without distorting it.</summary>
    public bool KeepAspect
    {
        get;
        set => Change(ref field, value);
    }

    protected override Paint? Paint =>
        Sprite is { Texture: { } texture } sprite ? new(texture, Shader.Standard, sprite.Page) : null;

    /// <summary>Sizes the widget as the sprite was drawn.</summary>
    public void SnapToNativeSize()
    {
        if (Sprite is { } sprite)
            Size = sprite.Bounds.Size;
    }

    // A sprite may be given its pixels long after its name.
    protected override bool OnUpdate()
    {
        Change(ref _drawn, Sprite is { } sprite ? (sprite.Texture, sprite.Page, sprite.Uv, sprite.Bounds) : default);
        return base.OnUpdate();
    }

    protected override void OnFill(Geometry geometry)
    {
        var size = Vector2.Abs(Size);
        if (Sprite is not { } sprite || size.X <= 0 || size.Y <= 0 || Mode == ImageMode.Filled && FillAmount <= 0)
            return;

        var shapes = new ImageShapes(geometry, sprite, Color);
        if (Mode == ImageMode.Filled && FillDirection >= FillDirection.Clockwise)
        {
            shapes.Radial(FillAmount, FillDirection == FillDirection.Clockwise);
            return;
        }

        if (Mode == ImageMode.Tiled)
            shapes.Tiled(size);
        else if (sprite.Border != default && !KeepAspect)
            shapes.Sliced(size, FillCenter);
        else
            shapes.Simple(KeepAspect ? FittedShare(sprite.Bounds.Size / size) : Vector2.One);
        if (Mode == ImageMode.Filled)
            shapes.Keep(FilledPart());
    }

    private static Vector2 FittedShare(Vector2 ratio) => ratio / MathF.Max(ratio.X, ratio.Y);

    private Extent FilledPart() =>
        FillDirection switch
        {
            FillDirection.Left => new(new(1 - FillAmount, -1), new(1, 0)),
            FillDirection.Up => new(new(0, -1), new(1, FillAmount - 1)),
            FillDirection.Down => new(new(0, -FillAmount), new(1, 0)),
            _ => new(new(0, -1), new(FillAmount, 0)),
        };
}
