using System.Collections;
using System.Globalization;

namespace Vantor.Boot;

// The two exchanges with the account server: checking a channel login and opening an order.
public abstract partial class SDKProxy
{
    private const float FormTimeout = 30;

    /// <summary>Posts a form; a routine yields the request to wait for its reply.</summary>
    public static WebRequest Post(string url, WebForm form)
    {
        var request = WebRequest.PostForm(
            url,
            form.Select(field =>
                KeyValuePair.Create(field.Name, Convert.ToString(field.Value, CultureInfo.InvariantCulture) ?? "")
            )
        );
        (request.Timeout, request.MaxBytes) = (FormTimeout, 1 << 20);
        return request.Send();
    }

    /// <summary>Accepts the account server's reply by leaving an id, or rejects it by clearing the id.</summary>
    protected virtual void CallbackSession(ref string? result, ref string? id)
    {
        if (Json.TryDecodeObject(result) is { } ht)
            CallbackSession(ht, ref id);
        else
            (id, result) = (null, "WRF");
    }

    protected virtual void CallbackSession(JsonObject ht, ref string? id) { }

    /// <summary>Makes the argument of "Pay" from the order server's reply; true when the payment has been started.</summary>
    protected virtual object? CallbackOrder(string data, ShopItemDatabase.ItemTreasure item, string? orderId) => null;

    protected void ValidateSession(WebForm form, string? defaultId) => StartRoutine(Validate(form, defaultId));

    protected void RequestOrder(WebForm form, ShopItemDatabase.ItemTreasure item, bool generateOrderId)
    {
        form.AddRange(
            ("amount", (int)item.orgSale),
            ("paid_amount", (int)item.nowSale),
            ("uid", Me.GUID),
            ("site_id", Config.IntSite),
            ("package_id", (int)item.Id)
        );
        foreach (var (name, value) in WorseAgent.SessionFields)
            form.Add((name, value));
        string? orderId = generateOrderId ? Guid.NewGuid().ToString("N") : null;
        if (orderId != null)
            form.Add(("transaction_id", orderId));
        ProcessingMask.Show();
        StartRoutine(Order(form, item, orderId));
    }

    private IEnumerator Validate(WebForm form, string? id)
    {
        var request = Post(Config.OpenIdUrl, form);
        yield return request;
        if (request.Error != null)
        {
            _LoginError(request.Error);
            yield break;
        }
        string? result = request.Text;
        CallbackSession(ref result, ref id);
        if (!string.IsNullOrEmpty(id))
            QVGlobal.instance.OrNull()?.Get91PassPort(id);
        else
            _LoginError(result != null ? $"400:{result}" : 4000);
    }

    private IEnumerator Order(WebForm form, ShopItemDatabase.ItemTreasure item, string? orderId)
    {
        MePlayerData buyer = Me;
        var request = Post(Config.OrderUrl, form);
        yield return request;
        // An order opened before a reload is dropped: the next login may have read the diamonds already and would
        // never see the pack credited.
        if (Me != buyer || QVGlobal.isInResetMode)
            yield break;
        if (request.Error != null || request.Text is "" or "error")
        {
            _PayError(request);
            yield break;
        }
        object? order = CallbackOrder(request.Text, item, orderId);
        if (order is not (JsonObject or string or bool))
            _PayError(2000);
        else if (order is not bool && _CallDefaultMethod("Pay", order) is not 0 and var result)
            _PayError(2000 + result);
    }
}
