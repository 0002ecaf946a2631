using System.Collections;

namespace Vantor.Boot;

public sealed partial class DesktopBridge
{
    // Receipts of the pay-and-settle channel that the game has not consumed yet, by their data.
    private const string ReceiptsKey = "ChannelReceipts";
    private const int CheckoutTries = 3;

    private static JsonObject Receipts
    {
        get => Json.TryDecodeObject(Settings.GetString(ReceiptsKey)) ?? [];
        set
        {
            Settings.SetString(ReceiptsKey, Json.Encode(value));
            Settings.Save();
        }
    }

    private static void Pay(string argument)
    {
        var order = Json.TryDecodeObject(argument) ?? new JsonObject { ["order"] = argument };
        if (Config.Site == SiteId.HUAWEI)
        {
            PayForReceipt(order.GetString("id"), order.GetString("extra"));
            return;
        }
        PayOrder(
            order.GetString("name", order.GetString("prodName")),
            order.GetString("order", order.GetString("orderId")),
            paid => Answer("CallbackPay", Result(paid ? 0 : Cancelled))
        );
    }

    /// <summary>Pays an order that the game has opened. The server credits it at once and names its pack.</summary>
    private static void PayOrder(string? goods, string? order, Action<bool> finished) =>
        Checkout(
            goods,
            [("order", order)],
            pack =>
            {
                if (pack != null)
                    Announce(pack);
                finished(pack != null);
            }
        );

    private static void PayForReceipt(string package, string token) =>
        Checkout(
            L.GetString($"IN_{(QVObjectID)JsonValue.ToInt(package)}"),
            [("order", token), ("package_id", package), ("uid", VZPlayerManager.Me.GUID), .. WorseAgent.SessionFields],
            signature =>
            {
                if (signature != null)
                    Receipts = new JsonObject(Receipts)
                    {
                        [token] = new JsonObject { ["sig"] = signature, ["pack"] = package },
                    };
                Answer(
                    "CallbackPay",
                    new()
                    {
                        ["err"] = signature == null ? SDKProxyHW2.PayCancelled : 0,
                        ["data"] = token,
                        ["sig"] = signature,
                    }
                );
            }
        );

    private static void Extra(JsonObject request)
    {
        string type = request.GetString("type");
        JsonObject answer = [],
            owned = Receipts;
        if (type == "checkOwned")
        {
            foreach (string token in owned.Keys)
                answer[token] = owned.GetObject(token)?["sig"];
        }
        else if (type == "consume")
        {
            foreach (string token in request.GetString("tokens").Split('\n'))
                if (owned.Remove(token, out object? receipt))
                    Announce((receipt as JsonObject)?["pack"]);
            Receipts = owned;
        }
        (answer["err"], answer["type"]) = (0, type);
        if (type != "roleData")
            Answer("CallbackExtra", answer);
    }

    /// <summary>Asks the player, then has the server mark the order as paid. The reply is null when it was not.</summary>
    private static void Checkout(string? goods, (string Name, string? Value)[] fields, Action<string?> finished)
    {
        ProcessingMask.Hide();
        QVGlobal.instance.dialogUI.InitComplex(
            yes => Routines.Start(null, Settle(yes)),
            string.Format(L.PAY_PretendCheckout, goods)
        );

        IEnumerator Settle(bool confirmed)
        {
            if (!confirmed)
            {
                finished(null);
                yield break;
            }
            ProcessingMask.Show();
            // The order may be paid though its answer was lost. It is paid only once, so asking again is safe.
            WebRequest request;
            int tries = 0;
            do yield return request = SDKProxy.Post(Config.OrderUrl + "/checkout", [.. fields]);
            while (request is { Error: not null, Status: 0 } && ++tries < CheckoutTries);
            if (request.Error != null)
                SDKProxy._PayError(request);
            finished(request.Error == null ? request.Text : null);
        }
    }

    // The chat link tells of a credited order too, but a link cut unnoticed loses its notice, so the checkout's own
    // answer always reads the diamonds.
    private static void Announce(object? pack) =>
        ShopItemDatabase.ItemTreasure.OnCredited((QVObjectID)JsonValue.ToInt(pack), byLink: false);
}
