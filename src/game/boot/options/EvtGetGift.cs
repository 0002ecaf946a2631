namespace Vantor.Boot;

/// <summary>Redeems a gift code. The gift arrives by mail.</summary>
public class EvtGetGift : WWWMessage
{
    public void setData(string code)
    {
        AddData(ApiKey, "invite.getGift");
        AddData("gift_code", code);
    }

    public int getData() => GetInteger("code");
}
