namespace Vantor.Server;

/// <summary>The "event" module: timed awards and activities.</summary>
public static partial class EventModule
{
    private const long Day = TimeSpan.SecondsPerDay;
    private const long Week = 7 * Day;
    private const long FirstMonday = 4 * Day;

    /// <summary>Rankings close on Monday and the arena and league each day, at midnight UTC.</summary>
    [Api("event.getNextAwardTime")]
    private static JsonObject GetNextAwardTime(Call call)
    {
        var tomorrow = call.Now - call.Now % Day + Day;
        var monday = call.Now - (call.Now - FirstMonday) % Week + Week;
        PayRankingAwards(call, monday - Week);
        var reply = Reply.Of(
            new
            {
                player = monday,
                union = monday,
                hero = tomorrow,
                league = tomorrow,
            }
        );
        if (EmpireWar.AttacksLeft(call) is { } attacks)
            reply["uw_remain"] = attacks;
        return reply;
    }
}
