namespace Vantor.Net;

/// <summary>
/// The weekly reward table of the rankings, kept for the run. A new one asks only while none is held or in flight; a
/// failed answer is forgotten, so that the next page entry asks again.
/// </summary>
[AutoRecycle(nameof(Recycle))]
public sealed class EvtGetTopUnionsAwardsDetail : CommonWWWEvent
{
    private const int RowOfTen = 10;

    /// <summary>The diamonds of each empire's place; none until loaded.</summary>
    public static int[]? mTopEmpiresAwardsDetail;

    /// <summary>Those of the players of each row of ten.</summary>
    public static int[] mTopEmpiresAwards10pDetail = [];

    public static int mTotalCount;
    public static int sEffectPlayerCount;
    private static bool mLock;

    private readonly Action? _answered;

    /// <param name="answered">Runs when the table has come, or failed; not when none was asked.</param>
    public EvtGetTopUnionsAwardsDetail(Action? answered = null)
        : base("event.getUnionReward", send: 0)
    {
        _answered = answered;
        if (mTopEmpiresAwardsDetail != null || mLock)
            return;
        mLock = true;
        WorseAgent.PushMessage(this);
    }

    public static bool Loaded => mTopEmpiresAwardsDetail != null && mTotalCount >= 0;

    public override void decode()
    {
        Read();
        _answered?.Invoke();
    }

    private void Read()
    {
        mLock = false;
        if (GetInteger("code") != 0)
        {
            Clear();
            return;
        }
        mTopEmpiresAwardsDetail = Ints("reward");
        mTopEmpiresAwards10pDetail = Ints("reward_10");
        sEffectPlayerCount = Math.Max(0, RecvData.GetInt("player_count"));
        mTotalCount = mTopEmpiresAwardsDetail.Sum() + RowOfTen * mTopEmpiresAwards10pDetail.Sum();
    }

    public static void Clear()
    {
        mTopEmpiresAwardsDetail = null;
        mTopEmpiresAwards10pDetail = [];
        (mTotalCount, sEffectPlayerCount) = (0, 0);
    }

    /// <summary>A reply that never came must not block the next scene's asking.</summary>
    public static void OnGameReset() => mLock = false;

    public static void Recycle()
    {
        Clear();
        OnGameReset();
    }

    private int[] Ints(string key) =>
        [.. (GetArrayList(key) ?? []).Select(value => JsonValue.ToInt(value, 0)).Select(value => Math.Max(0, value))];
}
