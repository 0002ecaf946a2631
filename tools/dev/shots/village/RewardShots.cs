/*
 * Drives one session through a purchase, an exchange, a cleared tree, a sale, the stall, the
 * lantern and the welfare page, and photographs the pop-up after each. The village and its items
 * are set up first, because later steps select the tree and the ship. For the stall and the
 * lantern, Answer plants a reply on the server before the call that asks for it.
 */
using Vantor.Playtest;
using static Vantor.Scene.QVObjectID;
using Wire = System.Text.Json.Nodes;

namespace Vantor.Dev;

/// <summary>The pop-up of what was received, after each screen that gets something from the server.</summary>
internal static class RewardShots
{
    [Shots("rewards")]
    private static void Take(Studio studio)
    {
        using var game = studio.Play();
        game.SetUpVillage([.. GameSession.HarbourTown, (BID_Hut, 1, 16, 26), (NID_OrangeTree, 1, 30, 10)]);
        game.AddShrine();
        // Grown later looks for a held stack of this code to build the lantern's reply.
        game.GiveItems(("2010001", 20));

        game.ClickInShop(ShopUI.Catalog.Diamond, PRAY_SpeedUp);
        game.AnswerPrompt(true);
        Shoot("shop");
        game.ClickInShop(ShopUI.Catalog.ExchangeItem, "Exchange1/Root/Front/Plate");
        Shoot("exchange");
        game.CloseWindow("ShopUIRoot");

        var tree = game.Select(NID_OrangeTree);
        game.Operate("3-Remove");
        game.Until(() => !tree.Alive(), seconds: 30);
        Shoot("obstacle");

        game.Select(DID_Ship);
        game.AwaitStrip();
        // Cutting the last character off the strip's path gives the parent of its buttons. The
        // button is matched by the end of its name, since such names begin with a number, as in
        // 3-Remove.
        game.Click(game.Find(GameSession.Strip[..^1]).Children.First(button => button.Name.EndsWith("SellCenter")));
        // The list is filled after the window opens, so taking its first child at once could fail.
        game.Until(() => game.Find("SellCenterUI/Normal/List/Grid").ChildCount > 0);
        game.Click(game.Find("SellCenterUI/Normal/List/Grid").Children[0]);
        game.AnswerDialog(true);
        Shoot("market");
        game.Click("SellCenterUI/Frame/Close");

        // A buyer comes only after hours, so the stall's takings are answered here.
        Answer(game, "shop.mktCollect", new() { ["money"] = 0, ["value"] = VZPlayerManager.Me.GetGold() + 15_000 });
        SellHomeUI.Display(null)!.Collect(0);
        Shoot("stall");
        game.CloseWindow("SellHomeUI");

        // The lantern's riddles are drawn by the server, so its right answer is given here.
        Answer(game, "item.answer", new() { ["items"] = new Wire.JsonArray(Grown("2010001", by: 3)), ["score"] = 5 });
        LanternUI.Show([3, "?", "a", "b"], 1);
        game.Run(0.5);
        game.Click(LanternUI.instance!.objBtn[1].Object);
        Shoot("lantern");

        game.GoBack();
        game.Click("BuildUI/PanelAdv/AnchorButtomRight/Grid/Welfare");
        game.Until(() => WelfareUI.instance?.Selected != null);
        game.Click("WelfareUI/Content/Detail/Scroll/Grid/a00/Card/Button/Op");
        Shoot("welfare");

        // Waits until the game has settled and no cards are being created, then takes the picture.
        // The 2.5 seconds after it give the pop-up time to go before the next step.
        void Shoot(string name)
        {
            game.Settle();
            game.Until(() => !CardCreator.IsRunning());
            game.Run(0.4);
            studio.Shoot("reward-" + name);
            game.Run(2.5);
        }
    }

    /// <summary>
    /// Adds the code 0 to the caller's own object and registers it as the reply to that call. It
    /// has to run before the game makes the request.
    /// </summary>
    private static void Answer(GameSession game, string api, Wire.JsonObject reply)
    {
        reply["code"] = 0;
        game.Server.Faults.Answer(api, reply);
    }

    /// <summary>The first held stack of a code, grown.</summary>
    private static Wire.JsonObject Grown(string code, int by)
    {
        // First throws if no stack of the code is held. The reply carries the new total and not
        // the gain: a stack of 20 grown by 3 is sent as 23.
        var held = VZItemDataManager.Instance.SelfData.items.First(item => item.item_code == code);
        return new()
        {
            ["item_guid"] = held.item_guid,
            ["item_code"] = code,
            ["stack"] = held.stack + by,
        };
    }
}
