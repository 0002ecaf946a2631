/*
 * Checks how text is cut, measured, wrapped, coloured, packed into a texture and printed by
 * labels. Cases on plain strings call one function and compare its result; the rest lay text out
 * with a made-up font from Blocks, whose equal squares let widths be counted in characters, and
 * WithWords adds a word list to it. Label cases use the engine and camera of the base class: Draw
 * lays out and prints, and Driver.Step begins the next frame, which decides what glyphs the
 * texture may drop.
 */
using CsCheck;

namespace Vantor.Widgets.Tests;

public class TextTests : WidgetTest
{
    /// <summary>
    /// Six code points of two chars each, 12 in all, with no closing tag. The case below closes the
    /// first copy with U+E007F, which makes 14, and leaves the second open.
    /// </summary>
    private const string Flag = "\U0001F3F4\U000E0067\U000E0062\U000E0065\U000E006E\U000E0067";

    /// <summary>
    /// Lengths count UTF-16 chars. Regional indicators pair off from the left, so five of them give
    /// 4, 4 and 2. A skin tone joins only a base that takes one: after ✌ it makes 3, after a space
    /// or an x it stands alone as 2.
    /// </summary>
    [Theory]
    [InlineData("a👍🏽b", 1, 4, 1)]
    [InlineData("👨\u200D👩\u200D👧❤\uFE0F\u200D🔥", 8, 5)]
    [InlineData("🇨🇳🇺🇸\U0001F1E8", 4, 4, 2)]
    [InlineData(Flag + "\U000E007F" + Flag, 14, 12)]
    [InlineData("1\uFE0F\u20E3#\u20E3😀\u200D", 3, 2, 3)]
    [InlineData("a 🏽x🏽🏽✌🏽", 1, 1, 2, 1, 2, 2, 3)]
    public void EmojiAreCutIntoSequences(string text, params int[] lengths) => Assert.Equal(lengths, Lengths(text));

    [Theory]
    [InlineData("[FF0000]Brutus[-]")]
    [InlineData("[-][00ff00]")]
    public void AQuotedNameOpensNoTag(string name)
    {
        var quoted = ColorTags.Quote(name);
        // Strip removes whatever still reads as a tag, so an unchanged string proves that none is
        // left.
        Assert.Equal(quoted, ColorTags.Strip(quoted));
        // Equal lengths mean that quoting swaps characters and adds none, so a quoted name is no
        // longer than the name.
        Assert.Equal(name.Length, quoted.Length);
    }

    /// <summary>
    /// Only the "a" is reported. The "b" right before the stray low surrogate is lost with it, and
    /// the "cd" after it is not reached.
    /// </summary>
    [Fact]
    public void ALoneSurrogateEndsTheScan() => Assert.Equal([1], Lengths("ab\udc00cd"));

    // Every glyph of this font is one character size wide, and a space is half of that.
    [Theory]
    [InlineData("aa bb cc", 5, 0, "aa bb\ncc")]
    [InlineData("aaaaaaa", 3, 0, "aaa\naaa\na")]
    [InlineData("aaaaaaa", 3, 1, "aaa")]
    [InlineData("a\nb\nc", 3, 2, "a\nb")]
    [InlineData("[FF0000]aa[-] [S]", 3, 0, "[FF0000]aa[-]\n[S]")]
    [InlineData("a 战战战。", 3, 0, "a 战\n战战。")]
    [InlineData("战战战。", 3, 0, "战战\n战。")]
    [InlineData("战战战战战", 4, 0, "战战战\n战战")]
    [InlineData("战战战战战。", 4, 0, "战战战\n战战。")]
    [InlineData("战战战战战战战战战", 4, 0, "战战战战\n战战战\n战战")]
    [InlineData("aa战战战", 4, 0, "aa战战\n战")]
    [InlineData("战战2战战战", 5, 0, "战战2战\n战战")]
    [InlineData("战战战战战\n战", 4, 0, "战战战\n战战\n战")]
    [InlineData("at /aa/bbb/cc.png", 7, 0, "at\n/aa/\nbbb/\ncc.png")]
    [InlineData("/aaaaaaa/b", 4, 0, "/aaa\naaaa\n/b")]
    [InlineData("战战（当前0）", 5, 0, "战战（当前\n0）")]
    [InlineData("战战战当前12）", 6, 0, "战战战当前\n12）")]
    [InlineData("战战战战ab", 5, 0, "战战战战\nab")]
    public void TextWraps(string text, float width, int maxLines, string wrapped) =>
        Assert.Equal(wrapped, new TextFont(Blocks(32)).WrapText(text, width, maxLines, EncodingStyle.Parse, null));

