/*
 * Buys diamond packs through the shop and checks that a paid order is credited once, whatever is
 * lost, repeated, forged or delayed on the way. Each test enters a game on its own Realm, often
 * sets a fault on the server, buys, and ends in AssertDiamonds, which compares the client's count
 * with the server's. Leaving a game and entering again on the same Realm keeps the player and his
 * orders, which the receipt test depends on. The SDK bridge is static, so Dispose puts the desktop
 * one back.
 */
using Vantor.Playtest;
using Vantor.Server;
using static Vantor.Scene.QVObjectID;

namespace Vantor.Game.Tests;

public sealed class PaymentTests : IDisposable
{
    /// <summary>
    /// The diamonds a new player holds; the sums below start from here.
    /// </summary>
    private const int Start = 500;
    /// <summary>
    /// What the LV2 pack holds, before the doubling of its first purchase.
    /// </summary>
    private const int Pack = 300;

    private readonly Realm _realm = new();

    private static int Diamonds => VZPlayerManager.Me.GetGem();

    public void Dispose()
    {
        SDKProxy.Bridge = new DesktopBridge();
        _realm.Dispose();
    }

    [Theory]
    [MemberData(nameof(Channels.OnePerProxy), MemberType = typeof(Channels))]
    public void EveryChannelCreditsAPaidPackOnceAndACancelledOneNever(SiteId site)
    {
        // The site has to be chosen before entering, as it decides the payment channel.
        _realm.UseSite(site);
        using var game = _realm.Enter();
        // A purchase called off leaves the diamonds alone and the shop open.
        game.BuyDiamonds(IID_DIAMOND_LV2, confirm: false);
        AssertDiamonds(game, Start);
        Assert.True(WyxUIBase.HasOpenedUI);

        game.BuyDiamonds(IID_DIAMOND_LV2);
        // The first purchase is doubled: 500 + 600 = 1100. The later one adds 300, which makes
        // 1400.
        AssertDiamonds(game, Start + 2 * Pack);
        Assert.False(WyxUIBase.HasOpenedUI);
        // The server credits the order but its answer is lost, so the client has to learn of the
        // credit some other way without gaining it twice.
        if (site != SiteId.HUAWEI)
            game.Server.Faults.DropReply("/order/checkout");
        game.BuyDiamonds(IID_DIAMOND_LV2);
        AssertDiamonds(game, Start + 3 * Pack);

        Order paid = null!;
        game.OnServer((db, _) => paid = db.All<Order>("").First(order => order.Credited));
        string uid = paid.PlayerId;
        // Replays the paid order in each form the server takes, then sends orders it never opened
        // and a receipt with a forged signature. None of them may add a diamond.
        Post(game, "/checkout", [("order", paid.Id)]);
        Post(game, "/checkout", [("order", paid.Id), ("package_id", paid.Pack), ("uid", uid)]);
        Post(game, "/checkout", [("order", "invented")]);
        Post(game, "", [("uid", uid), ("count", 1), ("dat0", paid.Id), ("sig0", paid.Signature)]);
        Post(game, "/checkout", [("order", "unsettled"), ("package_id", paid.Pack), ("uid", uid)]);
        // The reply lists the receipts settled, and the forged one is not among them.
        Assert.Equal("[]", Post(game, "", [("uid", uid), ("count", 1), ("dat0", "unsettled"), ("sig0", "forged")]));
        // The restart makes the client read the server's count, so a credit it was never told of
        // would show.
        game.Restart();
        AssertDiamonds(game, Start + 3 * Pack);
    }

