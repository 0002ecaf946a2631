/*
 * Holds the battle log in _replayData, keyed by battle id, and fills it from three directions.
 * AddFastLog and AddResult enter what the server lists, AddOtherResult enters a battle between
 * others that came with its replay, and GenerateAttackRecord enters the raid just fought. Entries
 * reached through _GetOrNewRecord are updated in place, so a short entry gains its details later.
 * Of these methods only GenerateAttackRecord saves the log itself; after the others, SaveResults
 * has to be called for the player's file to change.
 */
namespace Quorvane.Replay;

/// <summary>
/// The local player's battle log, with its caches and the blocks that describe a battle. This file holds the entries.
/// </summary>
public sealed partial class Manager : Singleton<Manager>
{
    private readonly Dictionary<string, Record> _replayData = [];

    /// <summary>The classes whose results have been asked for.</summary>
    private readonly HashSet<ResultClass> _resultGot = [];

    /// <summary>
    /// A kind of battle without a counterpart here becomes Undefined. The result is stored with the
    /// entry as a byte, so the numbers of BattleType are part of the file format.
    /// </summary>
    public static BattleType CurrentBattleType =>
        QVGameManager.instance.battleType switch
        {
            QVGameManager.BattleType.NormalBattle => BattleType.Match,
            QVGameManager.BattleType.AppointBattle => BattleType.Revenge,
            QVGameManager.BattleType.CityBattle => BattleType.Citywar,
            QVGameManager.BattleType.ChallengeBattle => BattleType.Challenge,
            QVGameManager.BattleType.TryBattle => BattleType.Friend,
            QVGameManager.BattleType.EmpireBattle => BattleType.Empire,
            QVGameManager.BattleType.SuperRevenge => BattleType.SuperRevenge,
            _ => BattleType.Undefined,
        };

    private static PlayerData Opponent => VZPlayerManager.instance.Opponent;

    public Record? GetRecord(string battleId) => _replayData.GetValueOrDefault(battleId);

    /// <summary>Newest first.</summary>
    public List<Record> GetRecords(ResultClass clz)
    {
        // The list is a new one, so sorting it leaves _replayData alone. The sort is stable:
        // entries with the same time keep the order in which the dictionary gave them.
        List<Record> records = [.. _replayData.Values.Where(record => record.Class == clz)];
        Record.TimeDescSort(records);
        return records;
    }

    public IEnumerable<string> GetDetailIds(ResultClass clz) =>
        GetRecords(clz).Where(record => record.IsDetail).Select(record => record.Id);

    /// <summary>
    /// Gives 0 when there are no defences.
    /// </summary>
    public long GetLatestDefenseRecordTime() => GetRecords(ResultClass.Defence).FirstOrDefault()?.Time ?? 0;

    /// <summary>
    /// Counts only entries strictly later than the given time: with 100, an entry at 100 is read
    /// and one at 101 is not. Battles between others do not count.
    /// </summary>
    public int GetUnreadRecordCount(long time)
    {
        int count = 0;
        foreach (Record record in _replayData.Values)
            if (record.Class != ResultClass.Other && record.Time > time)
                count++;
        return count;
    }

    public bool IsResultGot(ResultClass clz) => _resultGot.Contains(clz);

    /// <summary>
    /// The mark lasts until ResetResultGot. LoadResults clears the entries but not these marks.
    /// </summary>
    public void ResultGot(ResultClass clz) => _resultGot.Add(clz);

    public void ResetResultGot() => _resultGot.Clear();

    public Record AddFastLog(string battleId, JsonObject table)
    {
        // Only the time, the change of honour and the opponent are set. A new entry therefore has
        // neither Version nor Army, and IsDetail stays false until AddResult fills it in; an entry
        // that already has them keeps them.
        Record record = _GetOrNewRecord(battleId, ResultClass.Defence);
        (record.Time, record.Opponent.APChange) = (table.GetLong("t"), table.GetInt("ap"));
        ParsePlayer(table, record.Opponent);
        return record;
    }

