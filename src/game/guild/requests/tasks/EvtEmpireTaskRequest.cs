using System.Collections;

namespace Vantor.Guild;

/// <summary>Fetches the four guild task slots into <see cref="EmpireTaskExtraData"/>.</summary>
public sealed class EvtEmpireTaskRequest : CommonWWWEvent
{
    private const int NoEmpire = -11;
    private const int TopTownLevel = 10;

    private Action? _callback;

    public EvtEmpireTaskRequest()
        : base("union.getTasks") { }

    /// <summary>With a completion action, run once whatever the reply.</summary>
    public EvtEmpireTaskRequest(Action callback)
        : base("union.getTasks") => _callback = callback;

    /// <summary>Asks again after a pause drawn from the UI's random source, so a whole room does not ask at once.</summary>
    public static void RequestAfterRandomSecond(float least, float most)
    {
        EmpireTaskExtraData.Instance.m_NeedRequest = true;
        float pause = Dice.Range(least, most);
        (QVGlobal.instance as Component)?.StartRoutine(AskAfter(pause));
    }

    private static IEnumerator AskAfter(float pause)
    {
        yield return Wait.Seconds(pause);
        // A fetch that completed meanwhile has cleared the flag.
        if (EmpireTaskExtraData.Instance.m_NeedRequest)
            _ = new EvtEmpireTaskRequest();
    }

    public override void response(int code)
    {
        var data = EmpireTaskExtraData.Instance;
        switch (code)
        {
            case 0:
                data.mRefreshTime = GetLongInteger("time");
                Fill(data, [.. RecvData.GetObjects("tasks")]);
                break;
            case NoEmpire:
                data.mRefreshTime = GetLongInteger("time");
                VZGuildManager.ClearGuildInfo(true);
                break;
            default:
                QVGlobal.instance.MessageNeedReset(0, $"TaskRequest - {code}");
                break;
        }
        var done = _callback;
        _callback = null;
        done?.Invoke();
        data.m_NeedRequest = false;
    }

    private static void Fill(EmpireTaskExtraData data, List<JsonObject> tasks)
    {
        // The page is built for four slots; fewer means the server has none for the player today.
        if (tasks.Count < EmpireTaskExtraData.TaskCount)
        {
            data.m_TaskData = null;
            return;
        }
        var slots = data.m_TaskData ??= [
            .. Enumerable.Range(0, EmpireTaskExtraData.TaskCount).Select(_ => new EmpireTaskSingleData()),
        ];
        int claimable = 0;
        for (int i = 0; i < slots.Length; i++)
        {
            var (slot, entry) = (slots[i], tasks[i]);
            // Progress made since the last report is the player's own: a fetch that crosses it must not undo it.
            int id = GetInteger(entry["id"]);
            int unsent = slot.mIsDirty && slot.Id == id ? slot.mValue : 0;
            slot.SetId(id);
            slot.mTownHallLevel = Math.Clamp(GetInteger(entry["th"]), 1, TopTownLevel);
            slot.mHonorValue = GetInteger(entry["achieve"]);
            slot.mChangeTimes = GetInteger(entry["change"]);
            slot.mConfigData = EmpireTaskPredefinedData.GetConfigData(slot.Id, out var difficulty);
            slot.mDifficultyData = difficulty ?? EmpireTaskDifficultyData.CreateEmpty(1);
            slot.mState =
                slot.mDifficultyData.m_CompleteValue == EmpireTaskDifficultyData.NotAvailable
                    ? EmpireTaskSingleData.State.NotAvailable
                    : (EmpireTaskSingleData.State)GetInteger(entry["state"]);
            int value = GetInteger(entry["value"]);
            slot.mCompleteValue = slot.mState == EmpireTaskSingleData.State.NotAvailable ? 0 : slot.CompleteValue;
            slot.mValue = Math.Max(value, unsent);
            if (slot.mState != EmpireTaskSingleData.State.NotAvailable)
                (slot.mRewardGold, slot.mRewardFood) = Rewards(slot);
            string purchaser = GetString(entry["nickname"]);
            slot.mPurchaser = purchaser;
            slot.mIsDirty = unsent > value;
            if (slot.mState == EmpireTaskSingleData.State.Begin && slot.mValue >= slot.mCompleteValue)
                claimable++;
        }
        if (claimable != EmpireTaskExtraData.sClaimableCount)
        {
            EmpireTaskExtraData.sClaimableCount = claimable;
            TableScene.RefreshClaimableBadge();
        }
    }

    /// <summary>Gold and food: the base by each factor in single precision, rounded half to even, at least the least.</summary>
    private static (int Gold, int Food) Rewards(EmpireTaskSingleData slot)
    {
        int least = EmpireTaskPredefinedData.Instance.m_RewardMinValue;
        float reward = slot.ResourceRewardBase;
        int Of(float factor) => Math.Max(least, (int)MathF.Round(reward * factor, MidpointRounding.ToEven));
        return (Of(slot.mConfigData.m_RewardGoldFactor), Of(slot.mConfigData.m_RewardFoodFactor));
    }
}
