/*
 * Checks that client and server agree on a player's state by writing both as text lines and
 * comparing them as sets. Client readers take the game's live objects, server readers take the
 * stored documents inside a transaction, and both pass their values through the same formatters,
 * so a difference in text means a difference in data. Compare covers the general holdings and
 * tasks, while CompareViews covers what only an open window holds. Both let requests settle first,
 * then hand their lines to Agree, which throws on a mismatch.
 */
using Vantor.Server;

namespace Vantor.Playtest;

/// <summary>What a player owns, in lines that read the same on the client and on the server.</summary>
public static class Holdings
{
    /// <summary>
    /// The limit is tested after a send, with the count starting at 0, so the eleventh pass that
    /// still finds the client busy is the one that throws.
    /// </summary>
    private const int MostSyncs = 10;

    /// <summary>What the client holds only while a window shows it: null when none does.</summary>
    private sealed record View(
        string Name,
        Func<IEnumerable<string>?> OnClient,
        Func<GameSession, Transaction, Player, IEnumerable<string>> OnServer
    );

    /// <summary>
    /// A client reader returns null for "not showing", which leaves the view out, but an empty
    /// sequence for "showing nothing", which is still compared. The two war readers passed without
    /// a lambda also need the session, to reach the server's context.
    /// </summary>
    private static readonly View[] Views =
    [
        new("museum", MuseumOnClient, (_, db, player) => MuseumOnServer(db, player)),
        new("stall", StallOnClient, (_, db, player) => StallOnServer(db, player)),
        new("force war", ForceWarOnClient, ForceWarOnServer),
        new("city war", CityWarOnClient, (_, db, player) => [CityHeld(WarRecord.Of(db, player.Id).CityKey)]),
        new("empire war", EmpireWarOnClient, EmpireWarOnServer),
    ];

    /// <summary>
    /// Fails unless the server holds what the client shows. Builders and barracks work on, and an upgrade that ends
    /// sends itself, so both sides are read at one moment: when nothing is under way or left to send, with no frame
    /// between the two readings.
    /// </summary>
    public static void Compare(GameSession game)
    {
        // Settling runs frames in which work can finish and create new things to send, so one sync
        // is not enough. The loop repeats until a sync leaves the client idle.
        for (int syncs = 0; ; syncs++)
        {
            game.Settle();
            QVGameManager.instance.BindAllSendData(isQuit: false);
            // Tested straight after the sync with no frame between: still idle here means that the
            // sync started no request, so the client's state can be read as it stands.
            if (WorseAgent.IsIdle)
                break;
            if (syncs == MostSyncs)
                throw new InvalidOperationException($"The client is still sending after {MostSyncs} syncs.");
        }
        // Read before the server's side, because the server's task lines are built for just the
        // ids and the guild day found here.
        var tasks = TasksOnClient();
        Agree(
            game,
            [.. OnClient(), .. tasks.Lines],
            (db, player) => [.. OnServer(db, player), .. TasksOnServer(db, player, tasks)]
        );
    }

    /// <summary>
    /// Fails unless what the open windows show of the museum, the stall and the wars is what the server holds.
    /// Read where the player stands, since they go when the windows close, and not while the game reloads. Returns the
    /// names of those compared.
    /// </summary>
    public static List<string> CompareViews(GameSession game)
    {
        // Asked before settling, so that a call with none of these windows open returns without
        // running any frames.
        if (!Views.Any(view => view.OnClient() != null))
            return [];
        game.Settle();
        // A lapsed retry reloads the game, which throws these windows away and reads everything anew.
        if (QVGlobal.isInResetMode)
            return [];
        // Chosen again because settling ran frames, in which windows may have opened or closed. No
        // frame passes from here to the readings, which is why the client readers can be taken as
        // non-null below. If none is left, two empty sets agree and no names are returned.
        List<View> open = [.. Views.Where(view => view.OnClient() != null)];
        Agree(
            game,
            open.SelectMany(view => view.OnClient()!),
            (db, player) => open.SelectMany(view => view.OnServer(game, db, player))
        );
        // Reached only when the sets agreed, since Agree throws otherwise.
        return [.. open.Select(view => view.Name)];
    }