    /// <summary>A result that cannot be read leaves no entry.</summary>
    public void AddResult(string battleId, JsonObject table, ResultClass clz)
    {
        // The entry is in the dictionary before anything is parsed, so the catch below has to take
        // it out again. That also removes an entry which was there before this call.
        Record record = _GetOrNewRecord(battleId, clz);
        try
        {
            ParsePlayer(table, record.Opponent);
            // The player's own side, with his guild as it was then.
            if (table.GetObject(clz == ResultClass.Defence ? "def" : "atk") is { } self)
                ParsePlayer(self, record.AnotherPlayer);
            // The id alone decides the format: a legacy result is a JSON table, any other a binary
            // block. In both, the mere presence of "r" is passed on, whatever its value.
            byte[] data = Convert.FromBase64String(table.GetString("data"));
            if (Record.IsLegacyId(battleId))
                ParseResultLegacy(record, DecodeTable(data), table.ContainsKey("r"));
            else
                ParseResult2(record, data, table.ContainsKey("r"));
        }
        catch (Exception error) when (Blocks.IsDamage(error))
        {
            _replayData.Remove(battleId);
            Log.Warning($"The result of battle {battleId} is damaged: {error.Message}");
        }
    }

    /// <summary>Enters a battle that came with its replay. Returns the offset behind the result.</summary>
    public int AddOtherResult(string battleId, JsonObject table, byte[] block)
    {
        if (Record.IsLegacyId(battleId))
            throw new ArgumentException("Legacy battle");
        // The record is built apart from the dictionary and entered only once ParseResult2 has
        // succeeded, so an exception leaves the log as it was.
        var record = new Record { Id = battleId, Class = ResultClass.Other };
        ParsePlayer(table.GetObject("atk") ?? [], record.Opponent);
        ParsePlayer(table.GetObject("def") ?? [], record.AnotherPlayer);
        int end = ParseResult2(record, block, isRevenged: false);
        _replayData[battleId] = record;
        // SaveFullLog keeps the rest of this table as the map of a generated rival, and the two
        // sides do not belong in it.
        table.Remove("atk");
        table.Remove("def");
        return end;
    }

    /// <summary>Enters the raid that has just been fought.</summary>
    public void GenerateAttackRecord()
    {
        BattleData battle = VZPlayerManager.instance.battleData;
        // The active scene must still be that of the raid, or the cast throws, and the battle must
        // have its id by now.
        var raid = (VZBattleSceneManager)VZSceneManager.Active!;
        var record = new Record
        {
            Id = battle.BattleID!,
            Class = ResultClass.Attack,
            Time = battle.RandSeed,
            Destroy = raid.overallDamageRatio,
            Type = CurrentBattleType,
            Version = Config.IntVersion,
            Gold = raid.goldPlundered,
            Food = raid.foodPlundered,
            Flag = SidesFlag(battle),
            Star = raid.star,
            Opponent =
            {
                ID = GUID_S2BA(Opponent.GUID),
                Name = Opponent.GetNickName(),
                Head = Opponent.CurLogo,
                AP = Opponent.GetAcheivePoint(),
                APChange = battle.BeAttackPoints.ElementAtOrDefault(raid.star),
            },
        };
        // What these calls put into the record reaches the file only if they come before
        // SaveResults.
        record.Opponent.InitUnion(Opponent.UnionInfo);
        VZHighLimitSceneManger.SerializeUnionTechs(record);
        raid.GetAttackerArmy(VZPlayerManager.Me, record);
        // Loading has to come before the entry is added, since it may clear _replayData and would
        // drop the new raid. If this player's entries are loaded already, it does nothing.
        LoadResults();
        _replayData[record.Id] = record;
        SaveResults();
    }

    private static void ParsePlayer(JsonObject table, Record.Player player)
    {
        (player.Name, player.Head) = (table.GetString("name"), (QVObjectID)table.GetInt("head"));
        // Returning here keeps a player without a guild that way, because merely reading Union
        // would create one and turn HasUnion true.
        if (!table.Has("uname"))
            return;
        (player.Union.Name, player.Union.Banner) = (table.GetString("uname"), table.GetInt("flag"));
        if (table.Has("unuid"))
            player.Union.ID = GUID_S2BA(table.GetString("unuid"));
    }

    private Record _GetOrNewRecord(string battleId, ResultClass clz)
    {
        // Reusing the entry keeps what an earlier call has filled in; only its class is
        // overwritten.
        Record record = GetRecord(battleId) ?? (_replayData[battleId] = new Record { Id = battleId });
        record.Class = clz;
        return record;
    }
}
