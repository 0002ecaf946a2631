/*
 * Checks that the server answers chat claims from its own records and not from what a client
 * sends. The first test stores battles, shares them over a real chat link with false details, and
 * reads on a second link what another player gets. The second stores a chat line and has accounts
 * of different age report its sender until he is banned. Both go through Db to set up and inspect
 * the store, and share one test server whose clock moves only when a test moves it.
 */
using System.Formats.Nrbf;
using System.Text.Json.Nodes;

namespace Vantor.Server.Tests;

/// <summary>What others read on the chat, and who may silence whom, follow what the server holds.</summary>
public sealed class ChatClaimTests : IDisposable
{
    private const long Day = 86400;
    private const byte BattleShare = 238;

    private readonly TestServer _test = new();
    private readonly ApiClient _ann;
    private readonly ApiClient _ben;

    public ChatClaimTests() => (_ann, _ben) = (_test.Login("ann"), _test.Login("ben"));

    public void Dispose() => _test.Dispose();

    /// <summary>
    /// Runs the work in one store transaction and hands back its result, so a block with nothing to
    /// tell must still return some value.
    /// </summary>
    private T Db<T>(Func<Transaction, T> work) => _test.Server.Context.Store.Transact(work);

    [Fact]
    public void A_shared_battle_shows_the_stored_outcome_opponent_and_sharer_and_only_its_fighters_share_it()
    {
        Db(db =>
        {
            // Two of the four shares below are accepted and each costs a bugle, so one of these
            // three is left at the end; the refused shares must cost none.
            db.GetOrAdd<ChatState>(_ann.Uid).Bugles = 3;
            db.Add(
                new BattleRecord
                {
                    Id = "0123456789abcdef",
                    AttackerId = _ann.Uid,
                    DefenderId = "rival",
                    DefenderName = "Varro",
                    Stars = 1,
                    Percent = 40,
                    DefenderHonour = -6,
                    IsNpc = true,
                }
            );
            db.Add(
                new BattleRecord
                {
                    Id = "fedcba9876543210",
                    AttackerId = _ben.Uid,
                    DefenderId = _ann.Uid,
                    Stars = 2,
                    Percent = 70,
                }
            );
            // Ann is on neither side of this battle, so its id is real but she may not share it.
            return db.Add(
                new BattleRecord
                {
                    Id = "0000000011111111",
                    AttackerId = _ben.Uid,
                    DefenderId = "rival",
                }
            );
        });
        var port = _test.Server.Context.Service<ChatService>().Port;
        using var annLink = new ChatLink(port, _ann.Uid);
        using var benLink = new ChatLink(port, _ben.Uid);
        // Apart from the battle's id, the details here contradict the stored records: 100 percent
        // against 40, three stars against one, a player against an NPC. If the server passed any
        // of those through, the comparisons below would fail.
        ChatWire Share(string battleId) =>
            new ChatWire(ChatWire.Operation, BattleShare).With(
                ChatWire.PayloadKey,
                new ChatObject(
                    "CSBattleLogWorld",
                    [
                        ("battleId", battleId),
                        ("KeyMessage", "look"),
                        ("logoID", 77),
                        ("unionID", "made-up"),
                        ("unionLogo", 9),
                        ("unionName", "Legion"),
                        ("targetName", "Nobody"),
                        ("targetUnionLogo", 5),
                        ("targetUnionName", "Fake"),
                        ("targetUnionID", "fake"),
                        ("battleResult", 100),
                        ("hornerPoint", 99),
                        ("starNum", 3),
                        ("battleType", 0),
                        ("version", 1),
                        ("isNpc", false),
                    ]
                ).ToBase64()
            );
        // Reads from Ben's link, so it shows what a listener receives. The class name changes from
        // CS to SC on the way, and Next throws if no such frame comes within ten seconds.
        ClassRecord Heard() =>
            ChatObject.Read(benLink.Next(BattleShare).Parameters[ChatWire.PayloadKey], "SCBattleLogWorld")!;

        // A battle that the server does not hold, or that another fought, is not shared.
        annLink.Send(Share("made-up-battle"));
        annLink.Send(Share("0000000011111111"));
        // One wait of a second covers both refused shares, since either frame would make it true.
        Assert.False(benLink.Heard(BattleShare));

        annLink.Send(Share("0123456789abcdef"));
        var shown = Heard();
        // The battle type is 1 because Ann attacked; the client claimed 0. The defence further
        // down comes out as 2.
        Assert.Equal(
            ("Varro", 40, -6, 1, true, 1),
            (
                shown.GetString("targetName"),
                shown.GetInt32("battleResult"),
                shown.GetInt32("hornerPoint"),
                shown.GetInt32("starNum"),
                shown.GetBoolean("isNpc"),
                shown.GetInt32("battleType")
            )
        );
        // The sharer is in no guild, and his portrait is his own.
        Assert.Equal(
            ("", "", 0, _test.Read(_ann).Head),
            (
                shown.GetString("unionID"),
                shown.GetString("unionName"),
                shown.GetInt32("unionLogo"),
                shown.GetInt32("logoID")
            )
        );

        // A defence names its attacker as the server keeps him, with his guild: none.
        annLink.Send(Share("fedcba9876543210"));
        shown = Heard();
        // The stored record has no attacker's name, so the expected one is read from Ben's player.
        // The two stars are the record's, not the three claimed.
        Assert.Equal(
            (_test.Read(_ben).Nickname, "", "", 0, 0, 2),
            (
                shown.GetString("targetName"),
                shown.GetString("targetUnionName"),
                shown.GetString("targetUnionID"),
                shown.GetInt32("targetUnionLogo"),
                shown.GetInt32("battleType"),
                shown.GetInt32("starNum")
            )
        );
        Assert.Equal(1, Db(db => db.Get<ChatState>(_ann.Uid).Bugles));
    }

