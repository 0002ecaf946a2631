/*
 * Drives the chat link against a fake peer: connecting, logging in, retrying after a break, and
 * the frames sent for messages. CreateSocket starts the connection, Driver.Run lets time pass so
 * that the component acts, and LogIn plays the server's reply. The tests then read the frames the
 * peer recorded and the link's status. PeerFactory and ServerConfig.Instance are static, so the
 * constructor sets them before the component is made.
 */
using Vantor.Social;
using static Vantor.Social.VZSocketMessageCenter;

namespace Vantor.Tests.Social;

public sealed class SocketMessageCenterTests : PlayerFixture
{
    private readonly FakeChatPeer _peer = new();
    private readonly VZSocketMessageCenter _chat;
    private readonly List<int> _statuses = [];

    public SocketMessageCenterTests()
    {
        ServerConfig.Instance = ServerConfig.FromJson(
            Table("""{"mainDomain":"127.0.0.1:1","socketDomain":"127.0.0.1","socketPort":5,"socketName":"chat"}""")
        );
        // The fake has to be in place while the component is added, as that is when it takes its
        // peer; the factory is put back straight afterwards so that later components get a real
        // one.
        PeerFactory = () => _peer;
        _chat = new SceneObject("Chat").Add<VZSocketMessageCenter>();
        PeerFactory = () => new LiteChatPeer();
        _chat.StatusChangedEvent += _statuses.Add;
        // The two-letter id and one-letter name are short enough to be read off the raw login
        // packet, where they appear as 61 62 63.
        Me.GUID = "ab";
        Me.NickName = "c";
    }

    /// <summary>
    /// Queues the server's answer to the login, with 0 for accepted, and runs the driver so that
    /// the component handles it before the caller asserts.
    /// </summary>
    private void LogIn(short code = 0)
    {
        _peer.Respond(new ChatFrame(ChatFrameKind.Response, (byte)ChatOperation.Login, code));
        Driver.Run(1);
    }

    private byte[] OpsSent() => [.. _peer.Sent.Select(frame => frame.Code)];

    [Fact]
    public void Connects_logs_in_with_the_raw_packet_and_asks_for_the_world_log()
    {
        _chat.CreateSocket("ab", "c");
        Driver.Run(1);
        Assert.Equal(SK_STATUS.normal, Status);
        Assert.Equal("chat", _chat.SocketGameApp);
        Assert.Equal("127.0.0.1:5", _chat.SocketGameServer);
        var login = _peer.Sent.Single();
        // The packet opens with the lengths of id and name, 2 and 1, then the site id with its low
        // byte first, and ends with the text of both run together.
        Assert.Equal(
            Convert.FromHexString("0201" + $"{Me.SITE_ID & 0xFF:X2}{Me.SITE_ID >> 8:X2}" + "0400616263"),
            login.Bytes(PayloadKey)
        );
        LogIn();
        // 254 is the login and 249 the request for the world log, which goes out after the login
        // is accepted.
        Assert.Equal([254, 249], OpsSent());
    }

    [Fact]
    public void A_refused_login_joins_nothing()
    {
        _chat.CreateSocket("ab", "c");
        Driver.Run(1);
        LogIn(code: 3);
        // The refusal leaves the link itself up, so the status stays normal while nothing follows
        // the login.
        Assert.Equal([254], OpsSent());
        Assert.Equal(SK_STATUS.normal, Status);
    }

    [Fact]
    public void A_failed_first_connect_still_asks_for_the_world_log_once_it_succeeds()
    {
        _peer.Reachable = false;
        _chat.CreateSocket("ab", "c");
        Driver.Run(1);
        Assert.Equal([ChatStatus.ConnectFailed, ChatStatus.Disconnected], _statuses);
        Assert.True(_chat.mReconnectFlag);
        Assert.Equal(SK_STATUS.connectGame, Status);
        _peer.Reachable = true;
        Driver.Run(GameSettingAssets.Instance.SocketRetryDelay + 1);
        LogIn();
        // The failed attempt sent no frame, so a single login stands before the request for the
        // log.
        Assert.Equal([254, 249], OpsSent());
        Assert.Equal((false, 0), (_chat.mReconnectFlag, _chat.mReconnectCount));
    }

    [Fact]
    public void A_broken_link_retries_nine_times_then_gives_up()
    {
        _chat.CreateSocket("ab", "c");
        Driver.Run(1);
        LogIn();
        _peer.Reachable = false;
        _peer.Break();
        var delay = GameSettingAssets.Instance.SocketRetryDelay;
        Driver.Run(1);
        // One retry falls in each delay, so the count is checked before time moves on by another.
        for (var retry = 1; retry < GameSettingAssets.Instance.SocketRetryCount; retry++)
        {
            Assert.Equal((SK_STATUS.connectGame, retry), (Status, _chat.mReconnectCount));
            Driver.Run(delay);
        }
        // The first connection and nine retries make ten.
        Assert.Equal(10, _peer.Connects);
        Assert.Equal((SK_STATUS.init, false, 0), (Status, _chat.mReconnectFlag, _chat.mReconnectCount));
        // Two more delays show that the link has stopped trying, not merely paused.
        Driver.Run(delay * 2);
        Assert.Equal(10, _peer.Connects);
    }

