namespace Vantor.Widgets;

/// <summary>Where a glyph stands relative to the pen and where it lies in the texture; both hang down from their top left corner.</summary>
public record struct CharacterInfo(int index, Rect uv, Rect vert, float width, bool flipped);

/// <summary>The characters that labels can draw. One that it lacks is drawn as a question mark.</summary>
/// <param name="m_Characters">Every character once, the question mark among them.</param>
/// <param name="loadPage">Fetches a page of glyphs by its number.</param>
public sealed partial class DynamicStrokeFont(
    DynamicStrokeFont.Character[] m_Characters,
    Func<int, DynamicStrokeFontData> loadPage
) : Asset
{
    public const int kFontSize = 32;
    public const int kTextureSize = 1024;

    private static readonly CharacterInfo _spaceFixedInfo = new(' ', default, new Rect(0, 0, 16, 32), 16, false);

    private DynamicStrokeFontData? _commonFontData;

    public readonly record struct Character(int m_Unicode, int m_Page, int m_Index);

    private Dictionary<int, RasterizationInfo> RasterizationInfoCache =>
        field
        ?? LazyInitializer.EnsureInitialized(
            ref field,
            () =>
                m_Characters
                    .Where(c => c.m_Unicode != ' ')
                    .ToDictionary(c => c.m_Unicode, c => new RasterizationInfo(c))
        );

    public static DynamicStrokeFont FromSystemFonts()
    {
        var font = new DynamicStrokeFont(SystemGlyphs.Characters(), SystemGlyphs.Page);
        // The pixels live on the device, which does not outlast the game.
        Runtime.Stopped += () => font._texture?.Dispose();
        return font;
    }

    public DynamicStrokeFontData LoadFontData(int page) => page == 0 ? _commonFontData ??= loadPage(0) : loadPage(page);

    /// <summary>Makes the pixels of these characters ahead of their first use; safe on a worker.</summary>
    public void Prepare(string characters)
    {
        foreach (char c in characters)
            if (c > ' ' && RasterizationInfoCache.TryGetValue(c, out var entry))
                _ = LoadFontData(entry.m_Character.m_Page)[entry.m_Character.m_Index].m_Pixels;
    }

    public bool HasCharacter(char c) => c == ' ' || RasterizationInfoCache.ContainsKey(c);

    /// <summary>How far a character moves the pen. Measuring takes no room in the texture.</summary>
    public float GetAdvance(char c) => c == ' ' ? _spaceFixedInfo.width : Advance(GlyphOf(EntryOf(c)));

    /// <summary>A character's record; its uv is empty unless it has been requested and found room.</summary>
    public bool GetCharacterInfo(char ch, out CharacterInfo info)
    {
        if (ch == ' ')
        {
            info = _spaceFixedInfo;
            return true;
        }
        var entry = EntryOf(ch);
        var glyph = GlyphOf(entry);
        var vert = new Rect(glyph.OffsetX, glyph.m_OffsetY, glyph.DrawnSize.X, -glyph.DrawnSize.Y);
        info = new CharacterInfo(
            entry.m_Character.m_Unicode,
            entry.Uv ?? default,
            vert,
            Advance(glyph),
            glyph.m_Flipped
        );
        return true;
    }

    private static float Advance(DynamicStrokeFontData.Glyph glyph) => glyph.Advance ?? glyph.DrawnSize.X;

    private RasterizationInfo EntryOf(char c) =>
        RasterizationInfoCache.TryGetValue(c, out var entry) ? entry : RasterizationInfoCache['?'];

    private DynamicStrokeFontData.Glyph GlyphOf(RasterizationInfo entry) =>
        entry.Glyph ??= LoadFontData(entry.m_Character.m_Page)[entry.m_Character.m_Index];

    private sealed class RasterizationInfo(Character character)
    {
        public readonly Character m_Character = character;
        public DynamicStrokeFontData.Glyph? Glyph;

        /// <summary>Null while the glyph is not in the texture.</summary>
        public Rect? Uv;
        public int m_LastRequestFrame;
    }
}
