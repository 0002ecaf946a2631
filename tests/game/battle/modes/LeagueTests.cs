/*
 * Checks the league from the player's side: joining and the first tier, browsing the other tiers,
 * and the season countdown. Tests write honour, score or battles straight into the server's data
 * and then call Restart, because the client only sees such changes when it loads again. OpenWindow
 * then opens the tournament window from the village, and Shown and Text read its parts by scene
 * path. Each test has its own game in _game, which Dispose ends.
 */
using Vantor.Server;
using static Vantor.Scene.QVObjectID;

namespace Vantor.Tests.Battle;

public sealed class LeagueTests : IDisposable
{
    private const string Badge = "BuildUI/Panel/AnchorTopLeft/TournamentContainer";
    private const string LeagueButton = "BattleChooseUI/MultipAndSinglePlayRoot/PanelMultiplayer/Table/Btn-League";

    private readonly GameSession _game = GameSession.Start();

    private static MePlayerData Me => VZPlayerManager.Me;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Follows one player over the threshold: 999 honour is refused with a text naming 1000,
    /// exactly 1000 asks for a battle, and the battle itself gives tier 1.
    /// </summary>
    [Fact]
    public void The_first_league_battle_gives_a_tier_whose_news_shows_once()
    {
        _game.OnServer((_, me) => me.AchievePoint = 999);
        _game.Restart();
        TournamentUI window = OpenWindow();
        Assert.True(Shown(window, "Detail"));
        Assert.Equal(string.Format(L.IRT_LeagueError02, 1000), Text(window, "Detail/Tips"));
        window.OnCloseClick();
        // Enough honour but no rank yet: the window asks for a battle, not for honour already held.
        _game.OnServer((_, me) => me.AchievePoint = 1000);
        _game.Restart();
        window = OpenWindow();
        Assert.True(Shown(window, "Detail"));
        Assert.Equal(L.DAILY_TournamentJoinTips, Text(window, "Detail/Tips"));
        window.OnCloseClick();

        _game.GiveArmy((AID_Footman, 10));
        _game.OpenChooser();
        VZBattleSceneManager raid = _game.SetOut(LeagueButton);
        Assert.Equal(QVGameManager.BattleType.LeagueBattle, QVGameManager.instance.battleType);
        _game.Deploy(AID_Footman, 1, 22, 10);
        _game.Run(3);
        _game.Surrender();
        ResultUI result = _game.AwaitResult();
        _game.Run(1);
        // Rank and old rank are both 1 after the first battle, yet the tier window still has to
        // pop up. A later visit to the tournament window must not show the news again, which the
        // check on Pop covers.
        Assert.Equal((1, 1), (Me.mTournamentRank, Me.mTournamentOldRank));
        // A lost battle takes league stars, and says so in red.
        Assert.True(Me.mTournamentAdd < 0);
        Assert.Equal(Theme.Bad, result.Object.FindChild("League/Score/Bonus")!.Get<UILabelEx>()!.Color);
        Assert.True(result.Object.FindChild("TierPop")!.ActiveSelf);
        Assert.Equal(L.DAILY_TourLevelUp, result.Object.FindChild("TierPop/Panel/Title")!.Get<UILabelEx>()!.Text);
        // One free battle has been used, so the allowance is one less than the setting.
        Assert.Equal(Me.mLeagueLeftFreeTimes, GameSettingAssets.Instance.LeagueBattleFreeTimes - 1);
        _game.Click(result.Object.FindChild("TierPop/Panel/Close")!);
        // The server moves the score by the stars alone, and the tip says no more.
        _game.Click(result.Object.FindChild("League/Score")!);
        Assert.EndsWith(string.Format(L.IBT_ExtraInfo, 0, Me.mTournamentAdd), QVGlobal.instance.popupTips.Lines.Last());
        _game.ClickReturnHome();

        window = OpenWindow();
        Assert.True(Shown(window, "Content"));
        Assert.False(Shown(window, "Pop"));
        Assert.Equal($"{L.DAILY_TourCur} BRONZE Ⅴ", Text(window, "Content/Current/Name"));
        Assert.Equal(1, window.mCurDisplayTroumentRank);
        // The stars lost above leave the listed score at 0, not below it.
        Assert.Contains(
            window.Object.GetAllInChildren<TournamentCard>(),
            card => card._data!.uid == Me.GUID && card._data.score == 0
        );

        // Its Go stands clear of the title and leads, by the arrow, to the battle button.
        var go = window.Object.FindChild("Content/Go")!;
        foreach (var part in window.Object.GetInChildren<WindowFrame>()!.TitleBarParts)
        {
            // A widget's object is scaled to its size.
            var bar = Extent.Around(Vector2.Zero, Vector2.One).Transform(part.Object.Matrix);
            Assert.False(Face(go).Overlaps(bar), $"Go {Face(go)} lies on {part.Object.Name} {bar}");
        }
        _game.Click(go);
        // The arrow's target is compared with whatever stands at the guide path at that moment, so
        // the wait also holds out until that button exists.
        _game.Until(
            () => TaskGuide.Target is { } target && target == SceneObject.Find(GuidePaths.BattleMode),
            what: "the arrow"
        );
        Assert.False(WyxUIBase.IsOpenedUI(TournamentUI.instance));
        // After a restart the rank can only come from what was loaded, which shows that the tier
        // was stored.
        _game.Restart();
        Assert.Equal(1, Me.mTournamentRank);
    }