    // Arabic joins its letters and is laid out in the order in which it stands on the line.
    [Theory]
    [InlineData("مرحبا", "\uFE8E\uFE92\uFEA3\uFEAE\uFEE3")]
    [InlineData("ok لا 5", "ok \uFEFB 5")]
    [InlineData("سلام عليكم!", "\uFEE2\uFEDC\uFEF4\uFEE0\uFECB \u0645\uFEFC\uFEB3!")]
    [InlineData("战斗 ok", "战斗 ok")]
    public void ArabicIsJoinedAndRunsRightToLeft(string text, string drawn) =>
        Assert.Equal(drawn, RightToLeft.Shape(text));

    // The same font with a few words: a line breaks between words, and a number keeps its measure word.
    [Theory]
    [InlineData("英雄祭坛中", 4, "英雄\n祭坛中")]
    [InlineData("升到1级需要", 3, "升到\n1级\n需要")]
    [InlineData("糧食史詩傳奇", 3, "糧食\n史詩\n傳奇")]
    [InlineData("城墙筑起之后", 5, "城墙筑起\n之后")]
    [InlineData("战战战战祭坛", 5, "战战战战\n祭坛")]
    [InlineData("祭坛祭坛", 1, "祭\n坛\n祭\n坛")]
    [InlineData("得到5金币", 4, "得到\n5金币")]
    public void ChineseBreaksBetweenWords(string text, float width, string wrapped) =>
        Assert.Equal(wrapped, WithWords().WrapText(text, width, 0, EncodingStyle.Parse, null));

    /// <summary>
    /// WidestWord answers in character sizes, so a ratio above 1 means that the line is too narrow.
    /// "aaa bb" gives 3 / 2 = 1.5; 战 is in no listed word, so a run of it counts as single glyphs
    /// of width 1.
    /// </summary>
    [Theory]
    [InlineData("英雄祭坛", 1.5f, 2 / 1.5f)]
    [InlineData("aaa bb", 2, 1.5f)]
    [InlineData("战战战战", 1, 1)]
    public void TheWidestWordIsMeasured(string text, float line, float ratio) =>
        Assert.Equal(ratio, WithWords().WidestWord(text, EncodingStyle.Parse, null) / line, 3);

    [Fact]
    public void ALabelTooNarrowForAWordShrinksUntilTheWordFits()
    {
        var label = Write("英雄祭坛");
        label.Font = WithWords();
        (label.FontSize, label.LineWidth) = (20, 30);
        Assert.Equal("英雄\n祭坛", label.ProcessedText);
        // At size 20 a word of two glyphs is 40 wide, so a line of 30 holds it at a scale of 30 /
        // 40 = 0.75 at most. The lower bound catches a label that shrinks more than it must.
        Assert.InRange(label.FitScale, 0.7f, 0.75f);
        Assert.True(label.PrintedSize.X <= 30.01f);
        // Once words may break, nothing needs shrinking: a line of 30 takes one glyph of 20, hence
        // four lines at scale 1. Setting the property must also discard the layout read above.
        label.KeepsWords = false;
        Assert.Equal((1f, "英\n雄\n祭\n坛"), (label.FitScale, label.ProcessedText));
    }

    /// <summary>
    /// Leave 战 out of this list: the cases use it as the ideograph that belongs to no word.
    /// </summary>
    private static TextFont WithWords() =>
        new(Blocks(32))
        {
            Words = new WordList(() =>
                ["英雄", "祭坛", "需要", "升到", "糧食", "史詩", "傳奇", "城墙", "筑起", "之后", "得到", "金币"]
            ),
        };