    /// <summary>
    /// Compares sets, so order is ignored and equal lines collapse into one. Formatters must
    /// therefore either put an identity in the line, such as a building id or shelf number, or sum
    /// what belongs together, or a differing number of equal entries would go unseen.
    /// </summary>
    private static void Agree(
        GameSession game,
        IEnumerable<string> onClient,
        Func<Transaction, Player, IEnumerable<string>> onServer
    )
    {
        // Enumerates the client's lines before the transaction starts. The server's lines are
        // enumerated inside it, while the database handle is in use.
        HashSet<string> shown = [.. onClient];
        game.OnServer(
            (db, player) =>
            {
                HashSet<string> kept = [.. onServer(db, player)];
                // The message names only the differences: gold 5 on the client against gold 7 on
                // the server reads "The client has gold 5. The server has gold 7."
                if (!shown.SetEquals(kept))
                    throw new InvalidOperationException(
                        $"The client has {string.Join("; ", shown.Except(kept))}. The server has {string.Join("; ", kept.Except(shown))}."
                    );
            }
        );
    }

    /// <summary>
    /// Must cover the same kinds of line as OnServer, with values in the same units and ids. Unit
    /// ids go through TID_C2S because the server's records hold the server's ids. Buildings with id
    /// 0 and rally points are left out, so a line exists only for those that the server is expected
    /// to know.
    /// </summary>
    private static IEnumerable<string> OnClient()
    {
        MePlayerData me = VZPlayerManager.Me;
        TrainingData troops = VZPlayerManager.instance.mArmyData;
        TrainingData spells = VZPlayerManager.instance.mMagicData;
        // Built as a whole list at once, so later changes to the live objects cannot alter lines
        // already read.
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
            Guild(me.MyEmpire.HasGuild ? me.MyEmpire.UnionID : null, me.MyEmpire.Job, me.MyEmpire.myDonate),
            .. Friends(VZPlayerManager.instance.FriendData?.Friends.Select(friend => friend.Id)),
            .. Achievements(
                AchievementPreData.sInstance.data.Select(row => (row.Id, row.RawCurrentValue, row.CompletedStep))
            ),
            .. QVCamera
                .instance.buildSceneManager.GetBuildingList()
                .OfType<QVBuilding>()
                .Where(it => it is { uID: not 0 } and not RallyPoint)
                .Select(it => Building(it.uID, (int)it.objectID, it.BuildingData.level, it.BuildingData.leftTopPos)),
        ];
    }

    /// <summary>
    /// The counterpart of OnClient; a new kind of line has to be added to both. A missing bag,
    /// friend list or achievement record counts as empty. Worn gear is not stored with the hero but
    /// found in the bag by HeroId. Friends are the one part that looks at the client: until it has
    /// fetched them, both sides give no friend lines.
    /// </summary>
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
            .. HeroRoster
                .Of(db, player.Id)
                .Heroes.Select(hero =>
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
            Guild(
                player.GuildId is "" ? null : player.GuildId,
                player.GuildJob,
                GuildMember.Of(db, player.Id).GuildContribution
            ),
            .. Friends(
                VZPlayerManager.instance.FriendData == null ? null : db.Find<FriendList>(player.Id)?.Friends ?? []
            ),
            .. Achievements(
                (db.Find<AchievementRecord>(player.Id)?.Achievements ?? []).Select(it =>
                    (it.Key, it.Value.Value, it.Value.Claimed)
                )
            ),
            .. new Server.Village(db, player.Id)
                .Records()
                .Select(it =>
                    Building((int)it["build_id"]!, (int)it["build_type"]!, (int)it["level"]!, (int)it["position"]!)
                ),
        ];

    /// <summary>
    /// The open daily tasks with what the client counted of them, and the guild's four of the day that the client
    /// last fetched: both sides' lines are of those, since the server knows neither the task graph nor the fetch.
    /// </summary>
    private sealed record Tasks(List<string> Lines, List<(int Id, bool Counted)> Daily, long? GuildDay);

    /// <summary>
    /// Collects the task lines together with the ids and the day that TasksOnServer needs to
    /// produce matching ones.
    /// </summary>
    private static Tasks TasksOnClient()
    {
        List<RuntimeTask> open = [];
        RuntimeTask.GetActiveTasks(open);
        // Ids must start at 1, since the server's side looks up character id - 1 of a string.
        open.RemoveAll(task => task.Id == 0);
        // Counted tasks show their progress capped at the maximum, so 7 out of 5 reads as 5. Other
        // tasks pass null and show no count.
        List<string> lines =
        [
            .. open.Select(task =>
                DailyTask(
                    task.Id,
                    open: true,
                    task is RuntimeTask.RTCounted ? Math.Min(task.Progress, task.MaxProgress) : null
                )
            ),
        ];
        var guild = EmpireTaskExtraData.Instance;
        // Stays null when the guild slots cannot be relied on as today's; then neither side gives
        // guild task lines.
        long? day = null;
        // Fetched and not yet due again: the slots are today's as the server drew them.
        if (
            guild is { m_TaskData: { } slots, m_NeedRequest: false }
            && VZPlayerManager.Me.MyEmpire.HasGuild
            && EmpireTaskExtraData.LeagueBattleRefreshRemain > 0
        )
        {
            // The refresh time is in seconds and marks the end of the current day, so the day
            // being played is one less than the day it falls in: 864000 / 86400 - 1 = 9.
            day = guild.mRefreshTime / TimeSpan.SecondsPerDay - 1;
            lines.AddRange(
                slots.Select(
                    (slot, index) =>
                        GuildTask(
                            index,
                            slot.Id,
                            slot.mValue,
                            slot.mChangeTimes,
                            slot.mState switch
                            {
                                EmpireTaskSingleData.State.Lock => "locked",
                                EmpireTaskSingleData.State.Claimed => "claimed",
                                _ => "open",
                            }
                        )
                )
            );
        }
        return new(lines, [.. open.Select(task => (task.Id, task is RuntimeTask.RTCounted))], day);
    }

    /// <summary>
    /// Answers only for the tasks in the client's snapshot. It is an iterator, so it reads the
    /// database as Agree enumerates it, within the transaction.
    /// </summary>
    private static IEnumerable<string> TasksOnServer(Transaction db, Player player, Tasks client)
    {
        var record = db.Find<TaskRecord>(player.Id) ?? new TaskRecord();
        // One character per task id, starting from id 1, with '1' for claimed. In "101" task 2 is
        // open and task 3 claimed, while task 4 lies past the end and counts as open.
        string done = record.RewardedTasks;
        // The client lists just its active tasks, as open. One that the server has already
        // rewarded therefore comes out as "claimed" here and fails the comparison.
        foreach (var (id, counted) in client.Daily)
            yield return DailyTask(
                id,
                open: done.Length < id || done[id - 1] != '1',
                counted ? record.TaskProgress.GetValueOrDefault(id) : null
            );
        if (client.GuildDay is not { } day)
            yield break;
        // The unlocks belong to the guild and the slots to the member, so both must be of the
        // client's day, and the member must have the full number of slots before they are compared
        // one by one.
        if (
            db.Find<GuildTaskUnlocks>(player.GuildId) is not { } guild
            || guild.TaskDay != day
            || GuildMember.Of(db, player.Id).GuildTasks is not { Slots.Count: EmpireTaskExtraData.TaskCount } tasks
            || tasks.Day != day
        )
        {
            // No client reader produces this line, so yielding it makes the comparison fail with a
            // readable reason.
            yield return "no guild tasks that day";
            yield break;
        }
        // A slot without an unlocker is locked, whatever its claimed flag says, because that test
        // comes first. The state words must match those chosen in TasksOnClient.
        foreach (var (index, task) in tasks.Slots.Index())
            yield return GuildTask(
                index,
                task.Id,
                task.Value,
                task.Changes,
                guild.TaskUnlockers[index] == "" ? "locked"
                    : task.Claimed ? "claimed"
                    : "open"
            );
    }

    /// <summary>
    /// A null count leaves out the ending, so a task that is not counted reads "daily task 3 open"
    /// and a counted one "daily task 3 open at 2".
    /// </summary>
    private static string DailyTask(int id, bool open, int? counted) =>
        $"daily task {id} {(open ? "open" : "claimed")}{(counted is { } value ? $" at {value}" : "")}";

    private static string GuildTask(int slot, int id, int value, int changes, string state) =>
        $"guild task {slot}: {id} at {value}, changed {changes} times, {state}";

    /// <summary>
    /// Without a guild the job and contribution are ignored, so values left over from a former
    /// guild cannot cause a mismatch. Both callers must pass null, not an empty id, for no guild.
    /// </summary>
    private static string Guild(string? id, int job, int contribution) =>
        id == null ? "no guild" : $"in guild {id} as {job} with {contribution} given";

    /// <summary>The friends, once the client has asked for them.</summary>
    private static IEnumerable<string> Friends(IEnumerable<string>? ids) => ids?.Select(id => $"friend {id}") ?? [];

    /// <summary>
    /// Drops rows with neither progress nor claims, so an untouched achievement listed on one side
    /// equals one that is absent on the other.
    /// </summary>
    private static IEnumerable<string> Achievements(IEnumerable<(int Id, int Value, int Claimed)> rows) =>
        rows.Where(row => row is not { Value: 0, Claimed: 0 })
            .Select(row => $"achievement {row.Id} at {row.Value} claimed {row.Claimed}");

    /// <summary>
    /// Only the player's own museum, with its pieces loaded, is compared; otherwise null leaves the
    /// view out.
    /// </summary>
    private static IEnumerable<string>? MuseumOnClient() =>
        MuseumUI.Current is { IsOwn: true, Held: { } pieces } ? Pieces(pieces.Select(it => (it.id, it.count))) : null;

    /// <summary>
    /// Coins are a separate number on the server, so they are added as one more piece under the
    /// coin code to match the client's list.
    /// </summary>
    private static IEnumerable<string> MuseumOnServer(Transaction db, Player player) =>
        db.Find<Museum>(player.Id) is { } museum
            ? Pieces(museum.Pieces.Select(it => (it.Code, it.Count)).Append((Museum.CoinCode, museum.Coins)))
            : [];

    /// <summary>
    /// Zero counts are dropped and equal codes summed: a x2, a x3 and b x0 give the single line
    /// "museum a x5".
    /// </summary>
    private static IEnumerable<string> Pieces(IEnumerable<(string Code, long Count)> pieces) =>
        pieces
            .Where(it => it.Count > 0)
            .GroupBy(it => it.Code)
            .Select(code => $"museum {code.Key} x{code.Sum(it => it.Count)}");

    /// <summary>
    /// Null unless the shelves are showing. Items are numbered before the empty shelves are
    /// filtered out, so an item on the third shelf keeps index 2 even if the first two are empty.
    /// </summary>
    private static IEnumerable<string>? StallOnClient() =>
        Controls.Below<SellHomeUI>().FirstOrDefault() is { } stall
        && stall.Object.FindChild("Normal/Shelves") is { ActiveSelf: true }
            ? stall
                .Data.sellHomeDataList.Index()
                .Where(it => it.Item != null)
                .Select(it =>
                    Shelf(it.Index, it.Item!.itemCode, it.Item.num, it.Item.level, it.Item.value, (int)it.Item.resType)
                )
            : null;

    /// <summary>
    /// Numbers the shelves before filtering, as the client's side does. A sold item takes the
    /// marker code in place of its own, while its count, level, price and currency are still
    /// compared.
    /// </summary>
    private static IEnumerable<string> StallOnServer(Transaction db, Player player) =>
        (db.Find<Stall>(player.Id)?.Shelf ?? [])
            .Index()
            .Where(it => it.Item != null)
            .Select(it =>
                Shelf(
                    it.Index,
                    it.Item!.Sold ? SellItemData.Sold : it.Item.Code,
                    it.Item.Count,
                    it.Item.Level,
                    it.Item.Price,
                    it.Item.Money
                )
            );

    private static string Shelf(int shelf, string code, int count, int level, int price, int money) =>
        $"shelf {shelf}: {code} x{count} level {level} for {price} of {money}";

    /// <summary>Where the player stands in the force war and his hit points, while its map shows and he stands still.</summary>
    private static IEnumerable<string>? ForceWarOnClient() =>
        CW2CityManager.Current is { } map
        && map.Object.ActiveInTree
        && CityWar2Data.Instance.mPlayerData is { isAvaterMove: false } me
            ?
            [
                ForceFighter(
                    me.mCurPosCityID,
                    CW2HP.Regenerate(
                        me.mLastRecoverHP,
                        me.mLastRecoverTime,
                        CityWar2Data.Instance.mRecHpPerSec,
                        QVGlobal.ServerTimeStamp
                    )
                ),
            ]
            : null;

    /// <summary>
    /// Used only while the client shows a fighter, so the empty result for a player unknown to the
    /// war leads to a mismatch. Hit points are worked out for the server's present time, as the
    /// client works out its own from the last recovery.
    /// </summary>
    private static IEnumerable<string> ForceWarOnServer(GameSession game, Transaction db, Player player)
    {
        ServerContext server = game.Server.Context;
        return ForceWar.Seeded(db, server.Content, server.Now)?.Find(player.Id) is { } fighter
            ? [ForceFighter(fighter.Pos, ForceRules.Of(server.Content).HpAt(fighter, server.Now))]
            : [];
    }

    /// <summary>The city that the player holds, while the city-war map shows.</summary>
    private static IEnumerable<string>? CityWarOnClient() =>
        Controls.Below<CWCityManager>().Count > 0 && CityWarData.Exists && CityWarData.Instance.mPlayerData is { } me
            ? [CityHeld(Math.Max(0, me.mOccupiedCityId))]
            : null;

    /// <summary>The attacks left to the player, while the empire war's map shows a fight that he has a castle in.</summary>
    private static IEnumerable<string>? EmpireWarOnClient() =>
        EWCityManager.instance.OrNull() is { } map
        && map.Object.ActiveInTree
        && map.mEmpireWarData is { mCurrentStep: EmpireWarStep.FightMode } war
        && war.myID != EmpireWarData.NoCastle
            ? [AttacksLeft(VZPlayerManager.instance.EWleftAttackTimes)]
            : null;

    /// <summary>
    /// Asks the server's own rule, through a call without arguments made for this player in the
    /// same transaction. A null answer gives no line, which disagrees with the client's one.
    /// </summary>
    private static IEnumerable<string> EmpireWarOnServer(GameSession game, Transaction db, Player player) =>
        EmpireWarState.AttacksLeft(new Call(game.Server.Context, db, new Args([]), player.Id)) is { } left
            ? [AttacksLeft(left)]
            : [];

    private static string AttacksLeft(int attacks) => $"empire war attacks left {attacks}";

    /// <summary>
    /// Key 0 means no city. The client's reader raises a negative id to 0 first, so -1 there and 0
    /// on the server both read "no city held".
    /// </summary>
    private static string CityHeld(int key) => key == 0 ? "no city held" : $"city {key} held";

    private static string ForceFighter(int city, int hp) => $"force war at {city} with {hp} hp";

    /// <summary>
    /// Six plain numbers passed by position: swapping two in one caller would still compile, so
    /// both callers must keep this order. Crystals take the event score and honour the achievement
    /// points.
    /// </summary>
    private static string[] Totals(int gold, int food, int diamonds, int crystals, int experience, int honour) =>
        [
            $"gold {gold}",
            $"food {food}",
            $"diamonds {diamonds}",
            $"crystals {crystals}",
            $"experience {experience}",
            $"honour {honour}",
        ];

    /// <summary>
    /// Levels of 1 or less are left out, so the two lists may differ in length by unlearned
    /// entries. The index is added to the first id: levels 1, 3, 2 give lines for first + 1 at
    /// level 3 and first + 2 at level 2.
    /// </summary>
    private static IEnumerable<string> Research(QVObjectID first, IEnumerable<int> levels) =>
        levels.Index().Where(it => it.Item > 1).Select(it => $"{first + it.Index} level {it.Item}");

    /// <summary>
    /// Gear is sorted, so the order in which items are stored does not matter, and two items of the
    /// same code both stay in the line.
    /// </summary>
    private static string Hero(int kind, int level, int star, IEnumerable<string> gear) =>
        $"{(QVObjectID)kind} level {level} star {star} wearing {string.Join(' ', gear.Order())}";

    /// <summary>The bag by code, whatever the stacks' cells: moves inside it reach the server late.</summary>
    private static IEnumerable<string> Stacks(IEnumerable<(string Code, int Stack)> items) =>
        items
            .GroupBy(item => item.Code)
            .OrderBy(group => group.Key)
            .Select(group => $"{group.Key} x{group.Sum(item => item.Stack)}");

    /// <summary>
    /// The id keeps two buildings of the same kind and level apart in the set. The cell is one
    /// number on both sides, so a moved building shows as a difference.
    /// </summary>
    private static string Building(int id, int kind, int level, int cell) =>
        $"#{id} {(QVObjectID)kind} level {level} at {cell}";

    /// <summary>
    /// Sums the counts by id, so batches may be split differently on the two sides: 5 and 3 of one
    /// kind in the queue read as 8. Expects the server's ids and turns them back into the client's
    /// for the text.
    /// </summary>
    private static IEnumerable<string> Units(string state, IEnumerable<(int Id, int Count)> units) =>
        units
            .Where(it => it.Count != 0)
            .GroupBy(it => it.Id, it => it.Count)
            .Select(kind => $"{kind.Sum()} {QVUtility.TID_S2C(kind.Key)} {state}");
}
