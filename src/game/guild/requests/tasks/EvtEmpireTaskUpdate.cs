namespace Vantor.Guild;

/// <summary>
/// Reports the progress of the dirty guild task slots; a claim is the report of one finished slot, whose callback
/// gets the code, the refusal's reason and the gold and food that the claim brought for the village's stores.
/// </summary>
public sealed class EvtEmpireTaskUpdate : CommonWWWEvent
{
    private const int NoEmpire = -11;
    private const int Disabled = -12;
    private const int NotUnlocked = -23;
    private const int NoSuchSlot = -24;
    private const int OtherTask = -41;
    private const int Claimed = -42;

    private readonly bool _isClaim;
    private readonly Action<int, string?, (int Gold, int Food)>? _callback;
    private (int Gold, int Food) _reward;

    public EvtEmpireTaskUpdate(bool isClaim, Action<int, string?, (int Gold, int Food)>? callback)
        : base("union.updateTask", send: 0)
    {
        (_isClaim, _callback) = (isClaim, callback);
        EmpireTaskExtraData.IsNeedSync = false;
        var list = RequireArrayList("tasks");
        var slots = EmpireTaskExtraData.Instance.m_TaskData ?? [];
        for (int i = 0; i < slots.Length; i++)
        {
            var slot = slots[i];
            if (!slot.mIsDirty)
                continue;
            slot.mIsDirty = false;
            var entry = new JsonObject();
            entry.Add("index", i + 1);
            entry.Add("id", slot.Id);
            entry.Add("value", slot.mValue);
            entry.Add("claimed", slot.mState == EmpireTaskSingleData.State.Complete);
            AddData(list, entry);
        }
        if (list.Count == 0)
            return;
        WorseAgent.PushMessage(this);
    }

    public override void response(int code)
    {
        if (!_isClaim)
        {
            ReportAnswered(code);
            return;
        }
        var data = EmpireTaskExtraData.Instance;
        string? refusal = null;
        switch (code)
        {
            case 0:
                if (RecvData.Has("star"))
                {
                    data.m_Pep = GetInteger("star");
                    VZPlayerManager.instance.guildDetail.Stars = GetInteger("empire_star");
                    EmpireDataCache.RemoveGuildDetailData(VZPlayerManager.Me.MyEmpire.UnionID);
                }
                PayFirstClaim(data);
                break;
            case NoEmpire:
                VZGuildManager.ClearGuildInfo(true);
                refusal = L.IET_ET_E_NOEMPIRE;
                break;
            case Disabled or NotUnlocked or OtherTask or Claimed:
                data.m_NeedRequest = true;
                refusal = code switch
                {
                    Disabled => L.IET_ET_E_DISABLE,
                    NotUnlocked => L.IET_ET_E_UNPURCHASED,
                    OtherTask => L.IET_ET_E_CHANGE,
                    _ => L.IET_ET_E_CLAIMED,
                };
                break;
            case NoSuchSlot:
                refusal = L.IET_ET_E_INDEX;
                break;
            default:
                QVGlobal.instance.MessageNeedReset(0, $"TaskClaim - {code}");
                break;
        }
        // A refused claim is not pending any more: the slot can be claimed again.
        if (code != 0)
            foreach (var slot in data.m_TaskData ?? [])
                if (slot.mState == EmpireTaskSingleData.State.Complete)
                    slot.mState = EmpireTaskSingleData.State.Begin;
        if (code == 0)
        {
            EmpireTaskExtraData.sClaimableCount--;
            TableScene.RefreshClaimableBadge();
        }
        _callback?.Invoke(code, refusal, _reward);
    }

    // A progress report sent before a leave or a kick may be answered after it: the player has no guild any more,
    // which is no reason to reload the game.
    private static void ReportAnswered(int code)
    {
        if (code == NoEmpire)
            VZGuildManager.ClearGuildInfo(true);
        else if (code != 0)
            QVGlobal.instance.MessageNeedReset(code, "0");
    }

    /// <summary>Only the first finished slot in order is paid: one claim, one reward.</summary>
    private void PayFirstClaim(EmpireTaskExtraData data)
    {
        var slots = data.m_TaskData ?? [];
        int index = Array.FindIndex(
            slots,
            slot => slot.mState == EmpireTaskSingleData.State.Complete && slot.mValue >= slot.mCompleteValue
        );
        if (index < 0)
            return;
        var slot = slots[index];
        slot.mState = EmpireTaskSingleData.State.Claimed;
        EmpireTaskExtraData.EventScore += slot.RewardScore;
        _reward = (slot.mRewardGold, slot.mRewardFood);
        if (slot.mDifficultyData.m_RewardDiamond > 0 && RecvData.Has("gem"))
            VZPlayerManager.Me.InitGem(GemTotal(GetInteger("gem")));
        FlurryManager.LogEvent(
            FlurryManager.EventType.EmpireTaskComplete,
            $"{index}",
            $"{VZPlayerManager.Me.GetTownCenterLevel()}",
            $"{slot.Id}"
        );
    }
}