    [Fact]
    public void TheChatLinksPurchaseNoticeCreditsAPackOnceAndWithoutTheLinkTheCheckoutReadsTheDiamonds()
    {
        using var game = _realm.Enter();
        static bool Linked() => VZSocketMessageCenter.Status == VZSocketMessageCenter.SK_STATUS.normal;
        game.Until(Linked, what: "the chat link");
        string success = string.Format(L.MSG_PURCHASESUCCESS, L.GetString($"IN_{IID_DIAMOND_LV2}"));
        int Successes() => QVGlobal.instance.popupTips.Lines.Count(tip => tip.Contains(success));

        game.BuyDiamonds(IID_DIAMOND_LV2);
        AssertDiamonds(game, Start + 2 * Pack);
        // The notice and the checkout both report this order, yet the player is told once.
        Assert.Equal(1, Successes());

        // A link that cannot log in again leaves the crediting to the checkout.
        game.Server.Faults.SilenceChat();
        game.Server.Faults.CutChat(VZPlayerManager.Me.GUID);
        game.Until(() => !Linked(), what: "the cut");
        game.BuyDiamonds(IID_DIAMOND_LV3);
        // The first LV3 pack is doubled too: 1100 + 1440 = 2540. The next adds 720, for 3260.
        Assert.Equal(Start + 2 * Pack + 2 * 720, Diamonds);

        // Connected again, but its login never answered: the link carries no notice.
        game.Until(Linked, what: "the link to connect again");
        game.BuyDiamonds(IID_DIAMOND_LV3);
        Assert.Equal(Start + 2 * Pack + 3 * 720, Diamonds);
        game.Server.Faults.Clear();
    }

    [Fact]
    public void AnOrderStillOpeningWhenTheGameReloadsIsNotOfferedToTheNextLogin()
    {
        using var game = _realm.Enter();
        var release = new TaskCompletionSource();
        // Holds back the reply that opens the order, so the reload happens while it is still
        // awaited.
        game.Server.Faults.DelayReply("/order", release.Task);
        game.ClickInShop(ShopUI.Catalog.Treasure, IID_DIAMOND_LV2);
        QVGlobal.ResetGame(true);
        // The new login has read the diamonds by now, so a pack credited after it would go unseen.
        game.Until(() => Scenes.Current == SceneNames.Login && VZPlayerManager.Me.GUID != "", what: "the role");
        // The old session's reply arrives only now, when the new login is already under way.
        release.SetResult();
        game.AwaitVillage();
        game.Run(1);
        // Should the purchase be offered after all, accepting it makes the diamonds change and the
        // last check fail.
        if (WyxUIBase.IsOpenedUI(game.Dialog))
            game.AnswerDialog(true);
        game.Settle();
        AssertDiamonds(game, Start);
    }

    [Fact]
    public void AOneTimePackIsGoneOnceBoughtAndUnsyncedSpendingStillCounts()
    {
        using var game = _realm.Enter();
        // Spent on the client and not yet synced: crediting the pack must not bring the 40 back.
        // 500 - 40 + 200 = 660.
        QVCamera.instance.buildSceneManager.ChangeResource(Resource.RESOURCE_Diamond, -40, 0);
        game.BuyDiamonds(IID_DIAMOND_LV1);
        AssertDiamonds(game, Start - 40 + 200);
        for (int launch = 0; launch < 2; launch++)
        {
            // The pack bought is hidden, so its shelf is reached through a neighbour still on
            // sale. The first round checks the running game, the second the state after a restart.
            SceneObject shelf = game.FindInShop(ShopUI.Catalog.Treasure, IID_DIAMOND_LV2).Parent!;
            Assert.False(shelf.FindChild($"{IID_DIAMOND_LV1}")!.ActiveSelf);
            game.Restart();
        }
    }

    [Fact]
    public void AReceiptThatCouldNotBeSettledIsSettledAtTheNextStart()
    {
        _realm.UseSite(SiteId.HUAWEI);
        using (var game = _realm.Enter())
        {
            // Enough refusals to use up the client's attempts in this session, so the receipt
            // stays unsettled.
            for (int attempt = 0; attempt < 4; attempt++)
                game.Server.Faults.Answer("/order", RawReply.Error(503));
            game.BuyDiamonds(IID_DIAMOND_LV2);
            Assert.True(WyxUIBase.IsOpenedUI(game.Dialog));
            AssertDiamonds(game, Start);
        }
        // The first launch settles the receipt; the second shows that it is not settled again.
        for (int launch = 0; launch < 2; launch++)
        {
            using var game = _realm.Enter();
            AssertDiamonds(game, Start + 2 * Pack);
        }
    }

