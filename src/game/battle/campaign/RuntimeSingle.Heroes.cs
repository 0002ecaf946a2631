/*
 * Reads one hero of a compact map into the opponent's heroDict. LoadMap gets here through
 * _LoadOne, which has already taken the position; LoadHero then takes flags, level, seven
 * equipment slots and an optional star byte, in that order. Each read moves the shared cursor, so
 * a field skipped or moved shifts everything after it.
 */
using System.Runtime.CompilerServices;
using Quorvane;

namespace Vantor.Battle;

// The defending heroes of a compact map.
public static partial class RuntimeSingle
{
    private const int HeroMask = 0x1F;
    private const int HasStarFlag = 0x80;
    private const int EquipmentSlots = 7;
    private const int EmptySlot = 255;
    private const int UnlistedHeroHP = 100_000;

    private static void LoadHero(Reader reader, int position)
    {
        int flags = reader.NextByte();
        var hero = new HeroData
        {
            objectID = QVObjectID.HID_Begin + (flags & HeroMask),
            level = reader.NextByte(),
            leftTopPos = position,
            defencePos = position,
            slotIndex = reader.HeroSlotIndex(),
        };
        for (int slot = 0; slot < EquipmentSlots; slot++)
            _LoadEqp(reader, hero.equipment_list);
        // Flags of 0x83 mean HID_Begin + 3 with a star byte to follow. The hit points depend on
        // the star, so they come after it.
        if ((flags & HasStarFlag) != 0)
            hero.starValue = reader.NextByte();
        hero.hp =
            QVUtility.GetHeroPreData().GetData(hero.objectID)?.GetUpgradeData(hero.starValue)?.GetHP(hero.level)
            ?? UnlistedHeroHP;
        // A hero left over from an earlier load counts as a duplicate too, so heroDict must be
        // empty beforehand.
        if (!Opponent.heroDict.TryAdd(hero.objectID, hero))
            throw new InvalidDataException($"The map has two of {hero.objectID}.");
    }

    private static void _LoadEqp(Reader reader, List<Item> worn)
    {
        int level = reader.NextByte();
        if (level == EmptySlot)
            return;
        // The first byte is not padded: 0A 01 02 03 gives "A010203".
        string code = $"{reader.NextByte():X}{reader.NextByte():X2}{reader.NextByte():X2}{reader.NextByte():X2}";
        if (ItemAssets.Instance.getItemConfig(code) is not EquipmentConfig config)
            throw new InvalidDataException($"The item {code} is no equipment.");
        worn.Add(
            new Equipment
            {
                item_guid = $"{RuntimeHelpers.GetHashCode(config)}",
                item_code = code,
                ItCf = config,
                stack = 1,
                place = Item.InTheHero,
                position = (int)config.part,
                level = level,
            }
        );
    }
}