    /// <summary>
    /// The area that takes a tap: the collider's box, given in the object's own space, carried over
    /// by the object's matrix. An item without a BoxCollider fails here.
    /// </summary>
    private static Extent Face(SceneObject item)
    {
        var box = item.Get<BoxCollider>()!;
        return Extent.Around(box.Center.XY(), box.Size.XY()).Transform(item.Matrix);
    }

    /// <summary>
    /// A score of 450 puts the player in tier 5. Tier 4 next to it lists scores from 300 to 399,
    /// which is how the test tells that the other tier's ranking has replaced the player's own.
    /// </summary>
    [Fact]
    public void Another_tier_shows_its_own_ranking_beside_the_players_ladder()
    {
        _game.OnServer((_, me) => me.AchievePoint = 2000);
        _game.OnServer<LeagueRecord>(record =>
            (record.InLeague, record.LeagueScore, record.LeagueBattles) = (true, 450, 20)
        );
        _game.Restart();
        TournamentUI window = OpenWindow();
        Assert.Equal(5, window.mCurDisplayTroumentRank);
        var ladder = window.Object.GetAllInChildren<TournamentLevelCard>();
        // The ladder runs from the top down, with 27 above 5, so index 2 is Tier4. The click below
        // depends on this order.
        Assert.Equal(["Tier27", "Tier5", "Tier4", "Tier3", "Tier2", "Tier1"], ladder.Select(card => card.Object.Name));
        _game.Click(ladder[2].Object.FindChild("Card")!);
        _game.Run(0.5);
        _game.Settle();
        Assert.Equal(4, window.mCurDisplayTroumentRank);
        Assert.All(
            window.Object.GetAllInChildren<TournamentCard>(),
            card => Assert.InRange(card._data!.score, 300, 399)
        );

        // The king stands alone at the top.
        window.DisplayNormal(27, isSelf: false, needUpdate: true);
        _game.Run(0.5);
        _game.Settle();
        Assert.Equal(27, window.mCurDisplayTroumentRank);
        Assert.Single(window.Object.GetAllInChildren<TournamentCard>());
        // Looking at other tiers changes only the tier on display; the player's own rank stays 5.
        Assert.Equal(5, Me.mTournamentRank);

        // The explanation names the tier whose victory bonus it shows, and a tap on a group shows that group's.
        _game.Click(window.Object.FindChild("Info")!);
        Assert.Equal(string.Format(L.DAILY_TournamentBounse, L.DAILY_Rank7), Text(window, "Detail/TopBonus/Title"));
        _game.Click(window.Object.FindChild("Detail/Group2")!);
        Assert.Equal(
            string.Format(L.DAILY_TournamentBounse, TournamentAssets.GetRankText(10)),
            Text(window, "Detail/TopBonus/Title")
        );
        // The expected gold is read from the same entry, 10, whose name the title must show, so
        // title and amount are held to one tier.
        int silver = TournamentAssets.Instance.tournamentData[10].MaxGoldReward;
        Assert.Equal($"{silver:N0}", window.Object.FindChild("Detail/TopBonus/Gold")!.Get<PriceTag>()!.Label.Text);
        Assert.True(Shown(window, "Detail/Group2/Select") && !Shown(window, "Detail/Group7/Select"));
    }

    /// <summary>
    /// Once the season's end passes with the window open, the countdown asks for the next season's end and counts down
    /// to it, and it still does after the window is closed and opened again.
    /// </summary>
    [Fact]
    public void The_season_countdown_asks_for_the_next_end_once_a_season_is_over()
    {
        _game.OnServer((_, me) => me.AchievePoint = 2000);
        _game.OnServer<LeagueRecord>(record =>
            (record.InLeague, record.LeagueScore, record.LeagueBattles) = (true, 91, 20)
        );
        _game.Restart();
        TournamentUI window = OpenWindow();
        var players = VZPlayerManager.instance;
        // The real end is noted before it is overwritten, since the countdown has to bring back
        // this same value.
        long next = players.TournamentEndTime;
        // The pattern wants the label, one blank and then one unbroken run of characters, so a
        // missing time fails.
        Assert.Matches($"^{L.DAILY_TournamentLeftTime} \\S+$", Text(window, "Content/Season/Time"));

        // Puts the end one second ahead, so the three seconds that follow carry the open window
        // past it.
        players.TournamentEndTime = QVGlobal.ServerTimeStamp + 1;
        _game.Run(3);
        _game.Settle();
        Assert.Equal(next, players.TournamentEndTime);
        Assert.Matches($"^{L.DAILY_TournamentLeftTime} \\S+$", Text(window, "Content/Season/Time"));
        window.OnCloseClick();
        window = OpenWindow();
        Assert.Matches($"^{L.DAILY_TournamentLeftTime} \\S+$", Text(window, "Content/Season/Time"));
    }

    /// <summary>
    /// Needs the village in front, because the badge belongs to the building screen. The run and
    /// Settle let the window finish opening and filling before its parts are read.
    /// </summary>
    private TournamentUI OpenWindow()
    {
        _game.Click(Badge);
        _game.Run(0.5);
        _game.Settle();
        return TournamentUI.instance!;
    }

    /// <summary>
    /// Reads only the part's own flag, so a part under a hidden parent still counts as shown. A
    /// path that does not exist makes the test fail instead of returning false.
    /// </summary>
    private static bool Shown(TournamentUI window, string part) => window.Object.FindChild(part)!.ActiveSelf;

    private static string Text(TournamentUI window, string path) =>
        window.Object.FindChild(path)!.Get<UILabelEx>()!.Text;
}
