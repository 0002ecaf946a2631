namespace Vantor.Guild;

/// <summary>A member as the gift lists show him: a sender or a receiver.</summary>
public class EmpireGiftDetailData
{
    public const int MasterHead = 3116;
    public const int MasterExp = 65536;

    public string name = "";
    public int head;
    public int exp;
    public int job;
    public string uID = "";

    public static EmpireGiftDetailData Master =>
        new()
        {
            name = L.MSG_Master,
            head = MasterHead,
            exp = MasterExp,
            job = VZPlayerManager.cJobGoddess,
        };

    /// <summary>One entry of a "benlist": [name, portrait, role, experience, uid].</summary>
    public static EmpireGiftDetailData Read(JsonList row) =>
        new()
        {
            name = row.GetString(0),
            head = row.GetInt(1),
            job = row.GetInt(2),
            exp = row.GetInt(3),
            uID = row.GetString(4),
        };
}
