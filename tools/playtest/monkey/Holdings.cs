using Vantor.Server;

namespace Vantor.Playtest;

/// <summary>What a player owns, in lines that read the same on the client and on the server.</summary>
public static class Holdings
{
    private const int MostSyncs = 10;

    /// <summary>
    /// Fails unless the server holds what the client shows. Builders and barracks work on, and an upgrade that ends
    /// sends itself, so both sides are read at one moment: when nothing is under way or left to send, with no frame
    /// between the two readings.
    /// </summary>
    public static void Compare(GameSession game)
    {
        for (int syncs = 0; ; syncs++)
        {
            game.Settle();
            QVGameManager.instance.BindAllSendData(isQuit: false);
            if (WorseAgent.IsIdle)
                break;
            if (syncs == MostSyncs)
                throw new InvalidOperationException($"The client is still sending after {MostSyncs} syncs.");
        }
        HashSet<string> shown = [.. OnClient()];
        game.OnServer(
            (db, player) =>
            {
                HashSet<string> kept = [.. OnServer(db, player)];
                if (!shown.SetEquals(kept))
                    throw new InvalidOperationException(
                        $"The client has {string.Join("; ", shown.Except(kept))}. The server has {string.Join("; ", kept.Except(shown))}."
                    );
            }
        );
    }

    private static IEnumerable<string> OnClient()
    {
        MePlayerData me = VZPlayerManager.Me;
        TrainingData troops = VZPlayerManager.instance.mArmyData;
        TrainingData spells = VZPlayerManager.instance.mMagicData;
        return
        [
            .. Totals(
                me.GetGold(),
                me.GetFood(),
                me.GetGem(),
                EmpireTaskExtraData.EventScore,
                me.GetExp(),
                me.GetAcheivePoint()
            ),
            .. Research(PlayerData.FirstSoldier, me.SoldierLevel),
            .. Research(PlayerData.FirstMagic, me.MagicLevel),
            .. Units(
                "ready",
                troops
                    .storageList.Values.Concat(spells.storageList.Values)
                    .Select(it => (QVUtility.TID_C2S(it.avatar_id), it.num))
            ),
            .. Units(
                "queued",
                new[] { troops, spells }
                    .SelectMany(it => it.trainingList.Concat(it.bufferList))
                    .Select(it => (QVUtility.TID_C2S(it.avatar_id), it.num))
            ),
            .. me.heroDict.Select(hero =>
                Hero(
                    (int)hero.Key,
                    hero.Value.level,
                    hero.Value.starValue,
                    hero.Value.equipment_list.Select(item => item.item_code)
                )
            ),
            .. Stacks(
                VZItemDataManager
                    .Instance.SelfData.items.Where(item => item.IsAt(Quorvane.Item.InAllBags))
                    .Select(item => (item.item_code, item.stack))
            ),
            .. QVCamera
                .instance.buildSceneManager.GetBuildingList()
                .OfType<QVBuilding>()
                .Where(it => it is { uID: not 0 } and not RallyPoint)
                .Select(it => Building(it.uID, (int)it.objectID, it.BuildingData.level, it.BuildingData.leftTopPos)),
        ];
    }

    private static IEnumerable<string> OnServer(Transaction db, Player player) =>
        [
            .. Totals(player.Gold, player.Food, player.Gem, player.EventScore, player.Exp, player.AchievePoint),
            .. Research(PlayerData.FirstSoldier, player.TroopLevels),
            .. Research(PlayerData.FirstMagic, player.SpellLevels),
            .. Units("ready", player.Army.Storage.Select(it => (it.Key, it.Value))),
            .. Units(
                "queued",
                new[] { player.Army.Troops, player.Army.Spells }
                    .SelectMany(it => it.Training.Concat(it.Buffer))
                    .Select(it => (it.Id, it.Count))
            ),
            .. player.Heroes.Select(hero =>
                Hero(
                    hero.Id,
                    hero.Level,
                    hero.Star,
                    (db.Find<Bag>(player.Id)?.Items ?? [])
                        .Where(item => item.HeroId == hero.Id)
                        .Select(item => item.Code)
                )
            ),
            .. Stacks(
                (db.Find<Bag>(player.Id)?.Items ?? [])
                    .Where(item => item.InBag())
                    .Select(item => (item.Code, item.Stack))
            ),
            .. new Server.Village(db, player.Id)
                .Records()
                .Select(it =>
                    Building((int)it["build_id"]!, (int)it["build_type"]!, (int)it["level"]!, (int)it["position"]!)
                ),
        ];

    private static string[] Totals(int gold, int food, int diamonds, int crystals, int experience, int honour) =>
        [
            $"gold {gold}",
            $"food {food}",
            $"diamonds {diamonds}",
            $"crystals {crystals}",
            $"experience {experience}",
            $"honour {honour}",
        ];

    private static IEnumerable<string> Research(QVObjectID first, IEnumerable<int> levels) =>
        levels.Index().Where(it => it.Item > 1).Select(it => $"{first + it.Index} level {it.Item}");

    private static string Hero(int kind, int level, int star, IEnumerable<string> gear) =>
        $"{(QVObjectID)kind} level {level} star {star} wearing {string.Join(' ', gear.Order())}";

    /// <summary>The bag by code, whatever the stacks' cells: moves inside it reach the server late.</summary>
    private static IEnumerable<string> Stacks(IEnumerable<(string Code, int Stack)> items) =>
        items
            .GroupBy(item => item.Code)
            .OrderBy(group => group.Key)
            .Select(group => $"{group.Key} x{group.Sum(item => item.Stack)}");

    private static string Building(int id, int kind, int level, int cell) =>
        $"#{id} {(QVObjectID)kind} level {level} at {cell}";

    private static IEnumerable<string> Units(string state, IEnumerable<(int Id, int Count)> units) =>
        units
            .Where(it => it.Count != 0)
            .GroupBy(it => it.Id, it => it.Count)
            .Select(kind => $"{kind.Sum()} {QVUtility.TID_S2C(kind.Key)} {state}");
}
