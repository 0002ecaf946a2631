/*
 * Plays buying at the market and selling at the stall by clicks, then checks the outcome both on
 * the client and in the server's store. The constructor prepares a village with 100,000 gold, and
 * OpenFromShip is the way into both windows. A stall test stocks a shelf, moves the server's time
 * on so that a resident buys, then taps the sold shelf to collect. TimedActs has to be on before
 * that jump, and counts are read before the step under test, so the assertions compare
 * differences. The theory at the end checks the price rule by itself, without a window.
 */
using Vantor.Server;
using static Vantor.Scene.QVObjectID;

namespace Vantor.Tests.Social;

/// <summary>The market and the stall, reached from the ship and played by clicks against the real server.</summary>
public sealed class MarketScenarioTests : Village.VillageTest
{
    /// <summary>
    /// These prefixes end in a slash so that a child's name can be appended; Shelves[..^1] cuts it
    /// off again to name the grid itself.
    /// </summary>
    private const string Market = "SellCenterUI/";
    private const string Stall = "SellHomeUI/";
    private const string Shelves = Stall + "Normal/Shelves/";
    private const string Choice = Stall + "Select/Context/";

    // Gold from the bag, highest unit price 2000, reference 1500, at most 50 a lot.
    private const string Meat = "2010001";

    /// <summary>
    /// xUnit builds a new instance for each test, so every test starts from this village and this
    /// gold whatever another one spent.
    /// </summary>
    public MarketScenarioTests()
    {
        Game.SetUpVillage(GameSession.HarbourTown);
        SetGold(100_000);
    }

    [Fact]
    public void AResidentsLotIsBoughtWithGoldThatTheServerCountsToo()
    {
        int gold = Me.GetGold();
        OpenFromShip("SellCenter");
        // The cards come with the server's answer, so the grid has to fill before the list is
        // read.
        Game.Until(() => Game.Find(Market + "Normal/List/Grid").ChildCount > 0);
        var lots = VZPlayerManager.SellCenterData.sellCenterDataList;
        // OfType passes over entries that are not a SellItemData, and the filter keeps to a lot
        // paid in gold, since the gold count is what gets compared below.
        var lot = lots.OfType<SellItemData>().First(lot => lot.resType == Resource.RESOURCE_Gold);
        int held = VZItemDataManager.Instance.GetItemCount(lot.itemCode);
        // The card is found by the lot's index in the whole list, not in the filtered one, because
        // the grid holds its cards in the order of the whole list.
        Game.Click(Game.Find(Market + "Normal/List/Grid").Children[Array.IndexOf(lots, lot)]);
        Game.AnswerDialog(true);
        Game.Settle();

        Assert.Equal(gold - lot.value, Me.GetGold());
        Assert.Equal(held + lot.num, VZItemDataManager.Instance.GetItemCount(lot.itemCode));
        Assert.Contains(string.Format(L.OM_SellBuyLeftTimesTips, 4), Game.Find(Market + "Left").Get<UILabelEx>()!.Text);
        Assert.DoesNotContain(lot, VZPlayerManager.SellCenterData.sellCenterDataList);
        // The client's gold could be right on screen alone; reading the player from the store
        // proves that the server took the same price.
        Game.Server.Context.Store.Transact(db => Assert.Equal(Me.GetGold(), db.Get<Player>(Me.GUID).Gold));
        // Within half a minute a new window draws the kept lots without asking again.
        Game.Click(Market + "Frame/Close");
        Game.Run(0.5);
        // Taken after the purchase and before the window opens again, so that a further request
        // for lots would raise it.
        int asked = Game.Server.Faults.Seen("shop.mktShopping");
        OpenFromShip("SellCenter");
        Game.Until(() => Game.Find(Market + "Normal").ActiveSelf);
        Assert.Equal(asked, Game.Server.Faults.Seen("shop.mktShopping"));
    }

