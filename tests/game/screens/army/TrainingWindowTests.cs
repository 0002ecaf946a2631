/*
 * Drives the army window and the hero screens around it: training queues, boosts, discounts,
 * presets, healing and tabs. Tests click or hold on scene paths, then read the queue through Cards
 * and Troops, the player's totals through Me and the refusals through Tips. Values written through
 * OnServer are followed by a Restart, which brings them to the client. Tests of payment take the
 * totals before the click and compare them afterwards, several of them with the server's stored
 * figure too, since a charge made only on the client would be missing there.
 */
using static Vantor.Scene.QVObjectID;

namespace Vantor.Tests.Screens;

public sealed class TrainingWindowTests : Village.VillageTest
{
    private const string Queue = GameSession.TroopTab + "Queue/Grid";

    /// <summary>
    /// Fetched at each access, so that a test which restarts the game goes on with the current
    /// manager.
    /// </summary>
    private static Training Troops => QVGameManager.instance.armyTrain;

    /// <summary>
    /// Joins each entry's name with its count, as in B00X3 B01X1. In these tests an A entry holds
    /// trained units that found no room and a B entry those still in training.
    /// </summary>
    private string Cards =>
        string.Join(
            ' ',
            Game.Find(Queue).Children.Select(card => card.Name + card.FindChild("Slot")!.Get<Slot>()!.Level.Text)
        );

    [Fact]
    public void HoldingFillsTheQueueAndWhatFindsNoRoomWaitsAcrossARestart()
    {
        Game.OpenTraining();
        int room = Troops.GetMaxStorageCapacity();
        Game.Click(GameSession.TrainingCard(AID_Titan));
        Assert.Contains(Trainables.RequirementOf(AID_Titan), Tips);
        Hold(GameSession.TrainingCard(AID_Footman), 6);
        // The capacity counted here takes in stored, waiting and training units together, and
        // holding stops at twice what the camps hold.
        Assert.Equal(2 * room, Troops.GetCanTrainCapacity());
        Assert.Contains(L.ITT_NOMORESPACE, Tips);

        int gems = Me.GetGem();
        Game.Click(GameSession.TroopTab + "10-Btn-FinishNow");
        Game.AnswerPrompt(true);
        Assert.True(Me.GetGem() < gems);
        // Time for two more footmen passes while the camps are already full, so those two wait;
        // the range up to 4 allows for the time that the sync and the restart take themselves.
        Game.SyncAndRestart(away: TimeSpan.FromSeconds(2 * Troops.GetTrainingTime(AID_Footman)));
        Game.OpenTraining();
        int waiting = Troops.GetCurBufferCapacity();
        Assert.InRange(waiting, 2, 4);
        // The units left over after the camps filled are split between both entries: with room for
        // 20 and 2 waiting, the cards read A00X2 B00X18.
        Assert.Equal((room, $"A00X{waiting} B00X{room - waiting}"), (Troops.GetCurStorageCapacity(), Cards));
        Game.Find(GameSession.TroopTab + "FullTips");

        Game.Click(Queue + "/A00");
        Game.SyncAndRestart();
        Assert.Equal(2 * room - 1, Troops.GetCanTrainCapacity());
    }

    [Fact]
    public void FinishingTheTrainingForADiamondChargesItOnTheServer()
    {
        Game.OpenTraining();
        Game.Click(GameSession.TrainingCard(AID_Footman));
        int gems = Me.GetGem();
        Game.Click(GameSession.TroopTab + "10-Btn-FinishNow");
        Game.AnswerPrompt(true);
        Assert.Equal((gems - 1, 0), (Me.GetGem(), Troops.GetTrainingCount(AID_Footman)));
        Game.SyncAndRestart();
        // Read from the server's own record, since the client's total alone would not show that
        // the charge was sent.
        int stored = 0;
        Game.OnServer((_, player) => stored = player.Gem);
        Assert.Equal((gems - 1, gems - 1), (stored, Me.GetGem()));
    }

