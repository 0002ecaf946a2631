using Quorvane.Replay;

namespace Vantor.Battle;

// The record of the raid's orders, which goes to the server piece by piece with the reports.
public sealed partial class VZBattleSceneManager
{
    // A report's block: gold, food, three counts, the length of the stream; then the three groups and the stream.
    private const int CountsOffset = 8;
    private const int GroupsOffset = 13;
    private const int TailSize = 2;

    /// <summary>The uid under which the server keeps each building of the map.</summary>
    private readonly Dictionary<ObjectData, int> _storedUids = [];

    /// <summary>None in the battles of which no replay is kept.</summary>
    private Recorder? mRecorder;
    private int mLastAgentIndex;
    private int mLastHeroIndex;
    private bool _castleUsed;

    /// <summary>The pieces of the stream that reports have carried, joined.</summary>
    private readonly List<byte> _reported = [];

    /// <summary>The defender's buildings that reports have carried as changed.</summary>
    private readonly HashSet<QVBuilding> _changed = [];

    /// <summary>Counts the orders carried out, so that the record kept on disk follows each one.</summary>
    public int OrdersCarried { get; private set; }

    /// <summary>None for a generated rival, whose village the server has made itself.</summary>
    public DefenderBlocks? Defender { get; private set; }

    public static int AUAIndexComparer(AUAgent a, AUAgent b) => a.m_Index.CompareTo(b.m_Index);

    public override void LateOnCreate()
    {
        base.LateOnCreate();
        Defender =
            mRecorder == null || VZPlayerManager.instance.battleData.IsNPC
                ? null
                : DefenderBlocks.Of(
                    GetBuildingList().OfType<QVBuilding>().Select(it => it.BuildingData),
                    mOpponentData
                );
    }

    public void StartRecord() => (mRecorder ??= new Recorder()).StartRecord();

    public void EndRecord()
    {
        if (mRecorder == null)
            return;
        if (HasBattleStarted)
            mPlayerData.SetBattleAcheivePoint(CalcAcheivementPoint());
        mRecorder.EndRecord();
    }

    /// <summary>Called by the guild castle as it is put down, with all the troops that it will release.</summary>
    public void RecordAgent(int pos, List<ArmyData> reinforcements)
    {
        OrdersCarried++;
        mRecorder?.Record(pos, reinforcements);
    }

    /// <summary>Adds the loot so far, and the slots and orders since the last report, to a report.</summary>
    public void FlushRecords(JsonObject output)
    {
        if (mRecorder == null)
            return;
        List<AUAgent> again = TakeNews(slot => slot.Unreported == AUAgent.News.UsedAgain);
        List<AUAgent> fresh = TakeNews(slot => slot.Unreported == AUAgent.News.FirstUse && slot is not HeroAgent);
        List<AUAgent> heroes = TakeNews(slot => slot.Unreported == AUAgent.News.FirstUse);
        byte[] groups =
        [
            .. again.SelectMany(slot => Bytes(slot.m_Index, QVUtility.TID_C2S(slot.Id), slot.m_Used)),
            .. fresh.SelectMany(slot => Bytes(QVUtility.TID_C2S(slot.Id), slot.Level, slot.m_Used)),
            .. heroes.SelectMany(slot => Bytes(slot.Id - QVObjectID.HID_Begin, slot.Level)),
        ];

        int streamLength = mRecorder.Length + TailSize;
        byte[] block = new byte[GroupsOffset + groups.Length + streamLength];
        Manager.WriteInfo(block, this, streamLength);
        Bytes(again.Count, fresh.Count, heroes.Count).CopyTo(block, CountsOffset);
        groups.CopyTo(block, GroupsOffset);
        mRecorder.Flush(block, GroupsOffset + groups.Length);
        _reported.AddRange(block.AsSpan(GroupsOffset + groups.Length).ToArray());
        output["info"] = Convert.ToBase64String(block);
        if (_castleUsed)
            output["castle"] = 1;
    }

    /// <summary>
    /// The whole raid so far, as the record kept on disk holds it: every slot used and the stream from the start. It
    /// changes nothing, so the reports go on as before.
    /// </summary>
    public RaidProgress WholeProgress()
    {
        JsonObject records = [];
        if (mRecorder != null)
        {
            List<AUAgent> used = [.. military.Where(slot => slot.m_Index != AUAgent.NeverRecorded)];
            used.StableSort(AUAIndexComparer);
            AUAgent[] troops = [.. used.Where(slot => slot is not HeroAgent)];
            AUAgent[] heroes = [.. used.Where(slot => slot is HeroAgent)];
            byte[] groups =
            [
                .. troops.SelectMany(slot => Bytes(QVUtility.TID_C2S(slot.Id), slot.Level, slot.m_Used)),
                .. heroes.SelectMany(slot => Bytes(slot.Id - QVObjectID.HID_Begin, slot.Level)),
            ];
            byte[] stream = [.. _reported, .. mRecorder.Peek()];
            byte[] block = new byte[GroupsOffset + groups.Length + stream.Length];
            Manager.WriteInfo(block, this, stream.Length);
            Bytes(0, troops.Length, heroes.Length).CopyTo(block, CountsOffset);
            groups.CopyTo(block, GroupsOffset);
            stream.CopyTo(block, GroupsOffset + groups.Length);
            (records["info"], records["whole"]) = (Convert.ToBase64String(block), 1);
            if (_castleUsed)
                records["castle"] = 1;
        }
        return new(star, score, records, ReportsDefender ? Entries(_changed.Union(DirtyBuildings)) : null);
    }

