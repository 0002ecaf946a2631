/*
 * Drives the village client through its windows and checks both what they show and what the bag
 * holds afterwards. Every test starts from an emptied bag, so exact counts can be asserted once
 * boxes, swords or iron are given. A typical test opens a window by click or creator, waits for
 * its status or for requests to settle, acts, and then compares labels, positions and item counts;
 * some restart the game to prove that the server kept the result. Bag, the Current and sInstance
 * windows and WebRequest.Latency are static state, so windows are looked up afresh and latency is
 * put back after use.
 */
using static Vantor.Scene.QVObjectID;

namespace Vantor.Tests.Items;

/// <summary>The lottery, the museum and the forge, played by clicks against the real server.</summary>
public sealed class ForgeLotteryMuseumTests : Village.VillageTest
{
    private const string CopperBox = "4010001";
    private const string SilverBox = "4010002";
    private const string Lottery = "UIFortune/Lottery/Root/";

    private const string BagScreenButtons = GameSession.BagScreen + "3-buttons/";

    private static VZItemDataManager Bag => VZItemDataManager.Instance;

    /// <summary>A new account's bag holds boxes and a sword of its own; the tests count only what they give.</summary>
    public ForgeLotteryMuseumTests() =>
        Game.OnServer((db, player) => db.Get<Vantor.Server.Bag>(player.Id).Items.Clear());

    /// <summary>Gives the boxes and opens their strip by the village's gift button.</summary>
    private UIFortuneLottery OpenCopperBoxes(int count)
    {
        // The order matters: the boxes must be in the bag before the fortune page is opened and
        // the box's card is clicked, and only then is there a current lottery to return.
        Game.GiveHeroes(1, HID_Centurion);
        Game.GiveItems((CopperBox, count));
        Game.Click("BuildUI/PanelAdv/AnchorButtomRight/Grid/Fortune");
        Game.Click($"UIFortune/Main/Grid/{CopperBox}/Card");
        return UIFortune.Current!.FortuneLottery;
    }

    [Fact]
    public void TheGiftButtonOpensBoxesOneBySpinAndManyAtOnceUntilTheDayIsDone()
    {
        var lottery = OpenCopperBoxes(12);
        Assert.Equal($"{L.ITEM_LeftGiftBox} 12", Game.Find(Lottery + "Left").Get<UILabelEx>()!.Text);
        // Counts stacks, not items. The copper stack outlives the first opening with 11 left, so
        // the prize can only add a stack or join one, and the count can't drop.
        int before = Bag.SelfData.items.Count;

        Game.Click(Lottery + "Buttons/1-Open");
        Game.Until(() => lottery.Status == UIFortuneLottery.FStatus.Finished, 20, "the strip to stop");

        var bingo = lottery.Bingo!.Object.LocalPosition.X;
        // The winning cell has to stop within the marker's window, measured in the strip's local
        // units from MarkerStart.
        Assert.InRange(bingo, lottery.MarkerStart, lottery.MarkerStart + UIFortuneLottery.MarkerWindow);
        Assert.Equal(11, Bag.GetItemCount(CopperBox));
        // One opening leaves nine, so a fresh account has ten a day.
        Assert.Equal(9, VZPlayerManager.instance.PrayRemainCount);
        Assert.True(Bag.SelfData.items.Count >= before);
        // The prize shows in the item dialog, in front of the lottery.
        Game.Click(UIItemDialogBox.sInstance!.btnGetClosed.Object);

        Game.Click(Lottery + "Buttons/2-OpenTen");
        Game.Settle();
        // The button asks for ten but the day has only nine left: 11 - 9 = 2 boxes stay and the
        // allowance reaches 0.
        Assert.Equal((2, 0), (Bag.GetItemCount(CopperBox), VZPlayerManager.instance.PrayRemainCount));
        Assert.Contains(L.ITEM_PrayLimitTips, Tips);
        Assert.Equal($"{L.ITEM_LeftGiftBox} 2", Game.Find(Lottery + "Left").Get<UILabelEx>()!.Text);
        // Many at once is offered from three boxes on.
        Assert.False(lottery.btnBuyTen.Object.ActiveSelf);

        // With no openings left today the click must not cost a box, so the two stay.
        Game.Click(Lottery + "Buttons/1-Open");
        Game.Settle();
        Assert.Equal(2, Bag.GetItemCount(CopperBox));
        // Escape is the back button while it shows, and then the close button.
        Game.Strike(Key.Escape);
        Game.Run(0.5);
        Assert.True(UIFortune.Current!.FortuneMain.Object.ActiveSelf);
        Game.Strike(Key.Escape);
        Game.Run(0.5);
        Assert.Null(UIFortune.Current);
        // A restart loads the bag from the server, which shows that the two boxes are not just the
        // client's own count.
        Game.Restart();
        Assert.Equal(2, Bag.GetItemCount(CopperBox));
    }

