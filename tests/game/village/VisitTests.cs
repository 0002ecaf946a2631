/*
 * Checks visits to another player's village, begun from the Visit button of a log card or by
 * calling FriendUI.Visit directly, and the way home. Each test starts a session or replay trial of
 * its own, so they share no state. A visit that works puts the game in MODE_Friend, and each test
 * ends by waiting for MODE_Build, whether the visitor pressed Return or the visit failed.
 * VisitFromLog makes the round trip for the two tests that compare names.
 */
using static Vantor.Scene.QVObjectID;

namespace Vantor.Tests.Village;

public sealed class VisitTests
{
    [Fact]
    public void ARaidedRivalCanBeVisited()
    {
        using var game = GameSession.Start();
        game.GiveArmy((AID_Footman, 2));
        game.StartRaid(townLevel: 3);
        // Taken from the raid itself, so that the name on the visit's screen is checked against
        // another source.
        string rival = VZPlayerManager.instance.Opponent.GetNickName();
        game.Deploy(AID_Footman, 1, 1);
        game.Run(2);
        game.FinishRaid(giveUp: true);
        game.ReturnHome();
        Assert.Equal(rival, VisitFromLog(game, GameSession.AttacksTab));
    }

    [Fact]
    public void ARivalsHeroesAreShownInTheirGearAndAPieceOpensViewOnly()
    {
        using var game = GameSession.Start();
        game.GiveArmy((AID_Footman, 2));
        game.StartRaid(townLevel: 8);
        // Counted while the raid's opponent is loaded; the count later decides whether paging can
        // be tested.
        int heroes = VZPlayerManager.instance.Opponent.heroDict.Count;
        game.Deploy(AID_Footman, 1, 1);
        game.Run(2);
        game.FinishRaid(giveUp: true);
        game.ReturnHome();
        game.Click(game.OpenLog(GameSession.AttacksTab)[0].FindChild("Visit")!);
        game.AwaitMode(GameMode.MODE_Friend);
        Assert.True(heroes > 0);
        game.Click("FriendUI/AnchorButtomRight/Heroes");
        var window = HeroVisitInfoUI.instance!;
        string first = window.txtName.Text;
        Assert.Equal(6, window.mUiEquipments.Count);
        // The number has to begin with 1 to 9, so a figure of 0 fails.
        Assert.Matches($"^{L.ITEM_GS}:[1-9][0-9]*$", window.txtGS.Text);

        game.Click(window.mUiEquipments[0].Object);
        var dialog = UIItemDialogBox.sInstance!;
        Assert.True(dialog.getItRef.rootUI.ActiveSelf && !dialog.btnViewBag.Object.ActiveSelf);
        dialog.CloseDialog();
        // With a single hero, Next would come round to the same name. With three, the index goes
        // 0, 1 by Next, 0 by Pre, then 2 by the second Pre, which is heroes - 1.
        if (heroes > 1)
        {
            game.Click("HeroVisitInfoUI/Next");
            Assert.NotEqual(first, window.txtName.Text);
            game.Click("HeroVisitInfoUI/Pre");
            game.Click("HeroVisitInfoUI/Pre");
            // Back past the first goes round to the last.
            Assert.Equal(heroes - 1, window.mCurHero);
        }
        game.Click("HeroVisitInfoUI/Frame/Close");
        game.Run(0.5);
        Assert.Null(window.mHeroTrans);
        game.Click("FriendUI/AnchorButtomLeft/Return");
        game.AwaitMode(GameMode.MODE_Build);
    }

    [Fact]
    public void AVictimCanVisitTheRaider()
    {
        using var trial = new ReplayTrial(4, ReplayTrial.Battle.Raid);
        // Me follows whoever is playing, so the raider's name must be read before the relaunch as
        // the victim.
        string raider = VZPlayerManager.Me.GetNickName();
        trial.Relaunch(ReplayTrial.Victim);
        trial.Game.Click("FastLog/Close");
        Assert.Equal(raider, VisitFromLog(trial.Game, GameSession.DefencesTab));
    }

    [Fact]
    public void AVisitToNobodyEndsAtHome()
    {
        using var game = GameSession.Start();
        FriendUI.Visit("nobody");
        game.Until(() => QVGlobal.instance.popupTips.Lines.Any(tip => tip.Contains(L.IET_VisitFailed)));
        game.AwaitMode(GameMode.MODE_Build);
    }

    [Fact]
    public void AVillageWithAnUnknownBuildingIsExplainedAndLeft()
    {
        using var game = GameSession.Start();
        // Writes the host straight into the server's database, so the visit does find a player,
        // but one whose only building the client cannot build.
        game.OnServer(
            (db, _) =>
            {
                db.Add(new Vantor.Server.Player { Id = "host" });
                new Vantor.Server.Village(db, "host").Put(Vantor.Server.BuildingRecord.Create(1, 96, 1, 5, 5, 0));
            }
        );
        FriendUI.Visit("host");
        game.Until(() => WyxUIBase.IsOpenedUI(game.Dialog));
        Assert.Equal(L.WM_ONDE_Build, game.Dialog.m_Message.Text);
        game.AnswerDialog(true);
        game.AwaitMode(GameMode.MODE_Build);
        // Selecting the town centre shows that the home village is really there again, beyond the
        // change of mode.
        game.Select(BID_TownCenter);
    }

    /// <summary>Looks round the newest opponent's village, comes home, and gives the host's name.</summary>
    private static string VisitFromLog(GameSession game, string tab)
    {
        // Kept to tell the two villages apart: the centre selected on the visit must be another
        // object, and the one selected after Return this very one.
        QVBuilding own = game.Building(BID_TownCenter);
        game.Click(game.OpenLog(tab)[0].FindChild("Visit")!);
        game.AwaitMode(GameMode.MODE_Friend);
        string host = game.Find("FriendUI/AnchorTopLeft/Host/Name").Get<UILabelEx>()!.Text;

        QVBuilding centre = game.Select(BID_TownCenter);
        MapPos cell = centre.BuildingRect.leftTop;
        // Tries to move the host's building by three cells each way. The operations must stay at
        // Info and the corner at the cell noted before, since a visitor may only look.
        game.DragBy(centre, 3, 3);
        Assert.NotSame(own, centre);
        Assert.Equal(("Info", cell), (game.Operations, centre.BuildingRect.leftTop));

        game.Click("FriendUI/AnchorButtomLeft/Return");
        game.AwaitMode(GameMode.MODE_Build);
        Assert.Same(own, game.Select(BID_TownCenter));
        return host;
    }
}