    [Fact]
    public void HoldingAnEntryCancelsAndRefundsThatKindAlone()
    {
        Game.SetUpVillage((BID_TownCenter, 3, 10, 10), (BID_Barracks, 2, 20, 20), (BID_MilitaryCamp, 1, 26, 20));
        Game.OpenTraining();
        int food = Me.GetFood();
        foreach (QVObjectID id in (QVObjectID[])[AID_Footman, AID_Footman, AID_Footman, AID_Archer])
            Game.Click(GameSession.TrainingCard(id));
        Assert.Equal("B00X3 B01X1", Cards);

        // The archer's entry becomes B00 once the footmen are gone, while the pointer is still
        // down; its unit must survive and only its cost stay paid.
        Hold(Queue + "/B00", 2);
        Assert.Equal(("B00X1", food - Trainables.TrainingCost(AID_Archer)), (Cards, Me.GetFood()));
        Game.SyncAndRestart();
        Assert.Equal((0, 1), (Troops.GetTrainingCount(AID_Footman), Troops.GetTrainingCount(AID_Archer)));
    }

    /// <summary>Every barracks at the level that a troop needs, or above it, takes its share of the training.</summary>
    [Theory]
    [InlineData(2, 2, 2)]
    [InlineData(3, 2, 2)]
    [InlineData(2, 1, 1)]
    public void TheBarracksHighEnoughForATroopShareItsTraining(int first, int second, int sharing)
    {
        Game.SetUpVillage(
            (BID_TownCenter, 5, 10, 10),
            (BID_Barracks, first, 20, 20),
            (BID_Barracks, second, 24, 20),
            (BID_MilitaryCamp, 1, 30, 30)
        );
        // The duration loses its fraction before the whole-number division, so 25.9 shared by two
        // would give 12. With levels 2 and 1 only the first barracks counts, and a level of 3 adds
        // nothing over 2.
        Assert.Equal((int)Trainables.RowOf(AID_Archer).trainingDur / sharing, Troops.GetTrainingTime(AID_Archer));
    }

    [Fact]
    public void CancellingTheLastUnitOfAnEntrySendsItsRefundWithTheCancel()
    {
        Game.SetUpVillage((BID_TownCenter, 6, 10, 10), (BID_Barracks, 5, 20, 20), (BID_MilitaryCamp, 4, 26, 20));
        // A total that the village could have come by, not the stores' fill, so that the server bounds it.
        Game.OnServer((_, player) => player.Food = 2_000);
        Game.Restart();
        Game.OpenTraining();
        var (food, gems) = (Me.GetFood(), Me.GetGem());
        Game.Click(GameSession.TrainingCard(AID_Griffin));

        // Emptying the entry syncs the training and its cancel at once; the refund must be in that batch too, or the
        // next brings it after the server has closed the batch's account.
        Game.Click(Queue + "/B00");
        Game.SyncAndRestart();
        var (storedFood, storedGems) = (0, 0);
        Game.OnServer((_, player) => (storedFood, storedGems) = (player.Food, player.Gem));
        Assert.Equal((food, gems, food, gems), (Me.GetFood(), Me.GetGem(), storedFood, storedGems));
    }

    [Fact]
    public void AQueuedCountOfThreeDigitsStaysClearOfTheCancelBadge()
    {
        Game.SetUpVillage(
            (BID_TownCenter, 6, 10, 10),
            (BID_Barracks, 5, 20, 20),
            (BID_MilitaryCamp, 4, 26, 20),
            (BID_MilitaryCamp, 4, 26, 26),
            (BID_MilitaryCamp, 4, 20, 26)
        );
        Game.OpenTraining();
        Hold(GameSession.TrainingCard(AID_Footman), 12);
        SceneObject card = Game.Find(Queue + "/B00");
        UILabelEx count = card.FindChild("Slot")!.Get<Slot>()!.Level;
        // Guards the check below, which would mean little with fewer than three digits; three
        // camps of level 4 give the room for it.
        Assert.True(Troops.GetTrainingCount(AID_Footman) >= 100, count.Text);

        // Puts the bounds through the object's matrix, so that the count and the badge are
        // compared in one space rather than each in its own.
        static Extent Drawn(SceneObject item) => item.WidgetBounds().Transform(item.Matrix);
        Assert.True(Drawn(count.Object).Max.X <= Drawn(card.FindChild("Remove")!).Min.X, count.Text);
    }

