/*
 * Plays hiring, gear, item menus, feeding and star-ups as a player would: the tests that open the
 * hero window first give heroes through Game, then open it and act on scene objects found by path
 * or item code. Client state is read through Me, Home, Items and Tips. Where an action calls the
 * server, Game.Settle comes before the reading, so that the reply has been taken in. To see what
 * was kept, tests read the server's own Bag through Game.OnServer or compare after
 * Game.SyncAndRestart. The layout tests measure scene objects with Drawn and compare the extents.
 */
using static Vantor.Scene.QVObjectID;

namespace Vantor.Tests.Items;

/// <summary>The hero window and the bag, played through clicks, drags and holds against the local server.</summary>
public sealed class HeroesAndItemsTests : Village.VillageTest
{
    private const string AthenaSoul = "3020002";
    private const string CaesarSoul = "3020001";
    private const string Sword = "1030011";
    private const string Sandals = "1000011";
    private const string Meat = "2010001";

    private static VZItemDataManager Items => VZItemDataManager.Instance;

    /// <summary>
    /// Joins the bounds of the widgets under root after moving them by their matrices into one
    /// shared space, so extents of different objects can be compared. Widgets without width or
    /// height are left out, or they would stretch the result to a point where nothing is drawn. A
    /// root with no sized widget gives Extent.Empty.
    /// </summary>
    private static Extent Drawn(SceneObject root) =>
        root.GetAllInChildren<Widget>()
            .Where(widget => widget.LocalBounds.Size is { X: > 0, Y: > 0 })
            .Aggregate(Extent.Empty, (all, widget) => all.Join(widget.LocalBounds.Transform(widget.Object.Matrix)));

    [Theory]
    [InlineData("EN")]
    [InlineData("CN")]
    [InlineData("TC")]
    public void TheLockedSlotsOfALowShrineSayWhatOpensThemLargeEnoughToRead(string language)
    {
        // The language is static and outlasts the test, so the finally block puts the default back
        // even when an assertion throws.
        L.SetLanguage(language);
        try
        {
            Game.GiveHeroes(1, HID_Centurion);
            HeroUI.Init(None);
            Game.Run(0.5);
            var window = HeroUI.instance!;
            // The slots still locked are those whose unlock part is active, taken from the defence
            // and the attack row together.
            var locked = window
                .mHeroDefenceSlots.Concat(window.mHeroAttackSlots)
                .Where(slot => slot.unlockPart.ActiveInTree)
                .ToList();
            // Without a locked slot the loop below would pass without checking anything.
            Assert.NotEmpty(locked);
            foreach (var slot in locked)
            {
                // The size on screen is the font size times the scale that fits the text to its
                // box: 22 shrunk to 0.5 is 11 and just passes.
                Assert.True(
                    slot.unlockLabel.FontSize * slot.unlockLabel.FitScale >= 11,
                    $"{slot.unlockLabel.Text}: {slot.unlockLabel.FontSize} x {slot.unlockLabel.FitScale}"
                );
                // Its lines break between words: 英雄/祭坛, never 祭/坛, and the level keeps its 级.
                var lines = slot.unlockLabel.ProcessedText.Split('\n');
                // The lines are joined without their newlines, so an index into joins is an offset
                // in the unbroken text. A true entry marks a place where a word would be split.
                var joins = new List<bool>();
                WordList.Shared.MarkJoins(string.Concat(lines), joins);
                // Running sums of the line lengths give the offsets of the breaks. Lines of 2, 2
                // and 3 characters give 2 and 4; the last line is skipped because its end is the
                // end of the text and no break.
                var breaks = lines
                    .SkipLast(1)
                    .Select(line => line.Length)
                    .Aggregate(new List<int>(), (at, length) => [.. at, (at.LastOrDefault() + length)]);
                Assert.DoesNotContain(breaks, at => at < joins.Count && joins[at]);
            }
        }
        finally
        {
            L.SetLanguage(L.DefaultLanguage);
        }
    }

