/*
 * Drives the building windows of a running village by clicks and checks what they show, what they
 * charge and which building they act on. A test sets up or grants its buildings first, then
 * selects one, operates its buttons by name and reads the scene, the player's totals or the tips.
 * Expected totals are taken before the paying click, because that click changes them. Where
 * SyncAndRestart stands before an assertion, the test looks its buildings up again through Game
 * afterwards.
 */
using static Vantor.Scene.QVObjectID;

namespace Vantor.Tests.Screens;

public sealed class BuildingWindowTests : Village.VillageTest
{
    private static BuildingInfoUI Window => VZGameManager.instance.buildingInfoUI;

    /// <summary>
    /// Reads the scene anew at each access, so it gives the labels of whatever the window shows at
    /// that moment, in child order.
    /// </summary>
    private string[] Bars =>
        [.. Game.Find("BuildingInfoUIRoot/Bars").Children.Select(bar => bar.Get<ProgressBar>()!.Label.Text)];

    [Fact]
    public void EveryKindIsDescribedInBothModes()
    {
        Game.SetUpFullVillage();
        var bars = new Dictionary<QVObjectID, int>();
        // The kinds come from the building data, so a kind added there is tested without a change
        // here; Distinct is needed because several records can share one objectID.
        foreach (
            QVObjectID kind in VZDataManager
                .instance.mBuildingData.Select(record => record.objectID)
                .Distinct()
                .ToList()
        )
        {
            Window.InitUpgradeUI(Game.Building(kind), enoughResource: true);
            Game.Step();
            // The same window goes from upgrade to information mode without being closed, so the
            // bars counted below are those of the information mode.
            Window.Init(Game.Building(kind));
            Assert.NotNull(Game.Find("Picture/Building").FindChild("BuildingRoot"));
            Assert.NotNull(L.GetString($"INTRO_{kind}"));
            bars[kind] = Bars.Length;
        }
        QVObjectID[] kinds = [BID_TownCenter, BID_Farm, BID_Barn, BID_Wall, BID_BombTower, TID_Bomb];
        Assert.Equal([3, 4, 2, 1, 3, 1], kinds.Select(kind => bars[kind]));
    }

    [Fact]
    public void AnUpgradeShowsItsGainAndWaitsForTheTownCenter()
    {
        Game.SetUpVillage((BID_TownCenter, 1, 10, 10), (BID_Hut, 1, 16, 10), (BID_Barracks, 2, 20, 20));
        var rows = QVUtility.GetBuildingPredefinedData().barrack.Levels;
        Assert.False(Game.Upgrade(Game.Building(BID_Barracks)).IsUpgrading);
        // Rows are indexed by level here: rows[2] is the barracks as it stands and the label adds
        // only the difference to rows[3], so 300 and 350 would read 300+50.
        Assert.Equal([$"Hitpoints: {rows[2].hitPoints}+{rows[3].hitPoints - rows[2].hitPoints}"], Bars);
        Assert.Contains(string.Format(L.IST_LEVELLIMIT, 2), Tips);

        Window.InitUpgradeUI(Game.Building(BID_TownCenter), enoughResource: true);
        Assert.Equal(("New", "X25"), (Unlocked(TID_Bomb), Unlocked(BID_Wall)));

        string Unlocked(QVObjectID kind) => Game.Find($"Cards/Strip/Grid/{kind}/Slot").Get<Slot>()!.Count.Text;
    }

    [Fact]
    public void AnUpgradeGoesToTheBuildingThatItsWindowShows()
    {
        Game.SetUpVillage(
            (BID_TownCenter, 1, 10, 10),
            (BID_Hut, 1, 16, 10),
            (BID_GoldMine, 1, 20, 20),
            (BID_MilitaryCamp, 1, 26, 14)
        );
        // A camp's second level waits for the town centre; the gold mine's does not.
        Game.Select(BID_GoldMine);
        Game.Operate("3-Upgrade");
        // The camp's hint bubble takes the selection while the window is open, as a click on it does.
        QVBuilding camp = Game.Building(BID_MilitaryCamp);
        camp.ShowOperateHint(nameof(L.OH_FULL));
        camp.Get<OperateHint>()!.SelectOnUI();
        // Confirms that the selection has left the gold mine, without which the click below could
        // not tell the window's building from the selected one.
        Assert.Equal(camp.Object, Home.Selected);

        Game.Click(GameSession.UpgradeButton);
        Game.Run(0.2);
        Game.SyncAndRestart();
        Assert.Equal(
            (true, false),
            (Game.Building(BID_GoldMine).IsUpgrading, Game.Building(BID_MilitaryCamp).IsUpgrading)
        );
    }

    [Fact]
    public void AReserveIsFilledWithDiamondsOnceAndShownInItsWindow()
    {
        Game.Grant(new Plot(DID_Build03, 1, 12, 13));
        var statue = (QVDecoration)Game.Select(DID_Build03);
        // One full fill is the only charge expected; the second FillDiamond must open no prompt,
        // and the total is compared only after the restart.
        int gems = Me.GetGem() - statue.maxGemValue;
        Game.Operate("4-FillDiamond");
        Game.AnswerPrompt(true);
        Game.Operate("4-FillDiamond");
        Assert.False(WyxUIBase.HasOpenedUI);

        Game.SyncAndRestart();
        Game.Select(DID_Build03);
        Game.Operate("0-Info");
        Assert.Equal(gems, Me.GetGem());
        Assert.Equal([$"{L.IBI_Capacity}:200/200"], Bars);
    }

