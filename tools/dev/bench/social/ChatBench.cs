/*
 * Measures what the open World tab costs the client once its queue of lines is full. A session is
 * raised to the chat level, restarted and linked, and the tab is filled before any figure is
 * taken. Three figures then come from that one session: the allocation of idle frames, the frame
 * time while lines arrive over the link, and the time of adding a line directly.
 */
using System.Diagnostics;
using Vantor.Playtest;
using Vantor.Server;
using static Vantor.Social.VZChatManager;

namespace Vantor.Dev;

/// <summary>The village with the chat open on a full World tab, a line arriving every second.</summary>
internal static class ChatBench
{
    private const int Frames = 600;
    private const int FramesASecond = 60;
    private const int Cards = 120;

    [Bench("chat")]
    private static void Measure(Figures figures)
    {
        using var game = GameSession.Start(Stage.Graphics);
        // The lowest experience that reaches the chat level, tried upward from 0; First throws if
        // no value below a million does.
        var exp = Enumerable.Range(0, 1_000_000).First(exp => QVUtility.PlayerExp2Level(exp) >= ChatLevel);
        game.OnServer((_, player) => player.Exp = exp);
        game.Restart();
        game.Until(() => VZSocketMessageCenter.Status == VZSocketMessageCenter.SK_STATUS.normal, what: "the chat link");
        game.Click(ChatPaths.Toggle);
        game.Click(ChatPaths.Main + "BtnGlobal");
        var chat = VZChatManager.instance!;
        var ring = chat.Ring(ChatType.Global);
        // Shared by the filling and the card timing, so that no message id comes twice.
        var line = 0;
        while (ring.Live().Count() < kMaxMessageInQueue)
            chat.AddMessage(Line(line++));
        game.Run(2);

        Action idle = () =>
        {
            game.Step();
            Stage.Compose();
        };
        // Three seconds of frames, 180 in all, with their times dropped, to keep first-time work
        // out of the figures.
        Figures.Time(3 * FramesASecond, idle);
        figures.Add("chat.alloc_bytes", Figures.Allocation(Frames, idle));

        // A resident's line each second comes over the link, as the world's lines do; the server's part of it is not
        // the client's time.
        var service = game.Server.Context.Service<ChatService>();
        var busy = new double[4 * Frames];
        for (var frame = 0; frame < busy.Length; frame++)
        {
            // Frames 0, 60, 120 and so on post a line, 40 in 2400 frames, from four residents in
            // turn: frame 240 gives 240 / 60 % 4 = 0, the first again. At 1.7% of the frames, they
            // hold the 99th percentile if they are the slowest.
            if (frame % FramesASecond == 0)
                game.Server.Context.Store.Transact(db =>
                    service.WorldRoom.PostCallUp(db, db.Get<Player>(Speakers(db)[frame / FramesASecond % 4]), null)
                );
            long start = Stopwatch.GetTimestamp();
            idle();
            busy[frame] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        figures.Add("chat.cpu_p99_ms", Figures.Percentile(busy, 0.99));
        figures.Add(
            "chat.card_p99_ms",
            Figures.Percentile(Figures.Time(Cards, () => chat.AddMessage(Line(line++))), 0.99)
        );
    }

    private static List<string> Speakers(Transaction db) => db.Get<Residents>(Residents.Key).Ids;

    private static GlobalChatMessage Line(int index) =>
        new()
        {
            b_sendTime = (int)QVGlobal.ServerTimeStamp,
            c0_player_id = $"bench{index % 7}",
            c1_player_name = $"Reader {index % 7}",
            d_message_id = $"bench-line-{index}",
            z_player_exp = 9000,
            chatMessage = $"Line {index}: the harbour is busy and the wine is good today.",
            e_op_type = 3,
        };
}