    [Theory]
    [InlineData("EN")]
    [InlineData("CN")]
    public void AHeroCardsNameStandsBetweenItsCornerButtonsAndReads(string language)
    {
        L.SetLanguage(language);
        try
        {
            Game.GiveHeroes(5, HID_Centurion, HID_MinotaurK);
            HeroUI.Init(None);
            Game.Run(0.5);
            var grid = Game.Find("HeroUI/Panel/1-Main/Content/Heroes/Grid");
            // Cards in the grid are named after the hero's id, which is how the owned one is
            // found.
            var owned = grid.FindChild($"{HID_MinotaurK}")!.Get<HeroIcon>()!;
            Assert.True(owned.infoButton.Object.ActiveInTree);
            // The label's whole box is compared with what each button draws, so a short name in a
            // wide box fails too if the box reaches under a button.
            foreach (var button in new[] { owned.infoButton.Object, owned.bagButton.Object })
                Assert.False(Ink(owned.lblName).Overlaps(Drawn(button)), $"{owned.lblName.Text} under {button.Name}");
            // A locked card has no corner buttons: its name takes the card's width.
            var locked = grid
                .Children.Select(card => card.Get<HeroIcon>())
                .OfType<HeroIcon>()
                .First(card => !card.mUnlocked && card.lblName.Object.ActiveInTree);
            // Both kinds of card are held to the same smallest size, since the owned one has less
            // room for its name.
            foreach (var card in new[] { owned, locked })
                Assert.True(
                    card.lblName.FontSize * card.lblName.FitScale >= 11.5f,
                    $"{card.lblName.Text}: {card.lblName.FontSize} x {card.lblName.FitScale}"
                );
        }
        finally
        {
            L.SetLanguage(L.DefaultLanguage);
        }

        // Uses the same matrix transform as Drawn, so the two extents can be tested for overlap.
        static Extent Ink(Label label) => label.LocalBounds.Transform(label.Object.Matrix);
    }

    [Fact]
    public void SoulsHireAHeroWhoIsPostedAndKeptAcrossARestart()
    {
        Game.GiveHeroes(3, HID_Centurion);
        // 19 souls are one short of the 20 that the tip names, so the first click on the card must
        // be refused. The soul given later makes exactly 20, and the hire leaves 0.
        Game.GiveItems((AthenaSoul, 19));
        Game.Click("BuildUI/PanelAdv/AnchorButtomRight/Bag");
        Assert.Equal(HID_Centurion, HeroUI.instance!.CurrentHero);
        Game.Click("HeroUI/Frame/Back");
        Game.Click(GameSession.HeroCards + HID_Athena);
        Assert.Contains(string.Format(L.HM_SoulLimit, 20), Tips);

        HeroUI.instance!.OnCloseImmediately();
        Game.GiveItems((AthenaSoul, 1));
        HeroUI.Init(None);
        Game.Click(GameSession.HeroCards + HID_Athena);
        Game.AnswerDialog(true);
        Game.Settle();
        Assert.True(Me.heroDict.ContainsKey(HID_Athena));
        Assert.Equal(0, Items.GetItemCount(AthenaSoul));
        // The button on the card's front posts the new hero, which shows at once in the shrine's
        // attack slots.
        Game.Click(GameSession.HeroCards + HID_Athena + "/Flip/Front/Attack");
        Assert.Contains(HID_Athena, Home.shrine!.mSlotAttackHero);

        // Reads the hero again after a restart: what held only in the client's memory would be
        // missing from the checks below.
        Game.SyncAndRestart();
        Assert.Equal(
            (1, 10, 0),
            (Me.heroDict[HID_Athena].level, Me.heroDict[HID_Athena].starValue, Items.GetItemCount(AthenaSoul))
        );
        // After the restart the posting is read from the hero's own record, where a non-zero index
        // shows that he still has a slot.
        Assert.NotEqual(0, Me.heroDict[HID_Athena].slotAttackIndex);
    }

