/*
 * Walks the loaded tables and checks them against each other, against the enums and against the
 * text keys. One test compares each JSON file with what its class reads back, which finds misspelt
 * keys that loading passes over. The others follow references between tables, such as shop to
 * buildings, heroes to skills and cities to their neighbours, or test rules that rows must keep
 * for a battle to work. They rely on the constructor having loaded the tables, and only read them.
 */
using System.Text.Json.Nodes;
using Blo;
using JsonObject = System.Text.Json.Nodes.JsonObject;

namespace Vantor.Tests.Data;

/// <summary>Walks every table for mistakes that the game would only show much later.</summary>
public class TableContentTests
{
    public TableContentTests() => ContentTables.Load();

    /// <summary>
    /// Makes one case per JSON file, so a new table is covered without a change here.
    /// </summary>
    public static TheoryData<string> Tables =>
        [.. Directory.GetFiles(ContentTables.Folder, "*.json").Select(path => Path.GetFileNameWithoutExtension(path))];

    [Theory]
    [MemberData(nameof(Tables))]
    public void Every_key_is_a_field_and_every_kind_has_its_row(string name)
    {
        var entry = PackageEntry.FromFile(Path.Combine(ContentTables.Folder, name + ".json"));
        var stored = JsonNode.Parse(entry.Json)!.AsObject();
        // This key picks the class to build and is not a field of it, so it would be reported as
        // unread.
        stored.Remove("$type");
        // Builds the table and writes it out again. A key that matches no field is lost on the
        // way, which is how it is found.
        var loaded = JsonNode.Parse(JsonFill.Write(entry.Build()))!.AsObject();

        Assert.Empty(UnreadKeys(stored, loaded, name));
        // A top-level field that is still null got no value from the file.
        Assert.Empty(loaded.Where(field => field.Value is null).Select(field => field.Key));
    }

    [Fact]
    public void Every_named_kind_has_its_row()
    {
        // Starts from the enum, so adding an id without its row fails here.
        var ids = Enum.GetValues<QVObjectID>();
        Assert.All(
            ids.Where(id => id.IsTroop()),
            id => Assert.True(QVUtility.GetAvatarPredefinedData().GetData(id).isOpen)
        );
        Assert.All(ids.Where(id => id.IsHero()), id => Assert.NotNull(QVUtility.GetHeroPreData().GetData(id)));
        Assert.All(
            ids.Where(id => id.IsSpell()),
            id => Assert.True(QVUtility.GetTemplePreData().GetDict().ContainsKey(id))
        );
        Assert.All(
            ids.Where(id => id.IsDecoration()),
            id => Assert.True(QVUtility.GetDecorationPreData().DecorationDict.ContainsKey(id))
        );
        Assert.All(ids.Where(id => id.IsNatural()), id => Assert.NotNull(QVUtility.GetNaturalPreData().GetData(id)));
        Assert.All(
            QVUtility.GetHeroPreData().GetAllData().Values.Where(hero => hero.activeSkillID != QVActiveSkillID.None),
            hero => Assert.NotNull(QVUtility.GetSkillPreData().GetData(hero.activeSkillID))
        );
        // Apart from the first enum value, each portrait type must be used by at least one row,
        // and no row may use that first value.
        Assert.Equal(
            Enum.GetValues<AvatarType>().Skip(1),
            LogoData.Instance.Avatars.Select(row => row.avatarType).Distinct().Order()
        );
    }

    /// <summary>
    /// Lookups go by key while other code may read the id in the row, so the two must agree.
    /// </summary>
    [Fact]
    public void Rows_sit_under_their_own_ids()
    {
        Assert.All(QVUtility.GetAvatarPredefinedData().GetData(), row => Assert.Equal(row.Key, row.Value.id));
        Assert.All(QVUtility.GetHeroPreData().GetAllData(), row => Assert.Equal(row.Key, row.Value.id));
        Assert.All(QVUtility.GetDecorationPreData().DecorationDict, row => Assert.Equal(row.Key, row.Value.id));
        Assert.All(QVUtility.GetNaturalPreData().GetAllData(), row => Assert.Equal(row.Key, row.Value.id));
        Assert.All(QVUtility.GetTemplePreData().GetDict(), row => Assert.Equal(row.Key, row.Value.magicID));
    }

