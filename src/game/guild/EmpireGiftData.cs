namespace Vantor.Guild;

/// <summary>A guild gift: diamonds that a number of members may each draw once.</summary>
public class EmpireGiftData
{
    public const int Open = 0;
    public const int Drawn = 1;
    public const int AllDrawn = 2;
    public const int Expired = 3;

    public int giftID;
    public int gem;
    public int leftNumber;
    public EmpireGiftDetailData sender = new();
    public long endTime;
    public int curStatus;
    public long requestBenListTime;
    public List<EmpireGiftDetailData>? benList;

    /// <summary>One entry of "union.requestGifts"; one without a sender comes from the game master.</summary>
    public static EmpireGiftData Read(JsonObject entry)
    {
        int state = entry.GetInt("state");
        return new()
        {
            sender = entry.Has("name")
                ? new()
                {
                    name = entry.GetString("name"),
                    head = entry.GetInt("head"),
                    exp = entry.GetInt("exp"),
                    job = entry.GetInt("role"),
                }
                : EmpireGiftDetailData.Master,
            gem = entry.GetObject("rewards")?.GetInt("gem") ?? 0,
            leftNumber = entry.GetInt("count"),
            giftID = entry.GetInt("id"),
            curStatus = state,
            endTime = state == Expired ? 0 : entry.GetLong("expiry"),
        };
    }
}
