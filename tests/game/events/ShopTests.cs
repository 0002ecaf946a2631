/*
 * Runs the shop inside a live game session: its catalogue data, its layout and scrolling, and
 * purchases through to the server's copy of the player. A typical test opens a shelf, clicks a
 * card, answers the gem prompt and then reads the tips, balances or owned items. Each test gets a
 * new session from the field initializer, but the screen size is static, so the layout tests put
 * it back themselves. Cards are created over several frames, so layout is read only once
 * CardCreator has stopped.
 */
using Vantor.Playtest;
using static Vantor.Events.ShopUI;
using static Vantor.Scene.QVObjectID;

namespace Vantor.Game.Tests;

public sealed class ShopTests : IDisposable
{
    private readonly GameSession _game = GameSession.Start();

    /// <summary>
    /// These are looked up again at each use, not kept in fields, so a test that calls Restart
    /// reads the objects of the restarted game.
    /// </summary>
    private static MePlayerData Me => VZPlayerManager.Me;
    private static VZBuildSceneManager Home => QVCamera.instance.buildSceneManager;
    private static GemPromptBox Prompt => VZGameManager.instance.gemPrompUI;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void EveryCardHasANameAndAPictureAndEveryOfferItsGoods()
    {
        // A catalog without a list yields null, which counts here as an empty shelf.
        foreach (var item in Enum.GetValues<Catalog>().SelectMany(c => ShopItemDatabase.GetShopItemsByCatalog(c) ?? []))
        {
            // An exchange row is checked by the codes of what it gives and of each item it asks
            // for, instead of by name and icon.
            if (item is ShopItemDatabase.ItemExchangeItem { GetData: var row })
                Assert.All([row.m_itemCode, .. row.m_NeedItem.Select(need => need.item_code)], AssertKnown);
            else if (item is ShopItemDatabase.ItemBuilding)
                Assert.True(
                    WyxUIUtility.ConvertToObjectName(item.Id) != L.IRT_NONE
                        && Atlas.Default.Find(ThemeAtlas.IconOf(item.Id)) != null,
                    $"{item.Id}"
                );
            else
                Assert.True(item.Name != "" && Atlas.Default.Find(item.Icon) != null, $"{item.Id}");
            // This stands apart from the chain above, so a pack has both its own card and the gift
            // inside it checked.
            if (item is ShopItemDatabase.ItemExchange { Id: not None } pack)
                AssertKnown(pack.GiftData!.item_code);
        }
        Assert.All(SellItemPredefinedData.Instance.sellItemConig, rule => AssertKnown(rule.mItemCode));

        static void AssertKnown(string code) =>
            Assert.IsNotType<UnknownConfig>(ItemAssets.Instance.getItemConfig(code));
    }

    [Fact]
    public void ABuildingIsPlacedFromItsCardAndALockedOneSaysWhy()
    {
        _game.Click("BuildUI/PanelAdv/AnchorButtomRight/Build");
        _game.Click("ShopUIRoot/6-GO-1ndMenu/6-Grid-Grid/6D-Btn-Army");
        _game.Click("MenuIems/BID_Barracks");
        AssertTip(string.Format(L.IST_LEVELLIMIT, 3));
        _game.Strike(Key.Escape);
        _game.Click("6-Grid-Grid/6B-Btn-Resources");
        _game.Click("BID_GoldMine/Root/Front/Info");
        _game.Run(0.4);
        // With the card's info open, the first click must not start a placement; only the next one
        // selects the mine and closes the shop.
        _game.Click("MenuIems/BID_GoldMine");
        _game.Run(0.4);
        Assert.Null(Home.SelectedBuilding);

        _game.Click("MenuIems/BID_GoldMine");
        _game.Run(0.3);
        Assert.Equal(BID_GoldMine, Home.SelectedBuilding!.objectID);
        Assert.Null(SceneObject.Find("ShopUIRoot"));
    }

    [Fact]
    public void ABuildingConfirmedWhileTheShopIsOpenCountsAgainstItsCard()
    {
        _game.StartPlacingAShrine();
        SceneObject card = _game.FindInShop(Catalog.Army, BID_Shrine);
        // The shrine is confirmed after its card was made, so the card has to notice a count that
        // changed under it.
        Home.Build();
        Shrine first = Home.shrine!;
        // A shrine that is still being built already uses up the limit.
        Assert.True(first.IsUpgrading);

        _game.Click(card);
        _game.Run(0.3);
        AssertTip(L.IST_MAXCOUNT);
        Assert.Same(first, Home.SelectedBuilding);
        Assert.Single(Home.GetBuilding(BID_Shrine));
    }

