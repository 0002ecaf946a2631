/*
 * Asks the server to take the listed troops out of the player's castle, then brings the caller's
 * garrison list and the room left up to date. Garrison.Changed decides from the code whether the
 * reply is applied; the callback runs either way.
 */
using System.Globalization;

namespace Vantor.Wars;

/// <summary>Takes troops out of the player's own castle.</summary>
public sealed class EvtRemoveCastleSoldier : CommonWWWEvent
{
    private readonly List<SoldierData> mTargetSoldierList;
    private readonly Action<int, int> mCallback;
    private int mLeftSpace;

    public EvtRemoveCastleSoldier(
        List<SoldierData> remove,
        List<SoldierData> target,
        int leftSpace,
        Action<int, int> callback
    )
        : base("union.warDelGarrison")
    {
        (mTargetSoldierList, mLeftSpace, mCallback) = (target, leftSpace, callback);
        // Each stack is its own entry with type, level and number, so stacks of one type but
        // different levels stay apart.
        var list = RequireArrayList("del");
        foreach (SoldierData troop in remove)
            list.Add(
                new JsonObject
                {
                    ["type"] = ((int)troop.soldierID).ToString(CultureInfo.InvariantCulture),
                    ["level"] = troop.level,
                    ["num"] = troop.num,
                }
            );
    }

    public override void response(int code)
    {
        if (Garrison.Changed(code, send: false))
        {
            // A reply without the garrison leaves the caller's list as it stands.
            if (RecvData.Has("garrison"))
                Garrison.Read(RecvData, mTargetSoldierList);
            // The room known so far goes in as the starting value, and the callback gets it
            // unchanged when this branch is skipped.
            mLeftSpace = Garrison.RoomLeft(RecvData, mLeftSpace);
        }
        mCallback(code, mLeftSpace);
    }
}
