/*
 * Pins down the binary form in which chat messages travel and what the reader accepts. Serialize
 * is checked against a fixed byte vector, against NrbfDecoder as an independent reader, and
 * against itself in round trips through bytes and strings. Bad payloads must come back as null and
 * not as an exception. The last test finds the server's message classes by reflection, so a newly
 * added one is covered without a change here.
 */
using System.Formats.Nrbf;
using Vantor.Social;

namespace Vantor.Tests.Social;

public class ChatMessageTests
{
    // A world line as a standard writer puts it: the guild's empty id and name are one string record, referenced twice.
    private const string Vector =
        "0001000000FFFFFFFF01000000000000000C0200000041545150726F746F636F6C2C2056657273696F6E3D312E302E302E302C2043756C"
        + "747572653D6E65757472616C2C205075626C69634B6579546F6B656E3D6E756C6C050100000012545150726F746F636F6C2E43534743"
        + "686174090000000A4B65794D6573736167650A625F73656E6454696D650C63305F706C617965725F69640E63315F706C617965725F6E"
        + "616D650C7A5F706C617965725F6578700A665F756E696F6E5F69640C675F756E696F6E5F6E616D650B685F62616E6E65725F69640A72"
        + "657075746174696F6E01000101000101000008080808020000000603000000026869050000000604000000027031060500000004416E"
        + "6E6107000000060600000000090600000000030500090000000B";

    /// <summary>
    /// Holds the values that the vector encodes; the two must be changed together. A fresh object
    /// is built on each call.
    /// </summary>
    private static CSGChat Sample() =>
        new()
        {
            KeyMessage = "hi",
            b_sendTime = 5,
            c0_player_id = "p1",
            c1_player_name = "Anna",
            z_player_exp = 7,
            f_union_id = "",
            g_union_name = "",
            h_banner_id = 328448,
            reputation = 9,
        };

    [Fact]
    public void Writes_and_reads_the_standard_form_byte_for_byte()
    {
        var bytes = Convert.FromHexString(Vector);
        Assert.Equal(297, bytes.Length);
        // The comparison is on text, and ToHexString writes capital digits, so the vector has to
        // be in capitals too.
        Assert.Equal(Vector, Convert.ToHexString(Serialize.ToByteArray(Sample())));
        var read = Serialize.FromByteArray<CSGChat>(bytes)!;
        Assert.Equivalent(Sample(), read);
    }

    [Fact]
    public void A_private_message_carries_fifteen_members_own_ones_first()
    {
        // 5 << 16 is 327680, which lies wholly above the low 16 bits, so a reader that kept only
        // those would return 0.
        var message = new PrivateChatMessage
        {
            chatMessage = "yo",
            g_autor_id = "b",
            a_type = 5 << 16,
        };
        // The record is decoded without Serialize, so an error made alike in its writer and reader
        // would still show in the names and their order.
        var record = (ClassRecord)NrbfDecoder.Decode(new MemoryStream(Serialize.ToByteArray(message)));
        Assert.Equal("TQProtocol.PrivateChatMessage", record.TypeName.FullName);
        Assert.Equal(15, record.MemberNames.Count());
        Assert.Equal(
            ["g_autor_id", "i_banner_id", "chatMessage", "reputation", "e_op_type"],
            record.MemberNames.Take(5)
        );
        // Read through the base type: the concrete class must come from the payload, or the
        // private message's own members would be missing from the comparison.
        Assert.Equivalent(message, Serialize.FromString<GlobalMessage>(Serialize.ToString(message)));
    }

    [Fact]
    public void A_shared_battle_travels_as_members_of_each_message_that_holds_it()
    {
        var share = new CSBattleLogWorld { KeyMessage = "look", unionName = "Legion" };
        (share.Battle.battleId, share.Battle.starNum, share.Battle.isNpc) = ("b1", 2, true);
        var record = (ClassRecord)NrbfDecoder.Decode(new MemoryStream(Serialize.ToByteArray(share)));
        Assert.Equal(
            ("b1", 2, true, "look"),
            (
                record.GetString("battleId"),
                record.GetInt32("starNum"),
                record.GetBoolean("isNpc"),
                record.GetString("KeyMessage")
            )
        );
        // The members of Battle are written flat into the message, so no member of that name may
        // remain.
        Assert.DoesNotContain("Battle", record.MemberNames);

        // The rooms' lines carry the same members, beside their own.
        var line = new SCBattleLogWorld { chatMessage = "look", unionName = "Legion" };
        (line.Battle.battleId, line.Battle.hornerPoint) = ("b1", -6);
        var read = Serialize.FromString<GlobalMessage>(Serialize.ToString(line)) as SCBattleLogWorld;
        Assert.Equal(
            ("b1", -6, "Legion", "look"),
            (read?.Battle.battleId, read?.Battle.hornerPoint, read?.unionName, read?.chatMessage)
        );
    }

    [Fact]
    public void Drops_a_payload_of_another_class_or_out_of_bounds()
    {
        var chat = Serialize.ToByteArray(Sample());
        Assert.Null(Serialize.FromByteArray<GlobalMessage>(chat));
        // Drops just the last byte, the smallest possible truncation.
        Assert.Null(Serialize.FromByteArray<CSGChat>(chat[..^1]));
        Assert.Null(Serialize.FromString<CSGChat>("not base64!"));
        Assert.Null(Serialize.FromString<CSGChat>(""));
        // One character over the limit: the writer still produces it, and it is the reader that
        // refuses.
        var huge = Serialize.ToByteArray(new CSGChat { KeyMessage = new string('x', Serialize.MaxString + 1) });
        Assert.Null(Serialize.FromByteArray<CSGChat>(huge));
        Assert.Null(Serialize.FromByteArray<CSGChat>(new byte[Serialize.MaxPayload + 1]));
    }

    [Fact]
    public void Every_message_that_the_server_sends_is_known_to_the_reader()
    {
        // The type argument is known only at run time, so the generic method is fetched here and
        // closed over each class below.
        var read = typeof(Serialize).GetMethod(nameof(Serialize.FromByteArray))!;
        // Keeps the concrete SC classes that have a parameterless constructor, writes an empty
        // instance of each and retains those that read back as null. The query runs inside the
        // assertion, whose failure then lists their names.
        var unknown = typeof(SCJoin)
            .Assembly.GetTypes()
            .Where(type =>
                type.Namespace == typeof(SCJoin).Namespace && type.Name.StartsWith("SC", StringComparison.Ordinal)
            )
            .Where(type =>
                type is { IsClass: true, IsAbstract: false } && type.GetConstructor(Type.EmptyTypes) is not null
            )
            .Where(type =>
                read.MakeGenericMethod(type).Invoke(null, [Serialize.ToByteArray(Activator.CreateInstance(type)!)])
                    is null
            )
            .Select(type => type.Name);
        Assert.Empty(unknown);
    }
}