    [Fact]
    public void PiecesDraggedOntoTheHeroOrWornFromTheDialogStayOnAcrossARestart()
    {
        Game.GiveHeroes(3, HID_Centurion);
        Game.GiveItems((Sword, 1), (Sandals, 1));
        HeroUI.Init(HeroUI.LastPage);
        // A sword does not fit the head cell, so this drop must end in a tip and leave the sword
        // in the bag for the next drag.
        Game.DragOnto(Game.BagItem(Sword), Game.HeroCell(EConfig.Parts.head));
        Assert.Contains(L.ITEM_WarningDifferentParts, Tips);
        // Read after the refused drop, so the comparison below measures what the sword adds when
        // it is really worn.
        int power = HeroUI.instance!.infoUI.Power;
        Game.DragOnto(Game.BagItem(Sword), Game.HeroCell(EConfig.Parts.weapon));
        Assert.True(HeroUI.instance.infoUI.Power > power);
        Assert.Equal("+8", HeroUI.instance.infoUI.AppendedText(HeroInfoUI.Line.Damage));
        // Each stat reads whole: its name, value and bonus at full size and apart.
        foreach (var line in HeroUI.instance.infoUI.Object.Children.Where(row => row.ChildCount > 0))
        {
            // Labels without text are left out, since their boxes could overlap a neighbour
            // without anything to see. A FitScale of 1 means the text was not shrunk.
            var labels = line.GetAllInChildren<Label>().Where(label => label.Text != "").ToList();
            Assert.All(labels, label => Assert.Equal(1, label.FitScale));
            var inks = labels.Select(label => label.LocalBounds.Transform(label.Object.Matrix)).ToList();
            // Compares neighbours in child order, so a line of name, value and bonus gets two
            // checks.
            for (int i = 1; i < inks.Count; i++)
                Assert.False(inks[i - 1].Overlaps(inks[i]), $"the {line.Name} line runs together");
        }

        Game.ChooseInBag(Sandals, PopupItemMenu.View);
        Game.Click(GameSession.ItemDialog + "6-Btn-Confirm");
        Game.Settle();
        // What he wears fills its cell, over none of the stats beside it.
        foreach (var part in new[] { EConfig.Parts.weapon, EConfig.Parts.feet })
        {
            var cell = Drawn(SceneObject.Find(Game.HeroCell(part))!);
            var piece = Drawn(Game.WornItem(part));
            // The first condition limits the width and the second the place. In a cell from 0 to
            // 80, a piece from 10 to 90 is narrow enough, but the two joined are 90 wide and fail.
            // One unit of slack is allowed, and height is not checked.
            Assert.True(
                piece.Size.X <= cell.Size.X + 1 && cell.Join(piece).Size.X <= cell.Size.X + 1,
                $"the {part} is {piece.Size.X} wide in a cell of {cell.Size.X}"
            );
        }
        // A free cell: the sorted bag fills the first ones, and a drop onto a piece of the same part would swap them.
        Game.DragOnto(Game.WornItem(EConfig.Parts.weapon), Game.BagCell(15));
        Game.Settle();
        HeroUI.instance.OnCloseClick();

        Game.SyncAndRestart();
        // The sandals put on from the dialog are still worn, while the sword dragged back must be
        // gone from the hero and stand in the bag cell where it was dropped.
        var worn = Me.heroDict[HID_Centurion].equipment_list.Select(item => item.item_code);
        Assert.Equal([Sandals], worn);
        Assert.Contains(
            Items.SelfData.items,
            item => item.item_code == Sword && (item.place, item.position) == (Item.InTheBag, 15)
        );
    }