    [Fact]
    public void APlacementsConfirmCannotBeClickedUnderTheShop()
    {
        QVBuilding farm = _game.Buy(Catalog.Resource, BID_Farm);
        SceneObject confirm = _game.Find("BuildOrNot(Clone)/Confirm");
        // The point is taken while the button is in the open, because the shop is about to cover
        // it.
        Vector2 at = GameSession.ScreenPoint(confirm);
        Init(Catalog.Resource);
        _game.Click(at);
        // Calling the handler directly skips the hit test that the click above went through, so
        // both routes must leave the farm unconfirmed.
        confirm.Get<Button>()!.Clicked!();
        _game.Run(0.3);
        Assert.Same(farm, Home.SelectedBuilding);
        Assert.True(Home.createBuildingFromUI);
    }

    [Fact]
    public void TheShopReopensWhereItWasLeftAndReturnsToItsCaller()
    {
        float x = _game.FindInShop(Catalog.Decoration, DID_Ship).Position.X;
        TryClose();
        _game.Run(0.3);
        int returns = 0;
        // Main stands for no particular shelf here: the shop comes back on Decoration, with the
        // ship within 1 unit of where it was.
        Init(Catalog.Main, () => returns++);
        _game.Run(0.3);
        Assert.Equal(x, _game.Find("MenuIems/DID_Ship").Position.X, 1f);

        _game.Click("ShopUIRoot/Frame/Back");
        _game.Run(0.3);
        Assert.Equal((1, false), (returns, WyxUIBase.HasOpenedUI));
    }

    [Fact]
    public void TheShopSpansEveryScreenAndAShelfThatFitsSpreadsOverIt()
    {
        (int width, int height) = (Screen.Width, Screen.Height);
        foreach (int wide in new[] { 960, 1280, 1680 })
        {
            Screen.Resize(wide, 720);
            // A long shelf first, whose cards the short one takes over.
            _game.FindInShop(Catalog.Decoration, DID_Ship);
            Init(Catalog.Army);
            _game.Until(() => !CardCreator.IsRunning());
            _game.Run(0.3);

            SceneObject well = _game.Find("ShopUIRoot/Well");
            (float left, float right) = (
                well.Position.X - well.LocalScale.X / 2,
                well.Position.X + well.LocalScale.X / 2
            );
            // Interface coordinates have their origin at mid-screen. With a width of 1280 and a
            // left edge at -600, the margin is -600 + 640 = 40.
            Assert.InRange(left + UIScreen.Width / 2, 0, 60);
            Assert.InRange(UIScreen.Width / 2 - right, 0, 60);

            float[] columns = [.. Cards().Select(card => card.Position.X).Distinct().Order()];
            // Takes the wider of the two end gaps, measured from the well's edge to the outer
            // card's edge; columns hold card centres, hence the half card.
            float bare = Math.Max(columns[0] - left, right - columns[^1]) - ShopItemCard.Cell.X / 2;
            // The end gap may exceed the gap between neighbours by 10 at most. With cards 200 wide
            // and columns 230 apart, that allows 30 + 10 = 40. At 960 this spread is not required.
            if (wide > 960)
                Assert.InRange(bare, 0, columns[1] - columns[0] - ShopItemCard.Cell.X + 10);
            TryClose();
            _game.Run(0.3);
        }
        Screen.Resize(width, height);

        // A shop left open is made again for the new size, on the same shelf, and its return still leads back.
        bool returned = false;
        Init(Catalog.Army, () => returned = true);
        _game.Run(0.3);
        Screen.Resize(1680, 720);
        _game.Run(0.5);
        // Two side margins of up to 60 each make the 120.
        Assert.InRange(UIScreen.Width - _game.Find("ShopUIRoot/Well").LocalScale.X, 0, 120);
        Assert.Equal(L.IST_ARMY, _game.Find("ShopUIRoot/Frame/Title/Label").Get<Label>()!.Text);
        _game.Click("ShopUIRoot/Frame/Back");
        Assert.Equal((true, false), (returned, WyxUIBase.HasOpenedUI));
        Screen.Resize(width, height);

        // Cards are reused between shelves, so children left over from a longer one are inactive
        // and must not be counted.
        IEnumerable<SceneObject> Cards() => _game.Find("MenuIems").Children.Where(card => card.ActiveSelf);
    }