    [Fact]
    public void ABoostIsChargedByTheServerAndUnitsTrainedBehindThePromptAreFree()
    {
        Game.OpenTraining();
        int gems = Me.GetGem() - BOSpeedup.FullPrice;
        Game.Click(GameSession.TroopTab + "SpeedUp");
        Game.AnswerDialog(true);
        Game.Find(GameSession.TroopTab + "BoostLeft");
        Hold(GameSession.TrainingCard(AID_Footman), 1);
        int queued = Troops.GetCanTrainCapacity();
        Game.Click(GameSession.TroopTab + "10-Btn-FinishNow");
        // Waits for the whole queue at the boosted pace and half a second more: 6 units of 20
        // seconds at a scale of 4 would need 30, so 30.5. The prompt stays open meanwhile, and
        // accepting it must then cost nothing.
        Game.Run(queued * Troops.GetTrainingTime(AID_Footman) / Training.mSpeedUpScale + 0.5);
        Game.AnswerPrompt(true);
        Game.SyncAndRestart();
        Assert.Equal((queued, gems), (Troops.GetCurStorageCapacity(), Me.GetGem()));
    }

    [Theory]
    [InlineData("", "|||")]
    [InlineData("00000000", "|||")]
    [InlineData("010205000000FF", "202x5|||")]
    [InlineData("02030A8102000000", "203x10 801x2|||")]
    [InlineData("010205017F0102030A04", "202x5|327x1||")]
    public void PresetsAreReadAsFarAsTheyAreWhole(string stored, string teams)
    {
        VZSaveDataManager.QTTeams = Convert.ToBase64String(Convert.FromHexString(stored));
        // A team that is null becomes an empty text, so it keeps its place between the bars. In
        // the last case the first two teams survive and the third, which is cut short, comes out
        // empty.
        var read = QuickTrain.Teams.Select(team =>
            string.Join(' ', team?.m_Queue.Select(u => $"{(int)u.id}x{u.count}") ?? [])
        );
        Assert.Equal(teams, string.Join('|', read));
    }

    [Fact]
    public void APresetDropsWhatCannotBeTrainedAndStopsAtWhatTheCampsHold()
    {
        const string Editor = GameSession.Presets + "Editor/";
        QuickTrain.Teams[0] = new([new(AID_Footman, 300)]);
        Assert.False(QuickTrain.Save(clearTeams: false));
        QuickTrain.Teams[0] = new([new(AID_Titan), new(AID_Footman, 2)]);
        QuickTrain.Save(clearTeams: true);

        ArmyUI.instance!.Display(ArmyUI.PresetTab);
        Game.Click(GameSession.Presets + "Summary/Team0/Edit");
        Hold(Editor + "Selector/Cards/Grid/AID_Footman", 5);
        Game.Click(Editor + "Cards/Grid/AID_Footman");
        Game.Click(Editor + "BtnSave");
        // One kind remains because the titan, which cannot be trained here, was dropped. Holding
        // filled the team to VolArmy and the click on its card took one off, hence the third byte.
        Assert.Equal(
            [1, 2, (byte)(TrainInfo.VolArmy - 1), 0, 0, 0],
            Convert.FromBase64String(VZSaveDataManager.QTTeams)
        );

        Game.Click(GameSession.Presets + "Summary/Team0/Edit");
        Game.Click(Editor + "BtnClear");
        Game.Click(Editor + "BtnCancel");
        for (int i = 0; i < 3; i++)
            Game.Click(GameSession.Presets + "Summary/Team0/Train");
        // Two teams fit within twice the camps' room; a third would go past it, so it adds nothing
        // and brings the tip.
        Assert.Equal(2 * (TrainInfo.VolArmy - 1), Troops.GetCanTrainCapacity());
        Assert.Contains(L.ITT_FullTrainingArmyTips, Tips);
    }

