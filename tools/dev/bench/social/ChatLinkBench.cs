/*
 * Times two parts of the chat link apart from the game. Echo starts a local server, logs a bare
 * peer in and sends one world line at a time, waiting for each to come back before the next. Join
 * needs no server: JoinAnswer builds one large answer as text, and only the reading of it is
 * timed. Await turns the peer's service loop until the Listener's fields show what is awaited,
 * which keeps connecting, logging in and talking in that order.
 */
using System.Diagnostics;
using System.Text;
using Vantor.Server;

namespace Vantor.Dev;

/// <summary>The chat link itself: a world line's round trip on loopback, and reading a room's history.</summary>
internal static class ChatLinkBench
{
    private const byte WorldChat = 248;
    private const byte BroadcastGlobal = 246;
    private const int Echoes = 200;
    private const int Joins = 200;
    /// <summary>
    /// Counted for each of the five lists, so a join answer carries 150 items.
    /// </summary>
    private const int Lines = 30;

    /// <summary>From op 248 handed to the peer until its line comes back as event 246, with the server's own threads.</summary>
    [Bench("chat")]
    private static void Echo(Figures figures)
    {
        using var folder = new TempFolder();
        using var server = LocalServer.Start(new ServerOptions(folder["server"], Paths.Content));
        const string uid = "0123456789abcdef0123456789abcdef";
        // The login below uses this id, so the player is stored before the peer connects. The 210
        // bugles outnumber the 200 lines to be sent.
        server.Context.Store.Transact(db =>
        {
            db.Add(new Player { Id = uid, Nickname = "Bench" });
            db.GetOrAdd<ChatState>(uid).Bugles = Echoes + 10;
        });
        var pumped = LiteChatPeer.Pumped;
        // The flag is static, so it is off just while this peer is constructed, and its former
        // value is put back for the peers made later.
        LiteChatPeer.Pumped = false;
        using var peer = new LiteChatPeer();
        LiteChatPeer.Pumped = pumped;
        var listener = new Listener();
        peer.Connect("127.0.0.1", server.Context.Service<ChatService>().Port, ChatService.ApplicationName);
        Await(peer, listener, () => listener.Status == ChatStatus.Connected);
        var id = Encoding.UTF8.GetBytes(uid);
        // The first byte is the length of the id, 32 here; the bytes of the id and then the name
        // close the array.
        byte[] login = [(byte)id.Length, 5, 1, 0, 4, 0, .. id, .. "Bench"u8];
        peer.SendOperation(new ChatFrame(ChatFrameKind.Operation, 254).With(255, login));
        Await(peer, listener, () => listener.LoggedIn);

        var times = new double[Echoes];
        for (var i = 0; i < Echoes; i++)
        {
            var text = $"echo {i}";
            var said = Serialize.ToString(new CSGChat { KeyMessage = text });
            // Each line has a text of its own and the last one heard is cleared, so an earlier
            // echo cannot end this wait.
            listener.Heard = null;
            // The line is serialised before the clock starts, but reading the echo counts, since
            // Heard is set only once the event is parsed.
            long start = Stopwatch.GetTimestamp();
            peer.SendOperation(new ChatFrame(ChatFrameKind.Operation, WorldChat).With(255, said));
            Await(peer, listener, () => listener.Heard == text);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        // Of 200 sorted times this takes index 198, the second slowest, so a single stray pause
        // does not set the figure.
        figures.Add("chat.echo_p99_ms", Figures.Percentile(times, 0.99));
    }

    /// <summary>A guild room's join answer with five lists of thirty lines, read as the client reads it.</summary>
    [Bench("chat")]
    private static void Join(Figures figures)
    {
        var text = JoinAnswer();
        // The answer is read in two layers: the join itself, then its five lists, each held in it
        // as a serialised text.
        Action read = () =>
        {
            var join = Serialize.FromString<SCJoin>(text)!;
            _ = Serialize.ListFromString<ChatMessage>(join.KeyChatList)!.Count;
            _ = Serialize.ListFromString<NotifyMessage>(join.KeyNotifList)!.Count;
            _ = Serialize.ListFromString<ArmyMessage>(join.KeyArmyList)!.Count;
            _ = Serialize.ListFromString<GlobalMessage>(join.KeyGlobalList)!.Count;
            _ = Serialize.ListFromString<PrivateChatMessage>(join.KeyPrivateList)!.Count;
        };
        // Twenty reads go unrecorded as a warm-up. The figure is then the median, index 100 of the
        // 200 sorted times.
        Figures.Time(20, read);
        figures.Add("nrbf.join_ms", Figures.Percentile(Figures.Time(Joins, read), 0.5));
    }

    private static string JoinAnswer()
    {
        // The fields that items of all five lists share, varied by index: item 13 is from player04
        // and Citizen 4 (13 % 9), with rank 1 (13 % 4) and a message id that starts with
        // message013.
        List<(string, object?)> General(int i) =>
            [
                ("a_type", 1 << 8),
                ("b_sendTime", 1_800_000_000 + i),
                ("c0_player_id", $"player{i % 9:00}0123456789abcdef0123456789"),
                ("c1_player_name", $"Citizen {i % 9}"),
                ("c2_player_rank", i % 4),
                ("d_message_id", $"message{i:000}abcdefghijklmno"),
                ("z_player_exp", 12_000 + i),
            ];
        // Puts an item's own fields ahead of the general ones, and packs the thirty items into one
        // Base64 string, which becomes a single field of the join.
        string List(string itemClass, Func<int, List<(string, object?)>> own) =>
            ChatObject.ListToBase64(
                itemClass,
                [.. Enumerable.Range(0, Lines).Select(i => new ChatObject(itemClass, [.. own(i), .. General(i)]))]
            );
        // The fields that only the world and the private lists have in common.
        List<(string, object?)> Global(int i) =>
            [("e_op_type", 3), ("f_union_id", ""), ("g_union_name", ""), ("h_exp", 0)];
        var join = new ChatObject(
            "SCJoin",
            [
                (
                    "KeyChatList",
                    List("ChatMessage", i => [("e_message", $"Line {i} of the guild's room, about the war.")])
                ),
                (
                    "KeyNotifList",
                    List(
                        "NotifyMessage",
                        i =>
                            [
                                ("e_op_type", 10),
                                ("f_target_id", $"t{i}"),
                                ("g_target_name", $"Newcomer {i}"),
                                ("h_op_id", ""),
                                ("i_op_name", ""),
                            ]
                    )
                ),
                ("KeyArmyList", List("ArmyMessage", i => [("e_current", i % 20), ("f_max", 20)])),
                (
                    "KeyGlobalList",
                    List(
                        "GlobalChatMessage",
                        i =>
                            [
                                ("i_banner_id", 3),
                                ("chatMessage", $"World line {i}, a long one to read."),
                                ("reputation", 400),
                                .. Global(i),
                            ]
                    )
                ),
                (
                    "KeyPrivateList",
                    List(
                        "PrivateChatMessage",
                        i =>
                            [
                                ("g_autor_id", "me"),
                                ("i_banner_id", 0),
                                ("chatMessage", $"Whisper {i}"),
                                ("reputation", 40),
                                .. Global(i),
                            ]
                    )
                ),
            ]
        );
        return join.ToBase64();
    }

    private static void Await(LiteChatPeer peer, Listener listener, Func<bool> done)
    {
        // Ten seconds in Stopwatch ticks, allowed to each wait and not to the whole bench. The
        // condition is tested first, so a wait that is already met returns without servicing the
        // peer.
        var until = Stopwatch.GetTimestamp() + Stopwatch.Frequency * 10;
        while (!done())
        {
            if (Stopwatch.GetTimestamp() > until)
                throw new TimeoutException("The chat link did not answer.");
            peer.Service(listener);
        }
    }

    /// <summary>
    /// Holds the latest state for the conditions that Await tests; it is handed to the peer with
    /// each Service call.
    /// </summary>
    private sealed class Listener : IChatListener
    {
        public int Status;
        public bool LoggedIn;
        public string? Heard;

        public void OnStatusChanged(int status) => Status = status;

        /// <summary>
        /// This can only turn true: a refused login or an answer to another operation leaves it as
        /// it was.
        /// </summary>
        public void OnOperationResponse(ChatFrame response) =>
            LoggedIn |= response.Code == 254 && response.ReturnCode == 0;

        public void OnEvent(ChatFrame chatEvent)
        {
            // Other events are passed over. A text that yields no message sets Heard to null,
            // which matches no awaited line.
            if (chatEvent.Code == BroadcastGlobal)
                Heard = Serialize.FromString<GlobalChatMessage>(chatEvent.Text(255))?.chatMessage;
        }
    }
}
