/*
 * Writes an entry as a compact run of bytes and reads it back. Serialize and Deserialize must list
 * the same fields in the same order and widths, since nothing in the data names them; the id is
 * left to the caller. Units and players have their own pairs of methods, and a player starts with
 * a byte of PlayerParts that says which optional fields follow. The extension at the end has its
 * own length, so a reader can skip what it does not use.
 */
namespace Quorvane.Replay;

// The form in which the caches keep an entry. It ends in an extension, of which a reader takes what it knows.
public sealed partial class Record
{
    /// <summary>
    /// Two bytes of guild technologies and two of head numbers. The type matters too: as a ushort
    /// it is written in the two bytes that ReadUInt16 expects.
    /// </summary>
    private const ushort ExtensionLength = 4;

    /// <summary>
    /// These values are stored in the files. Present keeps a player with neither id nor guild from
    /// looking like None, which means no player.
    /// </summary>
    [Flags]
    private enum PlayerParts : byte
    {
        None = 0,
        Present = 1,
        Union = 2,
        UnionId = 4,
        Id = 8,
    }

    public static Record Deserialize(string id, BinaryReader reader)
    {
        // The initializers run in the order written, so their order is the file's. A missing army
        // is stored as a count of 0, and the check below turns it back into null so that IsDetail
        // is false again.
        var record = new Record
        {
            Id = id,
            Class = (ResultClass)reader.ReadByte(),
            Time = reader.ReadUInt32() + TS_BASE,
            Destroy = reader.ReadByte(),
            Type = (BattleType)reader.ReadByte(),
            Version = reader.ReadUInt16(),
            Gold = reader.ReadInt32(),
            Food = reader.ReadInt32(),
            Flag = reader.ReadByte(),
            Army = [.. reader.ReadList(() => ReadUnit(reader))],
            Opponent = ReadPlayer(reader) ?? new Player(),
            _anotherPlayer = ReadPlayer(reader),
        };
        // It was saved before its details had come, and must still ask for them.
        if (record is { Version: 0, Army: [] })
            record.Army = null;

        // A reader of its own bounds the extension: whatever it holds beyond the known bytes is
        // already taken from the main reader, and the next entry starts in the right place.
        BinaryReader extension = Blocks.Open(reader.Take(reader.ReadUInt16()));
        if (extension.Remaining() > 1)
            (record.UTAttacker, record.UTDefender) = (
                UnionTech.Deserialize(extension),
                UnionTech.Deserialize(extension)
            );
        if (extension.Remaining() > 1)
        {
            // The setter adds to Head, so it must run once and after ReadPlayer has set the low
            // part. Head 3300 is 300 above FirstHead, stored as 44 and here 1: 3000 + 44 + 256.
            record.Opponent.ExtraHeadByte = extension.ReadByte();
            // Without a second player this byte is not read, which does no harm as it is the last
            // one known.
            record._anotherPlayer?.ExtraHeadByte = extension.ReadByte();
        }
        return record;
    }

    public void Serialize(BinaryWriter writer)
    {
        writer.Write((byte)Class);
        writer.Write((uint)(Time - TS_BASE));
        writer.WriteBytes(Destroy, (int)Type);
        writer.Write((ushort)Version);
        writer.Write(Gold);
        writer.Write(Food);
        writer.WriteBytes(Flag, Army?.Length ?? 0);
        foreach (Unit unit in Army ?? [])
        {
            // A count of 0 marks a hero, so no other may come out as 0.
            if (unit.ID.IsHero())
                writer.WriteBytes(0, Manager.HID_C2S(unit.ID), unit.Level);
            else
                writer.WriteBytes(Math.Clamp(unit.Count, 1, byte.MaxValue), QVUtility.TID_C2S(unit.ID), unit.Level);
        }
        WritePlayer(writer, Opponent);
        WritePlayer(writer, _anotherPlayer);
        writer.Write(ExtensionLength);
        // Attack 3 and defence 2 share the byte 35, which is 3 + 2 * 16. Levels of 0 and 0 look
        // the same as no technologies and are read back as null.
        UnionTech.Serialize(UTAttacker, writer);
        UnionTech.Serialize(UTDefender, writer);
        writer.WriteBytes(Opponent.ExtraHeadByte, _anotherPlayer?.ExtraHeadByte ?? 0);
    }

    private static Unit ReadUnit(BinaryReader reader)
    {
        (byte count, byte id, byte level) = (reader.ReadByte(), reader.ReadByte(), reader.ReadByte());
        // A hero comes back with a count of 1. For others, Serialize has limited the count to 1 to
        // 255, so 300 troops are read as 255.
        return count == 0 ? new(Manager.HID_S2C(id), level, 1) : new(QVUtility.TID_S2C(id), level, count);
    }

    private static Player? ReadPlayer(BinaryReader reader)
    {
        var parts = (PlayerParts)reader.ReadByte();
        if (parts == PlayerParts.None)
            return null;
        var player = new Player
        {
            ID = parts.HasFlag(PlayerParts.Id) ? reader.Take(Manager.GuidSize) : null,
            Name = reader.ReadString(),
            Head = Player.FirstHead + reader.ReadByte(),
            AP = reader.ReadUInt16(),
            APChange = reader.ReadSByte(),
        };
        if (parts.HasFlag(PlayerParts.Union))
        {
            player.Union.ID = parts.HasFlag(PlayerParts.UnionId) ? reader.Take(Manager.GuidSize) : null;
            (player.Union.Name, player.Union.Banner) = (reader.ReadString(), reader.ReadByte());
        }
        return player;
    }

    private static void WritePlayer(BinaryWriter writer, Player? player)
    {
        // HasUnion is asked first because reading Union would create an empty guild, and saving
        // would then change the entry.
        Union? union = player is { HasUnion: true } ? player.Union : null;
        PlayerParts parts =
            (player != null ? PlayerParts.Present : 0)
            | (player?.ID != null ? PlayerParts.Id : 0)
            | (union != null ? PlayerParts.Union : 0)
            | (union?.ID != null ? PlayerParts.UnionId : 0);
        writer.Write((byte)parts);
        if (player == null)
            return;
        // No length is stored with an id, so it must have exactly GuidSize bytes. A missing one
        // writes nothing, and the flag tells the reader to skip it.
        writer.Write(player.ID ?? []);
        writer.Write(player.Name);
        writer.WriteBytes(player.Head - Player.FirstHead);
        // Honour above 65535 is stored as 65535. Its change is read back as a signed byte, so only
        // -128 to 127 survive.
        writer.Write((ushort)Math.Min(player.AP, ushort.MaxValue));
        writer.WriteBytes(player.APChange);
        if (union == null)
            return;
        writer.Write(union.ID ?? []);
        writer.Write(union.Name);
        writer.WriteBytes(union.Banner);
    }
}
