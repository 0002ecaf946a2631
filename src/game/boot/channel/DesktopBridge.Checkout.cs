using System.Collections;

namespace Vantor.Boot;

public sealed partial class DesktopBridge
{
    // Receipts of the pay-and-settle channel that the game has not consumed yet, as a JSON object of data to signature.
    private const string ReceiptsKey = "ChannelReceipts";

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
        Checkout(
            order.GetString("name", order.GetString("prodName")),
            [("order", order.GetString("order", order.GetString("orderId")))],
            reply => Answer("CallbackPay", Result(reply == null ? Cancelled : 0))
        );
    }

    private static void PayForReceipt(string package, string token) =>
        Checkout(
            L.GetString($"IN_{(QVObjectID)JsonValue.ToInt(package)}"),
            [("order", token), ("package_id", package), ("uid", VZPlayerManager.Me.GUID)],
            signature =>
            {
                if (signature != null)
                    Receipts = new JsonObject(Receipts) { [token] = signature };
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
        var answer = type == "checkOwned" ? Receipts : [];
        if (type == "consume")
        {
            string[] consumed = request.GetString("tokens").Split('\n');
            Receipts = new JsonObject(Receipts.Where(receipt => !consumed.Contains(receipt.Key)));
            RefreshDiamonds();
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
            var request = SDKProxy.Post(Config.OrderUrl + "/checkout", [.. fields]);
            yield return request;
            if (request.Error == null)
                RefreshDiamonds();
            else
                SDKProxy._PayError(request.Error);
            finished(request.Error == null ? request.Text : null);
        }
    }

    // TODO(social): the chat socket's purchase notice makes this read unnecessary.
    private static void RefreshDiamonds()
    {
        var request = new EvtGetGem();
        request.setData();
        WorseAgent.PushMessage(request);
    }
}
