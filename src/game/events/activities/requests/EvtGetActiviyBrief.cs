/*
 * Refreshes the player's activity lists from one server reply. On success, response stamps the
 * time, lets Read sort the entries into past, present and coming, and then calls back; a failure
 * goes to the base handler without the callback. Read looks up known entries by id in the old
 * lists, so it builds the new ones beside them and swaps them in at the end.
 */
namespace Vantor.Events;

/// <summary>
/// Reads the three activity lists; the answer comes once they are read. Entries keep their detail and leaderboard while
/// the server keeps their id.
/// </summary>
public sealed class EvtGetActiviyBrief : CommonWWWEvent
{
    public const int ProtocolVersion = 2;

    private readonly Action _answered;

    public EvtGetActiviyBrief(Action answered)
        : base("event.getActivities", 0)
    {
        _answered = answered;
        AddData("ver", ProtocolVersion);
    }

    public override void response(int code)
    {
        if (code != 0)
        {
            base.response(code);
            return;
        }
        var activities = VZPlayerManager.instance.activites ??= new Activities();
        var reply = new JsonObject(RecvData.Where(pair => pair.Key != "code"));
        activities.LastRequestTime = QVGlobal.ServerTimeStamp;
        Read(activities, reply);
        _answered();
    }

    /// <summary>Replaces the lists from a reply keyed by activity id, in the order the reply holds them.</summary>
    public static void Read(Activities activities, JsonObject reply)
    {
        List<ActivityData> past = [],
            present = [],
            coming = [];
        long now = QVGlobal.ServerTimeStamp;
        foreach (var (id, value) in reply)
        {
            if (value is not JsonObject entry || !ActivityData.IsValidId(id))
                continue;
            var (name, description) = Caption(entry);
            if (entry.Has("start"))
            {
                var act = activities.FindPresentActivity(id) ?? new PresentActivity();
                (act.ID, act.Name, act.Description) = (id, name, description);
                (act.Time, act.Turn) = (entry.GetLong("start"), entry.GetInt("turn"));
                // Must follow the assignment of Time, as UpdateDetail works out EndTime from it:
                // start 1000 and last 500 give 1500.
                if (entry.Has("score"))
                    act.UpdateDetail(entry);
                if (entry.Has("sp"))
                    act.UpdateFromSptask(entry);
                // EndTime is 0 until a detail has been read, and such an entry is kept; one that
                // ends at 1500 is left out from 1500 on.
                if (act.EndTime == 0 || act.EndTime > now)
                    present.Add(act);
            }
            // Not an alternative to the branch above: an entry with both "start" and "past" can go
            // into both lists.
            if (entry.Has("past"))
            {
                // The turn is stored one lower than sent, so 5 becomes 4.
                var act = activities.FindPastActivity(id) ?? new ActivityData { ID = id };
                (act.Name, act.Time, act.Turn) = (name, entry.GetLong("past"), entry.GetInt("turn") - 1);
                if (entry.Has("data"))
                    act.GetRankData().UpdateRankData(entry);
                past.Add(act);
            }
            if (entry.Has("come") && entry.GetLong("come") > now)
                coming.Add(
                    new ActivityData
                    {
                        ID = id,
                        Name = name,
                        Turn = -1,
                        Time = entry.GetLong("come"),
                    }
                );
        }
        // An empty list is stored as null, the same form that RemoveActivity leaves behind.
        activities.Past = past.Count > 0 ? [.. past] : null;
        activities.Present = present.Count > 0 ? [.. present] : null;
        activities.Coming = coming.Count > 0 ? [.. coming] : null;
    }

    /// <summary>
    /// Gives two nulls when the entry has no caption in the current language; GetName and
    /// GetDescription then look up the text by the activity's kind.
    /// </summary>
    private static (string?, string?) Caption(JsonObject entry) =>
        entry.GetObject("caption")?.GetObject(L.Language) is { } caption
            ? (caption.GetString("name"), caption.GetString("desc"))
            : (null, null);
}
