/*
 * Sends a slot and a way to pay, then brings diamonds, vitality and honour up to date from the
 * reply and the slot's purchase row. Gold is not taken here: the callback receives the amount and
 * has to apply it. The slot's own state is left alone too, and a flag asks for a new fetch
 * instead.
 */
namespace Vantor.Guild;

/// <summary>
/// Unlocks a guild task slot for the whole empire, paid in diamonds, vitality or gold; the callback gets the code and
/// the refusal's reason, with the gold that a slot bought for gold takes from the village's stores.
/// </summary>
public sealed class EvtEmpireTaskPurchaseTask : CommonWWWEvent
{
    private const int NoDiamond = -1;
    private const int NoPep = -2;
    private const int NoEmpire = -11;
    private const int Purchased = -21;
    private const int PreviousLocked = -22;
    private const int WrongType = -23;
    private const int NoSuchSlot = -24;
    private const int TooYoung = -25;
    private const int WrongJob = -31;

    /// <summary>
    /// The numbers go to the server as they stand, so they must keep their values.
    /// </summary>
    public enum PurchaseType
    {
        Diamond = 1,
        Pep = 2,
        Gold = 3,
    }

    private readonly int _index;
    private readonly PurchaseType _type;
    private readonly Action<int, string?, (int Gold, int Food)> _answered;

    public EvtEmpireTaskPurchaseTask(int index, PurchaseType type, Action<int, string?, (int Gold, int Food)> answered)
        : base("union.buyTask")
    {
        (_index, _type, _answered) = (index, type, answered);
        // The server counts slots from 1, so index 0 goes out as 1.
        AddData("index", index + 1);
        AddData("type", (int)type);
    }

    public override void response(int code)
    {
        var data = EmpireTaskExtraData.Instance;
        var detail = VZPlayerManager.instance.guildDetail;
        // Read for every code, refusals included, so the index must have a purchase row.
        var row = EmpireTaskPredefinedData.Instance.m_PurchaseData[_index];
        string? refusal = null;
        int gold = 0;
        switch (code)
        {
            case 0:
                if (RecvData.Has("gem"))
                    VZPlayerManager.Me.InitGem(GemTotal(GetInteger("gem")));
                if (RecvData.Has("star"))
                    detail.Stars = GetInteger("star");
                // The honour comes from the purchase row and is added to the player's present
                // points, as the reply's value is not used for it.
                if (_type == PurchaseType.Diamond)
                    VZPlayerManager.Me.InitAcheivePoint(VZPlayerManager.Me.GetAcheivePoint() + row.m_RewardHonor);
                // Negative because it is a change to the stores: a price of 5000 gives -5000.
                // Every other outcome passes 0.
                if (_type == PurchaseType.Gold)
                    gold = -row.m_Gold;
                data.m_NeedRequest = true;
                FlurryManager.LogEvent(
                    FlurryManager.EventType.EmpireTaskUnlock,
                    $"{_index}{_type}",
                    $"{VZPlayerManager.Me.GetTownCenterLevel()}"
                );
                break;
            case NoDiamond:
                VZPlayerManager.Me.InitGem(GemTotal(GetInteger("gem")));
                refusal = L.IET_ET_E_NODIAMOND;
                break;
            case NoPep:
                // Stored first, since the message gives the shortfall: a price of 300 with 120 in
                // hand reports 180.
                detail.Stars = GetInteger("star");
                refusal = string.Format(L.IET_ET_E_NOPEP, row.m_Pep - detail.Stars);
                break;
            case NoEmpire:
                VZGuildManager.ClearGuildInfo(true);
                refusal = L.IET_ET_E_NOEMPIRE;
                break;
            // Both codes mean that the local slots lag behind the server's, so they are marked for
            // a fetch.
            case Purchased or PreviousLocked:
                data.m_NeedRequest = true;
                refusal = code == Purchased ? L.IET_ET_E_PURCHASED : L.IET_ET_E_PREVIOUS_UNP;
                break;
            case WrongType or NoSuchSlot or TooYoung or WrongJob:
                refusal = code switch
                {
                    WrongType => L.IET_ET_E_TYPE,
                    NoSuchSlot => L.IET_ET_E_INDEX,
                    TooYoung => L.IET_ET_E_EXP,
                    _ => L.IET_ET_E_JOB,
                };
                break;
            // The callback still runs after this, with a null reason.
            default:
                QVGlobal.instance.MessageNeedReset(0, $"TaskUnlock - {code}");
                break;
        }
        _answered(code, refusal, (gold, 0));
    }
}