    /// <summary>A shelf keeps one order at every width, even where a short one has to scroll.</summary>
    [Theory]
    [InlineData(960)]
    [InlineData(1280)]
    [InlineData(1680)]
    public void AShortShelfReadsAcrossItsRowsAndALongOneDownItsColumns(int width)
    {
        (int wide, int high) = (Screen.Width, Screen.Height);
        Screen.Resize(width, 720);
        _game.Run(0.1);
        foreach (Catalog catalog in new[] { Catalog.Treasure, Catalog.Army })
        {
            Init(catalog);
            _game.Settle();
            _game.Until(() => !CardCreator.IsRunning());
            var cards = Cards();
            Assert.True(cards.Count > 2);
            // The creation order must equal a sort by row from the top, then from left to right. Y
            // grows upwards, hence the descending sort.
            Assert.Equal(cards, cards.OrderByDescending(card => card.Position.Y).ThenBy(card => card.Position.X));
            TryClose();
            _game.Run(0.3);
        }

        Init(Catalog.Decoration);
        _game.Until(() => !CardCreator.IsRunning());
        var shelf = Cards();
        // Here the column decides first and the height second, so the goods run down one column
        // before moving to the next.
        Assert.Equal(shelf, shelf.OrderBy(card => card.Position.X).ThenByDescending(card => card.Position.Y));
        Screen.Resize(wide, high);

        // In the order of the goods, which is the order the cards were made in.
        List<SceneObject> Cards() => [.. _game.Find("MenuIems").Children.Where(card => card.ActiveSelf)];
    }

    [Fact]
    public void ACardThatIsUsedAgainKeepsNothingOfItsLastItem()
    {
        // The first visit to the Treasure shelf asks which packs bring a guild gift, and opens the shelf on the reply.
        Init(Catalog.Treasure);
        _game.Settle();
        TryClose();
        _game.Run(0.3);
        // Skips the lowest catalog value, leaving the shelves to compare.
        Catalog[] shelves = [.. Enum.GetValues<Catalog>().Skip(1)];
        List<string> fresh = [];
        foreach (Catalog shelf in shelves)
        {
            fresh.Add(Shown(shelf));
            TryClose();
            _game.Run(0.3);
        }
        // The first pass closed the shop between shelves; this one switches with it open, so cards
        // pass straight from one shelf to the next.
        Assert.Equal(fresh, shelves.Select(Shown));
        // Going backwards gives each shelf a different predecessor to inherit leftovers from. The
        // last Reverse puts the results back in line: shelves A, B, C are read as C, B, A and
        // compared as A, B, C.
        Assert.Equal(fresh, shelves.Reverse().Select(Shown).Reverse());

        string Shown(Catalog shelf)
        {
            Init(shelf);
            _game.Until(() => !CardCreator.IsRunning());
            var parts = _game.Find("MenuIems").GetAllInChildren<Widget>();
            // Turns a shelf into comparable text. A widget that is neither image nor label still
            // adds an empty line, so an extra or missing widget also shows up.
            return string.Join(
                '\n',
                parts.Select(part =>
                    part is Image image ? $"{image.SpriteName} {image.Size} {image.grayScale}" : (part as Label)?.Text
                )
            );
        }
    }

    [Fact]
    public void AHutCostsWhatItsCardSays()
    {
        // The price is read before buying, because it has to match the gems that this purchase
        // takes.
        string price = _game
            .FindInShop(Catalog.Resource, BID_Hut)
            .FindChild("Root/Front/Price")!
            .Get<PriceTag>()!
            .Label.Text;
        int gems = Me.GetGem();
        _game.Buy(Catalog.Resource, BID_Hut);
        _game.ConfirmPlacing();
        _game.AnswerPrompt(true);
        // The N0 format adds the group separators that the label shows, so the texts can be
        // compared directly.
        Assert.Equal(price, $"{gems - Me.GetGem():N0}");
        Assert.Equal(Hut.PriceOfNext(1), Hut.PriceOfNext(0));
    }

    [Fact]
    public void AShieldIsChargedOnceByTheServerAndThenCoolsDown()
    {
        _game.ClickInShop(Catalog.Shield, IID_SHIELD_DAY);
        // Declining first must cost nothing; the balance below allows for a single charge only.
        _game.AnswerPrompt(false);
        _game.Click("MenuIems/IID_SHIELD_DAY");
        // Taken just before the confirmation, so the server's end time can be measured from it.
        long from = QVGlobal.ServerTimeStamp;
        _game.AnswerPrompt(true);
        AssertTip(L.IRT_CHK_SUCCESS);
        Assert.Equal(400, Me.GetGem());

        _game.Restart();
        Assert.Equal(400, Me.GetGem());
        // A day is 24 × 3600 = 86400 seconds. The 5 extra allow for time passing between the
        // reading above and the server's handling.
        _game.OnServer((_, player) => Assert.InRange(player.ShieldEndTime - from, 86400, 86405));
        Assert.True(Me.ShieldEndTime > from);
        _game.ClickInShop(Catalog.Shield, IID_SHIELD_DAY);
        // Only the start of the tip is compared, since the remaining time after it varies.
        AssertTip("Cooldown, wait for");
    }

