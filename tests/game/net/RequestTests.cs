/*
 * Checks the parts of the request layer that need no server: the states of a request, the order of
 * listeners, the texts for failures, the packing of a body and the parsing of replies. Replies are
 * written out as JSON and handed straight to the code that reads them. The driver is made anew for
 * each test and disposed of after it.
 */
using WorseData;

namespace Vantor.Tests.Net;

public sealed class RequestTests : IDisposable
{
    private readonly Driver _driver = new();

    public void Dispose() => _driver.Dispose();

    [Fact]
    public void A_request_is_readable_only_in_the_right_state()
    {
        var request = new WWWMessage();
        static string Refused(Func<object> use) => Assert.Throws<InvalidOperationException>(use).Message;

        // The number in each message is the state that refused: 0 for a new request, 1 in flight
        // and 6 once answered.
        Assert.Equal("RecvData: 0", Refused(() => request.RecvData));
        request.State = RequestState.InFlight;
        Assert.Equal("SendData: 1", Refused(() => request.SendData));
        Assert.Equal("State: 1", Refused(() => request.State = RequestState.InFlight));

        request.OnResponse(Json.Decode("""{"half": 2.5, "text": "7", "empty": "", "list": []}"""));
        Assert.Equal("State: 6", Refused(() => request.State = RequestState.InFlight));
        // A fraction is cut to 2, a number in quotes is read as 7, and a missing key counts as 0.
        Assert.Equal((2, 7, 0), (request.GetInteger("half"), request.GetInteger("text"), request.GetInteger("none")));
        Assert.Equal(5, request.GetIntegerOrDefaultForString("empty", 5));
        Assert.Throws<InvalidCastException>(() => request.GetInteger("list"));
    }

    [Fact]
    public void The_top_listener_hears_first_and_a_listener_may_leave_during_a_reply()
    {
        var (a, b, c, top) = (NewListener(), NewListener(), NewListener(), NewListener());
        var heard = "";
        // The comparison only turns the append into the bool that a listener returns; it is true,
        // since the text is no longer empty.
        WorseAgent.CbMessage Hear(string name) => _ => (heard += name) != "";
        WorseAgent.AddListener(a, Hear("a"));
        WorseAgent.AddListener(a, _ => WorseAgent.RemoveListener(b));
        WorseAgent.AddListener(b, Hear("b"));
        WorseAgent.AddListener(c, Hear("c"));
        WorseAgent.AddListener(top, Hear("1"));
        WorseAgent.AddListener(top, Hear("2"), top: true);

        WorseAgent.MessageReceive(new WWWObject());
        // Marking a component as top moves it forward with the listener it already had, so 1 and 2
        // come first. Then a is heard and removes b before its turn, and c still hears.
        Assert.Equal("12ac", heard);
        // The top place is taken, so another component cannot claim it, nor may its holder add an
        // ordinary listener.
        Assert.Throws<ArgumentException>(() => WorseAgent.AddListener(a, Hear("x"), top: true));
        Assert.Throws<ArgumentException>(() => WorseAgent.AddListener(top, Hear("x")));
    }

    [Theory]
    [InlineData("T", "Request timeout")]
    [InlineData("E: HTTP 404", "Unknown network error: E: HTTP 404")]
    [InlineData("L:30/abcd", "Got unfathomed messageL:30/abcd")]
    [InlineData("", "Unknown network error: 12358")]
    [InlineData("Index was out of range", "Oh, wrong, please log in again!")]
    public void A_failure_is_explained_by_its_letter(string message, string text) =>
        Assert.Equal(text, WorseAgent.FailureText(message));

    [Fact]
    public void A_request_body_is_the_masked_tail_then_the_stream_backwards()
    {
        byte[] z = [0x78, 0xDA, 0x01, 0x02, 0x10, 0x20, 0x30, 0x40];
        // Eight bytes become ten: four masked ones, the four of the key as they are, and two more
        // of the stream. The leading 78 DA is not carried.
        Assert.Equal("14223341" + "01020304" + "4231", Convert.ToHexString(WirePacking.Scramble(z, 0x01020304)));
    }

    [Fact]
    public void Server_rows_need_a_name_and_a_number()
    {
        var rows = (JsonList)
            Json.Decode("""[{"name":"A#12","players":-2}, {"name":"A"}, {"name":"A#B#3"}, {"name":"A#x"}]""")!;
        // Only the first row survives: the others have no number, one part too many, or a number
        // that does not parse. Its negative player count becomes the status and leaves the count
        // at 0.
        var row = Assert.Single(rows.Objects().Select(ServerData.FromJson).OfType<ServerData>());
        Assert.Equal(("A", 12, -2, 0), (row.name, row.serverID, row.status, row.playerCount));
    }

    [Fact]
    public void A_friends_troops_go_round_the_camps_and_spells_stay_out()
    {
        JsonList pairs = [3, 10, 129, 5, 4, 2];
        // The list holds pairs of kind and number. Ten troops in three camps make shares of at
        // most four, so 4, 4 and 2; two troops make 1 and 1, and the third camp gets none. The
        // pair that starts with 129 is the spell and is left out.
        Assert.Equal(
            [(0, 203, 4), (1, 203, 4), (2, 203, 2), (0, 204, 1), (1, 204, 1)],
            EvtGetAllBuildData.FriendMap.Spread(pairs, 3).Select(share => (share.Camp, (int)share.Id, share.Num))
        );
        Assert.Empty(EvtGetAllBuildData.FriendMap.Spread(pairs, 0));
    }

    /// <summary>
    /// Each listener sits on a scene object of its own, so the agent can tell them apart.
    /// </summary>
    private static Component NewListener() => new SceneObject().Add<Ear>();

    private sealed class Ear : Component;
}