    /// <summary>Gear shows its power only where the power counts what it gives; a soul names the hero it is for.</summary>
    [Theory]
    [InlineData(Sword, true, null)]
    [InlineData("1040011", false, null)]
    [InlineData(CaesarSoul, false, HID_Centurion)]
    [InlineData(Meat, false, QVObjectID.None)]
    public void AnItemsDialogSaysWhatItIsFor(string code, bool power, QVObjectID? forHero)
    {
        Game.GiveHeroes(3, HID_Centurion);
        Game.GiveItems((code, 1));
        HeroUI.Init(HeroUI.LastPage);
        Game.ChooseInBag(code, PopupItemMenu.View);
        Game.Settle();
        // Single also checks that exactly one item panel is showing; the dialog has several, one
        // for the worn piece and one for the chosen.
        var panel = SceneObject
            .Find("DialogItemUIRoot")!
            .GetAllInChildren<ItemCfgs>()
            .Single(p => p.Object.ActiveInTree);
        Assert.Equal(power, panel.GSObject!.ActiveInTree);
        // A null forHero skips this check, as for the gear. None is a value of its own and expects
        // the text for no hero, while any other id expects that hero's name.
        if (forHero is { } hero)
            Assert.Equal(
                hero == QVObjectID.None ? L.ITEM_None : WyxUIUtility.ConvertToObjectName(hero),
                panel.txtClasses.Text
            );
    }

    [Fact]
    public void EscapeClosesAnItemsMenuAloneAndThenTheBag()
    {
        Game.GiveHeroes(3, HID_Centurion);
        Game.GiveItems((Sword, 1));
        HeroUI.Init(HeroUI.LastPage);
        Game.Click(Game.BagItem(Sword));
        // The menu path ends in a slash so that button names can be appended; the slice drops it
        // to find the menu itself.
        Assert.NotNull(Game.Find(GameSession.ItemMenu[..^1]));

        Game.Strike(Key.Escape);
        Game.Run(0.2);
        Assert.Null(SceneObject.Find("HeroUI/PanelAdv/PopupItemMenu"));
        // The first Escape must be used up by the menu, so the bag behind it is still showing.
        Assert.True(UIHerosAndBags.sInstance.OrNull()?.Object.ActiveInTree);

        Game.Strike(Key.Escape);
        Game.Run(0.5);
        // Passes whether the window was destroyed, which makes the chain null, or just hidden.
        Assert.False(UIHerosAndBags.sInstance.OrNull()?.Object.ActiveInTree ?? false);
    }

    [Fact]
    public void GivingAnItemFromItsMenuUploadsTheBagMovesBeforeTheHeroWindowGoes()
    {
        Game.GiveHeroes(3, HID_Centurion);
        Game.GiveItems((Sword, 1), (Meat, 1));
        HeroUI.Init(HeroUI.LastPage);
        // Makes a move in the bag whose new position the server must know by the time the gift has
        // closed the hero window.
        Game.DragOnto(Game.BagItem(Sword), Game.BagCell(15));
        Game.Settle();
        Game.ChooseInBag(Meat, PopupItemMenu.Send);
        Game.Settle();
        Assert.False(WyxUIBase.IsOpenedUI(HeroUI.instance));
        var positions = new List<int>();
        // Reads the server's record and not the client's bag, which would show cell 15 whether or
        // not the move was uploaded.
        Game.OnServer(
            (db, player) =>
                positions.AddRange(
                    db.Get<Vantor.Server.Bag>(player.Id).Items.Where(it => it.Code == Sword).Select(it => it.Position)
                )
        );
        // Looks for 15 among the positions found, because the bag may hold more than one sword of
        // this code.
        Assert.Contains(15, positions);
    }

