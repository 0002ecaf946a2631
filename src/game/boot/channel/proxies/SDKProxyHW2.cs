using System.Buffers.Text;
using System.Collections;

namespace Vantor.Boot;

/// <summary>The channel of site 7, which pays first and has the order server settle the receipts afterwards.</summary>
public sealed class SDKProxyHW2 : SDKProxy
{
    public const int PayCancelled = 21;

    private const int Retries = 3;

    private ShopItemDatabase.ItemTreasure? _item;
    private int _productRetries;

    protected override void StartSdk() => TryInit(null);

    protected override void CallbackInit(string data)
    {
        int result = _GetCallbackResult(data, out _);
        if (result == 0 && ReportReady())
            DoExtraData("checkUpdate");
        else if (result == -1 && !QVInit.OnSDKInited(false))
            _InitError("IF");
        else if (result is not (0 or -1))
            _InitError(result + 3000);
    }

    protected override void CallbackLogin(string data)
    {
        int result = _GetCallbackResult(data, out var answer);
        string detail = answer.GetString("data");
        if (result != 0)
            _LoginError(
                result switch
                {
                    1 => $"LF-{detail}",
                    2 => $"APIEx-{detail}",
                    3 => $"LEx-{detail}",
                    _ => $"UN-{result}",
                }
            );
        else
            ValidateSession(
                [
                    ("platform", "huawei"),
                    ("player", answer["pid"]),
                    ("ts", answer["ts"]),
                    ("sign", answer["ps"]),
                    ("level", answer.GetInt("plv")),
                    ("open", answer["oid"]),
                    ("opensign", answer["os"]),
                ],
                null
            );
    }

    protected override void CallbackSession(ref string? result, ref string? id)
    {
        bool valid = TryDecode(result ?? "", out object? reply);
        if (reply is JsonList and [string account, string or null, ..] and var entries)
        {
            ProcessingMask.Hide();
            (id, Me.SNS_ID) = (account, entries.GetString(1));
        }
        else
            result = (valid && reply is not JsonList ? "AU-" : "NR-") + result;
    }

    protected override void DoExit(bool withUI) => DialogUI.InitComplexR(QVGlobal.GameQuit, L.WM_QUITWARNING);

    protected override void DoExtraData(string? type)
    {
        if (type is "checkUpdate" or "checkOwned")
            _CallDefaultMethod("ExtraMethod", new JsonObject { ["type"] = type });
        else if (type is "getProducts" or "enterServer")
            _CallDefaultMethod("ExtraMethod", new JsonObject { ["type"] = "getProducts", ["ids"] = GetProductIds() });
    }

    protected override void CallbackExtra(string data)
    {
        int err = _GetCallbackResult(data, out var ht);
        if (ht["type"] is "getProducts")
            CallbackGetProducts(err, ht);
        else if (ht["type"] is "checkOwned")
            CallbackCheckOwned(err, ht);
        else if (ht["type"] is "consume")
            CallbackConsume(err, ht);
    }

    protected override void DoPay(ShopItemDatabase.ItemTreasure item)
    {
        _item = item;
        ProcessingMask.Show();
        _CallDefaultMethod("Pay", new JsonObject { ["id"] = item.Id.ToString("D"), ["extra"] = GenerateOrder() });
    }

    protected override void CallbackPay(string data)
    {
        ProcessingMask.Hide();
        (var item, _item) = (_item, null);
        switch (_GetCallbackResult(data, out var ht))
        {
            case 0:
                StartRoutine(
                    CheckPayResult([("uid", Me.GUID), ("count", 1), ("dat0", ht["data"]), ("sig0", ht["sig"])], Retries)
                );
                break;
            case PayCancelled:
                TipUnpaid(L.WM_IOS_SK_CANCEL);
                break;
            case 22 or 23:
                TipUnpaid(L.WM_IOS_SK_RETRY);
                _item = item;
                DoExtraData("checkOwned");
                break;
            case 20 or 24:
                _OtherError("BY-UN", ht["data"]);
                break;
            case var err:
                ShowCommonError("BY", err, ht);
                break;
        }
    }