    [Fact]
    public void APresetHoldsAtMostAByteOfAKindAndAFailedSaveSaysSo()
    {
        const string Editor = GameSession.Presets + "Editor/";
        // Raises the camps' room at all levels, so that the limit met below is the one on a single
        // kind and not the housing.
        foreach (var level in QVUtility.GetBuildingPredefinedData().GetWholeUpgradeData(BID_MilitaryCamp))
            ((MilitaryCampUpgradePredefinedData)level).m_housingSpace = 1000;
        QuickTrain.Teams[0] = new([new(AID_Footman, QuickTrain.MostOfAKind - 2)]);
        QuickTrain.Save(clearTeams: true);
        ArmyUI.instance!.Display(ArmyUI.PresetTab);
        Game.Click(GameSession.Presets + "Summary/Team0/Edit");
        // Two more footmen bring the count to the limit of 255, and holding on must give the tip.
        Hold(Editor + "Selector/Cards/Grid/AID_Footman", 2);
        Assert.Contains(L.ITT_NOMORESPACE, Tips);

        // A second team with too high a count makes the whole save fail, although the edited team
        // is within its limit. The saved team keeps its old count, while the editor stays open
        // with its 255 for the later attempt.
        QuickTrain.Teams[1] = new([new(AID_Footman, 300)]);
        Game.Click(Editor + "BtnSave");
        Assert.Contains(L.IBT_SaveEditMapFailure, Tips);
        Assert.Equal(QuickTrain.MostOfAKind - 2, QuickTrain.Teams[0]!.m_Queue[0].count);
        QuickTrain.Teams[1] = null;
        Game.Click(Editor + "BtnSave");
        Assert.Equal([1, 2, 255, 0, 0, 0], Convert.FromBase64String(VZSaveDataManager.QTTeams));
    }

    [Fact]
    public void TheTemplesBoostButtonChargesOnceAndSpeedsUpOnlyTheSpells()
    {
        Game.Grant(new Plot(BID_Temple, 1, 12, 13));
        int gems = Me.GetGem() - BOSpeedup.FullPrice;
        Game.Select(BID_Temple);
        Game.Operate("7-SpeedupM");
        Game.AnswerDialog(true);
        Game.Settle();
        Game.Run(0.3);
        // The boost is already running, so the same button must open no dialog and take no second
        // payment.
        Game.Operate("7-SpeedupM");
        Assert.False(WyxUIBase.HasOpenedUI);
        Game.SyncAndRestart();
        Assert.Equal((gems, 1, 4), (Me.GetGem(), Troops.traingScale, QVGameManager.instance.magicTrain.traingScale));
        Assert.NotNull(Game.Building(BID_Temple).Object.FindChild("SpeedUp"));
    }

