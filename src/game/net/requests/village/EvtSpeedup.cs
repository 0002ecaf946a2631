/*
 * Sends the chosen queue's type and, on the reply, updates that queue and the diamond total before
 * calling back, so the callback sees the new state.
 */
namespace Vantor.Net;

/// <summary>Buys a boost for the troop or spell queue, and answers whether the queue is boosted.</summary>
public sealed class EvtSpeedup : WWWMessage
{
    private const int TooFewGems = -2;
    private const int AlreadyBoosted = -3;

    private readonly SpeedUpType mType;
    private readonly Action<bool> _answered;

    public EvtSpeedup(SpeedUpType type, Action<bool> answered)
    {
        (mType, _answered) = (type, answered);
        AddData(ApiKey, "api.speedup");
        AddData("type", (int)type);
    }

    public enum SpeedUpType
    {
        SU_Army = 1,
        SU_Temple = 2,
    }

    public override void decode()
    {
        var code = GetInteger("code");
        // An already boosted queue counts as success: code -3 starts the boost locally with the
        // reply's end time, just as 0 does.
        var boosted = code is 0 or AlreadyBoosted;
        if (boosted)
            StartBoost(GetInteger("end"));
        // With -2 the callback gets false, yet the diamond total is still taken; other refusals
        // leave it as it was.
        if (boosted || code == TooFewGems)
            VZPlayerManager.Me.InitGem(GemTotal(GetInteger("gem")));
        _answered(boosted);
    }

    private void StartBoost(int end)
    {
        var spells = mType == SpeedUpType.SU_Temple;
        TrainingData record = spells ? VZPlayerManager.instance.mMagicData : VZPlayerManager.instance.mArmyData;
        Training queue = spells ? QVGameManager.instance.magicTrain : QVGameManager.instance.armyTrain;
        record.boostEndTime = end;
        queue.UpdateTrainScale(end);
        queue.BeginBoostEffect();
    }
}