    /// <summary>
    /// Parse drops the tags and makes the "a" red, so its green is 0. Ignore drops them but keeps
    /// white, and None draws all 16 characters as they stand.
    /// </summary>
    [Theory]
    [InlineData(EncodingStyle.Parse, 2, 0)]
    [InlineData(EncodingStyle.Ignore, 2, 1)]
    [InlineData(EncodingStyle.None, 16, 1)]
    public void TagsColourWhatTheyEnclose(EncodingStyle encoding, int glyphs, float firstGreen)
    {
        var geometry = new Geometry();
        new TextFont(Blocks(32)).Print(
            "[ff0000]a[-][-]b",
            Color.White,
            geometry,
            encoding,
            null,
            Alignment.Left,
            0,
            true
        );
        // A glyph has four corners, so two glyphs make 8. The last corner is white because the
        // second [-], which has no colour left to close, must not disturb the base colour.
        Assert.Equal(
            (glyphs * 4, firstGreen, Color.White),
            (geometry.Count, geometry.Corners[0].Color.G, geometry.Corners[^1].Color)
        );
    }

    /// <summary>
    /// Glyphs of 32 lie 33 apart with a margin of 1, so the 31st starts at 1 + 30 * 33 = 991 and
    /// ends at 1023. The next would start at 1024, outside the texture, and opens a new shelf 33
    /// lower.
    /// </summary>
    [Fact]
    public void GlyphsAreShelvedAndAnUnknownOneIsTheQuestionMark()
    {
        var font = Blocks(32);
        font.RequestCharactersInTexture(string.Concat(Enumerable.Range('A', 32).Select(code => (char)code)) + " 战");
        Assert.Equal(new Rect(1, 33, 32, -32), Place(font, 'A'));
        Assert.Equal(new Rect(991, 33, 32, -32), Place(font, (char)('A' + 30)));
        Assert.Equal(new Rect(1, 66, 32, -32), Place(font, (char)('A' + 31)));
        Assert.Equal(Place(font, '?'), Place(font, '战'));
        // The space counts as known although the font's characters begin at "!".
        Assert.Equal((true, false), (font.HasCharacter(' '), font.HasCharacter('战')));
    }

    [Fact]
    public void TheSystemFontsDrawTheLeagueNumerals()
    {
        var font = DynamicStrokeFont.FromSystemFonts();
        foreach (char numeral in "ⅠⅡⅢⅣⅤ")
        {
            // Font data comes in pages of 256 characters: Ⅰ is U+2160, thus entry 0x60 of page
            // 0x21. A pixel above 128 proves that there is ink, which the size alone would not.
            var glyph = font.LoadFontData(numeral / 256)[numeral % 256];
            Assert.True(
                font.HasCharacter(numeral) && glyph.m_Width > 0 && glyph.m_Pixels.Any(pixel => pixel > 128),
                $"U+{(int)numeral:X4} {glyph.m_Width}x{glyph.m_Height}"
            );
        }
    }

    /// <summary>
    /// Squares of 500 fit two across and two down, so the texture holds four. The second frame asks
    /// for five: "d" stays, "x", "y" and "z" replace "a", "b" and "c", and "w" gets an empty place
    /// until a later frame asks again.
    /// </summary>
    [Fact]
    public void AFullTextureKeepsWhatTheFrameAskedForAndShowsNothingOfTheRest()
    {
        var font = Blocks(500);
        font.RequestCharactersInTexture("abcd");
        Driver.Step();
        font.RequestCharactersInTexture("xdyzw");
        Assert.Equal("dxyz", string.Concat("abcdxyzw".Where(c => Place(font, c) != default)));
        Driver.Step();
        font.RequestCharactersInTexture("w");
        Assert.NotEqual(default, Place(font, 'w'));
    }

    [Fact]
    public void ALabelPrintsAgainAfterARebuild()
    {
        var font = new TextFont(Blocks(500));
        var (steady, changing) = (Write("a"), Write("bcd"));
        (steady.Font, changing.Font) = (font, font);
        // The two labels fill all four places, so the "x" below forces a rebuild that may move the
        // "a" of the label whose text does not change.
        Draw();
        Driver.Step();
        changing.Text = "x";
        Draw();
        Driver.Step();
        // This corner belongs to the unchanged label. It must carry the present place of "a" and,
        // as third coordinate, the present page; a label that kept its old vertices would fail
        // here.
        var corner = Draw().Vertices[3].Uv;
        Assert.Equal(new Vector3(Place(font.dynamicFont, 'a').Min / 1024, font.dynamicFont.Paint.Page), corner);
    }

