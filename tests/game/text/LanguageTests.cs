namespace Vantor.Tests.Text;

public sealed class LanguageTests : IDisposable
{
    public void Dispose() => L.SetLanguage("EN");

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
        Assert.Equal(traditional, AllTexts());
        L.SetLanguage("FR");
        Assert.Equal(("確認", "FR"), (L.DC_OK, L.Language));
        L.SetLanguage("EN");
        Assert.Equal(english, AllTexts());
    }

    [Fact]
    public void Lookup_expands_inner_keys_and_leaves_placeholders()
    {
        Assert.Equal("Win {0} {IBT_MULTIPLAYER}", L.AM_DESC_1);
        Assert.Equal("Win {0} Match Battle", L.GetString("AM_DESC_1"));
        Assert.All(["sSelectedLanguage", "SimplifiedChinese", "dc_ok", ""], name => Assert.Null(L.GetString(name)));
    }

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

    [Theory]
    [InlineData("发后里面台只", "發後裏面台只")]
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
}
