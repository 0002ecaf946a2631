namespace Vantor.Events;

public enum WelFareStatus
{
    Waiting,

    /// <summary>Joined, or bought.</summary>
    Ready,
}

/// <summary>The player's standing in one benefit offer.</summary>
public class WelfareData
{
    public QVObjectID mWelfareID;
    public WelfareConfigData mConfigData = null!;

    /// <summary>Server times, despite their names.</summary>
    public long mWelfareEndLeftTime,
        mRewardEndLeftTime;
    public int mCurScore;

    /// <summary>For a card, 1 once today's reward is claimed.</summary>
    public int mReceiveScore;
    public WelFareStatus mStatus;
    public int mJoinRequire;

    public WelFareUIType UIType => mConfigData.UIType;

    /// <summary>The last row that the score reaches; -1 for none.</summary>
    public int CurrentStep => StepOf(mCurScore);

    /// <summary>The last row that has been received.</summary>
    public int RewardStep => StepOf(mReceiveScore);

    private int StepOf(int score)
    {
        var rows = mConfigData.data;
        for (int i = rows.Length - 1; i >= 0; i--)
            if (score >= rows[i].requireScore)
                return i;
        return -1;
    }

    public bool ShowTips => UIType == WelFareUIType.CardMain ? ShowSubMonthTips : RewardStep < CurrentStep;

    /// <summary>A card has been bought and today's reward is still to claim.</summary>
    public bool ShowSubMonthTips =>
        mConfigData.subWelfare.Any(id =>
            VZPlayerManager.instance.GetWelfareData(id) is { mStatus: WelFareStatus.Ready, mReceiveScore: 0 }
        );

    public bool ShowCollectTips =>
        !mConfigData.data.Any(row =>
            row.isOpen && row.items.Any(item => VZItemDataManager.Instance.GetItemCount(item.item_code) == 0)
        );

    public bool CheckSingleCollectTips(int index) =>
        index >= mConfigData.data.Length
        || mConfigData
            .data[index]
            .items.All(item =>
                VZItemDataManager.Instance.GetItemCountWithLevel(item.item_code, item.level) >= item.item_num
            );
}