    /// <summary>
    /// Many at once are summed up on the page once their card has gone, each box's prize counted once though the
    /// reply lists a stack again for every opening that filled it; a single open clears the summary.
    /// </summary>
    [Fact]
    public void ManyOpenedAtOnceLeaveASummaryOfWhatEachGaveUntilTheNextOpen()
    {
        var lottery = OpenCopperBoxes(14);
        Game.Click(Lottery + "Buttons/2-OpenTen");
        Game.Settle();
        // The summary appears only when the card of the opened prizes has gone, so the clock has
        // to run on after the reply.
        Game.Run(5);

        var cells = lottery.gains.GetAllInChildren<WelfareItemCard>();
        Assert.NotEmpty(cells);
        // Ten boxes were opened, so the cells must add up to ten prizes, however many cells share
        // them.
        Assert.Equal(10, cells.Sum(cell => cell.Count));
        Assert.All(cells, cell => Assert.True(cell.Count > 0));

        // The ten openings of the day are spent by now, yet the click still has to clear the
        // summary.
        Game.Click(Lottery + "Buttons/1-Open");
        Game.Run(0.2);
        Assert.Empty(lottery.gains.GetAllInChildren<WelfareItemCard>());
    }

    [Fact]
    public void TheStripStopsWithThePrizeNamedWholeInTheMiddleOfTheMarker()
    {
        var lottery = OpenCopperBoxes(4);
        static Extent Drawn(Widget part) => part.LocalBounds.Transform(part.Object.Matrix);
        var frame = Drawn(Game.Find(Lottery + "Marker").Get<Image>()!);
        // The marker's picture includes a border, so 4 is taken off each side to get the space in
        // which a name can be read.
        var marker = new Extent(frame.Min + new Vector2(4), frame.Max - new Vector2(4));
        // Each spin stops at a point of its own, so a few are played.
        for (int spin = 0; spin < 3; spin++)
        {
            Game.Click(Lottery + "Buttons/1-Open");
            Game.Until(() => lottery.Status == UIFortuneLottery.FStatus.Finished, 20, "the strip to stop");
            var prize = lottery.Bingo!;
            // Stricter than lying inside the window: the prize must rest at its middle, give or
            // take 0.01, at every spin.
            Assert.Equal(lottery.MarkerStart + UIFortuneLottery.MarkerWindow / 2, prize.Object.LocalPosition.X, 0.01f);
            var name = prize.Object.FindChild("Name")!.Get<UILabelEx>()!;
            Assert.True(marker.Contains(Drawn(name)), $"the marker cuts {name.Text}");
            // The prize's dialog stands in front of the lottery and has to go before the next
            // spin's click.
            Game.Click(UIItemDialogBox.sInstance!.btnGetClosed.Object);
        }
    }

    /// <summary>Opens the silver box, of which there are none, and takes its Buy button to the shop.</summary>
    private void BuySilverBoxes()
    {
        Game.GiveHeroes(1, HID_Centurion);
        Game.Click("BuildUI/PanelAdv/AnchorButtomRight/Grid/Fortune");
        Game.Click($"UIFortune/Main/Grid/{SilverBox}/Card");
        // No silver boxes were given, so the lottery offers Buy, which leads to the shop.
        Game.Click(Lottery + "Buttons/3-Buy");
        // The shop's cards are still being made while CardCreator runs, and the callers look one
        // up by its path right after this returns.
        Game.Until(() => !CardCreator.IsRunning());
    }

    [Fact]
    public void AnEmptyBoxsBuyButtonOpensTheShopWithThatBoxInView()
    {
        BuySilverBoxes();
        Game.Run(0.3);

        var card = Game.Find($"ShopUIRoot/PanelClip/MenuIems/{PRAY_PraySilver}");
        var shelf = card.GetInParents<ScrollPanel>()!;
        // The clip area is in the shelf's own coordinates, so the card's world position is brought
        // into them before the two are compared.
        var place = shelf.Object.InverseTransformPoint(card.Position).XY();
        Assert.True(shelf.Panel!.ClipExtent.Contains(place), $"the box's card stands at {place}, out of view");
        // Back leaves the shop for the boxes again.
        Game.Click("ShopUIRoot/Frame/Back");
        Game.Run(0.5);
        Assert.True(UIFortune.Current!.FortuneMain.Object.ActiveSelf);
    }

