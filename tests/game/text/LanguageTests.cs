/*
 * Tests text lookup through L and the conversion of simplified Chinese to traditional. The
 * language in force is static, so most tests set it first and Dispose puts English back for the
 * next one. Some tests compare whole languages or single lookups, others feed TraditionalScript
 * directly, and the last ones read the traditional texts for characters whose form depends on the
 * word.
 */
namespace Vantor.Tests.Text;

public sealed class LanguageTests : IDisposable
{
    public void Dispose() => L.SetLanguage("EN");

    /// <summary>
    /// Reads each text in the language in force, in key order, so two results can be compared
    /// position by position.
    /// </summary>
    static string?[] AllTexts() => [.. L.Keys.Select(key => L.GetString(key))];

    [Fact]
    public void A_language_reads_the_same_whichever_came_before()
    {
        var english = AllTexts();
        L.SetLanguage("TC");
        var traditional = AllTexts();
        Assert.Equal(("確認", L.OM_HK), (L.DC_OK, L.LanguageName));

        L.SetLanguage("CN");
        Assert.Equal("确认", L.DC_OK);
        L.SetLanguage("TC");
        // The first traditional reading followed English and this one follows simplified Chinese;
        // a text left over from either would make them differ.
        Assert.Equal(traditional, AllTexts());
        L.SetLanguage("FR");
        // FR changes the language code but brings no texts of its own, so the traditional ones set
        // just before still show.
        Assert.Equal(("確認", "FR"), (L.DC_OK, L.Language));
        L.SetLanguage("EN");
        Assert.Equal(english, AllTexts());
    }

    [Fact]
    public void Lookup_expands_inner_keys_and_leaves_placeholders()
    {
        // The property gives the text as written, with its inner key in place. GetString replaces
        // that key by its text and leaves {0} for the caller to format.
        Assert.Equal("Win {0} {IBT_MULTIPLAYER}", L.AM_DESC_1);
        Assert.Equal("Win {0} Match Battle", L.GetString("AM_DESC_1"));
        Assert.All(["sSelectedLanguage", "SimplifiedChinese", "dc_ok", ""], name => Assert.Null(L.GetString(name)));
    }

    /// <summary>
    /// Inner keys are expanded when the language asked for is the one in force: the same Chinese
    /// text keeps {RT_GOLD} under EN and reads 金币 under CN.
    /// </summary>
    [Theory]
    [InlineData("EN", "AM_NAME_5", "CN", "{RT_GOLD}掠夺者")]
    [InlineData("CN", "AM_NAME_5", "CN", "金币掠夺者")]
    [InlineData("CN", "AM_NAME_5", "EN", "")]
    [InlineData("CN", "AM_NAME_5", "TC", "")]
    [InlineData("EN", "NO_SuchKey", "EN", "")]
    public void Lookup_in_a_named_language(string inForce, string key, string asked, string expected)
    {
        L.SetLanguage(inForce);
        Assert.Equal(expected, L.GetString(key, asked));
    }

    /// <summary>
    /// 阪 and 坂 turn into each other, so replacing one after the other over the whole string would
    /// leave two alike. Colour tags, placeholders and the emoji must come through unchanged.
    /// </summary>
    [Theory]
    [InlineData("后发里面台只", "後發裏面台只")]
    [InlineData("系准余制松征游志", "系准余制松征游志")]
    [InlineData("防御推荐", "防禦推薦")]
    [InlineData("阪坂幺垫埝", "坂阪么墊墊")]
    [InlineData("[FF0000]{0}战斗😀", "[FF0000]{0}戰鬥😀")]
    // A character of several traditional forms takes the one that its word asks for, and the word's other
    // characters are converted with it.
    [InlineData("剩余时间：{0}", "剩餘時間：{0}")]
    [InlineData("恢复生命，复制布局，历史", "恢復生命，複製布局，歷史")]
    [InlineData("进入游戏前准备", "進入遊戲前準備")]
    public void Each_character_is_converted_once(string simplified, string traditional) =>
        Assert.Equal(traditional, TraditionalScript.Convert(simplified));

    [Theory]
    [InlineData("HM_Tornado", "龍捲風")]
    [InlineData("AM_NAME_8", "五穀豐登")]
    [InlineData("CW_EWLogGetError", "日誌")]
    [InlineData("HELP_AMB07Z", "倖存")]
    [InlineData("HELP_NML09Z", "復原")]
    [InlineData("INTRO_BID_TownCenter", "心臟")]
    [InlineData("IN_ITEM_Bread", "麵包")]
    [InlineData("IBT_FARank01", "王后")]
    [InlineData("TUT_TIP_32", "民居裏")]
    [InlineData("CW_NAME_World_29", "里斯本")]
    [InlineData("SSN_18", "阿格里真托")]
    public void Traditional_texts_read_by_phrase(string key, string phrase)
    {
        L.SetLanguage("TC");
        Assert.Contains(phrase, L.GetString(key));
    }

    [Fact]
    public void A_transliterated_name_keeps_its_li_and_a_place_inside_a_thing_does_not()
    {
        L.SetLanguage("TC");
        var names = L.Keys.Where(key => key.StartsWith("CW_NAME_") || key.StartsWith("SSN_")).ToArray();
        var withLi = names.Where(key => L.GetString(key, "CN").Contains('里')).ToArray();
        // Guards the check below, which would pass on an empty list.
        Assert.True(withLi.Length >= 15, string.Join(" ", withLi));
        // Counts are compared rather than mere presence, so a name with two 里 fails if even one is
        // converted.
        Assert.All(
            withLi,
            key => Assert.Equal(L.GetString(key, "CN").Count(c => c == '里'), L.GetString(key)!.Count(c => c == '里'))
        );
        Assert.DoesNotContain(L.Keys, key => !names.Contains(key) && L.GetString(key)!.Contains('里'));
    }
}