    [Fact]
    public void APieceLockedFromItsDialogIsKeptByBothSides()
    {
        const string Dialog = "DialogItemUIRoot/UIRoot/2-will-arm/AnimationArchor/Context/";
        Game.GiveHeroes(3, HID_Centurion);
        Game.GiveItems((Sword, 1));
        // Counted after the gift and compared at the end, so swords that the bag held before do
        // not disturb the test.
        int swords = Items.GetItemCount(Sword);
        HeroUI.Init(HeroUI.LastPage);
        Game.ChooseInBag(Sword, PopupItemMenu.View);
        SceneObject discard = Game.Find(GameSession.ItemDialog + "1-Btn-Destroy");
        Assert.True(discard.ActiveSelf);

        Game.Click(Dialog + "Lock");
        Game.Settle();
        // The button was found before the lock, so the same object is watched while it hides and,
        // after unlocking, comes back.
        Assert.False(discard.ActiveSelf);
        // Whichever way a discard is asked for, a locked piece stays, as the server keeps it.
        UIHerosAndBags.sInstance!.onItemDestroy();
        // The handler is called directly because the button is hidden. No confirmation may open,
        // and the tip must say that the lock is the reason.
        Assert.False(WyxUIBase.IsOpenedUI(Game.Dialog));
        Assert.Contains(L.MSG_IntegrateLock, Tips);
        Game.Settle();
        // Stacks are summed, since one entry in the server's bag can stand for several swords.
        int kept = 0;
        Game.OnServer(
            (db, player) =>
                kept = db.Get<Vantor.Server.Bag>(player.Id).Items.Where(it => it.Code == Sword).Sum(it => it.Stack)
        );
        Assert.Equal((swords, swords), (Items.GetItemCount(Sword), kept));

        // The same control locks and unlocks, so a second click must bring the discard button
        // back.
        Game.Click(Dialog + "Lock");
        Game.Settle();
        Assert.True(discard.ActiveSelf);
    }

    [Fact]
    public void LockingTheWornPieceThatTheDialogComparesWithLeavesTheChosenOneInTheBag()
    {
        const string OtherSword = "1030012";
        Game.GiveHeroes(3, HID_Centurion);
        Game.GiveItems((Sword, 1), (OtherSword, 1));
        HeroUI.Init(HeroUI.LastPage);
        Game.DragOnto(Game.BagItem(Sword), Game.HeroCell(EConfig.Parts.weapon));
        Game.Settle();
        // Both items are taken before the lock, so the checks below show that these very objects
        // changed or stayed as they were.
        Item worn = Me.heroDict[HID_Centurion].equipment_list.Single();
        Game.Click(Game.BagItem(OtherSword));
        Item chosen = UIHerosAndBags.sInstance!.mUiItems.First(view => view.itRef.item_code == OtherSword).itRef;
        Game.Click(GameSession.ItemMenu + PopupItemMenu.View);

        // The dialog shows two panels here, 1-armed for the worn piece and 2-will-arm for the
        // chosen one, each with its own lock. This click must act on the first, though the dialog
        // was opened for the other piece.
        Game.Click("DialogItemUIRoot/UIRoot/1-armed/AnimationArchor/Context/Lock");
        Game.Settle();
        Assert.Equal((Item.InTheHeroAndLock, Item.InTheBag), (worn.place, chosen.place));
        Game.OnServer(
            (db, player) =>
            {
                // The pieces are matched by guid, which tells them apart however many share a
                // code, and their places are compared with the client's.
                var pieces = db.Get<Vantor.Server.Bag>(player.Id).Items;
                Assert.Equal(worn.place, pieces.Single(it => it.Guid == worn.item_guid).Place());
                Assert.Equal(chosen.place, pieces.Single(it => it.Guid == chosen.item_guid).Place());
            }
        );
    }

    [Fact]
    public void TheStarPageNamesItsLevelsEdgedAndClearOfTheStars()
    {
        Game.GiveHeroes(1, HID_Centurion);
        HeroUI.Init(HID_Centurion);
        Game.Click(GameSession.BagScreen + "3-buttons/1-btnStarUp");
        Game.Run(0.5);
        string page = GameSession.HeroWindow + "2-StarUp/";
        // The three labels that name a star level: the current and the next one on the card, and
        // the one in the detail.
        var names = new[] { "Display/Content/CurName", "Display/Content/NextName", "Detail/StarName" }.Select(path =>
            Game.Find(page + path).Get<UILabelEx>()!
        );
        // The first level is named in white, which the card only shows with an edge.
        Assert.All(names, name => Assert.NotEqual(0, name.Outline.A));
        var starName = Game.Find(page + "Detail/StarName").Get<UILabelEx>()!;
        Assert.NotEmpty(starName.Text);
        var ink = starName.LocalBounds.Transform(starName.Object.Matrix);
        // The name's box must stay clear of everything drawn for the stars.
        Assert.False(ink.Overlaps(Drawn(Game.Find(page + "Detail/Stars"))), starName.Text);
    }