    [Fact]
    public void ABoxBoughtThroughItsBuyButtonIsBackOnItsStripAndOneDeclinedLeavesTheWayBack()
    {
        BuySilverBoxes();
        string card = $"ShopUIRoot/PanelClip/MenuIems/{PRAY_PraySilver}";
        Game.Click(card);
        // Declining must leave the shop open with its card still there, since the same path is
        // clicked again for the real purchase.
        Game.AnswerPrompt(false);
        Game.Until(() => !CardCreator.IsRunning());
        Game.Click(card);
        Game.AnswerPrompt(true);
        Game.Run(0.5);

        // Paying closes the shop and returns to the silver box's strip, not to the page of boxes,
        // with the new box already counted.
        Assert.Null(SceneObject.Find("ShopUIRoot"));
        Assert.Equal(1, Bag.GetItemCount(SilverBox));
        Assert.True(UIFortune.Current!.FortuneLottery.uiRoot.ActiveSelf);
        Assert.Equal($"{L.ITEM_LeftGiftBox} 1", Game.Find(Lottery + "Left").Get<UILabelEx>()!.Text);
    }

    [Fact]
    public void ABoxRefusedLetsItBeTriedAgainAndOneWhoseLotteryClosedStillReachesTheBag()
    {
        var lottery = OpenCopperBoxes(3);

        // Replaces the server's answer to the opening with code -6, which the client must report
        // as a full bag. No box is spent, because the real handler's result never reaches the bag.
        Game.Server.Faults.Answer("item.openGifts", new System.Text.Json.Nodes.JsonObject { ["code"] = -6 });
        Game.Click(Lottery + "Buttons/1-Open");
        Game.Settle();
        Assert.Contains(L.ITEM_BoxGetBagFull, Tips);
        // A refusal must lift the mask and free the button, or the player could not try again.
        Assert.False(ProcessingMask.IsActive);
        Assert.True(lottery.btnOpen.Interactable);
        Assert.Equal(3, Bag.GetItemCount(CopperBox));

        // The delay keeps the reply away long enough to close the window while the request is
        // still under way.
        WebRequest.Latency = 1;
        Game.Click(Lottery + "Buttons/1-Open");
        // One step gets the opening going, and the mask shows that it is waiting for its reply.
        Game.Step();
        Assert.True(ProcessingMask.IsActive);
        UIFortune.Current!.OnCloseClick();
        // Latency is static, so it goes back to 0 here, or requests made later would be slow too.
        WebRequest.Latency = 0;
        // Running for 2 outlasts the delay of 1, so the reply arrives with the lottery's window
        // already gone.
        Game.Run(2);
        Game.Settle();
        Assert.False(ProcessingMask.IsActive);
        Assert.Null(UIFortune.Current);
        // The refused try cost nothing and the late one took a single box: 3 - 1 = 2.
        Assert.Equal(2, Bag.GetItemCount(CopperBox));
    }

    [Fact]
    public void TheStripsNamesReadWholeApartAndInsideTheMarker()
    {
        // Caesar's chest holds the longest names, such as "Wings of Wisdom".
        const string CaesarsChest = "4010006";
        Game.GiveHeroes(1, HID_Centurion);
        Game.GiveItems((CaesarsChest, 1));
        Game.Click("BuildUI/PanelAdv/AnchorButtomRight/Grid/Fortune");
        Game.Click($"UIFortune/Main/Grid/{CaesarsChest}/Card");
        static Extent Drawn(Widget part) => part.LocalBounds.Transform(part.Object.Matrix);

        // Sorted from left to right by drawn centre, so that comparing neighbours below is enough
        // to find names running into each other.
        var names = UIFortune
            .Current!.FortuneLottery.Prizes.Where(cell => cell.Object.ActiveSelf)
            .Select(cell => cell.Object.FindChild("Name")!.Get<UILabelEx>()!)
            .OrderBy(name => Drawn(name).Center.X)
            .ToList();
        // Guards the checks that follow, which would pass without testing anything on an empty
        // strip.
        Assert.True(names.Count >= 5);
        // A scale of 1 means the name is drawn at full size and was not shrunk to fit.
        Assert.All(names, name => Assert.Equal(1, name.FitScale));
        for (int i = 1; i < names.Count; i++)
            Assert.False(
                Drawn(names[i - 1]).Overlaps(Drawn(names[i])),
                $"{names[i - 1].Text} runs into {names[i].Text}"
            );
        // Inside the frame's border, which is drawn within the marker's box.
        var frame = Drawn(Game.Find(Lottery + "Marker").Get<Image>()!);
        var marker = new Extent(frame.Min + new Vector2(4), frame.Max - new Vector2(4));
        // No spin has been played, so the cell in the marker is found as the one whose name lies
        // nearest to its middle.
        var chosen = names.MinBy(name => MathF.Abs(Drawn(name).Center.X - marker.Center.X))!;
        Assert.True(marker.Contains(Drawn(chosen)), $"the marker cuts {chosen.Text}");
    }