    [Fact]
    public void Every_reference_names_a_row_and_every_building_can_be_had()
    {
        var buildings = QVUtility.GetBuildingPredefinedData().GetAllData();
        var decorations = QVUtility.GetDecorationPreData().DecorationDict;
        var shop = GameDataLoader.Load<ShopItemPredefinedData>("ShopItems")!;
        // Everything the shop offers besides decorations and troops, which have their own checks
        // below.
        QVObjectID[] sold = [.. shop.m_Defenses, .. shop.m_Army, .. shop.m_Resources];
        // The village starts with these, and a rally point is only placed for a defence battle.
        QVObjectID[] given = [QVObjectID.BID_TownCenter, QVObjectID.BID_EmpireCastle, QVObjectID.BID_RallyPoint];

        Assert.DoesNotContain(sold, id => !buildings.ContainsKey(id));
        Assert.DoesNotContain(shop.m_Decorations, id => !decorations.ContainsKey(id));
        // The reverse of the check above: a building that is neither sold nor given could never be
        // had.
        Assert.Empty(buildings.Keys.Except(sold).Except(given));
        Assert.Empty(decorations.Keys.Except(shop.m_Decorations));
        // The shop and the information window tell of each one.
        Assert.DoesNotContain(decorations.Keys, id => L.GetString($"INTRO_{id}") == null);
        Assert.DoesNotContain(shop.m_Avatars, id => !QVUtility.GetAvatarPredefinedData().GetData(id).isOpen);
        // Limits may be set for buildings and decorations alike, so an id in either table will do.
        Assert.All(
            QVUtility.GetTownCenterLevelPreData().buildingCountPreData,
            row => Assert.True(buildings.ContainsKey(row.objectID) || decorations.ContainsKey(row.objectID))
        );
        // For this type data1 holds a hero's id, where holiday rows keep a date in it.
        Assert.All(
            LogoData.Instance.Avatars.Where(row => row.avatarType == AvatarType.HeroMaxLevel),
            row => Assert.NotNull(QVUtility.GetHeroPreData().GetData((QVObjectID)row.data1))
        );
    }

    [Theory]
    [InlineData("Buildings_Multi")]
    [InlineData("Buildings_Single")]
    [InlineData("Buildings_Def")]
    public void Buildings_keep_their_size_and_levels_in_every_kind_of_battle(string name) =>
        Assert.All(
            GameDataLoader.Load<BuildingPredefinedData>(name)!.GetAllData(),
            row =>
            {
                // Pairs each row with the one in the table used outside battles. A different size
                // or number of levels would no longer fit the village as it was laid out.
                var (kind, home) = (row.Value, QVUtility.GetBuildingPredefinedData().GetData(row.Key)!);
                Assert.Equal(
                    (row.Key, home.buildingWidth, home.buildingHeight, home.Levels.Length),
                    (kind.id, kind.buildingWidth, kind.buildingHeight, kind.Levels.Length)
                );
                Assert.InRange(kind.colliderWidth, 1, 3 * kind.buildingWidth);
                Assert.All(kind.Levels, level => Assert.True(level.hitPoints > 0));
                // Rows must already be in order of town centre level and then hit points, so a
                // later level never needs a lower town centre, nor has fewer hit points at the
                // same one.
                Assert.Equal(kind.Levels.OrderBy(level => (level.townCenterLevel, level.hitPoints)), kind.Levels);
                // One allowance for each of the ten town centre levels.
                Assert.Equal(10, QVUtility.GetTownCenterLevelPreData().GetData(row.Key)!.allowCount.Length);
                // The blow must land before the next attack begins, so the trigger time is below
                // the interval.
                if (kind is DefenceBasePredefinedData defence)
                    Assert.True(defence.additionalEffect > 0 && defence.attackTriggerTime < defence.attackInterval);
            }
        );

    [Fact]
    public void Every_troop_can_fight() =>
        Assert.All(
            QVUtility.GetAvatarPredefinedData().GetData().Values.Where(troop => troop.isOpen),
            troop =>
            {
                Assert.True(
                    troop.additionalEffect > 0
                        && troop.housingSpace > 0
                        && troop.attackTriggerTime < troop.attackInterval
                );
                // Holds in both directions: an air troop needs a height, and a ground troop must
                // have none. The next line ties area damage to its range in the same way.
                Assert.Equal(troop.armyType == ArmyType.AT_Air, troop.flightHeight > 0);
                Assert.Equal(troop.damageType == DamageType.DAMAGE_Area, troop.areaAttackRange > 0);
                Assert.All(
                    troop.Levels,
                    level => Assert.True(level is { hitPoints: > 0, movementSpeed: > 0, attackValue: not 0 })
                );
            }
        );

    [Fact]
    public void Every_troop_meets_a_defence_aimed_at_its_kind_by_the_time_it_can_be_trained()
    {
        var buildings = QVUtility.GetBuildingPredefinedData();
        var limits = QVUtility.GetTownCenterLevelPreData();
        Assert.All(
            QVUtility.GetAvatarPredefinedData().GetData().Values.Where(troop => troop.isOpen),
            troop =>
            {
                // The row before a barracks level holds what that level requires: a troop of
                // barracks level 1 reads row 0.
                int townCentre = buildings.barrack.upgradeData[troop.barrackLevel - 1].townCenterLevel;
                var layer = troop.armyType == ArmyType.AT_Air ? Targets.TARGETS_Air : Targets.TARGETS_Ground;
                Assert.Contains(
                    buildings.GetAllData().Values.OfType<DefenceBasePredefinedData>(),
                    defence =>
                        defence.targets == layer
                        && defence.Levels[0].townCenterLevel <= townCentre
                        && limits.GetData(defence.id)!.GetCount(townCentre) > 0
                );
            }
        );
    }