    /// <summary>
    /// Two channels share one coordinate, the second divided by 100: 0.5 + 0.25 / 100 = 0.5025.
    /// Alpha stops at 0.99, since a full 1 would add 0.01 and read back as part of blue.
    /// </summary>
    [Fact]
    public void AnOutlineIsPackedInHundredths()
    {
        var label = Write("a");
        label.Outline = new Color(0.5f, 0.25f, 0.75f, 1);
        Assert.All(
            Draw().Vertices.ToArray(),
            vertex => Assert.True(Vector2.Distance(new(0.5025f, 0.7599f), vertex.Uv2) < 1e-6)
        );
        Assert.Equal(new Color(0.5f, 0.25f, 0.75f, 0.99f), label.Outline);
    }

    [Fact]
    public void AnyTextFitsItsBoxWithNothingLeftOut()
    {
        // Joined at random, these also make broken input: half a surrogate pair, an open bracket,
        // a joiner with nothing after it, a tag that closes nothing.
        string[] pieces = ["W", "word", " ", "\n", "战", "。", "[", "[-]", "[00FF00]", "\ud83d", "😀", "\u200D", "\0"];
        var label = Write("");
        label.FitBox = new(200, 60);
        Gen.Select(
                Gen.Int[0, pieces.Length - 1].Select(i => pieces[i]).Array[0, 150],
                Gen.Int[0, 2].Select(i => i * i * 50),
                Gen.Int[0, 2]
            )
            .Sample(
                (parts, width, lines) =>
                {
                    (label.Text, label.LineWidth, label.MaxLines) = (string.Concat(parts), width, lines);
                    Draw();
                    Assert.True(label.PrintedSize is { X: <= 200.01f, Y: <= 60.01f });
                    // Wrapping may turn spaces into line breaks or drop them, so both are left out
                    // of the comparison. All else must survive, even under a line limit.
                    Assert.Equal(Ink(label.Text), Ink(label.ProcessedText));
                },
                threads: 1
            );

        static string Ink(string text) => text.Replace(" ", "").Replace("\n", "");
    }

    /// <summary>
    /// Repeated 100,000 times, each piece strains something else: one unbroken word, endless break
    /// points, colours that are never closed, and joiners.
    /// </summary>
    [Theory]
    [InlineData("W")]
    [InlineData("a ")]
    [InlineData("[FF0000]")]
    [InlineData("战\u200D")]
    public void AHugeTextLaysOut(string piece)
    {
        var text = string.Concat(Enumerable.Repeat(piece, 100_000));
        var label = Write(text);
        (label.LineWidth, label.FitBox) = (200, new(200, 60));
        Draw();
        Assert.Equal(text.Length, Lengths(text).Sum());
    }

    private static List<int> Lengths(string text)
    {
        var lengths = new List<int>();
        for (var scan = new EmojiIterator(text); scan.MoveNext(); )
            lengths.Add(scan.SequenceLength);
        return lengths;
    }

    /// <summary>
    /// Covers "!" to "z" only; an ideograph is drawn as "?" and so is just as wide. Bake gives no
    /// pixels, because the tests look at places and never at ink.
    /// </summary>
    private static DynamicStrokeFont Blocks(int side) =>
        new(
            [.. Enumerable.Range('!', 90).Select(code => new DynamicStrokeFont.Character(code, 0, 0))],
            _ => new DynamicStrokeFontData(
                1,
                _ =>
                    new()
                    {
                        m_Width = side,
                        m_Height = side,
                        Bake = () => [],
                    }
            )
        );

    /// <summary>
    /// Gives the place in texels, and the default Rect for a glyph that has none. The height comes
    /// out negative because the minimum corner has the larger y.
    /// </summary>
    private static Rect Place(DynamicStrokeFont font, char c)
    {
        font.GetCharacterInfo(c, out var info);
        return Rect.Between(info.uv.Min * DynamicStrokeFont.kTextureSize, info.uv.Max * DynamicStrokeFont.kTextureSize);
    }
}