    [Theory]
    [InlineData("/order", "full", "en")]
    [InlineData("/order/checkout", "full", "zh")]
    [InlineData("/order/checkout", "unwritable", "en")]
    public void AServerThatCannotSaveTakesNothingAndSaysSoOnceInThePlayersLanguage(
        string path,
        string fault,
        string language
    )
    {
        using var game = _realm.Enter(language: language);
        game.Server.Faults.Answer(path, RawReply.StoreFailure(fault));
        game.ClickInShop(ShopUI.Catalog.Treasure, IID_DIAMOND_LV2);
        // The confirming dialog comes after the order is opened, so it does not appear when
        // opening fails.
        if (path.EndsWith("/checkout"))
            game.AnswerDialog(true);
        game.Settle();
        game.Run(0.3);

        var tips = QVGlobal.instance.popupTips.Lines;
        Assert.Single(tips, tip => tip == (fault == "full" ? L.PAY_SERVERFULL : L.PAY_SERVERUNSAVED));
        Assert.DoesNotContain(tips, tip => tip.Contains("HTTP"));
        AssertDiamonds(game, Start);
        // The first purchase of a pack counts twice.
        game.BuyDiamonds(IID_DIAMOND_LV2);
        // The failed try has not used up the doubled first purchase.
        AssertDiamonds(game, Start + 2 * Pack);
    }

    [Fact]
    public void AChannelThatNeverListsItsProductsIsAskedOnlyAFewTimes()
    {
        _realm.UseSite(SiteId.HUAWEI);
        using var game = _realm.Enter();
        var bridge = new ProductlessBridge();
        SDKProxy.Bridge = bridge;
        SDKProxy.ExtraData("enterServer");
        // Four requests for products, then the client gives up and goes on to ask what is owned.
        Assert.Equal(["getProducts", "getProducts", "getProducts", "getProducts", "checkOwned"], bridge.Asked);
    }

    /// <summary>
    /// Sends a request straight to the order service, past the shop, and waits for its reply.
    /// </summary>
    private static string Post(GameSession game, string path, WebForm form)
    {
        WebRequest request = SDKProxy.Post(Config.OrderUrl + path, form);
        game.Until(() => request.IsDone);
        return request.Text;
    }

    private static void AssertDiamonds(GameSession game, int expected)
    {
        Assert.Equal(expected, Diamonds);
        // The client's count is checked first; the gem check and the settling then let pending
        // changes reach the server before its count is read.
        QVGameManager.instance.UseGemCheck();
        game.Settle();
        game.OnServer((_, player) => Assert.Equal(expected, player.Gem));
    }

    /// <summary>
    /// Answers each request for products with an error and records the type of every call.
    /// </summary>
    private sealed class ProductlessBridge : IJavaBridge
    {
        public List<string> Asked { get; } = [];

        public int Call(string method, string? argument)
        {
            Asked.Add(Json.TryDecodeObject(argument)!.GetString("type"));
            // The callback runs inside Call, so a retry nests in it; the limit of 50 ends the
            // recursion if the client never gives up.
            if (Asked[^1] == "getProducts" && Asked.Count < 50)
                SceneObject.Find(SDKProxy.ObjectPath)!.Call("CallbackExtra", """{"type": "getProducts", "err": -1}""");
            return 0;
        }

        public object? CallActivity(string method, params string?[] arguments) => null;

        public string GetMetaData(string[] names) => "{}";

        public void ShowToast(string text) { }

        public void RestartApplication() { }

        public void CheckAndRequestPermissions(int requestCode, string[] permissions) { }
    }
}