    [Fact]
    public void TheQuickStripFeedsTheHeroAndTheStarUpSpendsSoulsAndFood()
    {
        Game.GrantTown(6);
        Game.Grant(new Plot(BID_Barn, 11, 8, 30));
        Game.GiveHeroes(3, HID_Centurion);
        Game.GiveItems((Meat, 5), (CaesarSoul, 2));
        // Raises the stock of food well above the price of the star-up, so that souls are what
        // runs out at the second try.
        Home.ChangeResource(Resource.RESOURCE_Food, 250000, ChangeReason.Bought);
        int meat = Items.GetItemCount(Meat);
        HeroUI.Init(HID_Centurion);
        Game.Click(GameSession.BagScreen + "3-buttons/2-btnHeroLevelUp");
        // The strip lies beside the bag screen's Root, so the trailing part of the path is cut off
        // before the strip's own path is added.
        string cell = GameSession.BagScreen[..^"Root/".Length] + "QuickLevelUp/ItemRoot/Grid/UIItemRefSpc(Clone)";
        Game.Click(cell);
        Game.Settle();
        // A plain click must feed exactly one piece; the hold below tests the repeat.
        Assert.Equal(meat - 1, Items.GetItemCount(Meat));
        Game.Hold(Driver.ScreenPoint(Game.Find(cell)), 0.5);
        Game.Settle();
        // Half a second of holding must feed at least two more. If the bag started with 5, the
        // click leaves 4 and the hold at most 2.
        Assert.InRange(Items.GetItemCount(Meat), 0, meat - 3);
        var fed = Me.heroDict[HID_Centurion];
        Assert.True(fed.level > 1);
        // Each level the food gives raises the hero's health to that level's.
        var upgrade = QVUtility.GetHeroPreData().GetData(HID_Centurion)!.GetUpgradeData(fed.starValue);
        // The expected health is worked out from the upgrade table for the hero's stars and the
        // level he reached, so the test does not depend on how many pieces the hold fed.
        Assert.Equal(upgrade.GetHP(fed.level), Home.shrine!.mHeroStateDict[HID_Centurion].totalHp);

        Game.Click(cell[..^"Grid/UIItemRefSpc(Clone)".Length] + "Close");
        Game.Click(GameSession.BagScreen + "3-buttons/1-btnStarUp");
        int food = Me.GetFood();
        Game.Click(GameSession.HeroWindow + "2-StarUp/Detail/BtnUpStar");
        Game.AnswerDialog(true);
        Game.Settle();
        // One star-up raises the star value from 10 to 11 and costs the new value, 11, times
        // FoodPerStarValue. It also uses up the souls, so the next try ends in the tip.
        Assert.Equal(
            (11, food - 11 * HeroBasePredefinedData.FoodPerStarValue),
            (Me.heroDict[HID_Centurion].starValue, Me.GetFood())
        );
        Game.Click(GameSession.HeroWindow + "2-StarUp/Detail/BtnUpStar");
        Assert.Contains(L.HM_SoulNotEnough, Tips);

        // Kept from before the restart, because the level depends on how much was fed during the
        // hold.
        int level = Me.heroDict[HID_Centurion].level;
        Game.SyncAndRestart();
        Assert.Equal(
            (11, level, 0),
            (Me.heroDict[HID_Centurion].starValue, Me.heroDict[HID_Centurion].level, Items.GetItemCount(CaesarSoul))
        );
    }