    [Fact]
    public void ATopUpFillsTheStoragesAndIsThenSoldOut()
    {
        // Worked out before the purchase, while the storage still has room; afterwards the
        // difference would be zero.
        int price = QVUtility.ConvertResourceToGem(Me.GetGoldMax() - Me.GetGold());
        _game.ClickInShop(Catalog.Diamond, IID_GOLD_MANY);
        _game.AnswerPrompt(true);
        QVGameManager.instance.UseGemCheck();
        _game.Settle();
        _game.Restart();
        // Checked after a restart, so the full storage and the payment out of the starting 500
        // gems must have been saved.
        Assert.Equal((Me.GetGoldMax(), 500 - price), (Me.GetGold(), Me.GetGem()));
        _game.ClickInShop(Catalog.Diamond, IID_GOLD_LITTLE);
        // With the gold storage full, even the smallest top-up must not open the prompt.
        Assert.False(WyxUIBase.IsOpenedUI(Prompt));
    }

    [Fact]
    public void DiamondsBuyCardsAndCrystalsAndCrystalsBuySouls()
    {
        Buy(Catalog.Diamond, PRAY_SpeedUp);
        AssertTip(L.ITEM_NeedShrine);
        _game.AddShrine();
        _game.ClickInShop(Catalog.Ruby, PRAY_ZeusSoul);
        AssertTip(L.WM_RedNotEnough);

        Buy(Catalog.Diamond, PRAY_TenSpeedUp);
        Buy(Catalog.Diamond, PRAY_SpeedUp);
        // The ten-pack was bought just before, so a count of 1 shows that the card displays the
        // latest purchase.
        Assert.Equal(Utility.ToCountString(1), _game.Find("WelfareItemCard/Slot/Count").Get<Label>()!.Text);
        Buy(Catalog.Diamond, PRAY_Crystals);
        Buy(Catalog.Ruby, PRAY_CenturionSoul);
        // The week's sale takes a fifth off the diamond cards, 164 for 205, and that is what is charged.
        Assert.Equal((336, 140), (Me.GetGem(), EmpireTaskExtraData.EventScore));
        // The page's balance follows the purchase.
        _game.Run(0.1);
        Assert.Equal((140).ToString("N0"), _game.Find("Balances/RESOUECE_Red/Amount").Get<PriceTag>()!.Label.Text);
        // The ten-pack and the single card add up to 11, while one soul purchase gives 10.
        Assert.Equal((11, 10), (Owned("2070003"), Owned("3020001")));

        // Only the server's balance is emptied. The client still believes it has 140, lets the
        // purchase go out, and the refusal has to come from the server.
        _game.OnServer((_, player) => player.EventScore = 0);
        Buy(Catalog.Ruby, PRAY_AthenaSoul);
        AssertTip(L.MSG_InputNotEnough);
        Assert.Equal(0, Owned("3020002"));

        Buy(Catalog.Diamond, PRAY_TenCrystals);
        // With 164 gems left the ten-pack is out of reach, and the shop moves to the shelf that
        // sells diamonds; finding this card is the check.
        _game.Find($"MenuIems/{IID_DIAMOND_LV2}");
    }

    [Fact]
    public void ABarterTakesItsItemsOnce()
    {
        _game.ClickInShop(Catalog.ExchangeItem, "Exchange1/Root/Front/Plate");
        _game.Settle();
        _game.ClickInShop(Catalog.ExchangeItem, "Exchange1/Root/Front/Plate");
        AssertTip(L.MSG_ItemNotEnough);
        // A resend that the button would not allow: the server refuses it and the shop says why.
        WorseAgent.PushMessage(new EvtExchangeItem(1, ShopUI.instance!.OnExchanged));
        _game.Settle();
        AssertTip(L.DAILY_GetExcangeItemFail06);
        // No bugles left and a score of 110 show that neither the second click nor the resend was
        // carried out.
        Assert.Equal((0, 110), (Owned(ItemCodes.Bugle), EmpireTaskExtraData.EventScore));
    }

