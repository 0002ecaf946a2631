/*
 * Feeds the client refused, empty or malformed city war replies and checks that it recovers.
 * Faults.Answer puts a prepared reply in place of the server's for a named call, so it has to be
 * set before the click that sends the call. The log entry tests need no screen and give their text
 * straight to EvtCityWarGetLog.Parse.
 */
using Vantor.Server;
using static Vantor.Scene.QVObjectID;

namespace Vantor.Tests.Wars;

/// <summary>Replies of the city war that must leave no screen stuck and nothing lost.</summary>
public sealed class CityWarRepliesTests : IDisposable
{
    private readonly GameSession _game = GameSession.Start();

    public CityWarRepliesTests() => _game.SetUpVillage((BID_TownCenter, 5, 10, 10));

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Three ways to get no world: a refusal, a success without cities, and a success with one city
    /// whose neighbours are missing.
    /// </summary>
    public static TheoryData<string> FailedLists =>
        [
            """{"code":-3}""",
            """{"code":0,"cities":[],"player":[0,0,0]}""",
            """{"code":0,"cities":[{"id":1}],"player":[0,0,0]}""",
        ];

    [Theory]
    [MemberData(nameof(FailedLists))]
    public void ACityListThatBuildsNoWorldSaysSoAndLeavesTheChooserOnItsModes(string reply)
    {
        _game.Server.Faults.Answer("union.getAllCities", System.Text.Json.Nodes.JsonNode.Parse(reply)!.AsObject());
        _game.OpenChooser();
        _game.Click("BattleChooseUI/MultipAndSinglePlayRoot/PanelMultiplayer/Table/Btn-World0");
        _game.Until(() => QVGlobal.instance.popupTips.Lines.Any(tip => tip.Contains(L.CW_GetUnionLeadboardError)));
        // The clouds must part after the failure too, or the player would be stuck behind them.
        _game.Until(() => !CloudFadeUI.IsActive);
        Assert.True(BattleChooseUI.instance!.ShowsModes);
        Assert.Null(CityWarData.Instance.mWorlds[0]);
    }

    [Fact]
    public void ARepairTakesTheGoldOnceTheServerAgreesAndNothingWhenRefused()
    {
        _game.EnterCityWorld(0);
        // The world is entered once so that its guilds are there to join, and again so that the
        // cities are seen as a member sees them.
        _game.JoinSeededGuild(0);
        var map = _game.EnterCityWorld(0);
        var node = map.Nodes.First(node =>
            node.m_Data is { IsCollegueOccupied: true, mIsNPC: false, CanBuild: true, IsAttacked: false } city
            && city.mDefense < city.mTierData.m_MaxDefense
        );
        int price = node.m_Data.BuildCostGold;
        // Twice the price, so that a second charge by mistake would go through and show as 0 gold
        // left.
        _game.GiveGold(price * 2);
        int gold = VZPlayerManager.Me.GetGold();
        void Repair()
        {
            _game.OperateCity(node, "Repair");
            _game.AnswerDialog(true);
            _game.Settle();
        }

        // The prepared refusal serves one call only; the second Repair reaches the real server and
        // is paid for.
        _game.Server.Faults.Answer("union.addCityLife", Reply.Of(new { code = -9 }));
        Repair();
        Assert.Equal(1, _game.Server.Faults.Seen("union.addCityLife"));
        Assert.Equal(gold, VZPlayerManager.Me.GetGold());

        // The gold given just now reached the server before the repair, which paid from it once.
        Repair();
        Assert.Equal(gold - price, VZPlayerManager.Me.GetGold());
        // Pushes the client's state to the server, where a repair counted on both sides would show
        // as a lower sum.
        QVGameManager.ForceSync();
        _game.Settle();
        _game.OnServer((_, player) => Assert.Equal(gold - price, player.Gold));
    }

    /// <summary>
    /// The cases are a guild with banner 7, no guild at all, and a guild whose banner "x" reads as
    /// -1. Without a guild mEmpire is null, and the test then compares 0.
    /// </summary>
    [Theory]
    [InlineData("""[1,"u1","Ann","Lions","7",900,1800000000]""", true, 7)]
    [InlineData("""[3,"u1","Ann","","",900,1800000000]""", false, 0)]
    [InlineData("""[2,"u1","Ann","Lions","x",900,1800000000]""", true, -1)]
    public void ALogEntryReadsItsGuildAndABannerThatIsNoNumberShowsNone(string text, bool guild, int banner)
    {
        var log = EvtCityWarGetLog.Parse(text)!;
        Assert.Equal(("Ann", 900, 1800000000L), (log.mPlayer.mName, log.mDefense, log.mTime));
        Assert.Equal(guild, log.mEmpire is not null);
        Assert.Equal(banner, log.mEmpire?.mBanner ?? 0);
    }

    /// <summary>
    /// Covers text that is no JSON, an object, an array with three of the seven values, and empty
    /// text; each must give null without throwing.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("""{"a":1}""")]
    [InlineData("""[1,"u1","Ann"]""")]
    [InlineData("")]
    public void ALogEntryThatIsNoFullArrayIsSkipped(string text) => Assert.Null(EvtCityWarGetLog.Parse(text));
}
