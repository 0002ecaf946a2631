/*
 * Moves the battle log between memory and the cache files. LoadResults fills _replayData for the
 * current player and sets _GUID, which SaveResults uses to pick the file to write. SaveFullLog
 * splits a server reply into three blocks and stores them, and FetchFullLog reads them back in the
 * same order. Entries of class Other are left out of the player's file and travel behind the
 * blocks in the battle's own file.
 */
using System.Text;

namespace Quorvane.Replay;

// The caches: one file of entries for each player, and one file for each battle that has been watched.
public sealed partial class Manager
{
    private const int LogLength = 30;
    private const int KeptSeconds = 30 * SecondsPerDay;

    /// <summary>The player whose entries are loaded.</summary>
    private byte[]? _GUID;

    /// <summary>Does nothing when this player's entries are loaded already.</summary>
    public void LoadResults()
    {
        // Comparing the ids lets a change of player through: the entries of the former one are
        // then cleared before the new file is read.
        if (VZPlayerManager.Me.GUID is not { Length: > 0 } me || GUID_S2BA(me).SequenceEqual(_GUID))
            return;
        _GUID = GUID_S2BA(me);
        _replayData.Clear();
        CacheFile file = CacheFile.OfPlayer(_GUID);
        try
        {
            for (BinaryReader? input = file.Read(); input?.Remaining() > 0; )
            {
                Record record = Record.Deserialize(input.ReadString(), input);
                // Entries older than 30 days are skipped here, but they leave the file only when
                // it is next written.
                if (QVGlobal.ServerTimeStamp - record.Time <= KeptSeconds)
                    _replayData[record.Id] = record;
            }
        }
        catch (Exception error) when (Blocks.IsDamage(error))
        {
            // Damage may show only after some entries were read, so these are dropped along with
            // the file and the log starts empty.
            file.Delete();
            _replayData.Clear();
        }

        // Each class keeps its newest 30 entries. With 33 defences and 12 attacks, the 3 oldest
        // defences go and the file is written again.
        Record[] surplus =
        [
            .. GetRecords(ResultClass.Defence).Skip(LogLength),
            .. GetRecords(ResultClass.Attack).Skip(LogLength),
        ];
        foreach (Record record in surplus)
            _replayData.Remove(record.Id);
        if (surplus.Length > 0)
            SaveResults();
    }

    public void SaveResults()
    {
        if (_GUID == null)
            return;
        CacheFile
            .OfPlayer(_GUID)
            .Write(output =>
            {
                foreach (Record record in _replayData.Values.Where(record => record.Class != ResultClass.Other))
                {
                    // Serialize does not write the id, so it goes first, where LoadResults reads
                    // it before calling Deserialize.
                    output.Write(record.Id);
                    record.Serialize(output);
                }
            });
    }

    /// <summary>The cached log of a battle, if there is one and its entry is at hand too.</summary>
    public FullLog? FetchFullLog(string battleId)
    {
        CacheFile file = CacheFile.OfBattle(battleId);
        try
        {
            if (file.Read() is not { } input)
                return null;
            // Arguments are evaluated from left to right, so this reads the blocks in the order in
            // which SaveFullLog writes them.
            var log = new FullLog(battleId, _ReadBlockData(input), _ReadBlockData(input), _ReadBlockData(input));
            if (GetRecord(battleId) is { IsDetail: true })
                return log;
            // Without a detailed entry in memory or one behind the blocks, the log alone is not
            // enough, and the caller gets null as if nothing were cached.
            if (input.Remaining() == 0)
                return null;
            _replayData[battleId] = Record.Deserialize(battleId, input);
            return log;
        }
        catch (Exception error) when (Blocks.IsDamage(error))
        {
            file.Delete();
            return null;
        }
    }

    /// <summary>Reads a battle's log from the server's reply, and caches it.</summary>
    public FullLog SaveFullLog(string battleId, JsonObject reply, bool withResult)
    {
        byte[] data = Bytes("data");
        if (withResult)
            data = data[AddOtherResult(battleId, reply, data)..];
        Record record = GetRecord(battleId) ?? throw new InvalidDataException("The battle is not in the log.");
        FullLog log = record.IsNPC
            ? new(battleId, data, RestOfReply(), [])
            : new(battleId, data, Bytes("map"), Bytes("hero"));
        CacheFile
            .OfBattle(battleId)
            .Write(output =>
            {
                foreach (byte[] block in (byte[][])[log.ReplayData, log.RawData, log.HeroData])
                    _WriteBlockData(output, block);
                if (withResult)
                    record.Serialize(output);
            });
        return log;

        byte[] Bytes(string key) => Convert.FromBase64String(reply.GetString(key));

        byte[] RestOfReply() =>
            Encoding.UTF8.GetBytes(Json.Encode(new JsonObject(reply.Where(it => it.Key is not ("code" or "data")))));
    }

    /// <summary>Answers the question whether to delete this device's replays. Other players keep their entries.</summary>
    public void ClearAll(bool ok)
    {
        if (ok)
            CacheFile.DeleteAll(_GUID == null ? VZPlayerManager.Me.GUID : GUID_BA2S(_GUID));
    }

    /// <summary>
    /// The length comes first as an int, so a block of 5 bytes takes 9. A negative length is read
    /// as an empty block.
    /// </summary>
    private static byte[] _ReadBlockData(BinaryReader input) => input.Take(Math.Max(0, input.ReadInt32()));

    private static void _WriteBlockData(BinaryWriter output, byte[] block)
    {
        output.Write(block.Length);
        output.Write(block);
    }
}