    [Fact]
    public void DiscountsRoundUpAndAnUnknownKindCannotBePaid()
    {
        var pack = new ShopItemDatabase.ItemShopGift(new() { price = 99 });
        // Type 1 is a percentage: 85% of 99 is 84.15, which becomes 85. Type 0 is the price
        // itself, and the unknown type 2 gives the largest int, which no balance can cover.
        foreach (
            var (type, value, price) in ((int, int, int)[])[(1, 85, 85), (1, 0, 0), (0, 7, 7), (2, 1, int.MaxValue)]
        )
            Assert.Equal(price, pack.UpdateOutCount(new() { discountType = type, discountValue = value }));
    }

    [Fact]
    public void AnExchangeHandlerMayRegisterTheNextOne()
    {
        int runs = 0;
        // The outer handler registers the inner one while it is running. Clearing the callback
        // after the call would lose the inner one and give 0 runs; never clearing it would let
        // later presses repeat it.
        GemPromptBox.SetExchangeCallback(
            new Handler(() => GemPromptBox.SetExchangeCallback(new Handler(() => runs++)))
        );
        Prompt.NeedMoreRes(Resource.RESOURCE_Gold, 1200, 13);
        for (int press = 0; press < 3; press++)
            _game.AnswerPrompt(true);
        Assert.Equal(1, runs);
    }

    /// <summary>A shelf longer than the window comes to rest on whole columns, after a drag or the wheel, at any width.</summary>
    [Theory]
    [InlineData(960, 130f)]
    [InlineData(1280, 130f)]
    [InlineData(1280, 610f)]
    [InlineData(1680, 250f)]
    public void AScrolledShelfCutsNoCard(int width, float drag)
    {
        Screen.Resize(width, 720);
        _game.Run(0.1);
        ShopUI.Init(Catalog.Decoration);
        _game.Until(() => !CardCreator.IsRunning());
        ScrollPanel shelf = _game.Find("ShopUIRoot/PanelClip").Get<ScrollPanel>()!;
        AssertWhole();

        // Starts half the drag to the right of the middle, so the movement is centred on the
        // shelf: a drag of 130 goes from +65 to -65.
        Vector2 from = Driver.ScreenPoint(shelf.Object) + new Vector2(drag / 2, 0);
        _game.Drag(from, from - new Vector2(drag, 0));
        _game.Until(() => !shelf.IsMoving);
        AssertWhole();
        _game.Scroll(from, -1);
        // Gives the wheel time to set the shelf moving; otherwise the wait below could end before
        // the movement begins.
        _game.Run(0.1);
        _game.Until(() => !shelf.IsMoving);
        AssertWhole();

        void AssertWhole()
        {
            // The window and the card faces are both transformed by their objects' matrices, so
            // that their edges can be compared.
            Extent view = shelf.Panel!.ClipExtent.Transform(shelf.Object.Matrix);
            foreach (SceneObject card in shelf.Object.FindChild("MenuIems")!.Children.Where(card => card.ActiveSelf))
            {
                Extent face = card.WidgetBounds().Transform(card.Matrix);
                bool inside = face.Min.X >= view.Min.X - 1 && face.Max.X <= view.Max.X + 1;
                bool outside = face.Max.X <= view.Min.X + 1 || face.Min.X >= view.Max.X - 1;
                // A card must be fully in view or fully out, within 1 unit. In a view from -400 to
                // 400, a card from 390 to 500 is neither and fails.
                Assert.True(
                    inside || outside,
                    $"{card.Name} from {face.Min.X} to {face.Max.X} in {view.Min.X} to {view.Max.X}"
                );
            }
        }
    }

    private static int Owned(string code) => VZItemDataManager.Instance.GetItemCount(code);

    /// <summary>
    /// Matches part of any line on show, so a test can pass just the fixed portion of a message.
    /// </summary>
    private static void AssertTip(string text) =>
        Assert.Contains(QVGlobal.instance.popupTips.Lines, line => line.Contains(text));

    /// <summary>
    /// Also serves for purchases that are expected to be refused; the caller checks the outcome.
    /// </summary>
    private void Buy(Catalog catalog, QVObjectID id)
    {
        _game.ClickInShop(catalog, id);
        _game.AnswerPrompt(true);
    }

    /// <summary>
    /// Adapts a plain action to the prompt's callback interface and ignores the resource and
    /// amounts, since the test only counts calls.
    /// </summary>
    private sealed class Handler(Action run) : GemPromptBox.IExchangeResource
    {
        public void Exchange(Resource resource, int gemNum, int resourceNum) => run();
    }
}
