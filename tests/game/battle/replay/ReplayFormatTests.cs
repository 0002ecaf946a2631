/*
 * Pins down the byte formats behind replays: the recorded stream of deployments, the blocks that
 * hold a defender's village and heroes, the list entry, and the cache files on disk. Each test
 * writes with the production writer and reads back with its reader, then feeds in cut, outdated or
 * damaged bytes to see them refused. Two tests start a game session because they need the player
 * manager or the cache folder; the other two work on bytes alone.
 */
using Quorvane.Replay;
using static Vantor.Scene.QVObjectID;
using Record = Quorvane.Replay.Record;

namespace Vantor.Tests.Battle;

public sealed class ReplayFormatTests
{
    private const string BattleId = "0123456789abcdef";

    /// <summary>
    /// Writes 256 frames, an empty piece and one more frame, and reads all of it back as a single
    /// stream. Flush also empties the recorder, which is why the second piece holds nothing.
    /// </summary>
    [Fact]
    public void Flushed_pieces_join_into_one_stream_and_a_cut_one_fails()
    {
        var recorder = new Recorder();
        recorder.StartRecord();
        for (int i = 0; i < 256; i++, recorder.NextFrame())
            recorder.Record(index: i % 7, pos: 1000 + i);
        byte[] full = Flush(recorder);
        byte[] empty = Flush(recorder);
        recorder.Record(index: 3, pos: 5, pos2: 0x1234);
        recorder.NextFrame();
        // The stream opens with the random seed in four bytes, low byte first, so 42, 0, 0, 0
        // reads as 42. The flushed pieces follow with nothing between them.
        byte[] stream = [42, 0, 0, 0, .. full, .. empty, .. Flush(recorder)];

        // The last deployment shows in this tail: 1000 + 255 = 1255 is 0x04E7, stored as 0xE7, 4,
        // and its index is 255 % 7 = 3.
        Assert.Equal([255, 0, 1, 255, 0, 0xE7, 4, 3, 0, 1], full[^10..]);
        Assert.Equal([0, 0, 1], empty);
        var reader = new ReplayStream(stream);
        // 256 frames from the first piece, none from the empty one and one from the last make 257.
        Assert.Equal((42, 257), (reader.RandomSeed, reader.TotalFrame));
        for (int i = 0; i < 256; i++)
            Assert.Equal((i, i % 7, 1000 + i), (reader.Read(out int slot, out int cell), slot, cell));
        // For a deployment with two points, Read puts the marker TwoPoints where the index would
        // be. ReadExtra must follow to fetch the second position and the real index, 3, before the
        // next Read.
        Assert.Equal((256, ReplayStream.TwoPoints), (reader.Read(out int index, out _), index));
        reader.ReadExtra(out int pos2, out index);
        Assert.Equal((0x1234, 3, ReplayStream.End), (pos2, index, reader.Read(out _, out _)));

        Assert.All(
            Enumerable.Range(0, 40),
            length =>
                Assert.Throws<EndOfStreamException>(() =>
                {
                    // Built inside the checked call, because the shortest cuts cannot even hold
                    // the seed and may fail in the constructor. The loop would end normally only
                    // if a cut stream passed for a complete one.
                    var cut = new ReplayStream(stream[..length]);
                    while (cut.Read(out _, out _) != ReplayStream.End) { }
                })
        );
    }

    [Fact]
    public void Long_runs_are_split_and_an_overfull_village_is_not_written()
    {
        using var game = GameSession.Start();
        // _InitMap2 is not handed a player, so the test uses the current Opponent and reads the
        // result back from it.
        PlayerData defender = VZPlayerManager.instance.Opponent;
        defender.heroDict[HID_Zeus] = new()
        {
            objectID = HID_Zeus,
            level = 7,
            hp = 1234,
            slotIndex = 2,
            defencePos = 99,
        };
        // Athena has nothing but an id, and only Zeus is left once the blocks have been read back.
        defender.heroDict[HID_Athena] = new() { objectID = HID_Athena };
        // 300 walls and 256 flags both exceed what one byte can count, and both must come back
        // whole and in order. 256 huts are refused with an OverflowException further down.
        BuildingData[] village = [.. Many(BID_Wall, 300, from: 0), .. Many(DID_FLAG01, 256, from: 400)];

        var blocks = DefenderBlocks.Of(village, defender);
        Assert.Equal([2, 1, 2, 0, 0, 0xFF, 0xFF], blocks.Map[..7]);
        var log = new FullLog(BattleId, blocks.State, blocks.Map, blocks.Hero);
        Assert.Equal(blocks.State.Length, Manager._InitMap2(log, new Record()));

        Assert.Equal(village.Select(Place), LayoutReader.Read(defender.BuildData!.GetList("map")!).Select(Place));
        HeroData hero = Assert.Single(defender.heroDict.Values);
        Assert.Equal((7, 1234, 2, 99), (hero.level, hero.hp, hero.slotIndex, hero.defencePos));
        Assert.Throws<OverflowException>(() => DefenderBlocks.Of(Many(BID_Hut, 256, from: 0), defender));

        // One old version left the second group of a level out of the count.
        byte[] old = DefenderBlocks.Of(Many(BID_Wall, 270, from: 0), defender).Map;
        old[0] = 1;
        Assert.Throws<InvalidDataException>(() => Manager._InitMap2(log with { RawData = old }, new Record()));
        // The same bytes pass only when the record carries the old version; with a default record
        // they are rejected as invalid. All 270 walls must be found, including those in the group
        // that was not counted.
        Manager._InitMap2(log with { RawData = old }, new Record { Version = 10507 });
        Assert.Equal(270, defender.BuildData!.GetList("map")!.Count);

        static IEnumerable<BuildingData> Many(QVObjectID kind, int count, int from) =>
            Enumerable.Range(from, count).Select(cell => new BuildingData(kind, 1, cell, QVStateID.STATE_Idle));
        static (QVObjectID, int) Place(BuildingData it) => (it.objectID, it.leftTopPos);
    }

