using static Vantor.Server.ActivityCalendar;

namespace Vantor.Server;

/// <summary>When the next rankings, arena and league awards fall due; asking also pays a closed week's rankings.</summary>
public static class AwardTimes
{
    /// <summary>Rankings close on Monday and the arena and league each day, at midnight UTC.</summary>
    [Api("event.getNextAwardTime")]
    private static JsonObject GetNextAwardTime(Call call)
    {
        var tomorrow = call.Now - call.Now % Day + Day;
        var monday = call.Now - (call.Now - FirstMonday) % Week + Week;
        RankingRewards.PayRankingAwards(call, monday - Week);
        var reply = Reply.Of(
            new
            {
                player = monday,
                union = monday,
                hero = tomorrow,
                league = tomorrow,
            }
        );
        if (EmpireWarState.AttacksLeft(call) is { } attacks)
            reply["uw_remain"] = attacks;
        return reply;
    }
}
