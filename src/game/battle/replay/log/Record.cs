namespace Quorvane.Replay;

/// <summary>One entry of the battle log.</summary>
public sealed partial class Record : PopupMenu.IData, PopupMenu.IDetailData
{
    /// <summary>Stored times count from here.</summary>
    public const long TS_BASE = 1509465600;

    private const int IdLength = 16;
    private const int AttackerUnionBit = 0x01;
    private const int DefenderUnionBit = 0x02;
    private const int NpcBit = 0x10;
    private const int StarBits = 0x60;
    private const int StarShift = 5;
    private const int CastleBit = 0x80;

    public string Id = "";
    public ResultClass Class;
    public long Time;
    public int Destroy;

    /// <summary>Of the client that fought the battle; 0 while unknown.</summary>
    public int Version;
    public int Gold;
    public int Food;
    public byte Flag;

    /// <summary>Troops and spells at their numbers in the stream, then the heroes in the order of their deploys.</summary>
    public Unit[]? Army;

    /// <summary>The other side. In a battle between two others it is the attacker.</summary>
    public Player Opponent = new();
    public UnionTech? UTAttacker;
    public UnionTech? UTDefender;

    private Player? _anotherPlayer;

    public BattleType Type { get; set; }

    /// <summary>The defender of a battle between two others.</summary>
    public Player AnotherPlayer => _anotherPlayer ??= new Player();

    /// <summary>False for an entry that is known from the list of recent defences alone.</summary>
    public bool IsDetail => Version > 0 || Army != null;

    public int Star
    {
        get => (Flag & StarBits) >> StarShift;
        set => SetBits(StarBits, value << StarShift);
    }

    /// <summary>The attacker used the guild castle.</summary>
    public bool Castle
    {
        get => (Flag & CastleBit) != 0;
        set => SetBit(CastleBit, value);
    }

    public bool IsNPC
    {
        get => (Flag & NpcBit) != 0;
        set => SetBit(NpcBit, value);
    }

    public bool AttackerHasUnion
    {
        get => (Flag & AttackerUnionBit) != 0;
        set => SetBit(AttackerUnionBit, value);
    }

    public bool DefenderHasUnion
    {
        get => (Flag & DefenderUnionBit) != 0;
        set => SetBit(DefenderUnionBit, value);
    }

    public string PlayerId => Opponent.ID == null ? "" : Manager.GUID_BA2S(Opponent.ID);
    public string PlayerName => Opponent.Name;
    public int PlayerLevel => 0;
    public QVObjectID PlayerIcon => Opponent.Head;
    public int PlayerLeague => 0;
    public GuildBaseInfo? Empire => Opponent.HasUnion ? Opponent.Union.ToBaseInfo() : null;

    /// <summary>Battles from before the binary blocks have longer ids, and everything about them is JSON.</summary>
    public static bool IsLegacyId(string? battleId) => battleId?.Length != IdLength;

    public static void TimeDescSort(List<Record> list) => list.StableSort((a, b) => b.Time.CompareTo(a.Time));

    /// <summary>"a.b.c" as a * 10000 + b * 100 + c. Missing parts count as 0.</summary>
    public static int ToIntVersion(string? text)
    {
        var parts = (text ?? "").Split('.');
        var version = 0;
        for (var i = 0; i < 3; i++)
            version = version * 100 + (i < parts.Length && int.TryParse(parts[i], out var part) ? part : 0);
        return version;
    }

    /// <summary>Other rules may play a battle out otherwise: an older one is up to the player, a newer one is refused.</summary>
    public static void HandleVersionCompatible(int version, DialogUI.deResult? next)
    {
        DialogUI dialog = QVGlobal.instance.dialogUI;
        if (version == Config.IntVersion)
            next?.Invoke(true);
        else if (next == null)
            dialog.InitSimple(L.MSG_CannotReplayTips);
        else if (version < Config.IntVersion)
            dialog.InitComplex(next, L.MSG_CannotReplayTips);
        else
        {
            dialog.InitSimple(L.MSG_ReplayIncompact);
            next(false);
        }
    }

    private void SetBit(int bit, bool on) => SetBits(bit, on ? bit : 0);

    private void SetBits(int mask, int bits) => Flag = (byte)((Flag & ~mask) | (bits & mask));
}