    [Fact]
    public void PiecesPutIntoTheMuseumShowThereAndAmongTheCollectors()
    {
        const string Bugle = "2040003";
        Game.GiveItems((Bugle, 3));
        WyxUIUtility.CreateUI<MuseumPutInUI>().Init(Bag.GetItemByCode(Bugle)!);
        // The dialog starts with the whole stack of 3 chosen, so one Minus makes it 2, and 3 - 2 =
        // 1 bugle stays in the bag.
        Game.Click("MuseumPutInUI/Minus");
        Assert.Equal(Utility.ToCountString(2), Game.Find("MuseumPutInUI/Count").Get<UILabelEx>()!.Text);
        Game.Click("MuseumPutInUI/OK");
        Game.Settle();
        Assert.Equal(1, Bag.GetItemCount(Bugle));
        Assert.Contains(L.MSG_COLLECTSUCCESS, Tips);

        MuseumUI.Display();
        Game.Settle();
        var museum = MuseumUI.Current!;
        // The entry 0000003 is listed with a count of 0 although nothing was put in for it, so the
        // checks of other museums below leave it out.
        Assert.Equal([("2040003", 2L), ("0000003", 0L)], museum.PageItems.Select(entry => (entry.id, entry.count)));
        Game.Click("MuseumUI/Collectors");
        Game.Settle();
        Game.Run(3);
        var cards = museum.Object.GetAllInChildren<MuseumCollector>();
        // The player's own gift adds one collector to the seeded ones.
        Assert.Equal(Vantor.Server.Collectors.Seeded + 1, cards.Count);
        // Besides the numbers this checks the order: the cards must come ranked 1, 2, 3 and so on,
        // without gaps or ties.
        Assert.Equal(Enumerable.Range(1, cards.Count).Select(rank => $"{rank}"), cards.Select(card => card.Rank));
        // The first collector stands whole inside the list before it is scrolled.
        var list = Game.Find("MuseumUI/CollectorsList/Background/Background").Get<Image>()!;
        var first = cards[0].Object.FindChild("Card")!.FindChild("Background")!.Get<Image>()!;
        Assert.True(
            list.LocalBounds.Transform(list.Object.Matrix).Contains(first.LocalBounds.Transform(first.Object.Matrix))
        );
        Game.Click("MuseumUI/Filters/Equip");
        Game.Click("MuseumUI/Next");
        Game.Run(1);
        // One page on from the start, the offset is exactly MAX_DISPLAY, as it counts entries and
        // not pages.
        Assert.Equal((MuseumUI.filterType.typeEquip, MuseumUI.MAX_DISPLAY), (museum.Filter, museum.Offset));
        // Back past the first page goes round to the last.
        Game.Click("MuseumUI/Collectors");
        // The same button switches between the collectors and the shelf, so the test waits for the
        // shelf before it turns pages.
        Game.Until(() => museum.Object.FindChild("Panel")!.ActiveSelf, what: "the shelf back");
        Game.Run(1);
        Game.Click("MuseumUI/Prev");
        Game.Run(1);
        Game.Click("MuseumUI/Prev");
        Game.Run(1);
        // The first Prev returns to offset 0 and the second wraps. The integer division gives the
        // start of the last page: with 20 to a page, 41 entries give 40 / 20 * 20 = 40, while 40
        // entries give 39 / 20 * 20 = 20 and no empty page.
        Assert.Equal((museum.GetCount() - 1) / MuseumUI.MAX_DISPLAY * MuseumUI.MAX_DISPLAY, museum.Offset);

        // A collector's row opens that collector's museum, with what he has put in it.
        Game.Click("MuseumUI/Collectors");
        Game.Run(1);
        var top = museum.Object.GetAllInChildren<MuseumCollector>().First(card => card.Rank == "1").Object;
        // The name is read before the click, because the click replaces the list with this
        // collector's museum.
        string topName = top.FindChild("Card")!.FindChild("Name")!.Get<UILabelEx>()!.Text;
        Game.Click(top.FindChild("Card")!);
        Game.Settle();
        var his = MuseumUI.Current!;
        Assert.False(his.IsOwn);
        Assert.Contains(his.PageItems, entry => entry.id != "0000003" && entry.count > 0);
        // His pieces are his, by name, and not the player's.
        Assert.Equal(
            (string.Format(L.ITEM_MuseumOf, topName), L.ITEM_MuseumHeld),
            (
                Game.Find("MuseumUI/Frame/Title/Label").Get<UILabelEx>()!.Text,
                Game.Find("MuseumUI/Filters/My/Label").Get<UILabelEx>()!.Text
            )
        );
    }

