/*
 * Lets a random bot waiting in a city post one chat line when ForceFights.GetCityById is polled
 * there, with SpokeAt keeping each city to one line per "chatEvery".
 */
namespace Vantor.Server;

// The bots' lines in the city that the player waits in, posted when he polls it, in his language.
public static class ForceBotTalk
{
    public static void Speak(
        Call call,
        ForceRules rules,
        ForceSeason season,
        int city,
        List<(string Uid, ForceFighter Fighter)> here
    )
    {
        if (!call.Server.TimedActs)
            return;
        long every = rules.Bot("chatEvery");
        if (call.Now - season.SpokeAt.GetValueOrDefault(city) < every)
            return;
        var bots = here.Where(entry => entry.Fighter.Bot).Select(entry => entry.Uid).ToList();
        if (bots.Count == 0)
            return;
        // Stamped only once a bot is found, so a poll of a city without bots does not use up its
        // interval.
        season.SpokeAt[city] = call.Now;
        var random = new Random(unchecked(rules.Int("seed") ^ city * 7919 ^ (int)call.Now));
        var player = call.Player;
        bool chinese = call.WantsChinese || player.ReadsChinese;
        string text = rules.Text("cityChat", chinese, random.Next(rules.TextCount("cityChat")));
        call.Server.Service<ChatService>().ForceRooms.PostCityLine(call.Db, city, bots[random.Next(bots.Count)], text);
    }
}