    [Fact]
    public void ASpellQueuedWhileASyncIsOutKeepsItsCrystalsWhenThatSyncIsAnswered()
    {
        Game.Grant(new Plot(BID_Temple, 4, 12, 13));
        Game.OnServer((_, player) => player.EventScore = 100);
        Game.Restart();
        Game.OpenTraining();
        Game.Click("ArmyUIRoot/Tabs/TopMagic");
        Game.Click(GameSession.TrainingCard(TMID_Meteor));

        // The sync that carries the meteor is answered after a rage has been queued, and the rage is then cancelled:
        // a batch that costs nothing, whose answer names no total that could set the count right.
        var release = new TaskCompletionSource();
        // The reply is held back until the task is completed. With a patience of zero the game
        // runs on without waiting for it; the longer patience is set before the release so that
        // Settle can see the answer in.
        Game.Server.Faults.DelayReply("api.cmdsCall", release.Task);
        Game.NetworkPatience = TimeSpan.Zero;
        QVGameManager.ForceSync();
        Game.Run(0.5);
        Game.Click(GameSession.TrainingCard(TMID_Rage));
        Game.NetworkPatience = TimeSpan.FromSeconds(20);
        release.SetResult();
        Game.Settle();
        Game.Click(GameSession.SpellTab + "Queue/Grid/B01");

        QVGameManager.ForceSync();
        Game.Step(2);
        Game.Settle();
        int stored = 0;
        Game.OnServer((_, player) => stored = player.EventScore);
        int left = 100 - Trainables.TrainingCost(TMID_Meteor);
        Assert.Equal((left, left), (EmpireTaskExtraData.EventScore, stored));
    }

    [Fact]
    public void ADiscountIsShownChargedAndRefunded()
    {
        Discount(DiscountEventType.ArmyCostDiscount, AID_Footman, DiscntEventData.FixedPrice, 4);
        Game.OpenTraining();
        int food = Me.GetFood();
        string card = GameSession.TrainingCard(AID_Footman);
        Assert.Equal("[00FF00]4[-]", Game.Find(card).Get<UnitTile>()!.Price.Label.Text);
        Assert.NotEmpty(Game.Find(card + "/Discount").Get<Label>()!.Text);
        Game.Click(card);
        Assert.Equal(food - 4, Me.GetFood());
        Game.Click(Queue + "/B00");
        // The refund is the 4 that was paid, not the undiscounted price, or cancelling would yield
        // food.
        Assert.Equal(food, Me.GetFood());
    }

    [Theory]
    [InlineData(DiscntEventData.Percentage, 85, "15% discount!")]
    [InlineData(DiscntEventData.FixedPrice, 6, "60% discount!")]
    public void ATrainingSaleReadsAsTheShareTakenOff(int kind, int value, string shown)
    {
        // A percentage is what remains to be paid, so 85 reads as 15% off. A fixed price is set
        // against the full one, of which 6 leaves 40% here.
        Discount(DiscountEventType.ArmyCostDiscount, AID_Footman, kind, value);
        Game.OpenTraining();
        Assert.Equal(shown, Game.Find(GameSession.TrainingCard(AID_Footman) + "/Discount").Get<Label>()!.Text);
    }

    [Fact]
    public void AWoundedHeroIsHealedForDiamondsFromTheOverview()
    {
        WoundCenturion();
        Discount(DiscountEventType.HeroRecoverDiscount, DiscntEventData.EveryTarget, DiscntEventData.Percentage, 50);
        HeroState state = Home.shrine!.heroStateDict[HID_Centurion];
        (int gems, int price) = (Me.GetGem(), QVUtility.ConvertTrainTimeToGem(state.recoverTime));

        Game.Click("BuildUI/PanelAdv/AnchorButtomLeft/Army");
        Game.Click("View/Heroes/Cards/Grid/HID_Centurion");
        // The new account's draughts lead to the recovery window, which offers diamonds too.
        Game.Click("HeroRecoverUI/UseDiamond");
        Game.AnswerPrompt(true);
        Game.SyncAndRestart();
        // Looked up again, because state was read before the restart.
        Assert.True(Home.shrine!.heroStateDict[HID_Centurion].isHealth);
        // Half the price is rounded up: a price of 7 would cost 4.
        Assert.Equal(gems - (price + 1) / 2, Me.GetGem());
    }