    [Fact]
    public void Every_hero_has_rows_up_to_its_last_level_and_star()
    {
        var heroes = QVUtility.GetHeroPreData();
        // Star values start at 0, so the highest is one below the number of entries.
        int topStarValue = heroes.upStarConfig.starLevelBenefit.Length - 1;
        Assert.All(
            heroes.GetAllData().Values,
            hero =>
            {
                Assert.NotNull(
                    QVUtility.GetSkillPreData().GetData(hero.skillID)!.GetUpgradeData(hero.heroMaxLevel - 1)
                );
                // The top star must reach the last row: a value past the rows falls back to the
                // first one, so a table that is too short would go unnoticed in play.
                Assert.Same(hero.upgradeData[^1], hero.GetUpgradeData(topStarValue));
                Assert.True(hero.GetUnlockData(0) > 0 && hero.GetUnlockData(topStarValue) > 0);
            }
        );
        // Each fighting slot that the last shrine level offers needs its own unlock requirement,
        // with none left over.
        Assert.Equal(
            heroes.slotUnlockReqs.Length,
            QVUtility.GetBuildingPredefinedData().shrine.upgradeData[^1].m_HeroFightMax
        );
    }

    [Fact]
    public void War_maps_are_connected_by_two_way_roads()
    {
        CWCityPredefinedData[][] maps =
        [
            .. CityWarPredefinedData.Instance.m_Maps.Select(map => map.m_Cities),
            .. CityWar2PredefinedData.Instance.m_Maps.Select(map => map.m_Cities),
        ];
        Assert.All(
            maps,
            cities =>
            {
                // Ids must run 1, 2, 3 and so on in array order, because the checks below find a
                // city at index id - 1.
                Assert.Equal(Enumerable.Range(1, cities.Length), cities.Select(city => city.m_Id));
                Assert.All(
                    cities,
                    city =>
                        Assert.All(city.m_Connections, id => Assert.Contains(city.m_Id, cities[id - 1].m_Connections))
                );
                // Walks the map from city 1. The list grows while the loop runs over it, and
                // Except keeps out cities already reached: with roads 1-2 and 2-3 it becomes [1],
                // [1, 2], [1, 2, 3]. A shorter list at the end means that some city can't be
                // reached.
                List<int> reached = [1];
                for (int i = 0; i < reached.Count; i++)
                    reached.AddRange([.. cities[reached[i] - 1].m_Connections.Except(reached)]);
                Assert.Equal(cities.Length, reached.Count);
            }
        );
    }

    [Fact]
    public void Every_text_key_exists()
    {
        // Builds the keys from table values in the patterns used for each kind of text, so a new
        // row needs its texts as well.
        string[] keys =
        [
            .. AchievementPreData.sInstance.data.SelectMany(row => new[] { $"AM_NAME_{row.Id}", $"AM_DESC_{row.Id}" }),
            .. QVUtility.GetHeroPreData().upStarConfig.starName,
            .. QVUtility.GetHeroPreData().GetAllData().Values.Select(hero => $"HM_{hero.skillID}"),
            .. LogoData.Instance.Avatars.Select(row => row.desp),
            .. EmpireTaskPredefinedData.Instance.m_LocalizeFactor,
            .. EmpireTaskPredefinedData.Instance.m_TaskData.Select(task => $"ETD_{task.Id & ~0xff}"),
            .. EmpireTeckAssets.Instance.empireTeckData.Select(row => $"IET_{row.teckName}"),
            .. CityWarPredefinedData.Instance.m_Maps.SelectMany(map =>
                map.m_Cities.Select(city => $"CW_NAME_{map.m_Name}_{city.m_Id}")
            ),
            .. CityWar2PredefinedData.Instance.m_Maps.SelectMany(map =>
                map.m_Cities.Select(city => $"CW_NAME_{map.m_Name}_{city.m_Id}")
            ),
            .. PvPPredefinedData.Instance.pvpForm.Select(form => $"{form.formID}".Replace("FID_", "IBT_")),
        ];
        Assert.Empty(keys.Except(L.Keys));
    }

    /// <summary>
    /// Gives the paths of stored keys that the loaded copy lacks, going down through objects and
    /// arrays together. Rows of an array share one path, so Distinct reports a key misspelt in a
    /// hundred rows once. Plain values end the descent and aren't compared, so a value that changes
    /// in loading isn't noticed. The loaded array must be at least as long as the stored one, or
    /// the index throws.
    /// </summary>
    private static IEnumerable<string> UnreadKeys(JsonNode? stored, JsonNode? loaded, string path) =>
        (stored, loaded) switch
        {
            (JsonObject fields, JsonObject read) => fields.SelectMany(field =>
                read.ContainsKey(field.Key)
                    ? UnreadKeys(field.Value, read[field.Key], $"{path}.{field.Key}")
                    : [$"{path}.{field.Key}"]
            ),
            (JsonArray rows, JsonArray read) => rows.SelectMany((row, i) => UnreadKeys(row, read[i], path)).Distinct(),
            _ => [],
        };
}
