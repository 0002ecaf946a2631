namespace Vantor.Battle;

/// <summary>
/// What a played defence cost the village, as entries of the stored records: a raider's report may only lower them,
/// so each entry starts from the stored one and changes only what the battle spent.
/// </summary>
public static class DefenceLosses
{
    private const int AmbushCountMask = 0xFF;

    /// <summary>The buildings of the battle are those of the blocks, which know no ids: each is found by kind and cell.</summary>
    public static JsonList Buildings(VZHighLimitSceneManger battle, DefenceLoot loot, JsonList storedVillage)
    {
        Dictionary<(int, int), JsonObject> stored = [];
        foreach (JsonObject entry in storedVillage.OfType<JsonObject>())
            stored[(entry.GetInt("build_type"), entry.GetInt("position"))] = entry;
        JsonList changed = [];
        foreach (QVBuilding building in battle.GetBuildingList().OfType<QVBuilding>())
        {
            BuildingData record = building.BuildingData;
            if (!stored.TryGetValue(((int)record.objectID, record.leftTopPos), out JsonObject? entry))
                continue;
            var sent = new JsonObject(entry);
            switch (record)
            {
                case ResourceCollectorData collector:
                    sent["plundered_num"] = entry.GetInt("plundered_num") + loot.FromCollector(building);
                    sent["ambc"] = (entry.GetInt("ambc") & ~AmbushCountMask) | collector.ambushCount;
                    break;
                case GuildCastleData castle:
                    List<ArmyData> left = Survivors(castle.militaryList, battle);
                    sent["solider_list"] = JsonList.From(left.Select(army => army.ToJson()));
                    sent["cur_vol"] = Math.Min(entry.GetInt("cur_vol"), left.HousingSpace());
                    break;
                case BombTowerData tower:
                    sent["resource_num"] = tower.resourceNum;
                    break;
                case SpcDecorationData keeper:
                    sent["left_resource"] = keeper.leftResource;
                    break;
                case TrapData trap when trap.effectEndTime == 0:
                    sent["effect_end_time"] = 0;
                    break;
                default:
                    continue;
            }
            changed.Add(sent);
        }
        return changed;
    }

    /// <summary>The heroes as the battle left them; the wounded start to recover from the time of the raid.</summary>
    public static JsonList Heroes(PlayerData defender, long raidTime) =>
        JsonList.From(
            defender.heroDict.Values.Select(hero => new JsonObject
            {
                ["hero_id"] = (int)hero.objectID,
                ["hp"] = hero.hp,
                ["recover_start_time"] = hero.IsDirty ? raidTime : hero.recoverStartTime,
            })
        );

    /// <summary>The castle's troops less those of them that came out and fell.</summary>
    private static List<ArmyData> Survivors(List<ArmyData> held, VZHighLimitSceneManger battle)
    {
        List<ArmyData> left = [.. held.Select(army => new ArmyData(army))];
        foreach (QVObject fallen in battle.mDictEnemyArmy)
            if (
                fallen is Army { source: ArmySource.Reinforce, friend: false } troop
                && troop.curHP <= 0
                && left.Find(army => army.avatar_id == troop.objectID && army.level == troop.level && army.num > 0)
                    is { } kept
            )
                kept.num--;
        return [.. left.Where(army => army.num > 0)];
    }
}