    private static string GenerateOrder() => Base64Url.EncodeToString(Guid.NewGuid().ToByteArray());

    private static string GetProductIds() =>
        string.Join(
            '\n',
            ShopItemDatabase
                .Data.m_Treasure.Where(row =>
                    row.m_Resource == Resource.RESOURCE_Diamond && row.m_Id != QVObjectID.None
                )
                .Select(row => (int)row.m_Id)
        );

    private static void ConsumePurchase(string tokens) =>
        _CallDefaultMethod("ExtraMethod", new JsonObject { ["type"] = "consume", ["tokens"] = tokens });

    private static void ShowCommonError(string prefix, int err, JsonObject ht)
    {
        string type = err switch
        {
            1 => $"ER({prefix})RC",
            2 => $"ER({prefix})IAPEx",
            3 => $"ER({prefix})SIEx",
            4 => $"ER({prefix})Ex",
            10 => $"{prefix}-IAPEx",
            11 => $"{prefix}-Ex",
            12 => $"{prefix}-NoRes",
            13 => $"{prefix}-SIEx",
            _ => prefix,
        };
        _OtherError(type, ht["data"]);
    }

    private static bool TryDecode(string text, out object? value)
    {
        try
        {
            value = Json.Decode(text);
            return true;
        }
        catch (JsonException)
        {
            value = null;
            return false;
        }
    }

    private void CallbackGetProducts(int err, JsonObject ht)
    {
        if (err == -1 && _productRetries++ < Retries)
        {
            DoExtraData("getProducts");
            return;
        }
        _productRetries = 0;
        if (err != 0)
            ShowCommonError("GP", err, ht);
        DoExtraData("checkOwned");
    }

    private void CallbackConsume(int err, JsonObject ht)
    {
        ProcessingMask.Hide();
        if (err != 0)
        {
            ShowCommonError("CS", err, ht);
            return;
        }
        TipPaid();
        DoPay();
    }

    private void CallbackCheckOwned(int err, JsonObject ht)
    {
        if (err is >= -3 and <= -1)
            DoPay();
        else if (err != 0)
            ShowCommonError("CO", err, ht);
        else
        {
            var receipts = ht.Where(entry => entry.Key is not ("err" or "type")).ToList();
            WebForm form = [("uid", Me.GUID), ("count", receipts.Count)];
            foreach (var (i, receipt) in receipts.Index())
                form.AddRange(($"dat{i}", receipt.Key), ($"sig{i}", receipt.Value));
            StartRoutine(CheckPayResult(form, _item != null ? Retries : 1));
        }
    }

    private IEnumerator CheckPayResult(WebForm form, int retryRemain)
    {
        ProcessingMask.Show();
        var request = Post(Config.OrderUrl, form);
        yield return request;
        if (request.Error != null && retryRemain > 0)
        {
            TipUnpaid(L.WM_IOS_SK_RETRY);
            yield return CheckPayResult(form, retryRemain - 1);
        }
        else if (request.Error != null)
        {
            ProcessingMask.Hide();
            DialogUI.InitSimpleA(null, L.WM_IOS_SK_FAILED);
        }
        else if (request.Text == "" || request.Text.StartsWith("error", StringComparison.Ordinal))
            _PayError($"BY-E-{request.Text}");
        else if (!TryDecode(request.Text, out object? reply) || reply is not JsonList tokens)
            _PayError("BY-IJ");
        else if (tokens.Count > 0)
            ConsumePurchase(string.Join('\n', tokens));
        else
        {
            ProcessingMask.Hide();
            DoPay();
        }
    }

    /// <summary>Tells the player to buy again what an interrupted payment was for.</summary>
    private void DoPay()
    {
        if (_item != null)
            TipUnpaid(string.Format(L.WM_SK_RETRY, _item.Name));
        _item = null;
    }
}