    [Fact]
    public void APieceClickedInTheMuseumIsNamedInItsQualityColourAndEdged()
    {
        MuseumUI.Display();
        Game.Settle();
        Game.Click("MuseumUI/Filters/Equip");
        Game.Click("MuseumUI/Panel/CP0/Slot15");
        // On the first page with the equipment filter, slot 15 shows entry 15 of the equipment
        // table, so the table gives the expected name and quality.
        var piece = ItemAssets.Instance.cnf_item_equipments[15];
        var name = Game.Find("MuseumUI/Info/Name").Get<UILabelEx>()!;
        Assert.Equal(piece.Name, name.Text);
        Assert.Equal(ItemAssets.Instance.getQualityColor(piece.quality), name.Color);
        // A common piece is named in white, which the card only shows with an edge.
        Assert.NotEqual(0, name.Outline.A);

        // The long names of a row keep apart.
        var row = Enumerable
            .Range(0, 5)
            .Select(i => Game.Find($"MuseumUI/Panel/CP0/Slot{i:00}/Name").Get<UILabelEx>()!)
            .Select(label => label.LocalBounds.Transform(label.Object.Matrix))
            .ToList();
        // Measures from the right edge of one name to the left edge of the next, so overlapping
        // names give a negative gap and fail as well.
        for (int i = 1; i < row.Count; i++)
            Assert.True(row[i].Min.X - row[i - 1].Max.X >= 6, $"names {i - 1} and {i} nearly touch");
    }

    [Fact]
    public void TheForgeIntegratesEnhancesAndBreaksDownAsTheServerDoes()
    {
        const string Sword = "1030011";
        const string Forge = "EnhancementIntegrateDecomposeUIRoot(Clone)/Panel/";
        Game.OnServer(
            (db, player) =>
            {
                // Written on the server because each sword needs a level of its own. The bag was
                // emptied by the constructor, so items.Count gives the cells 0 to 3 in turn.
                var items = db.Get<Vantor.Server.Bag>(player.Id).Items;
                foreach (
                    var (level, stack, code) in new[]
                    {
                        (0, 1, Sword),
                        (5, 1, Sword),
                        (4, 1, Sword),
                        (0, 900, ItemCodes.Iron),
                    }
                )
                    items.Add(
                        new()
                        {
                            Code = code,
                            Level = level,
                            Stack = stack,
                            Position = items.Count,
                        }
                    );
            }
        );
        // The client has not seen the items written on the server; restarting loads them.
        Game.Restart();
        var forge = UIBlacksmithshopCreator.create();
        forge.Open(UIBlacksmithshopCreator.ModeIntegrate);
        var integrate = forge.Integrate;
        Game.Until(() => integrate.Status == UIItemEnums.EnumSk.Ready);
        // Finds a sword by its level, which works only while one sword has that level: Single
        // throws on none or on two.
        UIItemRef Plan(int level) =>
            integrate.mUIPlans.Single(view => view.itRef.item_code == Sword && view.itRef.level == level);
        // The guid is kept since the target will climb to level 4, where the refused sword already
        // is, and its level will no longer tell the two apart.
        string target = Plan(0).itRef.item_guid;

        Game.Click(Plan(0).Object);
        // A level 4 sword is below the least level for fuel, so it must be refused with a tip that
        // names level 5.
        Game.Drag(Driver.ScreenPoint(Plan(4).Object), Driver.ScreenPoint(integrate.RequirementsCell[0].Object));
        Assert.Contains(string.Format(L.MSG_IntegrateLevel, 5), Tips);
        // The refusal leaves the target's name in sight.
        Game.Run(0.3);
        var notice = QVGlobal.instance.popupTips.Object.Parent!.FindChild("Backdrop")!.Get<Image>()!;
        Extent Drawn(Widget part) => part.LocalBounds.Transform(part.Object.Matrix);
        Assert.False(Drawn(notice).Overlaps(Drawn(integrate.mTxtLevelInfo)), integrate.mTxtLevelInfo.Text);
        Game.Drag(Driver.ScreenPoint(Plan(5).Object), Driver.ScreenPoint(integrate.RequirementsCell[0].Object));
        Game.Click(Forge + "3-Tabs-01-Integrage/integrage-uis/InfoBase/5-Add");
        Assert.Equal(10, integrate.mUseIrons);
        Game.Click(Forge + "3-Tabs-01-Integrage/integrage-uis/InfoBase/6-btnIntegrage");
        Game.Settle();
        // The question names the level the client worked out beforehand; the level the server
        // really gives is checked after the answer.
        Assert.Equal(string.Format(L.MSG_Integrate, L.ITEM_ArmySword, 4), Game.Dialog.m_Message.Text);
        Game.AnswerDialog(true);
        // The answer clears the target, and with it the buttons that act on one.
        Assert.Equal((false, false), (integrate.btnAutoFill.Interactable, integrate.btnIntegrage.Interactable));
        // (150 + 10 + 10) x 0.8 = 136 climbs 10, 20, 30 and 40 to level 4 with 36 over.
        var raised = Bag.getItemByGuid(target)!;
        Assert.Equal((4, 36), (raised.level, raised.exp));
        // The level 5 sword was used up, which leaves the target and the refused level 4 sword,
        // and 900 - 10 = 890 iron.
        Assert.Equal(
            (2, 890),
            (Bag.SelfData.items.Count(item => item.item_code == Sword), Bag.GetItemCount(ItemCodes.Iron))
        );

        forge.Open(UIBlacksmithshopCreator.ModeEnhance);
        var enhance = forge.Enhancement;
        Game.Until(() => enhance.Status == UIItemEnums.EnumSk.Ready);
        Game.Click(enhance.mUIBagRefs.Single(view => view.itRef.item_guid == target).Object);
        // The price comes from the raised sword, so it depends on the integration before it having
        // reached the client.
        Assert.Equal(UIEnhancement.CostOf(raised), enhance.needIrons);
        Game.Click(Forge + "3-Tabs-00-Enhance/enhance-uis/Enhance");
        Game.AnswerDialog(true);
        Game.Settle();
        // The reply must have changed the very item object fetched earlier, as raised is not
        // looked up again.
        Assert.True(QVUtility.CheckInEnhancement(raised));
        Assert.Equal(890 - UIEnhancement.CostOf(raised), Bag.GetItemCount(ItemCodes.Iron));

        forge.Open(UIBlacksmithshopCreator.ModeDecompose);
        var decompose = forge.Decompose;
        Game.Until(() => decompose.Status == UIItemEnums.EnumSk.Ready);
        int iron = Bag.GetItemCount(ItemCodes.Iron);
        // Two swords are left and one is the target, so the other one is the level 4 sword that
        // was refused as fuel.
        Game.Click(decompose.mUIEquipmentsAndDecompositions.Single(view => view.itRef.item_guid != target).Object);
        // The promised yield is noted before the click, to be compared with both the message and
        // the iron that really arrives.
        int yield = decompose.ironNum;
        Game.Click(Forge + "3-Tabs-02-Decompose/decompose-uis/Decompose");
        Game.Settle();
        Assert.Equal(string.Format(L.ITEM_DecomposeSucceeded, yield), Game.Dialog.m_Message.Text);
        Assert.Equal(iron + yield, Bag.GetItemCount(ItemCodes.Iron));
        Game.Restart();
        // After the restart the server's bag must agree: only the target is left, and the iron has
        // grown by the yield.
        Assert.Equal(
            (1, iron + yield),
            (Bag.SelfData.items.Count(item => item.item_code == Sword), Bag.GetItemCount(ItemCodes.Iron))
        );
    }