    /// <summary>A centurion who has just fallen to one hit point, as the village finds him after a restart.</summary>
    private void WoundCenturion()
    {
        Game.GiveHeroes(1, HID_Centurion);
        // Heroes[0] is the hero just given. The change is made on the server and reaches the
        // client through the Restart, so callers should read hero states only after this method.
        Game.OnServer<Vantor.Server.HeroRoster>(roster =>
            (roster.Heroes[0].Hp, roster.Heroes[0].RecoverStartTime) = (1, (int)QVGlobal.ServerTimeStamp)
        );
        Game.Restart();
    }

    [Fact]
    public void TheHealWindowSaysSpeededUpOnItsOwnOnceTheDraughtsCoverTheTime()
    {
        WoundCenturion();
        Game.Click("BuildUI/PanelAdv/AnchorButtomLeft/Army");
        Game.Click("View/Heroes/Cards/Grid/HID_Centurion");
        var window = HeroRecoverUI.instance!;
        Game.Find("HeroRecoverUI/UseDiamond");
        SceneObject caption = window.Object.FindChild("LeftCaption")!;
        // Each button gets one draught that outlasts the remaining time by 60 seconds, so that
        // filling in can cover all of it.
        foreach (var button in window.btnSpeedUps)
            (button.mSpeedUpTime, button.mLeftNum) = (window.mState!.recoverTime + 60, 1);
        window.OnAutoFillClick();
        Game.Run(0.1);
        Assert.Equal((L.IET_SpeedUpComplete, false), (window.mBuildTime.Text, caption.ActiveSelf));

        window.OnClearClick();
        Game.Run(0.1);
        Assert.True(caption.ActiveSelf);
        static Extent Drawn(SceneObject item) => item.WidgetBounds().Transform(item.Matrix);
        Assert.True(Drawn(caption).Max.X <= Drawn(window.mBuildTime.Object).Min.X);
    }

    [Theory]
    [InlineData("EN")]
    [InlineData(L.SimplifiedChinese)]
    public void AHerosDiscountReadsUnderItsPortraitClearOfTheNextCard(string language)
    {
        Game.GiveHeroes(3, HID_Centurion, HID_Athena);
        Discount(DiscountEventType.HeroRecoverDiscount, DiscntEventData.EveryTarget, DiscntEventData.Percentage, 70);
        // The language is set for the whole program and would carry over into later tests, hence
        // the reset in the finally block, which also runs when an assertion fails.
        L.SetLanguage(language);
        try
        {
            Game.Click("BuildUI/PanelAdv/AnchorButtomLeft/Army");
            Game.Run(0.5);
            static Extent Drawn(SceneObject part) => part.Get<Widget>()!.LocalBounds.Transform(part.Matrix);
            var cards = Game.Find("View/Heroes/Cards/Grid").Children.Where(card => card.ActiveSelf).ToList();
            Assert.Equal(2, cards.Count);
            var notes = cards.Select(card => Drawn(card.FindChild("Discount")!)).ToList();
            foreach (var (card, note) in cards.Zip(notes))
            {
                string text = card.FindChild("Discount")!.Get<UILabelEx>()!.Text;
                Assert.Equal(string.Format(L.DAILY_HeroRecoverTips, DiscntEventData.ShareText(70)), text);
                Assert.False(note.Overlaps(Drawn(card.FindChild("Slot/Icon")!)), $"{note} over the portrait");
            }
            Assert.False(notes[0].Overlaps(notes[1]), $"{notes[0]} meets {notes[1]}");
        }
        finally
        {
            L.SetLanguage(L.DefaultLanguage);
        }
    }