    /// <summary>The player turns to another hero while a draught's answer is on its way: the draught's hero grows, and
    /// the server, which saw it given to him, keeps what the sync brings.</summary>
    [Fact]
    public void ADraughtFeedsItsOwnHeroThoughThePlayerHasTurnedToAnother()
    {
        Game.GrantTown(6);
        Game.Grant(new Plot(BID_Barn, 11, 8, 30));
        Game.GiveHeroes(3, HID_Centurion, HID_Zeus);
        Game.GiveItems((Meat, 5));
        HeroUI.Init(HID_Centurion);
        Game.Click(GameSession.BagScreen + "3-buttons/2-btnHeroLevelUp");
        string strip = GameSession.BagScreen[..^"Root/".Length] + "QuickLevelUp/ItemRoot/";
        // Slows the reply so that closing the strip and turning to the next hero happen while the
        // feeding is still unanswered.
        WebRequest.Latency = 1;
        Game.Click(strip + "Grid/UIItemRefSpc(Clone)");
        // Another call's answer takes the mask down meanwhile, since one hide ends every call's.
        ProcessingMask.Hide();
        Game.Click(strip + "Close");
        Game.Click(GameSession.BagScreen + "3-buttons/8-btnHeroNext");
        // Set back before settling, so later calls are not slowed.
        WebRequest.Latency = 0;
        Game.Settle();

        // Makes sure that the player really turned away; otherwise the checks on the two heroes
        // would look at the same one.
        Assert.NotEqual(HID_Centurion, HeroUI.instance!.CurrentHero);
        var (fed, other) = (Me.heroDict[HID_Centurion], Me.heroDict[HeroUI.instance!.CurrentHero]);
        // One piece may give experience without reaching a level, so either counts as fed. The
        // hero on screen must still be at level 1 with none.
        Assert.True(fed.level > 1 || fed.exp > 0);
        Assert.Equal((1, 0), (other.level, other.exp));
        var grown = (fed.level, fed.exp);
        // The client's result is compared with what comes back after a sync, so a server that fed
        // a different hero would show here.
        Game.SyncAndRestart();
        Assert.Equal(grown, (Me.heroDict[HID_Centurion].level, Me.heroDict[HID_Centurion].exp));
    }

    [Fact]
    public void TheMenuOffersWhatEachKindOfItemCanDo()
    {
        Game.GiveHeroes(3, HID_Centurion, HID_Artemis);
        int top = QVUtility.GetHeroPreData().GetMaxLevel(HID_Artemis);
        // The top level and the lock are written straight into the server's records, since the
        // helpers that give heroes and items are not told of either.
        Game.OnServer(
            (db, player) =>
            {
                db.Get<Server.HeroRoster>(player.Id).Heroes.Single(hero => hero.Id == (int)HID_Artemis).Level = top;
                db.Get<Server.Bag>(player.Id)
                    .Items.Add(
                        new()
                        {
                            Code = Sandals,
                            Stack = 1,
                            Locked = true,
                        }
                    );
            }
        );
        Game.GiveItems((Sword, 1), (Meat, 1), ("4010001", 1), (AthenaSoul, 1), (CaesarSoul, 1));
        (QVObjectID Hero, string Code, string Buttons, string? Use)[] cases =
        [
            (HID_Centurion, Sword, "0 1 2 3 4 5 7", L.ITEM_Arm),
            (HID_Centurion, Meat, "0 1 5 10", L.ITEM_Eat),
            (HID_Centurion, "4010001", "0 1 5", L.ITEM_Pray),
            (HID_Centurion, AthenaSoul, "0 1 5", L.HM_ReadyToLock),
            (HID_Centurion, CaesarSoul, "0 1 5", L.HM_StarUp),
            // A locked piece can be neither thrown away nor broken up, only unlocked.
            (HID_Centurion, Sandals, "0 1 2 8", L.ITEM_Arm),
            // A hero at the top level has no use for food.
            (HID_Artemis, Meat, "0 5 10", null),
        ];
        // In each case, Buttons lists the names of the active menu buttons in child order, and Use
        // is the text expected on button 1. Centurion's sword shows seven buttons, while his
        // locked sandals show four.
        foreach (var (hero, code, buttons, use) in cases)
        {
            HeroUI.Init(hero);
            Game.Click(Game.BagItem(code));
            var shown = Game.Find(GameSession.ItemMenu[..^1]).Children.Where(button => button.ActiveSelf).ToList();
            // The code stands on both sides, so a failure names the item whose menu is wrong.
            Assert.Equal(code + ": " + buttons, code + ": " + string.Join(" ", shown.Select(button => button.Name)));
            // With food for a hero at the top level, button 1 is absent from the list, so there is
            // no text to read.
            if (use != null)
                Assert.Equal(use, Game.Find(GameSession.ItemMenu + "1/Txt").Get<UILabelEx>()!.Text);
            // Closes the menu before the next hero and item, so each case looks at a newly opened
            // one.
            Game.Click("HeroUI/PanelAdv/PopupItemMenu/Backdrop");
            Game.Run(0.2);
        }
    }