    [Fact]
    public void TheCompoundSideKeepsItsButtonsApart()
    {
        // Iron bags are given so that the button for opening them all is in sight; otherwise one
        // of the three faces would be missing from the comparison.
        Game.GiveItems((ItemCodes.IronBags[0], 2));
        var forge = UIBlacksmithshopCreator.create();
        forge.Open(UIBlacksmithshopCreator.ModeIntegrate);
        var integrate = forge.Integrate;
        Game.Until(() => integrate.Status == UIItemEnums.EnumSk.Ready);
        Assert.True(integrate.btnOpenAll.Object.ActiveInTree);
        // Drawn faces, since a button that cannot be pressed yet still shows.
        var faces = new[] { integrate.btnAutoFill, integrate.btnIntegrage, integrate.btnOpenAll }
            .Select(button => (button.Object.Name, Face: Drawn(button.Object)))
            .ToList();
        // Each face is compared with those of a different name, so the check relies on the three
        // buttons having distinct names.
        foreach (var (name, face) in faces)
        foreach (var other in faces.Where(other => other.Name != name && other.Face.Overlaps(face)))
            Assert.Fail($"{name} overlaps {other.Name}");

        // Joins the bounds of the visible widgets under a root, starting from an empty extent.
        // Widgets without width or height draw nothing and are left out.
        static Extent Drawn(SceneObject root) =>
            root.GetAllInChildren<Widget>()
                .Where(widget => widget.Object.ActiveInTree && widget.LocalBounds.Size is { X: > 0, Y: > 0 })
                .Aggregate(Extent.Empty, (all, widget) => all.Join(widget.LocalBounds.Transform(widget.Object.Matrix)));
    }

