/*
 * Reads battles kept as JSON tables into the objects that the game plays and lists.
 * ParseResultLegacy fills a log entry. For playback, _InitMapLegacy sets up the village, and
 * _InitReplayLegacy sets the battle's times and seed and returns the timed deployments. Both
 * playback methods write to shared state, the Opponent and the current BattleData, and DecodeTable
 * rejects text whose root is not an object.
 */
namespace Quorvane.Replay;

// The JSON forms: all of a legacy battle, and the village of a generated rival.
public sealed partial class Manager
{
    /// <summary>
    /// Serves as the default for a missing banner_id, so that a stored 0 still shows a guild.
    /// </summary>
    private const int NoBanner = -1;

    public static void ParseResultLegacy(Record record, JsonObject table, bool isRevenged)
    {
        record.Time = table.GetLong("battle_time");
        (record.Star, record.Destroy) = (table.GetInt("star"), table.GetInt("destroy_percent"));
        record.Version = Record.ToIntVersion(table.GetString("version"));
        (record.Gold, record.Food) = (table.GetInt("loot_gold"), table.GetInt("loot_oil"));
        record.Type = isRevenged ? BattleType.Revenged : BattleType.Undefined;
        record.Opponent.ID = GUID_S2BA(table.GetString("attack_uid"));

        List<ArmyData> spent = [.. table.GetObjects("attack_spend").Select(entry => new ArmyData(entry))];
        // Without units, the army and the castle flag keep the values that the entry already had.
        if (spent.Count == 0)
            return;
        // The castle is listed among the units, with its level standing for the guild's banner. It
        // is taken out, so that Army holds only the others.
        if (spent.Find(unit => unit.avatar_id == QVObjectID.BID_SmallCastle) is { } castle)
        {
            record.Castle = spent.Remove(castle);
            if (record.Opponent.HasUnion)
                record.Opponent.Union.Banner = castle.level;
        }
        record.Army = [.. spent.Select(unit => new Record.Unit(unit.avatar_id, unit.level, unit.num))];
    }

    public static void _InitMapLegacy(FullLog log)
    {
        JsonObject table = DecodeTable(log.RawData);
        // The map may sit in an object of its own or in the root, as encoded text or as a list. It
        // is settled before the opponent is touched, so a log without a map leaves him as he was.
        JsonList buildings = (table.GetObject("map") ?? table)["map"] switch
        {
            string text => WorseAgent.DecBuilds(text, table.GetInt("li")),
            JsonList list => list,
            _ => throw new InvalidDataException("The log has no map."),
        };
        Opponent.BuildData = new JsonObject { ["map"] = buildings };
        Opponent.InitGold(table.GetInt("gold"));
        Opponent.InitFood(table.GetInt("food"));
        Opponent.InitAcheivePoint(table.GetInt("acheivePoint"));
        Opponent.PreInitSoldierLevel();
        // The index is taken before parsing, so an unreadable entry does not shift the rest:
        // "3,x,5" sets the first and third soldier.
        foreach ((int i, string text) in table.GetString("soldierLevels").Split(',', ';').Index())
            if (int.TryParse(text, out int level))
                Opponent.InitSoldierLevel(PlayerData.FirstSoldier + i, level);

        Opponent.heroDict.Clear();
        foreach (JsonObject entry in table.GetObjects("hero_list"))
        {
            HeroData hero = EvtGetRoleVar.ReadHero(entry);
            hero.equipment_list = VZItemDataManager.Instance.deserializeItems(entry["equipment_list"]);
            // Only heroes with both a slot and a post defend, the same test that PrepareWrite
            // applies.
            if (hero is { slotIndex: > 0, defencePos: > 0 })
                Opponent.heroDict[hero.objectID] = hero;
        }

        int banner = table.GetInt("banner_id", NoBanner);
        ShowGuild(banner == NoBanner ? null : new() { BannerId = banner, UnionName = table.GetString("guild_name") });
    }

    public static Replayer.RecordData[] _InitReplayLegacy(FullLog log)
    {
        JsonObject table = DecodeTable(log.ReplayData);
        BattleData battle = VZPlayerManager.instance.battleData;
        battle.BattleTime = table.GetInt("battle_end_time");
        battle.RandSeed = table.GetInt("battle_rand_seed");
        battle.InitTime = table.GetInt("battle_init_time");
        return
        [
            .. table.GetObjects("playdata").Select(it => new Replayer.RecordData(ReadDeploy(it), it.GetInt("time"))),
        ];
    }

    private static AvatarData ReadDeploy(JsonObject entry)
    {
        var kind = (QVObjectID)entry.GetInt("oid");
        // Hit points, post and equipment are read only for a hero; other kinds become a plain
        // AvatarData, told apart by objectID.
        AvatarData unit = !kind.IsHero()
            ? new AvatarData()
            : new HeroData
            {
                hp = entry.GetInt("hp"),
                defencePos = entry.GetInt("defence"),
                equipment_list = VZItemDataManager.Instance.deserializeItems(entry["equipment_list"]),
            };
        (unit.objectID, unit.uniqueID, unit.level) = (kind, entry.GetInt("uid"), entry.GetInt("level"));
        (unit.leftTopPos, unit.friend) = (entry.GetInt("position"), entry.GetBool("friend"));
        return unit;
    }

    private static JsonObject DecodeTable(byte[] text) =>
        Json.Decode(System.Text.Encoding.UTF8.GetString(text)) as JsonObject
        ?? throw new InvalidDataException("A table was expected.");
}
