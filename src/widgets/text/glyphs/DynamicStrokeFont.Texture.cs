namespace Vantor.Widgets;

public sealed partial class DynamicStrokeFont
{
    private readonly ShelfPacker _layout = new(kTextureSize);
    private readonly List<RasterizationInfo> _rasterized = [];
    private Texture? _texture;
    private int _lastRebuildFrame = -1;

    /// <summary>Counts the rebuilds of the texture. Text printed under an earlier count must be printed again.</summary>
    public int Generation { get; private set; }

    public Paint Paint => new(InitTexture(), TextShader.Shader, Page);

    private static byte[] Blank => field ??= new byte[kTextureSize * kTextureSize];

    // A rebuild turns to the other page, so that text already drawn in that frame keeps its glyphs.
    private int Page => Generation % 2;

    /// <summary>
    /// Places the missing glyphs of a text. When the texture is full it is rebuilt, at most once a frame, with only the
    /// glyphs requested in this frame; one that still finds no room shows nothing.
    /// </summary>
    public void RequestCharactersInTexture(string characters)
    {
        InitTexture();
        // Marked first, so that a rebuild half way through keeps the whole text.
        foreach (var c in characters)
            if (c > ' ')
                EntryOf(c).m_LastRequestFrame = Time.Frame;
        foreach (var c in characters)
            if (c > ' ' && EntryOf(c) is { Uv: null } entry && !TryPlace(entry) && RebuildTexture())
                TryPlace(entry);
    }

    private Texture InitTexture()
    {
        if (_texture is { IsDisposed: false })
            return _texture;
        _texture = new Texture(kTextureSize, kTextureSize, pages: 2, TextureFormat.Alpha) { Name = "Glyphs" };
        foreach (var entry in _rasterized)
            entry.m_LastRequestFrame = -1;
        _lastRebuildFrame = -1;
        RebuildTexture();
        return _texture;
    }

    private bool RebuildTexture()
    {
        if (_lastRebuildFrame == Time.Frame)
            return false;
        _lastRebuildFrame = Time.Frame;
        Generation++;
        _layout.Clear();
        if (Runtime.HasGraphics)
            _texture!.Write(Page, Blank);

        var before = _rasterized.ToArray();
        _rasterized.Clear();
        foreach (var entry in before)
        {
            entry.Uv = null;
            if (entry.m_LastRequestFrame == Time.Frame)
                TryPlace(entry);
        }
        return true;
    }

    private bool TryPlace(RasterizationInfo entry)
    {
        const float texel = 1f / kTextureSize;
        var glyph = GlyphOf(entry);
        var (width, height) = (glyph.m_Width, glyph.m_Height);
        if (!_layout.TryPlace(width, height, out var x, out var y))
            return false;
        entry.Uv = new Rect(x * texel, (y + height) * texel, width * texel, -height * texel);
        _rasterized.Add(entry);
        if (Runtime.HasGraphics && width * height > 0)
            _texture!.Write(Page, x, y, width, height, glyph.m_Pixels);
        return true;
    }
}
