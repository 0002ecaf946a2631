using Vantor.Server;
using Vantor.Social;
using static Vantor.Social.VZSocketMessageCenter;

namespace Vantor.Tests.Social;

/// <summary>The client's socket against the local server's chat service, over loopback UDP.</summary>
public sealed class ChatLinkTests : PlayerFixture
{
    private readonly List<GlobalMessage> _arrived = [];

    [Fact]
    public void Logs_in_reads_the_world_log_and_hears_its_own_world_line_back()
    {
        var server = Connect();
        Me.NickName = "Tester";
        var chat = new SceneObject("Chat").Add<VZSocketMessageCenter>();
        chat.EventReceived += frame =>
        {
            if (frame.Code == 246 && Serialize.FromString<GlobalMessage>(frame.Text(PayloadKey)) is { } message)
                _arrived.Add(message);
        };
        chat.CreateSocket(Me.GUID, "Tester");
        // The residents' twenty lines and one voice message, which carries its length and not its clip.
        Driver.Until(() => _arrived.Count >= 21);
        Assert.Equal(SK_STATUS.normal, Status);
        var history = _arrived.OfType<GlobalChatMessage>().ToList();
        Assert.Equal(21, history.Count);
        Assert.Equal("4\"", Assert.Single(history, line => (line.a_type & 0xFF) == 1).chatMessage);
        Assert.Equal(history.OrderBy(line => line.b_sendTime), history);
        Assert.All(history, line => Assert.Equal(22, line.d_message_id!.Length));

        // Without a bugle just used the line is dropped; with one, it comes back stamped by the server.
        _arrived.Clear();
        chat.SendGChatMessage("no bugle");
        Driver.Run(2);
        Assert.Empty(_arrived);
        server.Context.Store.Transact(db => db.GetOrAdd<ChatState>(Me.GUID).Bugles = 1);
        chat.SendGChatMessage("hello world");
        Driver.Until(() => _arrived.Count > 0);
        var echo = Assert.IsType<GlobalChatMessage>(Assert.Single(_arrived));
        Assert.Equal(("hello world", Me.GUID, 3), (echo.chatMessage, echo.c0_player_id, echo.e_op_type));
        Assert.InRange(echo.b_sendTime, server.Context.Now - 5, server.Context.Now);

        // A second log-in of the same socket's player asks again, but what was pushed is not pushed twice.
        _arrived.Clear();
        chat.SendGetGlobalChatLog();
        Driver.Run(2);
        Assert.Empty(_arrived);
        chat.CloseSocket();
        Driver.Run(1);
        Assert.Equal(SK_STATUS.init, Status);
    }
}
