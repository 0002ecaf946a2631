namespace Vantor.Net;

/// <summary>What paid and free gifts to another player share: the mask, the refusals and the success tip.</summary>
public abstract class GiftRequest : WWWMessage
{
    private const int TownTooLow = -11;
    private const int HonourTooLow = -12;

    protected void Address(string api, string receiver)
    {
        AddData(ApiKey, api);
        AddData("receive_id", receiver);
        ProcessingMask.Show();
    }

    public override void decode()
    {
        ProcessingMask.Hide();
        switch (GetInteger("code"))
        {
            case 0:
                OnSent();
                ReplyTips.Success(L.CT_SendGiftComplete);
                break;
            case HonourTooLow:
                ReplyTips.Plain(string.Format(L.CT_SendGiftFailAP, GetString("v")));
                break;
            case TownTooLow:
                ReplyTips.Plain(string.Format(L.CT_SendGiftFailTown, GetString("v")));
                break;
            default:
                ReplyTips.Plain(L.CT_SendGiftFail);
                break;
        }
    }

    protected abstract void OnSent();
}
