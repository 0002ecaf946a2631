namespace Vantor.Events;

/// <summary>The player's standing in one benefit offer.</summary>
public class WelfareData
{
    public QVObjectID mWelfareID;
    public WelfareConfigData mConfigData = null!;

    /// <summary>Server times, despite their names.</summary>
    public long mWelfareEndLeftTime,
        mRewardEndLeftTime;
    public int mCurScore;
    public int mReceiveScore;
    public int mStatus;
    public int mJoinRequire;

    // TODO(events): work this out from the rewards that can be claimed, and name the statuses.
    public bool ShowTips;
}
