/*
 * Drives a WWWManager against a LocalServer while the server's Faults spoil chosen exchanges.
 * Spend queues a request, Settle ticks until the transport is idle, asks something or throws, and
 * Spent reads from the reply how many gems have gone so far. Because the gem balance lives on the
 * server, a request lost, applied twice or applied out of order shows up as a wrong total. Faults
 * are queued before the exchange they are meant to spoil, and Seen counts the attempts the server
 * side noticed.
 */
using Vantor.Server;
using WorseData;

namespace Vantor.Tests.Net;

/// <summary>The transport against the real server, with faults injected between the two.</summary>
public sealed class TransportTests : IDisposable
{
    private const string Sync = "api.cmdsCall";

    private readonly Driver _driver = new();
    private readonly LocalServer _server;
    private readonly WWWManager _transport;
    private readonly int _gems;
    /// <summary>
    /// The transport reads this through a lambda, so a test can change it after construction.
    /// </summary>
    private bool _online = true;

    public TransportTests()
    {
        _server = LocalServer.Start(new(Path.Combine(_driver.Folder, "server"), Paths.Content));
        var account = new ApiClient(_server.GameUrl).Login("device");
        // The balance before any spending, from which Spent subtracts.
        _gems = (int)account.Call("api.getRoleVar")["gem"]!;
        account.Login("device");
        // U and T are read after the second login, so the transport starts from that login's
        // values.
        _transport = new(_server.GameUrl, () => _online) { PlayerU = account.U, PlayerT = (int)account.T };
        _transport.ResetSequencedNumber();
    }

    public void Dispose()
    {
        // The server goes first because its folder lies inside the driver's.
        _server.Dispose();
        _driver.Dispose();
    }

    [Fact]
    public void Requests_arrive_in_order_and_busy_replies_are_resent()
    {
        _server.Faults.Busy(Sync, tries: 20);
        _server.Faults.Busy(Sync, tries: 20);
        var spends = new[] { Spend(1), Spend(2), Spend(4) };

        Assert.Equal(TransportStatus.Ok, Settle());
        // Running totals, 1, 1 + 2 and 1 + 2 + 4, come out only if the requests are applied in
        // this order.
        Assert.Equal([1, 3, 7], spends.Select(Spent));
        // Three requests and one resend for each of the two busy replies.
        Assert.Equal(5, _server.Faults.Seen(Sync));
    }

    [Theory]
    [InlineData(false, true, TransportStatus.RetryOnline)]
    [InlineData(true, true, TransportStatus.RetryOnline)]
    [InlineData(false, false, TransportStatus.RetryOffline)]
    public void A_lost_or_late_reply_asks_for_a_retry_which_is_applied_once(
        bool late,
        bool online,
        TransportStatus asked
    )
    {
        var release = new TaskCompletionSource();
        if (late)
            _server.Faults.DelayReply(Sync, release.Task);
        else
            _server.Faults.DropReply(Sync);
        (_online, _driver.NetworkPatience) = (online, TimeSpan.FromSeconds(late ? 0.5 : 20));
        var (first, second) = (Spend(10), Spend(1));

        Assert.Equal(asked, Settle());
        release.SetResult();
        // Restored before the retry, which would otherwise have only half a second in the late
        // case.
        _driver.NetworkPatience = TimeSpan.FromSeconds(20);
        // Sending null adds no request; it repeats the one that is waiting, like a press on retry.
        _transport.Send(null);
        Assert.Equal(TransportStatus.Ok, Settle());
        // Had the retry been applied a second time, the totals would be 20 and 21.
        Assert.Equal((10, 11), (Spent(first), Spent(second)));
    }

