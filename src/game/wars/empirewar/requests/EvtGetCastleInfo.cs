/*
 * Requests one castle's garrison and, on success, fills the caller's own list with it before
 * reporting the room left and the total.
 */
namespace Vantor.Wars;

/// <summary>Reads the garrison of a castle.</summary>
public sealed class EvtGetCastleInfo : CommonWWWEvent
{
    private readonly List<SoldierData> mTargetSoldierList;
    private readonly Action<int, int, int> mCallback;
    private int mLeftSpace;
    private int mTotalSpace;

    /// <param name="callback">Gets the code, the room left and the total room.</param>
    public EvtGetCastleInfo(int id, List<SoldierData> target, Action<int, int, int> callback)
        : base("union.warGetGarrison")
    {
        (mTargetSoldierList, mCallback) = (target, callback);
        // Emptied when the request is built, so the caller's list shows no old troops while
        // waiting or after a refusal.
        target.Clear();
        AddData("id", id);
    }

    public override void response(int code)
    {
        if (code == 0)
        {
            mTotalSpace = Math.Max(0, RecvData.GetInt("castle_vol"));
            Garrison.Read(RecvData, mTargetSoldierList);
            // Needs the total first as its upper bound: a total of 50 with 60 left gives 50. The
            // total is never below 0, so the clamp's bounds cannot cross.
            mLeftSpace = Math.Clamp(RecvData.GetInt("castle_r"), 0, mTotalSpace);
        }
        // After a refusal both numbers are still 0.
        mCallback(code, mLeftSpace, mTotalSpace);
    }
}
