/*
 * Hands the caller's list and callback over to the request and, on code 0, refills that same list
 * in place, so whoever holds it sees the new packages.
 */
namespace Vantor.Guild;

/// <summary>The leader's packages of this week, refilled into the panel's list, and their configurations.</summary>
public sealed class EvtGetLeaderGifts : CommonWWWEvent
{
    private readonly Action<int> mCallback;
    private readonly List<EmpireLeaderGiftServerData> mPtrGiftData;

    public EvtGetLeaderGifts(List<EmpireLeaderGiftServerData> gifts, Action<int> callback)
        : base("union.getLeaderGifts") => (mPtrGiftData, mCallback) = (gifts, callback);

    public override void response(int code)
    {
        if (code == 0)
        {
            // Under any other code the list keeps its former packages, and the callback learns of
            // the refusal below.
            mPtrGiftData.Clear();
            mPtrGiftData.AddRange(RecvData.GetObjects("gifts").Select(EmpireLeaderGiftServerData.Read));
            // A reply without configurations leaves the earlier ones standing.
            if (GetHashtable("configs") is { } configs)
                EmpireTeckAssets.Instance.empireLeaderGiftData =
                [
                    .. configs.Select(entry => EmpireLeaderGiftData.Parse(entry.Key, entry.Value as JsonObject)),
                ];
        }
        if (IsValidCallback(mCallback))
            mCallback(code);
    }
}