    [Fact]
    public void GoodsAreStockedSoldToAResidentCollectedAndWithdrawn()
    {
        // Twenty cover both lots below, ten on shelf 0 and five on shelf 1.
        Game.GiveItems((Meat, 20));
        int bag = VZItemDataManager.Instance.GetItemCount(Meat);
        OpenFromShip("SellHome");
        Game.Until(() => Game.Find(Shelves[..^1]).ActiveSelf);

        // Ten at the reference price on shelf 0: a resident comes for it within the hour.
        Game.Click(Shelves + "0");
        Game.Until(() => Game.Find(Stall + "Select").ActiveSelf);
        Game.Click(Stall + $"Select/Choices/Grid/{Meat}");
        // The count starts at one, so nine taps make ten. The value stays the price of a single
        // piece: 1500, not 15,000.
        for (int i = 1; i < 10; i++)
            Game.Click(Choice + "CountUp");
        Assert.Equal(("x10", "1500"), (Label(Choice + "Count"), Label(Choice + "Value")));
        Game.Click(Choice + "Sell");
        Game.AnswerDialog(true);
        Game.Settle();
        // Goods leave the bag when they are put up, not when they are sold.
        Assert.Equal(bag - 10, VZItemDataManager.Instance.GetItemCount(Meat));
        Assert.Equal(SellHomeCard.SellStatus.OnSale, Shelf(0));

        // Five at the highest price on shelf 1: nobody buys those.
        Game.Click(Shelves + "1");
        Game.Until(() => Game.Find(Stall + "Select").ActiveSelf);
        Game.Click(Stall + $"Select/Choices/Grid/{Meat}");
        for (int i = 1; i < 5; i++)
            Game.Click(Choice + "CountUp");
        // The price starts at the reference of 1500 and a step is a twentieth of 2000, so five
        // taps of 100 reach the highest.
        for (int i = 0; i < 5; i++)
            Game.Click(Choice + "ValueUp");
        Assert.Equal("2000", Label(Choice + "Value"));
        Game.Click(Choice + "Sell");
        Game.AnswerDialog(true);
        Game.Settle();

        // A shelf that has not stood four hours stays put.
        Game.Click(Shelves + "1");
        Assert.Equal(L.OM_WithdrawError, Game.Dialog.m_Message.Text);
        Game.AnswerDialog(true);

        Game.Server.Context.TimedActs = true;
        Game.Click(Stall + "Frame/Close");
        Game.Run(0.5);
        // Four hours serve both shelves: shelf 0 has had the hour in which a resident comes, and
        // shelf 1 has stood long enough to be withdrawn.
        Game.SyncAndRestart(TimeSpan.FromHours(4));
        OpenFromShip("SellHome");
        Game.Until(() => Shelf(0) == SellHomeCard.SellStatus.Sold);
        // With room in the vault, the takings need no question about overflowing it.
        SetGold(1_000);
        int gold = Me.GetGold();
        Game.Click(Shelves + "0");
        Game.Settle();
        // Ten pieces at 1500 bring 15,000, which takes the gold from 1,000 to 16,000.
        Assert.Equal(gold + 15_000, Me.GetGold());
        Assert.Equal(SellHomeCard.SellStatus.Open, Shelf(0));
        Game.Server.Context.Store.Transact(db => Assert.Equal(Me.GetGold(), db.Get<Player>(Me.GUID).Gold));

        Game.Click(Shelves + "1");
        Game.AnswerDialog(true);
        Game.Settle();
        Assert.Contains(L.OM_WithdrawSuccess, Tips);
        // Stocking fifteen left the bag at its first count less 15; the five withdrawn come back,
        // so the ten sold are what is missing.
        Assert.Equal(bag - 10, VZItemDataManager.Instance.GetItemCount(Meat));
        Assert.Equal(SellHomeCard.SellStatus.Open, Shelf(1));
    }

    [Fact]
    public void ALotWhoseAnswerWasLostShowsOnceWhetherRetriedOrSentAgainByItself()
    {
        Game.GiveItems((Meat, 20));
        OpenFromShip("SellHome");
        Game.Until(() => Game.Find(Shelves[..^1]).ActiveSelf);
        StockOneWithItsAnswerLost(shelf: 1);
        Game.AnswerDialog(true);
        Game.Settle();
        Assert.Equal(SellHomeCard.SellStatus.OnSale, Shelf(1));
        Assert.Equal(["stall"], Holdings.CompareViews(Game));

        // Nobody presses Retry: the request goes again by itself, and the dialog closes once it is answered.
        StockOneWithItsAnswerLost(shelf: 2);
        Game.Skip(TimeSpan.FromSeconds(16));
        Game.Settle();
        Assert.False(QVGlobal.isInResetMode || WyxUIBase.IsOpenedUI(Game.Dialog));
        Assert.Equal(SellHomeCard.SellStatus.OnSale, Shelf(2));
        Assert.Equal(["stall"], Holdings.CompareViews(Game));
    }

    /// <summary>Puts one up on a shelf and leaves the retry offered for its lost answer open.</summary>
    private void StockOneWithItsAnswerLost(int shelf)
    {
        Game.Click(Shelves + shelf);
        Game.Until(() => Game.Find(Stall + "Select").ActiveSelf);
        Game.Click(Stall + $"Select/Choices/Grid/{Meat}");
        // The fault must be set before the sale is confirmed, because confirming sends the request
        // whose reply is to be dropped.
        Game.Server.Faults.DropReply("shop.mktStock");
        Game.Click(Choice + "Sell");
        Game.AnswerDialog(true);
        Game.Until(() => Game.Dialog.m_Message.Text == L.VC_TIMEOUT, what: "the retry");
    }

