namespace Vantor.Net;

/// <summary>What paid and free gifts to another player share: the refusals, and an answer of the code and what to tip.</summary>
public abstract class GiftRequest : WWWMessage
{
    private const int TownTooLow = -11;
    private const int HonourTooLow = -12;

    private Action<int, string>? _answered;

    protected void Address(string api, string receiver, Action<int, string> answered)
    {
        _answered = answered;
        AddData(ApiKey, api);
        AddData("receive_id", receiver);
    }

    public override void decode()
    {
        int code = GetInteger("code");
        if (code == 0)
            OnSent();
        _answered?.Invoke(code, code == 0 ? L.CT_SendGiftComplete : Refusal(code));
    }

    private string Refusal(int code) =>
        code switch
        {
            HonourTooLow => string.Format(L.CT_SendGiftFailAP, GetString("v")),
            TownTooLow => string.Format(L.CT_SendGiftFailTown, GetString("v")),
            _ => L.CT_SendGiftFail,
        };

    protected abstract void OnSent();
}