    [Fact]
    public void Only_accounts_of_standing_silence_a_player_and_only_for_a_line_that_he_said()
    {
        var line = new ChatLine
        {
            MessageId = "m-1",
            SentAt = _test.Now,
            SenderId = _ben.Uid,
            Text = "hello",
        };
        Db(db =>
        {
            db.GetOrAdd<ChatRoom>(ChatService.World).Add(line, _test.Now);
            return 0;
        });
        JsonObject Report(ApiClient reporter, string id = "m-1", string text = "hello") =>
            reporter.Call(
                "api.chatIndict",
                new
                {
                    indictee = _ben.Uid,
                    id,
                    text,
                    type = "1",
                }
            );
        // GetOrAdd lets this be asked before anything has made a chat state for Ben.
        bool Banned() => Db(db => ChatBans.IsBanned(db.GetOrAdd<ChatState>(_ben.Uid), _test.Now));

        // A line he never said is no report at all, nor is one of a bot, which the server holds no player for.
        Assert.Equal(-5, (int)Report(_ann, "m-2", "you are all fools")["code"]!);
        var bot = _ann.Call(
            "api.chatIndict",
            new
            {
                indictee = "bot-17",
                id = "m-1",
                text = "hello",
                type = "1",
            }
        );
        // The id and text match the stored line, so only the accused differs from the real sender.
        Assert.Equal(-5, (int)bot["code"]!);

        // Three accounts made a moment before his line are heard, but silence no one.
        var fresh = Enumerable.Range(0, 3).Select(i => _test.Login($"fresh{i}")).ToList();
        // The clock has not moved since the line was stored, so these accounts are no older than
        // it. They still get code 0, and only the ban shows that their reports carry no weight.
        Assert.All(fresh, reporter => Assert.Equal(0, (int)Report(reporter)["code"]!));
        Assert.False(Banned());

        // Three of a day's standing, there before he spoke, do.
        var standing = Enumerable.Range(0, 3).Select(i => _test.Login($"old{i}")).ToList();
        // Moving the creation back by exactly one day puts it 86400 seconds before the line, so
        // the limit itself counts as standing.
        foreach (var reporter in standing)
            _test.Edit(reporter, player => player.CreatedAt = _test.Now - Day);
        foreach (var reporter in standing.Take(2))
            Report(reporter);
        // Five reports are in by now, three fresh and two of standing. Still no ban, so the fresh
        // ones do not add to the count that the next report completes.
        Assert.False(Banned());
        Report(standing[2]);
        Assert.True(Banned());
    }
}
