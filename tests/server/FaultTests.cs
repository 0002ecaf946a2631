/*
 * Checks how the server copes with faulty traffic: a lost reply, a restart, syncs with bad fields,
 * bodies that are no request, and an unknown call. xUnit builds a new instance for each case, so
 * every case has its own server and logged-in client, disposed at the end. Where a refusal must
 * leave the player untouched, State() is taken before and after and the two texts must match.
 */
using System.Net;
using System.Text;

namespace Vantor.Server.Tests;

public sealed class FaultTests : IDisposable
{
    private const string Sync = "api.cmdsCall";

    private readonly TestServer _test = new();
    private readonly ApiClient _client;

    public FaultTests() => _client = _test.Login();

    public void Dispose() => _test.Dispose();

    [Fact]
    public void A_resend_is_applied_once_and_answered_as_before_even_across_a_restart()
    {
        var gems = _test.Read(_client).Gem;
        // The reply is dropped after the call reaches the server, so the client sees an exception
        // although the 10 gems are spent.
        _test.Server.Faults.DropReply(Sync);
        Assert.ThrowsAny<Exception>(() => _client.Call(Sync, new { gem = 10, i = 1 }));
        _test.Restart();

        // The same i and body come again: the answer is gems - 10, not gems - 20, so the call was
        // not applied twice.
        Assert.Equal(gems - 10, (int)_client.Call(Sync, new { gem = 10, i = 1 })["gem"]!);
        Assert.Equal(gems - 15, (int)_client.Call(Sync, new { gem = 5, i = 2 })["gem"]!);
        // With i = 2 already taken, i = 1 is now refused, and the last read still shows only 15
        // gems gone.
        Assert.Equal(Codes.OutOfOrder, (int)_client.Call(Sync, new { gem = 10, i = 1 })["code"]!);
        Assert.Equal(gems - 15, _test.Read(_client).Gem);
    }

    [Theory]
    [InlineData("""{"gold": "5"}""", -1)]
    [InlineData("""{"gold": 1.5}""", -1)]
    [InlineData("""{"gem": -100}""", -1)]
    [InlineData("""{"gem": 1000000}""", -1)]
    [InlineData("""{"solider_levels": "1;2"}""", -1)]
    [InlineData("""{"build_list": [{"build_id": 1}]}""", -1)]
    [InlineData("""{"hero_list": [7]}""", -1)]
    [InlineData("""{"tr": [[1, 2]]}""", -1)]
    [InlineData("""{"tr": [[1, 2, 3], [5, 2, 4]]}""", -2)]
    [InlineData("""{"u": "someone"}""", Codes.NotLoggedIn)]
    [InlineData("""{"t": 1}""", Codes.NotLoggedIn)]
    public void A_bad_sync_is_refused_whole(string fault, int code)
    {
        var before = State();
        var request = System.Text.Json.Nodes.JsonNode.Parse(fault)!;
        // These fields ride along with the fault, so a sync applied up to the bad field would show
        // in State().
        request["oil"] = 1;
        request["build_ids"] = new System.Text.Json.Nodes.JsonArray(2);

        Assert.Equal(code, (int)_client.Call(Sync, request)["code"]!);
        Assert.Equal(before, State());
    }

    [Fact]
    public async Task Bodies_that_are_no_request_get_an_http_error()
    {
        var before = State();
        var noise = new byte[300];
        // The fixed seed gives the same noise on each run.
        new Random(1).NextBytes(noise);
        byte[][] bodies =
        [
            [],
            noise,
            Packed("[1,2]"),
            Packed("{\"api_name\":"),
            Packed("""{"api_name":5}"""),
            Packed("""{"api_name":"a","api_name":"b"}"""),
            Packed($$"""{"api_name":"{{Sync}}","u":[]}"""),
            Packed($$"""{"api_name":"{{Sync}}"{{new string(' ', 8 << 20)}}}"""),
        ];
        foreach (var body in bodies)
            Assert.Equal(HttpStatusCode.BadRequest, (await _client.Put(body)).StatusCode);

        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        // The client waits for the server's verdict on the headers before sending the body, so it
        // can read the 413 instead of failing in mid-upload.
        http.DefaultRequestHeaders.ExpectContinue = true;
        var huge = await http.PutAsync(_client.Url, new ByteArrayContent(new byte[Packing.MaxRequestBytes + 1]));
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, huge.StatusCode);
        Assert.Equal(before, State());
    }

    [Fact]
    public void An_unknown_call_is_refused_and_logged()
    {
        Assert.Equal(Codes.UnknownApi, (int)_client.Call("api.nothing")["code"]!);
        Assert.Contains(_test.Log, line => line.Contains("api.nothing"));
    }

    private static byte[] Packed(string json) => ApiClient.PackRequest(Encoding.UTF8.GetBytes(json));

    private string State() => $"{_client.Call("api.getRoleVar")}{_client.Call("api.getAllBuildData")}";
}