    [Fact]
    public void MuseumPiecesAreBoughtAndSoldForStarCoinsOnTheCollectionTabs()
    {
        // The same code as Meat, but held as a museum piece: Held reads the museum's count while
        // the bag is counted through VZItemDataManager.
        const string Piece = "2010001";
        Game.OnServer(
            (db, player) =>
            {
                // Three pieces let one be sold with two left, and the coins pay for the lot bought
                // first.
                var museum = db.GetOrAdd<Museum>(player.Id);
                (museum.Coins, museum.Pieces) = (5_000, [new() { Code = Piece, Count = 3 }]);
            }
        );
        long Coins() => Game.Server.Context.Store.Transact(db => db.Get<Museum>(Me.GUID).Coins);
        // A code missing from the museum counts as 0, so the lookup does not fail on a null piece.
        long Held(string code) =>
            Game.Server.Context.Store.Transact(db =>
                db.Get<Museum>(Me.GUID).Pieces.Find(p => p.Code == code)?.Count ?? 0
            );

        // The market's collection tab lists the residents' pieces, priced in star coins.
        OpenFromShip("SellCenter");
        Game.Until(() => Game.Find(Market + "Normal/List/Grid").ChildCount > 0);
        Game.Click(Market + "Tabs/Collection");
        Game.Until(() => VZPlayerManager.SellCenterData.sellCenterCollectionList.Length > 0, what: "the pieces");
        var lots = VZPlayerManager.SellCenterData.sellCenterCollectionList;
        Assert.All(lots.OfType<SellItemData>(), lot => Assert.Equal(Resource.RESOURCE_StarCoin, lot.resType));
        var lot = lots.OfType<SellItemData>().First();
        int bagged = VZItemDataManager.Instance.GetItemCount(lot.itemCode);
        // The list can be filled before its cards are drawn, and the grid may still show the gold
        // tab's cards; matching counts are the sign to go on.
        Game.Until(() => Game.Find(Market + "Normal/List/Grid").ChildCount == lots.Length, what: "the cards");
        // The first card is taken to be the lot chosen above, which holds as long as the list's
        // first entry is a SellItemData.
        Game.Click(Game.Find(Market + "Normal/List/Grid").Children[0]);
        Game.AnswerDialog(true);
        Game.Settle();
        Assert.Equal(5_000 - lot.value, Coins());
        Assert.Equal(bagged + lot.num, VZItemDataManager.Instance.GetItemCount(lot.itemCode));
        Game.Click(Market + "Frame/Close");
        Game.Run(0.5);

        // The stall's collection tab offers the museum's pieces; one at the reference price sells to a resident.
        OpenFromShip("SellHome");
        Game.Until(() => Game.Find(Shelves[..^1]).ActiveSelf);
        Game.Click(Shelves + "0");
        Game.Until(() => Game.Find(Stall + "Select").ActiveSelf);
        Game.Click(Stall + "Select/Tabs/Collection");
        Game.Until(() => SceneObject.Find(Stall + $"Select/Choices/Grid/{Piece}") is not null, what: "the museum");
        var rule = new SellCollectionConfig(Piece, 3);
        Assert.Equal($"{rule.ReferenceValue}", Label(Choice + "Value"));
        Game.Click(Choice + "Sell");
        Game.AnswerDialog(true);
        Game.Settle();
        Assert.Equal((SellHomeCard.SellStatus.OnSale, 2L), (Shelf(0), Held(Piece)));

        Game.Server.Context.TimedActs = true;
        Game.Click(Stall + "Frame/Close");
        Game.Run(0.5);
        Game.SyncAndRestart(TimeSpan.FromHours(1));
        // Read after the restart and before collecting, so the earlier purchase does not enter
        // into the difference.
        long coins = Coins();
        OpenFromShip("SellHome");
        Game.Until(() => Shelf(0) == SellHomeCard.SellStatus.Sold);
        Game.Click(Shelves + "0");
        Game.Settle();
        Assert.Equal(coins + rule.ReferenceValue, Coins());
        Assert.Equal(SellHomeCard.SellStatus.Open, Shelf(0));
    }

    /// <summary>
    /// For 19, three quarters are 14.25 and half is 9.5, expected as 14 and 9, while a twentieth is
    /// 0.95 and expected as 1, so a cheap item's price can still move. For 2000 the results are
    /// 1500, 100 and 1000.
    /// </summary>
    [Theory]
    [InlineData(100, 75, 5, 50, 100)]
    [InlineData(19, 14, 1, 9, 19)]
    [InlineData(2000, 1500, 100, 1000, 2000)]
    public void PricesStepByATwentiethOfTheHighestBetweenHalfOfItAndAll(
        int highest,
        int reference,
        int step,
        int lowest,
        int top
    )
    {
        var rule = new SellItemConfig { mBuyResMaxValue = highest };
        Assert.Equal(
            (reference, step, lowest, top),
            (rule.ReferenceValue, SellHomeUI.Step(highest), rule.MinValue, highest)
        );
    }

    private SellHomeCard.SellStatus Shelf(int index) => Game.Find(Shelves + index).Get<SellHomeCard>()!.Status;

    private string Label(string path) => Game.Find(path).Get<UILabelEx>()!.Text;

    /// <summary>
    /// The strip appears once the ship is selected, so it is awaited before its buttons are
    /// searched. A button is matched by the end of its name, and First throws if the strip does not
    /// offer the operation.
    /// </summary>
    private void OpenFromShip(string operation)
    {
        Game.Select(DID_Ship);
        Game.AwaitStrip();
        Game.Click(Game.Find(GameSession.Strip[..^1]).Children.First(button => button.Name.EndsWith(operation)));
    }
}
