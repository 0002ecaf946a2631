/*
 * Packs ids, GUIDs, hero outfits and troop lists into the few bytes that the blocks give them, and
 * unpacks them again. Writers and readers take the same bytes in the same order, so a change to
 * one needs the same change to the other. The id codes are single bytes, made by subtracting an
 * offset that depends on the kind. GUIDs of the wrong form and items that do not match the
 * configuration throw exceptions that Blocks.IsDamage counts as damaged data.
 */
using System.Globalization;

namespace Quorvane.Replay;

// The small encodings that the blocks, the stream and the caches share. All numbers are little-endian.
public sealed partial class Manager
{
    public const int GuidSize = 16;

    private const int EnhancingBit = 0x80;
    private const int SecondsPerDay = 86400;

    public static byte HID_C2S(QVObjectID id) => (byte)(id - QVObjectID.HID_Begin);

    public static QVObjectID HID_S2C(byte code) => QVObjectID.HID_Begin + code;

    /// <summary>Obstacles count from 0, and decorations from 32.</summary>
    public static byte OID_C2S(QVObjectID id) => (byte)((int)id - (id.IsNatural() ? 101 : 469));

    /// <summary>
    /// Code 5 gives obstacle 106 and code 32 gives decoration 501, so obstacles must stay within
    /// ids 101 to 132 to come back unchanged.
    /// </summary>
    public static QVObjectID OID_S2C(byte code) => (QVObjectID)(code + (code < 32 ? 101 : 469));

    /// <summary>Buildings keep their number; traps count from 128, and decorations from 176.</summary>
    public static byte BID_C2S(QVObjectID id) =>
        (byte)(
            (int)id
            - (
                id.IsTrap() ? 573
                : id.IsDecoration() ? 325
                : 0
            )
        );

    /// <summary>
    /// Undoes the ranges of BID_C2S: 60 stays 60, 128 gives trap 701, and 176 gives decoration 501.
    /// A building that keeps its number must be below 128.
    /// </summary>
    public static QVObjectID BID_S2C(byte code) =>
        (QVObjectID)(
            code
            + (
                code < 128 ? 0
                : code < 160 ? 573
                : 325
            )
        );

    /// <summary>An id as 32 lower-case digits, or as 36 upper-case characters with dashes.</summary>
    public static string GUID_BA2S(byte[]? guid, int size = 32)
    {
        if (guid is not { Length: GuidSize })
            throw new ArgumentException(null, nameof(guid));
        return size switch
        {
            32 => Convert.ToHexStringLower(guid),
            36 => new Guid(guid, bigEndian: true).ToString().ToUpperInvariant(),
            _ => throw new ArgumentException(null, nameof(size)),
        };
    }

    public static byte[] GUID_S2BA(string? guid)
    {
        // Only the 36-character form loses its dashes. Exactly 32 digits must be left, so null and
        // other lengths throw.
        string? digits = guid?.Length == 36 ? guid.Replace("-", "") : guid;
        if (digits?.Length != 2 * GuidSize)
            throw new ArgumentException(null, nameof(guid));
        return digits.All(char.IsAsciiHexDigit)
            ? Convert.FromHexString(digits)
            : throw new ArgumentException(null, "c");
    }

    /// <summary>A piece that was being enhanced counts as such for as long as anyone watches.</summary>
    public static Equipment DeserializeEquipment(ItemAssets assets, BinaryReader input)
    {
        // WriteOutfit stores the code as a number, without its leading zeros. X7 pads them back,
        // so 0x12AB becomes "00012AB".
        string code = input.ReadUInt32().ToString("X7");
        ItemConfig config = assets.getItemConfig(code);
        if (config.item_code != code)
            throw new InvalidDataException("Invalid Item Code " + code);
        if (config is not EquipmentConfig gear)
            throw new InvalidDataException("Invalid Config Type " + code);
        // The top bit marks an enhancement and the other seven hold the level, so 0x85 is level 5
        // and still being enhanced.
        byte level = input.ReadByte();
        return new Equipment
        {
            item_guid = code,
            item_code = code,
            level = level & ~EnhancingBit,
            place = Item.InTheHero,
            position = (int)gear.part,
            stack = 1,
            ItCf = gear,
            rif = (level & EnhancingBit) != 0 ? (int)QVGlobal.ServerTimeStamp + SecondsPerDay : 0,
        };
    }

    /// <summary>A hero's star value and equipment.</summary>
    internal static void WriteOutfit(BinaryWriter output, HeroData hero)
    {
        output.WriteBytes(hero.starValue, hero.equipment_list.Count);
        foreach (Item item in hero.equipment_list)
        {
            output.Write(uint.Parse(item.item_code, NumberStyles.HexNumber));
            output.WriteBytes(item.level | (QVUtility.CheckInEnhancement(item) ? EnhancingBit : 0));
        }
    }

    internal static void ReadOutfit(BinaryReader input, HeroData hero)
    {
        hero.starValue = input.ReadByte();
        hero.equipment_list = input.ReadList<Item>(() => DeserializeEquipment(ItemAssets.Instance, input));
    }

    internal static void WriteTroops(BinaryWriter output, List<ArmyData> troops)
    {
        output.WriteBytes(troops.Count);
        foreach (ArmyData troop in troops)
            output.WriteBytes(QVUtility.TID_C2S(troop.avatar_id), troop.level, troop.num);
    }

    /// <summary>
    /// The initialisers run in the order written, which has to be that of WriteTroops: kind, level,
    /// number.
    /// </summary>
    internal static List<ArmyData> ReadTroops(BinaryReader input) =>
        input.ReadList(() =>
            new ArmyData
            {
                avatar_id = QVUtility.TID_S2C(input.ReadByte()),
                level = input.ReadByte(),
                num = input.ReadByte(),
            }
        );
}