    [Theory]
    [InlineData("TopView", 0, false)]
    [InlineData("TopTrain", 1, true)]
    [InlineData("TopMagic", 2, true)]
    [InlineData("TopQTrain", 3, false)]
    public void EachTabShowsItsPartAloneAndTheBalancesOnlyOverAQueue(string tab, int part, bool balances)
    {
        Game.OpenTraining();
        ArmyUI window = ArmyUI.instance!;
        Game.Click("ArmyUIRoot/Tabs/" + tab);

        Assert.Equal(
            [.. Enumerable.Range(0, 4).Select(index => index == part)],
            window.partSwitch.Select(shown => shown.ActiveSelf)
        );
        Assert.Equal(balances, window.Object.FindChild("Balances")!.ActiveSelf);
        Assert.Equal(part, window.Object.FindChild("Tabs")!.Get<TabStrip>()!.Index);
    }

    /// <summary>The line-up opens on the skills when the bag asks for it, on the heroes otherwise, and a tab goes
    /// to the other page alone.</summary>
    [Theory]
    [InlineData(PvPArrangeUI.FromBag, "Skills", "0-tab-Hero", "Heroes")]
    [InlineData(PvPArrangeUI.FromArmy, "Heroes", "1-tab-SkillA", "Skills")]
    public void TheLineUpOpensOnThePageOfItsOpenerAndItsTabsGoBetweenThem(
        int from,
        string first,
        string tab,
        string then
    )
    {
        PvPArrangeUI.Show(from);
        SceneObject window = PvPArrangeUI.instance!.Object;
        // The "or" belongs to the name pattern, so ActiveSelf applies to both pages. Were both
        // shown, the list would hold two names and the comparison fail.
        string[] Shown() =>
            [
                .. window
                    .FindChild("Panel")!
                    .Children.Where(part => part.ActiveSelf && part.Name is "Heroes" or "Skills")
                    .Select(part => part.Name),
            ];
        Assert.Equal([first], Shown());
        Game.Click("PvPArrangeUI/1-Forge-Tabs/" + tab);
        Assert.Equal([then], Shown());
    }

    [Fact]
    public void TheOverviewCountsTroopsThatFinishTrainingWhileItIsOpen()
    {
        Game.OpenTraining();
        Game.Click(GameSession.TrainingCard(AID_Footman));
        int before = Troops.GetCurStorageCapacity();
        ArmyUI.instance!.Display(ArmyUI.OverviewTab);
        // Runs past one footman's training while the overview stays open, so its title must be
        // refreshed without reopening.
        Game.Run(Troops.GetTrainingTime(AID_Footman) + 1);

        Assert.True(Troops.GetCurStorageCapacity() > before);
        Assert.Equal(
            string.Format(L.IET_ArmyViewTroops, Troops.GetCurStorageCapacity(), Troops.GetMaxStorageCapacity()),
            Game.Find("View/Troops/Title").Get<UILabelEx>()!.Text
        );
    }

    [Fact]
    public void PreferredTroopsAreStoredAndTheOverviewComesBack()
    {
        ArmyUI.instance!.Display(ArmyUI.OverviewTab);
        Choose("Troops/Grid/3");
        // The choice is stored as a distance from AID_Footman, in one byte; choosing Any stores
        // null.
        Assert.Equal([(byte)(ShopItemDatabase.Data.m_Avatars[3] - AID_Footman)], VZSaveDataManager.ArmyRequestPrefs!);
        Choose("Any");
        Assert.Null(VZSaveDataManager.ArmyRequestPrefs);

        // Each call starts from the overview's own button, so the second call works only if saving
        // the first brought the overview back.
        void Choose(string control)
        {
            Game.Click("View/Preferences");
            Game.Click("ArmyReqPrefConf/" + control);
            Game.Click("ArmyReqPrefConf/Save");
            Game.Run(0.3);
        }
    }

    /// <summary>
    /// The point is fixed before the press, so when an entry disappears the pointer stays where it
    /// was. The short wait lets the layout settle first, and the two steps let the last change
    /// reach the scene.
    /// </summary>
    private void Hold(string path, double seconds)
    {
        Game.Run(0.2);
        Game.Hold(Driver.ScreenPoint(Game.Find(path)), seconds);
        Game.Step(2);
    }
}