    [Fact]
    public void A_retry_reads_the_configuration_again_for_a_server_that_moved()
    {
        var file = Path.Combine(Directory.CreateTempSubdirectory("vantor-gsvc").FullName, "gsvc");
        // Three dollar signs make three braces the mark of an inserted value, so the JSON's own
        // braces stay plain text.
        void Serve(int port) =>
            File.WriteAllText(
                file,
                $$$"""{"sv":{"socketDomain":"127.0.0.1","socketPort":{{{port}}},"socketName":"chat"}}"""
            );
        Serve(5);
        // Load returns null when it succeeds, so this also proves that the file was readable.
        Assert.Null(ServerConfig.Load(file));
        _chat.CreateSocket("ab", "c");
        Driver.Run(1);
        LogIn();
        Serve(6);
        _peer.Break();
        Driver.Run(GameSettingAssets.Instance.SocketRetryDelay + 1);
        Assert.Equal(("127.0.0.1", 6), _peer.Address);
        Assert.Equal("127.0.0.1:6", _chat.SocketGameServer);
        // A file that cannot be read meanwhile leaves the link where it was.
        File.Delete(file);
        _peer.Break();
        Driver.Run(GameSettingAssets.Instance.SocketRetryDelay + 1);
        Assert.Equal(("127.0.0.1", 6), _peer.Address);
    }

    [Fact]
    public void A_replaced_login_gives_up_at_once()
    {
        _chat.CreateSocket("ab", "c");
        Driver.Run(1);
        LogIn();
        _peer.Break(ChatStatus.Replaced);
        Driver.Run(GameSettingAssets.Instance.SocketRetryDelay * 2);
        // Two retry delays pass without a second connection, unlike after a plain break.
        Assert.Equal((SK_STATUS.init, 1), (Status, _peer.Connects));
    }

    [Fact]
    public void A_long_name_is_replaced_and_a_long_id_refused()
    {
        // A length has one byte, at most 255, so a name of 256 gives way to NamelessPlayer, whose
        // length is the 6 below. Site 258 is 0x0102, written as 2, 1. The text starts after six
        // header bytes, and the two of the id put the name at 8.
        var packet = LoginPacket("id", new string('n', 256), 258);
        Assert.Equal([2, 6, 2, 1, 4, 0], packet[..6]);
        Assert.Equal(NamelessPlayer, System.Text.Encoding.UTF8.GetString(packet[8..]));
        Assert.Throws<ArgumentException>(() => LoginPacket(new string('i', 256), "n", 3));
    }

    [Fact]
    public void AVoiceMessageGoesUpAsBytesWithItsLengthAsTextAndAFetchAsksByIdInBase64()
    {
        _chat.CreateSocket("ab", "c");
        Driver.Run(1);
        byte[] clip = [0xFF, 0xF1, 1, 2, 3];
        _chat.SendGVoiceChatMessage(12, clip);
        _chat.SendGetVoiceChatData("m1");
        // Counted from the end, because the login frame was sent before these two.
        var (voice, fetch) = (_peer.Sent[^2], _peer.Sent[^1]);
        Assert.Equal((243, 242), (voice.Code, fetch.Code));
        var sent = Serialize.FromByteArray<CSGVChat>(voice.Bytes(PayloadKey))!;
        Assert.Equal(("12\"", "ab"), (sent.KeyMessage, sent.c0_player_id));
        Assert.Equal(clip, sent.voiceData);
        // The clip travels as bytes alone, while the fetch is read from its frame's text.
        Assert.Null(voice.Text(PayloadKey));
        Assert.Equal("m1", Serialize.FromString<CSGetVoiceChat>(fetch.Text(PayloadKey))!.KeyMessageID);
    }

    [Fact]
    public void A_force_line_goes_up_with_its_text_in_lower_case_and_the_senders_force()
    {
        _chat.CreateSocket("ab", "c");
        Driver.Run(1);
        // Set after connecting, so the 10002 expected below shows that the force is read when the
        // line is sent.
        Me.FORCE_ID = (QVObjectID)10002;
        _chat.SendForceMessage("for the south");
        var frame = _peer.Sent[^1];
        Assert.Equal(241, frame.Code);
        var sent = Serialize.FromString<CSForceChat>(frame.Text(PayloadKey))!;
        Assert.Equal(
            ("for the south", "ab", 10002, 0),
            (sent.keyMessage, sent.c0_player_id, sent.forceID, sent.forceTitle)
        );
    }
}
