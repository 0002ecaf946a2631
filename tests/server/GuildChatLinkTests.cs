/*
 * Checks what guild members receive over the chat connection, as opposed to the replies to their
 * API calls. The constructor puts ann into an open resident empire and stores the battle that
 * Share refers to. Tests open a ChatLink for a player, trigger a share or an invitation, then wait
 * for a frame by its operation code: 239 for a battle share, 252 for an invitation, 253 for
 * joining a room. Payloads are base64 text holding a serialized object, which ChatObject.Read
 * unpacks under the type name expected.
 */
using System.Formats.Nrbf;

namespace Vantor.Server.Tests;

/// <summary>What the guild room and the invitations carry over the chat link.</summary>
public sealed class GuildChatLinkTests : IDisposable
{
    private readonly TestServer _server = new();
    private readonly ApiClient _ann;
    private readonly string _guild;

    public GuildChatLinkTests()
    {
        // Fixes the banned words to one known entry, so the masked comment can be asserted
        // exactly: "rude" becomes four asterisks.
        _server.Server.Context.Content.Override(
            "BanString",
            System.Text.Json.Nodes.JsonNode.Parse("""{"banString": ["rude"]}""")!
        );
        _ann = _server.Login("ann");
        _server.Edit(_ann, player => player.CastleRepaired = true);
        var open = _ann.Call("union.getRandomUnions", new { number = 20 })["unions"]!.AsArray();
        // Takes an empire with restriction -1, because ann joins it without having been invited.
        _guild = (string)open.First(row => (int)row!["restriction"]! == -1)!["union_id"]!;
        Assert.True((bool)_ann.Call("union.unionOp", new { cmd = "add", union_id = _guild })["ret"]!);
        // The battle that the shares name, as the server holds it.
        var battle = new BattleRecord
        {
            Id = "b-17",
            AttackerId = _ann.Uid,
            DefenderName = "Brutus",
            Percent = 64,
            Stars = 2,
        };
        _server.Server.Context.Store.Transact(db => db.Add(battle));
    }

    public void Dispose() => _server.Dispose();

    private int Port => _server.Server.Context.Service<ChatService>().Port;

    /// <summary>
    /// Builds the frame a client sends to share battle b-17. Its "name" field is deliberately
    /// untrue, so that a test can show the sharer is identified by the server and not by the
    /// payload.
    /// </summary>
    private static ChatWire Share(string comment) =>
        new ChatWire(ChatWire.Operation, 239)
            .With(
                ChatWire.PayloadKey,
                new ChatObject(
                    "CSBattleLogUnion",
                    [
                        ("battleId", "b-17"),
                        ("KeyMessage", comment),
                        ("name", "someone else"),
                        ("targetName", "Brutus"),
                        ("battleResult", 64),
                        ("hornerPoint", 21),
                        ("starNum", 2),
                        ("isNpc", false),
                    ]
                ).ToBase64()
            )
            .With(0, 1_800_000_000L);

    [Fact]
    public void A_battle_shared_with_the_guild_reaches_the_members_online_and_stays_in_the_rooms_history()
    {
        var ben = _server.Login("ben");
        _server.Edit(ben, player => player.CastleRepaired = true);
        Assert.True((bool)ben.Call("union.unionOp", new { cmd = "add", union_id = _guild })["ret"]!);
        using var annLink = new ChatLink(Port, _ann.Uid);
        // Opened before the share is sent, since ben must be online to receive it live.
        using var benLink = new ChatLink(Port, ben.Uid);
        annLink.Send(Share("how rude of him"));

        var heard = ChatObject.Read(benLink.Next(239).Parameters[ChatWire.PayloadKey], "SCBattleLogUnion")!;
        // The sharer is the server's, whatever the share says; the comment is masked as the room's lines are.
        Assert.Equal(
            ("b-17", "Brutus", 64, 2, "how **** of him", _ann.Uid, _guild),
            (
                heard.GetString("battleId"),
                heard.GetString("targetName"),
                heard.GetInt32("battleResult"),
                heard.GetInt32("starNum"),
                heard.GetString("e_message"),
                heard.GetString("c0_player_id"),
                heard.GetString("unionID")
            )
        );

        // The room is addressed by the guild's own id; the reply to this join carries the earlier
        // lines.
        var join = new ChatObject("CSJoin", [("KeyRoomID", _guild), ("KeyRoomName", "")]);
        benLink.Send(new ChatWire(ChatWire.Operation, 253).With(ChatWire.PayloadKey, join.ToBase64()));
        var history = ChatObject.Read(benLink.Next(253).Parameters[ChatWire.PayloadKey], "SCJoin")!;
        // The chat list is a serialized object inside another, so it needs its own base64 and NRBF
        // decoding after the reply has been read.
        var lines = NrbfDecoder.DecodeClassRecord(
            new MemoryStream(Convert.FromBase64String(history.GetString("KeyChatList")!))
        );
        // This is the backing array of a list, which can have empty slots after the last line.
        // OfType passes over those nulls.
        var items = ((SZArrayRecord<SerializationRecord>)lines.GetArrayRecord("_items")!).GetArray();
        // Single also requires that the share was stored just once. The type is matched by its
        // ending because the full name carries a namespace.
        var shared = items.OfType<ClassRecord>().Single(item => item.TypeName.FullName.EndsWith(".SCBattleLogUnion"));
        Assert.Equal("b-17", shared.GetString("battleId"));
    }

    [Fact]
    public void A_share_from_outside_the_guild_goes_nowhere()
    {
        // Ben logs in but joins no guild, so his share has no guild room to go to.
        var ben = _server.Login("ben");
        using var benLink = new ChatLink(Port, ben.Uid);
        benLink.Send(Share("mine"));
        using var annLink = new ChatLink(Port, _ann.Uid);
        Assert.False(annLink.Heard(239));
    }

    [Fact]
    public void An_invited_player_hears_of_it_at_once_and_the_invitation_waits_in_his_mail()
    {
        var ben = _server.Login("ben");
        using var benLink = new ChatLink(Port, ben.Uid);
        // Ann merely joined this empire and was given no rank by the test, yet she may invite.
        Assert.True((bool)_ann.Call("message.sendUnionMessage", new { receive_id = ben.Uid })["ret"]!);
        var invite = ChatObject.Read(benLink.Next(252).Parameters[ChatWire.PayloadKey], "SCInvite")!;
        // The invitation carries her nickname, which is read from the server because the device
        // name "ann" need not match it.
        var annName = _server.Read(_ann).Nickname;
        Assert.Equal(
            (_guild, annName, ben.Uid),
            (invite.GetString("KeyGuildID"), invite.GetString("KeyOpName"), invite.GetString("KeyTargetID"))
        );
        // A second invitation is refused, and nothing is told.
        Assert.Equal(2, (int)_ann.Call("message.sendUnionMessage", new { receive_id = ben.Uid })["code_error"]!);
        // The first invitation's frame was consumed by Next above, so another 252 here could only
        // come from the refused call.
        Assert.False(benLink.Heard(252));
    }
}
