namespace Quorvane.Replay;

// What an entry is made of.
public sealed partial class Record
{
    /// <summary>A slot that the attacker deployed from.</summary>
    public sealed record Unit(QVObjectID ID, int Level, int Count);

    public sealed class Player
    {
        public const QVObjectID FirstHead = (QVObjectID)3000;

        public byte[]? ID;
        public string Name = "";
        public QVObjectID Head = FirstHead;

        /// <summary>Honour before the battle, and what it changed by.</summary>
        public int AP;
        public int APChange;

        private Union? _union;

        public bool HasUnion => _union != null;

        /// <summary>Reading it gives the player a guild, so ask <see cref="HasUnion"/> first.</summary>
        public Union Union => _union ??= new Union();

        public byte ExtraHeadByte
        {
            get => (byte)((Head - FirstHead) >> 8);
            set => Head += value << 8;
        }

        public void InitUnion(UnionInfoData guild) =>
            _union = guild.HasGuild
                ? new Union
                {
                    ID = Manager.GUID_S2BA(guild.UnionID),
                    Name = guild.UnionName ?? "",
                    Banner = guild.BannerId,
                }
                : null;
    }

    public sealed class Union
    {
        public byte[]? ID;
        public string Name = "";
        public int Banner;

        public GuildBaseInfo ToBaseInfo() =>
            new()
            {
                UnionID = ID == null ? null : Manager.GUID_BA2S(ID, 36),
                UnionName = Name,
                BannerId = Banner,
            };
    }

    /// <summary>The levels of a guild's two battle technologies, which share a byte.</summary>
    public sealed class UnionTech
    {
        public int Attack;
        public int Defence;

        public static UnionTech Unpack(byte levels) => new() { Attack = levels & 0xF, Defence = levels >> 4 };

        public static void Serialize(UnionTech? ut, BinaryWriter writer) =>
            writer.WriteBytes(ut == null ? 0 : ut.Attack | (ut.Defence << 4));

        public static UnionTech? Deserialize(BinaryReader reader) =>
            reader.ReadByte() is > 0 and byte levels ? Unpack(levels) : null;
    }
}
