namespace Vantor.Data;

// The own guild membership, and the limits on reporting other players.
public partial class MePlayerData
{
    /// <summary>The limit of a ban that never ends.</summary>
    public const int PermanentBan = -1;

    const int LevelToReport = 15;
    const int FirstDemotionNotice = 10;
    const int LastDemotionNotice = 12;

    /// <summary>The ban on reporting others: 0 none, -1 permanent, else the server time at which it ends.</summary>
    public int IndicterLimit;

    /// <summary>The ban on chatting: 0 none, negative permanent, else the server time at which it ends.</summary>
    public int IndicteeLimit;

    readonly HashSet<string> _indicted = [];

    public MeGuildInfoData MyEmpire => (MeGuildInfoData)UnionInfo;

    public int GetEmpireShopNum(QVObjectID shopID) =>
        Array.Find(MyEmpire.ShopData ?? [], entry => entry.shopID == shopID).number;

    public void SetEmpireShopNum(QVObjectID shopID, int num)
    {
        var entries = MyEmpire.ShopData ?? [];
        int index = Array.FindIndex(entries, entry => entry.shopID == shopID);
        if (index >= 0)
            entries[index].number = num;
        else
            MyEmpire.ShopData = [.. entries, new(shopID, num)];
    }

    public void DealJobMsg(NotifyMessage notification)
    {
        int operation = notification.e_op_type;
        if (operation is >= VZPlayerManager.cJobMember and <= VZPlayerManager.cJobCaesar)
            UnionInfo.Job = operation;
        else if (operation is >= FirstDemotionNotice and <= LastDemotionNotice)
            UnionInfo.Job = VZPlayerManager.cJobMember;
    }

    /// <summary>Whether the wait after leaving a guild is over; tells the player when it is not.</summary>
    public bool CheckJoinTime(JsonObject? table) => CheckWait(table, L.MSG_JOINEMPIREWAIT);

    /// <summary>Whether the wait after leaving a guild is over for founding one, which it bars as it bars a join.</summary>
    public bool CheckFoundTime(JsonObject? table) => CheckWait(table, L.MSG_CREATEEMPIREWAIT);

    /// <param name="tip">What the player is told he must wait for, with a place for the time left.</param>
    private bool CheckWait(JsonObject? table, string tip)
    {
        if (table is not null && table.ContainsKey("jt"))
            MyEmpire.ValidJoinTime = table.GetLong("jt");
        long wait = MyEmpire.ValidJoinTime - QVGlobal.ServerTimeStamp;
        if (MyEmpire.ValidJoinTime == 0 || wait <= 0)
            return true;
        PopupTips.PushRed(string.Format(tip, QVUtility.ConvertToString((int)wait)));
        return false;
    }

    /// <summary>Whether the player may report <paramref name="id"/>, or anyone at all when it is null.</summary>
    public bool CheckIndicter(string? id, bool showTip)
    {
        long wait = IndicterLimit - QVGlobal.ServerTimeStamp;
        if (Level < LevelToReport)
            return Refuse(L.CT_IndictFail3);
        if (IndicterLimit == PermanentBan)
            return Refuse(L.CT_IndictFail);
        if (IndicterLimit > 0 && wait > 0)
            return Refuse(L.CT_IndictFail + string.Format(L.CT_IndictWait, QVUtility.ConvertToString((int)wait)));
        if (id is not null && _indicted.Contains(id))
            return Refuse(L.CT_IndictFail2);
        return id != GUID;

        bool Refuse(string tip)
        {
            if (showTip)
                PopupTips.PushRed(tip);
            return false;
        }
    }

    public void AddIndicted(string id) => _indicted.Add(id);

    /// <summary>Whether the player may chat.</summary>
    public bool CheckIndictee(bool showTip)
    {
        if (IndicteeLimit == 0 || (IndicteeLimit > 0 && IndicteeLimit <= QVGlobal.ServerTimeStamp))
            return true;
        if (showTip)
            ChatUtilDialog
                .CreateInstance()
                .SetModeIndicted(ChatUtilDialog.UIState.Invalid, L.MSG_WAITING, L.MSG_WAITING);
        return false;
    }
}