    [Theory]
    [InlineData(400, true, null)]
    [InlineData(404, true, null)]
    [InlineData(500, false, null)]
    [InlineData(503, false, null)]
    [InlineData(500, false, "full")]
    public void The_sixth_refusal_is_final_while_a_server_that_cannot_answer_is_waited_for(
        int status,
        bool final,
        string? fault
    )
    {
        // Six faults cover the first attempt and five retries; a seventh attempt meets a working
        // server.
        for (var i = 0; i < 6; i++)
            _server.Faults.Answer(Sync, fault is null ? RawReply.Error(status) : RawReply.StoreFailure(fault));
        var spend = Spend(1);
        for (var i = 0; i < 5; i++)
        {
            Assert.Equal(TransportStatus.RetryOnline, Settle());
            _transport.Send(null);
        }
        if (final)
        {
            Assert.Equal($"E: HTTP {status}", Assert.Throws<WWWException>(() => Settle()).Message);
            return;
        }
        Assert.Equal(TransportStatus.RetryOnline, Settle());
        // Null for a plain HTTP error, and the fault's own name when the store failed.
        Assert.Equal(fault, _transport.WaitingFault);
        _transport.Send(null);
        Assert.Equal(TransportStatus.Ok, Settle());
        Assert.Equal(1, Spent(spend));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_retry_that_nobody_presses_goes_again_by_itself_for_as_long_as_it_takes(bool online)
    {
        // An oversized reply is a failure of the exchange, and the link may be down for much longer than one wait.
        _server.Faults.Answer(Sync, new RawReply(new byte[WirePacking.MaxReplyBytes + 1]));
        for (var i = 0; i < 9; i++)
            _server.Faults.DropRequest(Sync);
        _online = online;
        var spend = Spend(1);
        for (var i = 0; i < 10; i++)
        {
            // Nothing calls Send here, so each new round of failure comes from a resend the
            // transport started itself.
            Assert.Equal(online ? TransportStatus.RetryOnline : TransportStatus.RetryOffline, Settle());
            Assert.True(_transport.IsWaiting);
        }
        Assert.Equal(TransportStatus.Ok, Settle());
        // One oversized reply, nine dropped requests and the final success make 11 attempts, of
        // which one is charged.
        Assert.Equal((1, 11), (Spent(spend), _server.Faults.Seen(Sync)));
    }

    [Fact]
    public void Broken_replies_fail_with_their_letter()
    {
        var damaged = Packing.PackReply("{\"code\":0}"u8);
        // Flipping a single bit of the first byte is enough to make the reply unreadable.
        damaged[0] ^= 1;
        (byte[] Body, string Message)[] cases =
        [
            ("abcd"u8.ToArray(), "I"),
            (Packing.Busy(tries: 6), "I"),
            ([.. "abcd"u8, 0, 16, .. new byte[24]], "L:30/abcd"),
            (damaged, "Z"),
            (Packing.PackReply(new byte[WirePacking.MaxInflatedBytes + 1]), "Z"),
            (Packing.PackReply("{\"code\""u8), "J"),
        ];
        // One transport runs all the cases, so it has to go on exchanging after each exception.
        foreach (var (body, message) in cases)
        {
            _server.Faults.Answer(Sync, new RawReply(body));
            Spend(1);
            Assert.Equal(message, Assert.Throws<WWWException>(() => Settle()).Message);
        }
    }

    [Fact]
    public void Shutdown_sends_the_whole_queue_behind_a_request_in_flight()
    {
        Spend(1);
        // This tick puts the first request in flight; the next two are still queued when Shutdown
        // is called.
        _transport.Tick();
        Spend(2);
        var last = Spend(4);

        _transport.Shutdown();
        Assert.Equal(3, _server.Faults.Seen(Sync));

        // After a mere pause, the replies are still delivered.
        _transport.Tick();
        // One tick is enough, since Shutdown returns only after the exchanges are over; 1 + 2 + 4
        // = 7.
        Assert.Equal(7, Spent(last));
    }

    [Fact]
    public void After_a_discard_nothing_is_delivered_or_accepted()
    {
        var inFlight = Spend(1);
        _transport.Tick();
        _transport.Discard();
        var refused = Spend(2);
        Settle();
        // The first request never learns of its reply, and the second keeps its initial state
        // because Push did not take it.
        Assert.Equal((RequestState.InFlight, RequestState.Building), (inFlight.State, refused.State));
    }

    private WWWObject Spend(int gems)
    {
        var request = new WWWObject();
        (request.SendData["api_name"], request.SendData["gem"]) = (Sync, gems);
        _transport.Push(request);
        return request;
    }

    /// <summary>
    /// Gives the total spent when the server answered, not the price of this request, and needs a
    /// reply already delivered.
    /// </summary>
    private int Spent(WWWObject answered) => _gems - answered.RecvData.GetInt("gem");

    /// <summary>Ticks until the transport is idle or has something to ask.</summary>
    private TransportStatus Settle()
    {
        // Holds the result of the last tick, so Ok means the queue ran empty; an exception from
        // Tick passes through to the caller.
        var status = TransportStatus.Ok;
        _driver.Until(() => (status = _transport.Tick()) != TransportStatus.Ok || _transport.IsIdle, seconds: 60);
        return status;
    }
}