    [Theory]
    [InlineData(3000, 3600, new[] { 0, 0, 1 })]
    [InlineData(2500, 3000, new[] { 2, 1, 0 })]
    public void TheAutomaticDraughtsComeClosestToTheRecoveryTime(int seconds, int saved, int[] picked)
    {
        var window = HeroRecoverUI.instance!;
        // A hero with no health who regains 1/seconds of it at a time needs the given number of
        // seconds to be whole, so the parameter sets the wait directly.
        window.mState = new HeroState
        {
            curHp = 0,
            totalHp = seconds,
            recoverPercent = 1f / seconds,
        };
        // Pairs the buttons in order with draughts of 600, 1800 and 3600 seconds, five of each;
        // the expected picks follow the same order.
        foreach (var (button, time) in window.btnSpeedUps.Zip([600, 1800, 3600]))
            (button.mSpeedUpTime, button.mLeftNum) = (time, 5);
        window.OnAutoFillClick();
        // The saved time is the sum of the picks: two of 600 and one of 1800 save 3000 for a wait
        // of 2500, and one of 3600 covers a wait of 3000.
        Assert.Equal(saved, window.mCurSaveTime);
        Assert.Equal(picked, window.btnSpeedUps.Select(button => button.mSelectNum));
    }

    [Theory]
    [InlineData(HID_Centurion)]
    [InlineData(HID_DragonK)]
    [InlineData(HID_MinotaurK)]
    public void AHeroWithAShieldWingsOrAnAxeStandsBetweenTheColumnsOfGear(QVObjectID hero)
    {
        Game.GiveHeroes(5, hero);
        HeroUI.Init(hero);
        Game.Run(1);
        // Finds the edge of a column that faces the hero: the smallest left edge of the right
        // column, or the largest right edge of the left one. The widest cell decides, so the gap
        // between the results is free of every cell listed.
        float Edge(EConfig.Parts[] column, bool right) =>
            column
                .Select(part => Drawn(Game.Find(Game.HeroCell(part))))
                .Select(cell => right ? cell.Min.X : cell.Max.X)
                .Aggregate(right ? MathF.Min : MathF.Max);
        float left = Edge([EConfig.Parts.head, EConfig.Parts.neck, EConfig.Parts.body, EConfig.Parts.feet], false);
        float right = Edge(
            [EConfig.Parts.weapon, EConfig.Parts.shield, EConfig.Parts.skill, EConfig.Parts.recall],
            true
        );
        // Takes the X of every vertex in the hero's meshes, moved by its object's transform, so a
        // shield, wings or an axe count as much as the body.
        var drawn = HeroUI
            .instance!.mHeroTrans!.GetAllInChildren<MeshRenderer>()
            .Where(part => part.Mesh != null)
            .SelectMany(part => part.Mesh!.Positions.Select(point => part.Object.TransformPoint(point).X))
            .ToList();
        // Min and Max throw on an empty list, so a hero without meshes is reported here first.
        Assert.NotEmpty(drawn);
        Assert.InRange(drawn.Min(), left, right);
        Assert.InRange(drawn.Max(), left, right);
    }
}