    [Fact]
    public void ABoxOpenedStraightFromTheBagShowsTheOpeningsLeftToday()
    {
        Game.GiveHeroes(1, HID_Centurion);
        Game.GiveItems((CopperBox, 2));
        HeroUI.Init(HeroUI.LastPage);
        Game.ChooseInBag(CopperBox, PopupItemMenu.Use);
        Game.Settle();

        // Not the none left that a count never asked for would read.
        int most = GameSettingAssets.Instance.GiftMaxPerDay;
        // Choosing Use only brings up the strip. No box has been spun yet, so the openings left
        // equal the day's full number.
        Assert.Equal(string.Format(L.ITEM_PrayLimit, most, most), UIFortune.Current!.FortuneLottery.lblLimite.Text);
    }

    [Fact]
    public void TheCompoundGainsReadAsTheTablesWriteThem()
    {
        const string Sword = "1030011";
        Game.GiveItems((Sword, 1), (ItemCodes.Iron, 900));
        var forge = UIBlacksmithshopCreator.create();
        forge.Open(UIBlacksmithshopCreator.ModeIntegrate);
        var integrate = forge.Integrate;
        Game.Until(() => integrate.Status == UIItemEnums.EnumSk.Ready);
        // There is no second sword to burn, so the five levels gained below come from iron alone.
        Game.Click(integrate.mUIPlans.Single(view => view.itRef.item_code == Sword).Object);
        Game.Click(
            "EnhancementIntegrateDecomposeUIRoot(Clone)/Panel/3-Tabs-01-Integrage/integrage-uis/InfoBase/5-AddBig"
        );

        // Five levels of 0.48 and 0.06 are 2.4 and 0.3, not the float's 2.3999999 and 0.29999998.
        string gains = integrate.mTxtProperties.Text;
        Assert.Contains($"8[00ff00]({L.ITEM_SignalAdd}2.4)[-]", gains);
        Assert.Contains($"1[00ff00]({L.ITEM_SignalAdd}0.3)[-]", gains);
    }

    /// <summary>Whichever tab the forge opens on, a tap on another shows that tab's part alone and hands it the page
    /// control, so that turning the page reloads the tab in sight.</summary>
    [Fact]
    public void EachForgeTabShowsItsPartAloneAndTakesThePageControl()
    {
        var forge = UIBlacksmithshopCreator.create();
        forge.Open(UIBlacksmithshopCreator.ModeEnhance);
        var tabs = forge.Object.FindChild("Panel/1-Forge-Tabs")!.Get<TabStrip>()!;
        // The strip's index does not follow the tabs' names: enhancing is at index 1 although its
        // tab is called 0-tab-enhance.
        Assert.Equal(1, tabs.Index);
        (string Tab, SceneObject Part, Action<int> Turn)[] steps =
        [
            ("2-tab-decompose", forge.m_Decompose, forge.Decompose.onPageChanged),
            ("1-tab-integrage", forge.m_Upgrade, forge.Integrate.onPageChanged),
            ("0-tab-enhance", forge.m_Enhance, forge.Enhancement.onPageChanged),
        ];
        // Starts at a tab other than the open one and ends on the enhancing tab, so every click is
        // a real change.
        foreach (var (tab, part, turn) in steps)
        {
            Game.Click($"EnhancementIntegrateDecomposeUIRoot(Clone)/Panel/1-Forge-Tabs/{tab}");
            // Comparing the whole list of active parts fails both when the right one is hidden and
            // when a second one is still showing.
            Assert.Equal(
                [part],
                new[] { forge.m_Upgrade, forge.m_Enhance, forge.m_Decompose }.Where(root => root.ActiveSelf)
            );
            // Delegates are equal when target and method match, so this holds only if the tab's
            // handler replaced the former one. One added to it would make a longer list and fail.
            Assert.Equal(turn, forge.pageNavigator.onPageChanged);
        }
    }

    /// <summary>Help over the forge over the hero window: each Escape or close goes back one window, and each tab's
    /// help opens at its own answer.</summary>
    [Theory]
    [InlineData("1-tab-integrage", "Card4")]
    [InlineData("0-tab-enhance", null)]
    [InlineData("2-tab-decompose", "Card3")]
    public void EscapeAndCloseGoBackOneWindowFromTheForgesHelp(string tab, string? answer)
    {
        Game.GiveHeroes(1, HID_Centurion);
        HeroUI.Init(HID_Centurion);
        // The forge is opened from the hero window, so that window lies beneath it and is where
        // closing must lead back to.
        Game.Click(Game.Find(BagScreenButtons + "3-btnItemLevelUp"));
        Game.Settle();
        var forge = UIBlacksmithshopCreator.sInstance!;
        Game.Click($"EnhancementIntegrateDecomposeUIRoot(Clone)/Panel/1-Forge-Tabs/{tab}");
        Game.Click("EnhancementIntegrateDecomposeUIRoot(Clone)/PanelAdv/Help");
        Game.Run(0.5);
        var unfolded = Game.Find("Drawer/Cards")
            .GetAllInChildren<Label>()
            .Where(label => label.Object.Name == "Message");
        // Only an unfolded card has a Message label, and its parent is the card. Null stands for
        // no card unfolded, as on the enhancing tab, and SingleOrDefault throws if two are open.
        Assert.Equal(answer, unfolded.SingleOrDefault()?.Object.Parent!.Name);

        Game.Strike(Key.Escape);
        Game.Run(0.5);
        // One Escape must take away the help alone and leave the forge open.
        Assert.Equal((0, true), (Scenes.FindAll<HelpLog>().Count, WyxUIBase.IsOpenedUI(forge)));
        Game.Click("EnhancementIntegrateDecomposeUIRoot(Clone)/Frame/Close");
        Game.Run(0.5);
        Assert.False(forge.Alive());
        Assert.True(WyxUIBase.IsOpenedUI(HeroUI.instance));
    }

