/*
 * Runs a game session against a server with prepared replies and checks the pop-up that follows.
 * Each case puts a stack in the bag, sets the reply for one call, then makes that call through the
 * game's own interface in Ask. The card's title and cells are read once the session has settled,
 * and then the bag itself.
 */
using Vantor.Playtest;
using static Vantor.Events.ShopUI;
using Wire = System.Text.Json.Nodes;

namespace Vantor.Game.Tests.UI;

/// <summary>
/// The screen that asked shows what a reply brought: the gain over the stack the bag already held, not the new stack,
/// and the items before the amounts.
/// </summary>
public sealed class RewardPopupTests : IDisposable
{
    private const string Held = "held-potion";
    private const string Code = "2010001";

    private readonly GameSession _game = GameSession.Start();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("item.answer", nameof(L.ITEM_Lantern_AnswerOK))]
    [InlineData("item.exchange", nameof(L.DAILY_MailGet))]
    [InlineData("event.natureremoved", nameof(L.DAILY_MailGet))]
    public void The_pop_up_counts_a_held_stack_by_what_it_gained(string api, string title)
    {
        var bag = VZItemDataManager.Instance;
        // The bag holds 1 and the reply says 3, so the card must show 2.
        bag.setRecvItem(
            bag.deserializeCustomItem(
                new JsonObject
                {
                    ["item_guid"] = Held,
                    ["item_code"] = Code,
                    ["stack"] = 1.0,
                }
            )
        );
        var reply = new Wire.JsonObject { ["code"] = 0, ["items"] = new Wire.JsonArray(Stack(3)) };
        // Only the exchange also brings gems, sent as the gain and the new total. They add a
        // second cell, which must come after the item.
        if (api == "item.exchange")
            (reply["gem"], reply["end"]) = (5, VZPlayerManager.Me.GetGem() + 5);
        // Has to be set before Ask, which sends the request.
        _game.Server.Faults.Answer(api, reply);

        Ask(api);
        _game.Settle();

        var card = QVGlobal.instance.popupItems.Object.GetInChildren<PopupTipsCard>();
        Assert.NotNull(card);
        Assert.Contains(card.Object.GetAllInChildren<Label>(), label => label.Text == L.GetString(title));
        var cells = card.Object.GetAllInChildren<WelfareItemCard>().Select(cell => (cell.ItemCode, cell.Count));
        Assert.Equal(api == "item.exchange" ? [(Code, 2), ("0000000", 0)] : [(Code, 2)], cells);
        // The reply's figure replaces the stack; adding it would give 4.
        Assert.Equal(3, bag.getItemByGuid(Held)!.stack);
    }

    private void Ask(string api)
    {
        switch (api)
        {
            case "item.answer":
                LanternUI.Show([3, "Which?", "a", "b"], 1);
                _game.Run(0.5);
                _game.Click(LanternUI.instance!.objBtn[1].Object);
                break;
            case "item.exchange":
                _game.ClickInShop(Catalog.ExchangeItem, "Exchange1/Root/Front/Plate");
                break;
            default:
                // The upgrade is made free and completed by hand, so the case waits for neither
                // resources nor time.
                var tree = _game.Building(QVObjectID.NID_OrangeTree);
                tree.upgradeCost = 0;
                _game.Select(tree);
                QVCamera.instance.buildSceneManager.Upgrade();
                tree.CompleteUpgrade();
                break;
        }
    }

    /// <summary>
    /// Uses the held stack's id, so the reply changes that stack instead of adding another.
    /// </summary>
    private static Wire.JsonObject Stack(int count) =>
        new()
        {
            ["item_guid"] = Held,
            ["item_code"] = Code,
            ["stack"] = count,
        };
}
