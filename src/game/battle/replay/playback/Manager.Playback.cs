namespace Quorvane.Replay;

// From a full log to a running replay.
public sealed partial class Manager
{
    /// <summary>This version split long walls into groups without counting the second.</summary>
    private const int VersionWithUncountedWalls = 10507;

    /// <summary>Starts the replay of a log. Damaged data raises an exception.</summary>
    public void InitFullLog(FullLog log)
    {
        if (log.Legacy)
        {
            _InitMapLegacy(log);
            VZReplaySceneManager.StartReplay(Replayer.Create(_InitReplayLegacy(log)));
            return;
        }
        Record record = GetRecord(log.ID) ?? throw new InvalidDataException("The battle is not in the log.");
        int offset = 0;
        if (record.IsNPC)
            _InitMapLegacy(log);
        else
            offset = _InitMap2(log, record);
        VZReplaySceneManager.StartReplay(Replayer.Create(log.ReplayData, offset, record));
    }

    public static void InitFullLogEW(Record record, JsonObject reply, byte[] replayData, int offset)
    {
        VZDataManager.instance.LoadEmpireMap(reply, setReinforce: true, preLoad: true);
        VZReplaySceneManager.StartReplay(Replayer.Create(replayData, offset, record));
    }

    /// <summary>Makes the defender the opponent, and returns the offset of the stream in the replay data.</summary>
    public static int _InitMap2(FullLog log, Record record)
    {
        bool mayNeedFix = record.Version == VersionWithUncountedWalls;
        int length = Blocks.Open(log.ReplayData).ReadUInt16();
        byte[] defender = Blocks.Open(log.ReplayData).Take(length);
        Opponent.BuildData =
            TryReadMap(log.RawData, defender, tempFix: false)
            ?? (mayNeedFix ? TryReadMap(log.RawData, defender, tempFix: true) : null)
            ?? throw new InvalidDataException("The map does not match its counts.");
        _ReadDefenderHeroData(log.HeroData, Opponent.heroDict);

        // The defender as the battle found him, which for a defence is the player as he was then.
        Record.Player owner = record.Class == ResultClass.Attack ? record.Opponent : record.AnotherPlayer;
        Opponent.InitAcheivePoint(owner.AP);
        ShowGuild(owner.HasUnion ? owner.Union.ToBaseInfo() : null);
        return length;
    }

    private static JsonObject? TryReadMap(byte[] map, byte[] defender, bool tempFix)
    {
        try
        {
            BinaryReader state = Blocks.Open(defender, offset: sizeof(ushort));
            Opponent.InitGold(state.ReadInt32());
            Opponent.InitFood(state.ReadInt32());
            var reader = new _MapReader(map, state, Opponent);
            reader.ReadAll(tempFix);
            return reader.IsCompleteRead ? reader.Flush() : null;
        }
        catch (Exception error) when (error is EndOfStreamException or InvalidDataException)
        {
            return null;
        }
    }

    /// <summary>The block lists all the defender's heroes; only those on the map are wanted.</summary>
    private static void _ReadDefenderHeroData(byte[] block, Dictionary<QVObjectID, HeroData> heroDict)
    {
        const int ItemSize = 5;
        BinaryReader input = Blocks.Open(block);
        for (int left = block.Length == 0 ? 0 : input.ReadByte(); left > 0; left--)
        {
            (QVObjectID id, int level) = (HID_S2C(input.ReadByte()), input.ReadByte());
            if (heroDict.TryGetValue(id, out HeroData? hero))
            {
                hero.level = level;
                ReadOutfit(input, hero);
            }
            else
            {
                input.ReadByte();
                input.Take(input.ReadByte() * ItemSize);
            }
        }
    }

    private static void ShowGuild(GuildBaseInfo? guild)
    {
        Opponent.UnionInfo.HasGuild = guild != null;
        Opponent.UnionInfo.CopyFrom(guild ?? new GuildBaseInfo());
    }
}
