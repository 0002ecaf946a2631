namespace Vantor.Boot;

/// <summary>Redeems a gift code. The gift arrives by mail.</summary>
public class EvtGetGift : WWWMessage
{
    private Action<int>? _answered;

    /// <param name="answered">Given the reply's code.</param>
    public void setData(string code, Action<int> answered)
    {
        AddData(ApiKey, "invite.getGift");
        AddData("gift_code", code);
        _answered = answered;
    }

    public override void decode() => _answered?.Invoke(getData());

    public int getData() => GetInteger("code");
}