    [Fact]
    public void An_entry_reads_back_as_it_was()
    {
        byte[] id = Manager.GUID_S2BA("00112233-4455-6677-8899-AABBCCDDEEFF");
        var record = new Record
        {
            Time = Record.TS_BASE + 5,
            Version = 10203,
            Flag = 0x91,
            Star = 3,
            Army = [new(AID_Archer, 2, 30), new(TMID_Rage, 1, 1), new(HID_Spartacus, 40, 1)],
            Opponent =
            {
                ID = id,
                Name = "凯撒",
                Head = (QVObjectID)3300,
                APChange = -12,
                Union = { ID = id, Banner = 4 },
            },
            UTDefender = new() { Attack = 3, Defence = 15 },
        };

        Record read = RoundTrip(record);

        Assert.Equivalent(record, read, strict: true);
        // The flag was given as 0x91 and comes back as 0xF1, which is 0x91 | 0x60. The same id
        // bytes read as plain lower case for the player and as dashed upper case for the union.
        Assert.Equal((0xF1, "00112233445566778899aabbccddeeff"), (read.Flag, read.PlayerId));
        Assert.Equal("00112233-4455-6677-8899-AABBCCDDEEFF", read.Empire!.UnionID);
        Assert.False(RoundTrip(new Record { Time = record.Time }).IsDetail);
    }

    [Fact]
    public void The_cache_keeps_thirty_recent_entries_and_drops_what_is_damaged()
    {
        using var game = GameSession.Start();
        const int Month = 30 * 86400;
        // Marks the age limit: an entry exactly 30 days old is kept, one that is a second older is
        // dropped.
        Assert.Equal(1, Reloaded(Month, Month + 1));
        Assert.Equal(30, Reloaded([.. Enumerable.Range(0, 31)]));

        string results = Assert.Single(Directory.GetFiles(Paths.Cache, "RP*"));
        // Losing three bytes at the end costs the whole list, not just the last entry: nothing
        // from a damaged file is taken over.
        File.WriteAllBytes(results, File.ReadAllBytes(results)[..^3]);
        Manager log = Loaded();
        Assert.Empty(log.GetRecords(ResultClass.Defence));

        // A length that the file cannot hold is not believed.
        File.WriteAllBytes(Path.Combine(Paths.Cache, "RP" + BattleId), [0xFF, 0xFF, 0xFF, 0x7F, 1]);
        Assert.Null(log.FetchFullLog(BattleId));
        // An id that is no plain name gets no file.
        log.AddFastLog("../../../outside", []);
        log.SaveFullLog("../../../outside", [], withResult: false);
        Assert.Empty(Directory.GetFiles(game.Folder, "*outside*", SearchOption.AllDirectories));
        // Both damaged files must have been deleted, and the rejected id must not have left one
        // either.
        Assert.Empty(Directory.GetFiles(Paths.Cache, "RP*"));

        // Saves with one manager and counts with a fresh one, so the number is what came back from
        // disk. The padded age serves as the id: age 5 becomes 0000000000000005.
        static int Reloaded(params int[] ages)
        {
            Manager log = Loaded();
            foreach (int age in ages)
                log.AddFastLog($"{age:D16}", new() { ["t"] = QVGlobal.ServerTimeStamp - age, ["head"] = 3001 });
            log.SaveResults();
            return Loaded().GetRecords(ResultClass.Defence).Count;
        }

        static Manager Loaded()
        {
            var log = new Manager();
            log.LoadResults();
            return log;
        }
    }

    /// <summary>
    /// The buffer has to be two bytes longer than Length; with nothing recorded the piece is three
    /// bytes, as the first test shows.
    /// </summary>
    private static byte[] Flush(Recorder recorder)
    {
        byte[] piece = new byte[recorder.Length + 2];
        recorder.Flush(piece, 0);
        return piece;
    }

    /// <summary>
    /// The id is not part of the written bytes, so it is passed to Deserialize separately. The
    /// stream must be wound back before reading.
    /// </summary>
    private static Record RoundTrip(Record record)
    {
        var bytes = new MemoryStream();
        record.Serialize(new BinaryWriter(bytes));
        bytes.Position = 0;
        return Record.Deserialize(record.Id, new BinaryReader(bytes));
    }
}
