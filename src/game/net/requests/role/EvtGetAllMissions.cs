/*
 * Copies the player's progress from the reply into the achievement rows and refreshes the sale
 * events. The discounts are parsed even when "ret" is false, because they do not depend on the
 * achievements.
 */
namespace Vantor.Net;

/// <summary>Loads the achievements, and with them the running discounts.</summary>
public sealed class EvtGetAllMissions : WWWMessage
{
    private const int PointsAchievement = 10;

    public void setData() => AddData(ApiKey, "mission.getAchievements");

    public void getData()
    {
        if (GetBoolean("ret"))
            ReadAchievements();
        ParseDiscountEvents(RecvData);
    }

    /// <summary>A reply without a usable discount leaves the known ones in place.</summary>
    public static void ParseDiscountEvents(JsonObject reply)
    {
        if (DiscntEventData.ReadSales(reply.GetList("sales")) is { Length: > 0 } events)
            VZPlayerManager.instance.eventDataList = events;
    }

    private void ReadAchievements()
    {
        // Reset first, since the loop adds to it. A row with touched step 3 and completed step 1
        // adds 2; Math.Max keeps a row whose completed step is ahead from lowering the sum.
        AchievementPreData.sClaimableCount = 0;
        foreach (var entry in RecvData.GetObjects("data"))
        {
            // Ids without a row here are skipped.
            if (AchievementPreData.GetData(entry.GetInt("id")) is not { } row)
                continue;
            row.RawCurrentValue = entry.GetInt("value");
            row.CompletedStep = entry.GetInt("compelete_lv");
            row.UpdateTouchedStep();
            AchievementPreData.sClaimableCount += Math.Max(0, row.TouchedStep - row.CompletedStep);
        }
        AchievementPreData.UpdateAchievementMax(PointsAchievement, VZPlayerManager.Me.GetAcheivePoint());
    }
}
