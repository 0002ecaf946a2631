/*
 * Walks one game session through three ranking lists, the league, the challenge ranking and the
 * arena's board, and checks on each which buttons a tapped row's PopupMenu shows. The legs run in
 * order and share the session, so each must end back in the build scene before the next one opens
 * its window. The league leg gets there by closing its window, the other two by a visit that
 * VisitAndReturn follows to the host and home again.
 */
using Vantor.Guild;
using Vantor.Playtest;
using Vantor.Server;
using static Vantor.Scene.QVObjectID;

namespace Vantor.Tests.Screens;

/// <summary>The player menu of the ranking rows: the league, the challenge ranking and the colosseum board.</summary>
public sealed class RankingMenuTests : IDisposable
{
    private const string ChallengeButton =
        "BattleChooseUI/MultipAndSinglePlayRoot/PanelMultiplayer/Table/Btn-Challenge";
    private const string Visit = "Menu/Buttons/0";
    /// <summary>
    /// The menus are compared with this exact set, so a missing button and an extra one both fail
    /// the test.
    /// </summary>
    private const PopupMenu.Buttons OnOther = PopupMenu.Buttons.Visit | PopupMenu.Buttons.League;

    /// <summary>
    /// xUnit makes a new instance of the class for a test, so the session starts here and Dispose
    /// ends it.
    /// </summary>
    private readonly GameSession _game = GameSession.Start();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_rival_row_offers_a_visit_that_leaves_and_comes_home_while_the_own_row_offers_nothing()
    {
        // The points and the league record are written on the server first; the Restart below
        // starts the game over with them in place.
        _game.OnServer((_, me) => me.AchievePoint = 3500);
        _game.OnServer<LeagueRecord>(record =>
            (record.InLeague, record.LeagueScore, record.LeagueBattles) = (true, 450, 20)
        );
        _game.GiveHeroes(shrineLevel: 1, HID_Athena);
        _game.Restart();

        _game.Click("BuildUI/Panel/AnchorTopLeft/TournamentContainer");
        // Two cards are the least this leg can use: the player's own and one of somebody else.
        _game.Until(() => TournamentUI.instance!.Object.GetAllInChildren<TournamentCard>().Count > 1);
        var league = TournamentUI.instance!;
        var entries = league.Object.GetAllInChildren<TournamentCard>();
        _game.Click(entries.Single(card => card._data!.uid == VZPlayerManager.Me.GUID).Object.FindChild("Name")!);
        PopupMenu menu = league.Menu;
        // The own row offers only the league record.
        Assert.Equal((true, PopupMenu.Buttons.League), (menu.Object.ActiveSelf, menu.Shown));
        // An open menu takes the next tap for itself, so it has to be closed before another row
        // can be clicked.
        menu.Close(false);
        var ranked = entries.First(card => card._data!.uid != VZPlayerManager.Me.GUID);
        _game.Click(ranked.Object.FindChild("Name")!);
        Assert.True(menu.Object.ActiveSelf);
        Assert.Equal((ranked._data!.uid, OnOther), (menu.Data!.PlayerId, menu.Shown));
        // A tap beside the menu only closes it: the league's own info page behind it stays shut.
        _game.Click(league.Object.FindChild("Info")!);
        Assert.Equal((false, false), (menu.Object.ActiveSelf, league.Object.FindChild("Detail")!.ActiveSelf));
        league.OnCloseClick();

        _game.OpenChooser();
        _game.Click(ChallengeButton);
        _game.Until(() => ChallengeBattleUI.instance!.Object.GetAllInChildren<PlayerTopCardUI>().Count > 1);
        var window = ChallengeBattleUI.instance!;
        var cards = window.Object.GetAllInChildren<PlayerTopCardUI>();
        var rival = cards.First(card => card.mData!.UID != VZPlayerManager.Me.GUID);
        var own = cards.Single(card => card.mData!.UID == VZPlayerManager.Me.GUID);

        // Bots and rivals stand above the player; his row is far down the list.
        own.Object.GetInParents<ScrollPanel>()!.CenterOn(own.Object);
        _game.Run(0.3);
        _game.Click(own.Object.FindChild("MainName")!);
        menu = window.Menu;
        Assert.Equal((true, PopupMenu.Buttons.League), (menu.Object.ActiveSelf, menu.Shown));
        menu.Close(false);
        rival.Object.GetInParents<ScrollPanel>()!.CenterOn(rival.Object);
        _game.Run(0.3);
        _game.Click(rival.Object.FindChild("MainName")!);
        Assert.True(menu.Object.ActiveSelf);
        Assert.Equal((rival.mData!.UID, OnOther), (menu.Data!.PlayerId, menu.Shown));
        // The name is kept before the click, since the visit leaves this window behind.
        string name = rival.mData.NickName;
        _game.Click(menu.Object.FindChild(Visit)!);
        VisitAndReturn(name);
        Assert.False(WyxUIBase.IsOpenedUI(window));

        _game.Click("BuildUI/PanelAdv/AnchorButtomRight/Grid/HeroFind");
        _game.Until(() => FAData.sLeaderboardData is { Length: > 1 });
        _game.Settle();
        var board = FALeaderboard.instance!;
        var (rows, at) = GameSession.ArenaRows(board);
        string Name(SceneObject row) => row.FindChild("PlayerName")!.Get<UILabelEx>()!.Text;
        // A neighbour of the own row: with the own row at 4 it is row 3, at 0 it is row 1. This
        // needs at least two rows, hence the wait for a longer board above.
        var beside = rows[at > 0 ? at - 1 : at + 1];
        // The row shows only a name, so its data is looked up by that name; Single fails if two
        // players share it.
        var other = FAData.sLeaderboardData!.Single(row => row.mPlayerName == Name(beside));

        _game.Click(rows[at]);
        menu = board.Menu;
        // Unlike the two lists before, the board opens no menu at all for the own row.
        Assert.False(menu.Object.ActiveSelf);
        _game.Click(beside);
        Assert.True(menu.Object.ActiveSelf);
        Assert.Equal((other.mPlayerGUID, OnOther), (menu.Data!.PlayerId, menu.Shown));
        _game.Click(menu.Object.FindChild(Visit)!);
        VisitAndReturn(other.mPlayerName);
        Assert.False(board.Alive());
    }

    /// <summary>
    /// Expects the Visit button to be clicked already. It waits for the friend scene, compares the
    /// host's name there, and returns only once the build scene is back, so the caller can click on
    /// at once.
    /// </summary>
    private void VisitAndReturn(string host)
    {
        _game.AwaitMode(GameMode.MODE_Friend);
        Assert.Equal(host, _game.Find("FriendUI/AnchorTopLeft/Host/Name").Get<UILabelEx>()!.Text);
        _game.Click("FriendUI/AnchorButtomLeft/Return");
        _game.AwaitMode(GameMode.MODE_Build);
    }
}