    [Fact]
    public void ADoubleClickOnAClosingWindowPaysOnce()
    {
        Game.SetUpVillage(
            (BID_TownCenter, 8, 10, 10),
            (BID_Hut, 1, 16, 10),
            (BID_Wall, 1, 30, 20),
            (BID_Barn, 8, 26, 20),
            (BID_Barracks, 2, 20, 20),
            (BID_Laboratory, 1, 20, 26)
        );
        QVBuilding wall = Game.Select(BID_Wall);
        Game.Operate("3-Upgrade");
        DoubleClick(GameSession.UpgradeButton);
        Assert.Equal(2, wall.level);

        int food = Me.GetFood() - Trainables.LevelRowOf(AID_Footman).upgradePrice;
        Game.OpenLaboratory();
        Game.Click(GameSession.ResearchCards + AID_Footman);
        DoubleClick("Btn-Research/Sprite (Push button-1)");
        Assert.Equal(food, Me.GetFood());

        Game.Select(wall);
        Game.Operate("1-SelectVol");
        Game.Operate("3-MulUpgrade");
        DoubleClick("6-ConfirmMulUpgrade/Btn-Upgrade");
        Assert.Equal(3, wall.level);

        Home.RevertBuilding();
        Game.FindInShop(ShopUI.Catalog.Resource, BID_Farm);
        DoubleClick("MenuIems/BID_Farm");
        Assert.Single(Home.root.GetAllInChildren<Farm>());

        // The point is worked out once, because the first click starts closing the window and a
        // second lookup of the path might no longer find it. The wait before lets the window come
        // to rest, and the wait after lets the effects of both clicks show.
        void DoubleClick(string path)
        {
            Game.Run(0.3);
            Vector2 point = Driver.ScreenPoint(Game.Find(path));
            Game.Click(point);
            Game.Click(point);
            Game.Run(0.3);
        }
    }

    [Fact]
    public void FinishingAResearchThatEndedBehindThePromptIsFreeAndAddsNoLevel()
    {
        ResearchFootmen();
        int gems = Me.GetGem();
        Game.OpenLaboratory();
        Game.Click("FinishUpgrade/Sprite (BtnGreen)");
        // The research runs out with two seconds to spare while the prompt is still open, so the
        // yes that follows must neither charge nor raise the level from 2 to 3.
        Game.Skip(TimeSpan.FromSeconds(Game.Building<Laboratory>(BID_Laboratory).researchLeftTime + 2));
        Game.AnswerPrompt(true);
        Assert.Equal((2, gems), (Me.GetSoldierLevel(AID_Footman), Me.GetGem()));
    }

    [Fact]
    public void TheLaboratorySaysWhyNotAndFreesItselfWhenTheResearchEnds()
    {
        ResearchFootmen();
        Game.OpenLaboratory();
        Game.Click(GameSession.ResearchCards + AID_Archer);
        Assert.Contains(L.MSG_InResearchNow, Tips);

        Game.Skip(TimeSpan.FromSeconds(Game.Building<Laboratory>(BID_Laboratory).researchLeftTime + 2));
        // The lookup is itself a check: the open window must have gone idle without being
        // reopened.
        Game.Find("ResearchUIRoot/Panel/Idle");
        Game.Click(GameSession.ResearchCards + AID_Footman);
        Assert.Contains(
            string.Format(L.LAB_REQUIREHIGHLEVELWARING, Trainables.LevelRowOf(AID_Footman).researchLevel),
            Tips
        );
        Game.Click(GameSession.ResearchCards + TMID_Meteor);
        Assert.Contains(Trainables.RequirementOf(TMID_Meteor), Tips);
    }

    [Fact]
    public void ALockedCardTappedAgainWhileItsTipShowsAddsNoCopy()
    {
        Game.SetUpVillage((BID_TownCenter, 8, 10, 10), (BID_Barracks, 1, 20, 20), (BID_Laboratory, 1, 20, 26));
        (Action Open, string Card, QVObjectID Kind)[] cases =
        [
            (Game.OpenTraining, GameSession.TrainingCard(AID_Titan), AID_Titan),
            (Game.OpenLaboratory, GameSession.ResearchCards + TMID_Meteor, TMID_Meteor),
        ];
        foreach (var (open, card, kind) in cases)
        {
            open();
            Game.Click(card);
            Game.Click(card);
            string tip = Trainables.RequirementOf(kind);
            // Single fails on no line as well as on two, and matching by the ending allows for
            // text in front of the tip.
            Assert.Single(QVGlobal.instance.popupTips.Lines, line => line.EndsWith(tip));
            Game.Strike(Key.Escape);
            Game.Run(0.5);
        }
    }

    /// <summary>A village whose laboratory is busy making footmen stronger.</summary>
    private void ResearchFootmen()
    {
        // A laboratory of level 1 is enough for the footman's first research but not for the next,
        // and one of the callers relies on that to see the refusal.
        Game.SetUpVillage(
            (BID_TownCenter, 8, 10, 10),
            (BID_Barn, 8, 26, 20),
            (BID_Barracks, 2, 20, 20),
            (BID_Laboratory, 1, 20, 26)
        );
        Game.Research(AID_Footman);
    }
}
