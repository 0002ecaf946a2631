/*
 * Sends troops to the castle with the given id and, when Garrison.Changed accepts the code,
 * refreshes the caller's garrison list, the room left and the totals. The callback runs last in
 * every case, so it sees the updated values.
 */
using System.Globalization;

namespace Vantor.Wars;

/// <summary>Puts troops into a mate's castle, paid with food and crystals.</summary>
public sealed class EvtSendCastleSoldier : CommonWWWEvent
{
    public const int PartlySent = -1;
    public const int Full = -2;

    private readonly List<SoldierData> mTargetSoldierList;
    private readonly Action<int, int> mCallback;
    private int mLeftSpace;

    /// <param name="leftSpace">The room left as known now; it stays when the reply changes nothing.</param>
    public EvtSendCastleSoldier(
        int id,
        List<SoldierData> send,
        List<SoldierData> target,
        int leftSpace,
        Action<int, int> callback
    )
        : base("union.warPutGarrison")
    {
        (mTargetSoldierList, mLeftSpace, mCallback) = (target, leftSpace, callback);
        AddData("id", id);
        var troops = new JsonObject();
        // Keyed by troop type with no level, so a type listed twice, say 5 and then 3, goes out as
        // 3; callers should pass one entry per type.
        foreach (SoldierData troop in send)
            troops[((int)troop.soldierID).ToString(CultureInfo.InvariantCulture)] = troop.num;
        AddData("send", troops);
    }

    public override void response(int code)
    {
        if (Garrison.Changed(code, send: true))
        {
            // The list is rewritten only if the reply brings a garrison; the room left and the
            // totals are handled regardless.
            if (RecvData.Has("garrison"))
                Garrison.Read(RecvData, mTargetSoldierList);
            mLeftSpace = Garrison.RoomLeft(RecvData, mLeftSpace);
            Garrison.ReadTotals(this);
        }
        mCallback(code, mLeftSpace);
    }
}