    [Fact]
    public void EscapeClosesTheItemDialogBeforeTheForgeUnderIt()
    {
        const string Sword = "1030011";
        // Given as two entries of one, so that the forge has two separate swords to click.
        Game.GiveItems((Sword, 1), (Sword, 1));
        var forge = UIBlacksmithshopCreator.create();
        forge.Open(UIBlacksmithshopCreator.ModeIntegrate);
        var integrate = forge.Integrate;
        Game.Until(() => integrate.Status == UIItemEnums.EnumSk.Ready);
        Game.Click(integrate.mUIPlans[0].Object);
        // The first click makes a sword the target; the second, on the other sword, brings up the
        // item dialog over the forge.
        Game.Click(integrate.mUIPlans[1].Object);
        var dialog = UIItemDialogBox.sInstance!;
        Assert.True(dialog.IsOpen);

        Game.Strike(Key.Escape);
        Game.Run(0.5);
        // Else its choice would reach a forge that has gone.
        Assert.Equal((false, true), (dialog.IsOpen, WyxUIBase.IsOpenedUI(forge)));
        Game.Strike(Key.Escape);
        Game.Run(0.5);
        Assert.False(WyxUIBase.IsOpenedUI(forge));
    }

    [Fact]
    public void ABreakdownWhoseReplyComesAfterTheForgeClosedStillReachesTheBag()
    {
        const string Sword = "1030011";
        Game.GiveItems((Sword, 1));
        var forge = UIBlacksmithshopCreator.create();
        forge.Open(UIBlacksmithshopCreator.ModeDecompose);
        var decompose = forge.Decompose;
        Game.Until(() => decompose.Status == UIItemEnums.EnumSk.Ready);
        // Single also checks that the sword is the only thing the forge offers to break down.
        Game.Click(decompose.mUIEquipmentsAndDecompositions.Single().Object);
        int yield = decompose.ironNum;

        // With the reply held back, the forge is closed while the breakdown is under way, so the
        // bag has to be updated without its window.
        WebRequest.Latency = 1;
        Game.Click("EnhancementIntegrateDecomposeUIRoot(Clone)/Panel/3-Tabs-02-Decompose/decompose-uis/Decompose");
        forge.OnCloseClick();
        WebRequest.Latency = 0;
        Game.Run(2);
        Game.Settle();

        // The bag held no iron at the start, so the whole count must be this breakdown's yield.
        Assert.Equal((0, yield), (Bag.GetItemCount(Sword), Bag.GetItemCount(ItemCodes.Iron)));
    }

    [Fact]
    public void AVisitShowsTheHostsMuseum()
    {
        // The raid serves to put an entry in the attack log, whose Visit button leads to the
        // village that was raided.
        Game.GiveArmy((AID_Footman, 2));
        Game.StartRaid(townLevel: 5);
        Game.Deploy(AID_Footman, 1, 1);
        Game.Run(2);
        Game.FinishRaid(giveUp: true);
        Game.ReturnHome();
        Game.Click(Game.OpenLog(GameSession.AttacksTab)[0].FindChild("Visit")!);
        // The friend window's buttons exist only once the visit's mode has been reached.
        Game.AwaitMode(GameMode.MODE_Friend);

        Game.Click("FriendUI/AnchorButtomRight/Museum");
        Game.Settle();
        var museum = MuseumUI.Current!;
        // Something in it must have a count above 0. The player has put nothing into a museum
        // here, so his own could not pass for the host's.
        Assert.Contains(museum.PageItems, entry => entry.id != "0000003" && entry.count > 0);
        museum.CloseUI();
        Game.Run(1);
        Game.Click("FriendUI/AnchorButtomLeft/Return");
        Game.AwaitMode(GameMode.MODE_Build);
    }
}
