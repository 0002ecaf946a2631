/*
 * Runs two players' chat links against one city room and checks who hears what: a player's line, a
 * bot's line, and silence after leaving. InCity brings each player into city 7 through the game
 * calls and then enters the room over the link. Operation 237 carries the room traffic, with
 * parameter 0 choosing the act: 0 enters, 2 speaks, 1 leaves. Links are served apart from the
 * test's thread, so the order of events has to be awaited.
 */
namespace Vantor.Server.Tests;

/// <summary>The city rooms of the force war, through the chat link itself.</summary>
public sealed class ForceWarChatTests : IDisposable
{
    private const int City = 7;
    private readonly TestServer _test = new();

    public void Dispose() => _test.Dispose();

    /// <summary>A player of force 1 who has joined enemy city 7, and his chat link, logged in.</summary>
    private (ApiClient Client, ChatLink Link) InCity(string device)
    {
        var client = _test.Login(device);
        client.Call("union.addPower", new { type = 1, score = 10 });
        // The store is edited directly to spare the walk: force 2 owns the city and he already
        // stands there, which joinCity requires. The season must exist by now, or Single() throws.
        _test.Server.Context.Store.Transact(db =>
        {
            var season = db.All<ForceSeason>().Single();
            season.Owners[City] = 2;
            season.Fighters[client.Uid].Pos = City;
        });
        client.Call("union.joinCity", new { city_id = City });
        var link = new ChatLink(_test.Server.Context.Service<ChatService>().Port, client.Uid);
        link.Send(new ChatWire(ChatWire.Operation, 237).With(0, 0).With(1, City));
        return (client, link);
    }

    [Fact]
    public void Speech_reaches_the_others_in_the_city_masked_and_a_bot_line_reaches_everyone()
    {
        _test.Server.Context.Content.Override(
            "BanString",
            System.Text.Json.Nodes.JsonNode.Parse("""{"banString": ["rude"]}""")!
        );
        var (ann, annLink) = InCity("ann");
        var (ben, benLink) = InCity("ben");
        string benUid = ben.Uid;
        using (annLink)
        using (benLink)
        {
            var chat = _test.Server.Context.Service<ChatService>();
            // Send does not wait for the server, so speaking at once could come before Ben has
            // entered. SpinUntil merely returns false after 5 seconds; the assertion below turns
            // that into a failure.
            SpinWait.SpinUntil(
                () => chat.ForceRooms.CityRoomOf(ann.Uid) == City && chat.ForceRooms.CityRoomOf(benUid) == City,
                5000
            );
            Assert.Equal((City, City), (chat.ForceRooms.CityRoomOf(ann.Uid), chat.ForceRooms.CityRoomOf(benUid)));
            annLink.Send(new ChatWire(ChatWire.Operation, 237).With(0, 2).With(1, "how rude"));
            var heard = benLink.Next(237);
            Assert.Equal((ann.Uid, "how ****"), ((string)heard.Parameters[0], (string)heard.Parameters[1]));

            _test.Server.Context.TimedActs = true;
            _test.Server.Context.Store.Transact(db =>
            {
                // The bot must defend in this city to speak here. ActAt at long.MaxValue keeps its
                // own timed act from falling due, though timed acts are now on.
                var (_, bot) = db.All<ForceSeason>()
                    .Single()
                    .Fighters.First(pair => pair.Value.Bot && pair.Value.Force == 2);
                (bot.Pos, bot.Status, bot.Side, bot.ActAt) = (
                    City,
                    ForceFighter.InCity,
                    ForceFighter.Defending,
                    long.MaxValue
                );
            });
            // Asking for the city is what makes the bot speak; Ann's next line being a bot's also
            // shows that her own was not echoed to her.
            ann.Call("union.getCityById", new { city_id = City });
            var line = annLink.Next(237);
            Assert.StartsWith("bot", (string)line.Parameters[0]);
            Assert.Equal((string)line.Parameters[1], (string)benLink.Next(237).Parameters[1]);

            // Several bots may speak at one poll; only what comes after the leave counts.
            while (annLink.Heard(237)) { }
            annLink.Send(new ChatWire(ChatWire.Operation, 237).With(0, 1));
            // The two links are served apart, so the leave must have landed before the next line is said.
            SpinWait.SpinUntil(() => chat.ForceRooms.CityRoomOf(ann.Uid) != City, 5000);
            benLink.Send(new ChatWire(ChatWire.Operation, 237).With(0, 2).With(1, "still here?"));
            benLink.Send(
                new ChatWire(ChatWire.Operation, 240).With(
                    ChatWire.PayloadKey,
                    new ChatObject("CSJoinForce", [("KeyForceID", 10001)]).ToBase64()
                )
            );
            var joined = benLink.Next(240);
            var history = ChatObject.Read(joined.Parameters[ChatWire.PayloadKey], "SCJoinForce")!;
            Assert.False(string.IsNullOrEmpty(history.GetString("KeyForceChatList")));
            // Ben spoke before sending 240 on the same link, so the 240 reply shows his line was
            // handled. Checked earlier, Ann's silence would prove nothing.
            Assert.False(annLink.Heard(237));
        }
    }
}
