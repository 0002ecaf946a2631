using System.Buffers.Binary;
using System.IO.Hashing;

namespace Vantor.Battle;

/// <summary>
/// The report of a played defence, in the keys of a raid's: the start block and the blocks of the village, the stream,
/// the score, the loot, and what the village lost, under the ids that the server keeps its buildings by.
/// </summary>
public static class DefenceReport
{
    // As a raid's report block: gold, food, three counts and the length of the stream, then the groups and the stream.
    private const int GroupsOffset = 13;

    public static JsonObject Of(DefenceTape tape, VZHighLimitSceneManger battle, JsonList storedVillage)
    {
        DueRaid raid = tape.Raid;
        var loot = new DefenceLoot(battle, raid, storedVillage);
        PlayerData defender = VZPlayerManager.instance.Opponent;
        JsonObject report = new()
        {
            ["id"] = raid.Id,
            ["start"] = Convert.ToBase64String(tape.Start),
            ["info"] = Convert.ToBase64String(Progress(tape, loot)),
            ["star"] = battle.star,
            ["score"] = battle.score,
            ["gold"] = Math.Max(0, defender.GetGold() - loot.StoreGold),
            ["oil"] = Math.Max(0, defender.GetFood() - loot.StoreFood),
            ["build_list"] = DefenceLosses.Buildings(battle, loot, storedVillage),
            ["hero_list"] = DefenceLosses.Heroes(defender, raid.Time),
        };
        AddChecked(report, "map", tape.Defender.Map);
        AddChecked(report, "hero", tape.Defender.Hero);
        return report;
    }

    /// <summary>The loot, every slot of the army with the number of it deployed, and the whole stream.</summary>
    private static byte[] Progress(DefenceTape tape, DefenceLoot loot)
    {
        DueRaid raid = tape.Raid;
        int[] used = tape.Used();
        int heroes = raid.Heroes.Length;
        int troops = raid.Army.Length - heroes;
        byte[] groups =
        [
            .. raid
                .Army.Take(troops)
                .Index()
                .SelectMany(it => Bytes(QVUtility.TID_C2S(it.Item.ID), it.Item.Level, used[it.Index])),
            .. raid.Heroes.SelectMany(hero => Bytes(Quorvane.Replay.Manager.HID_C2S(hero.objectID), hero.level)),
        ];
        byte[] stream = tape.Stream();
        byte[] block = new byte[GroupsOffset + groups.Length + stream.Length];
        BinaryPrimitives.WriteInt32LittleEndian(block, loot.Gold);
        BinaryPrimitives.WriteInt32LittleEndian(block.AsSpan(sizeof(int)), loot.Food);
        (block[9], block[10]) = ((byte)troops, (byte)heroes);
        BinaryPrimitives.WriteUInt16LittleEndian(block.AsSpan(11), (ushort)stream.Length);
        groups.CopyTo(block, GroupsOffset);
        stream.CopyTo(block, GroupsOffset + groups.Length);
        return block;

        static byte[] Bytes(params int[] values) => Array.ConvertAll(values, value => (byte)Math.Clamp(value, 0, 255));
    }

    private static void AddChecked(JsonObject report, string key, byte[] block)
    {
        report[key] = Convert.ToBase64String(block);
        report[key + "crc"] = (long)Crc32.HashToUInt32(block);
    }
}