    private static byte[] Bytes(params int[] values) => Array.ConvertAll(values, value => (byte)Math.Min(value, 255));

    /// <summary>
    /// Takes the raid's news for a report. The defender's changed buildings go only where his village is a real
    /// player's and the raid's kind reports it.
    /// </summary>
    public RaidProgress TakeProgress()
    {
        JsonObject records = [];
        FlushRecords(records);
        return new(star, score, records, ReportsDefender ? TakeChangedBuildings() : null);
    }

    private static bool ReportsDefender =>
        Manager.CurrentBattleType is BattleType.Undefined or BattleType.Match or BattleType.Revenge
        && !VZPlayerManager.instance.battleData.IsNPC;

    /// <summary>Fills a log entry with what was deployed: troops and spells by their numbers, then the heroes.</summary>
    public void GetAttackerArmy(PlayerData me, Record rec)
    {
        rec.Castle = _castleUsed;
        rec.Army =
        [
            .. from slot in military
            where slot.m_Index != AUAgent.NeverRecorded
            orderby slot is HeroAgent, slot.m_Index
            select new Record.Unit(slot.Id, slot.Level, slot.m_Used),
        ];
    }

    /// <summary>The defender's buildings that have changed since the last call, under the uids that the server knows.</summary>
    public JsonList TakeChangedBuildings()
    {
        QVBuilding[] dirty = [.. DirtyBuildings];
        foreach (QVBuilding building in dirty)
            (building.Dirty, _) = (false, _changed.Add(building));
        return Entries(dirty);
    }

    private IEnumerable<QVBuilding> DirtyBuildings =>
        GetBuildingList().OfType<QVBuilding>().Where(building => building.Dirty);

    private JsonList Entries(IEnumerable<QVBuilding> buildings)
    {
        JsonList changed = [];
        foreach (QVBuilding building in buildings)
        {
            if (!_storedUids.TryGetValue(building.BuildingData, out int uid))
                continue;
            JsonObject entry = [];
            building.BuildingData.ToJson(entry);
            entry["build_id"] = uid;
            changed.Add(entry);
        }
        return changed;
    }

    /// <summary>Makes the map what its replay's will be, remembering the uids for the reports.</summary>
    private void MatchReplay(IReadOnlyList<ObjectData?> records)
    {
        _storedUids.Clear();
        foreach (BuildingData record in records.OfType<BuildingData>())
            _storedUids[record] = record.uniqueID;
        ForgetUids(records);
    }

    private void RecordAgent(AUAgent slot, int pos, bool airborne)
    {
        if (!TryRecordUnit(slot))
            return;
        if (airborne)
            mRecorder.RecordAirborne(slot.m_Index, pos);
        else
            mRecorder.Record(slot.m_Index, pos);
    }

    private void RecordAgent(AUAgent slot, int pos, int pos2)
    {
        if (TryRecordUnit(slot))
            mRecorder.Record(slot.m_Index, pos, pos2);
    }

    private void RecordAgent(AUAgent slot, HeroData hero, bool airborne)
    {
        if (TryRecordUnit(slot))
            mRecorder.Record(hero, airborne);
    }

    /// <summary>Counts a unit as on the field and, when there is a recording, numbers its slot.</summary>
    [System.Diagnostics.CodeAnalysis.MemberNotNullWhen(true, nameof(mRecorder))]
    private bool TryRecordUnit(AUAgent slot)
    {
        mTotalArmyCount--;
        mAliveArmyCount++;
        OrdersCarried++;
        if (mRecorder == null)
            return false;
        if (slot.m_Index == AUAgent.NeverRecorded)
            (slot.m_Index, slot.Unreported) = (
                slot is HeroAgent ? mLastHeroIndex++ : mLastAgentIndex++,
                AUAgent.News.FirstUse
            );
        else if (slot.Unreported == AUAgent.News.None)
            slot.Unreported = AUAgent.News.UsedAgain;
        return true;
    }

    private List<AUAgent> TakeNews(Func<AUAgent, bool> belongs)
    {
        List<AUAgent> group = [.. military.Where(belongs)];
        group.StableSort(AUAIndexComparer);
        group.ForEach(slot => slot.Unreported = AUAgent.News.None);
        return group;
    }

    private void ResetRecording()
    {
        (mRecorder, mLastAgentIndex, mLastHeroIndex, _castleUsed, OrdersCarried) = (null, 0, 0, false, 0);
        _storedUids.Clear();
        _reported.Clear();
        _changed.Clear();
        Defender = null;
    }
}
