namespace Vantor.Guild;

/// <summary>
/// Raises the empire one level with its stars (the editor's level-up row); the callback gets the code and the
/// refusal's reason once the level and stars of the reply are stored.
/// </summary>
public sealed class EvtEmpireLevelup : CommonWWWEvent
{
    private const int NoStars = -2;
    private const int NoEmpire = -11;
    private const int Stale = -24;
    private const int LevelMax = -25;
    private const int WrongJob = -31;

    private readonly int _levelBefore;
    private readonly Action<int, string?> _answered;

    public EvtEmpireLevelup(Action<int, string?> answered)
        : base("union.levelUp")
    {
        _answered = answered;
        _levelBefore = VZPlayerManager.Me.MyEmpire.Level;
        AddData("level", _levelBefore);
    }

    /// <summary>The stars that the next level costs, in 32-bit arithmetic.</summary>
    public static int LevelupPep => PepAt(VZPlayerManager.Me.MyEmpire.Level);

    public static int PepAt(int level)
    {
        int[] f = EmpireTaskPredefinedData.Instance.m_LevelUpFactor;
        if (f.Length < 6)
            return int.MaxValue;
        return unchecked(level < f[3] ? f[0] * level * level + f[1] * level + f[2] : f[4] * level + f[5]);
    }

    /// <summary>Spreads the player's empire level to the screens that show it.</summary>
    public static void UpdateEmpireLevel()
    {
        var players = VZPlayerManager.instance;
        int level = VZPlayerManager.Me.MyEmpire.Level;
        if (VZChatManager.instance is { } chat)
            chat.m_UnionLevel.Text = $"{level}";
        players.guildDetail.Level = level;
        EmpireDataCache.RemoveGuildDetailData(VZPlayerManager.Me.MyEmpire.UnionID);
    }

    public override void response(int code) => _answered(code, Store(code));

    /// <summary>Stores what the reply carries; the reason of a refusal.</summary>
    private string? Store(int code)
    {
        var empire = VZPlayerManager.Me.MyEmpire;
        var detail = VZPlayerManager.instance.guildDetail;
        switch (code)
        {
            case 0:
                detail.Stars = GetInteger("star");
                empire.Level = GetInteger("level");
                UpdateEmpireLevel();
                return null;
            case NoStars:
                detail.Stars = GetInteger("star");
                return string.Format(L.IET_ET_E_NOPEP, PepAt(_levelBefore) - detail.Stars);
            case NoEmpire:
                VZGuildManager.ClearGuildInfo(true);
                return L.IET_ET_E_NOEMPIRE;
            case Stale:
                empire.Level = GetInteger("level");
                UpdateEmpireLevel();
                return string.Format(L.IET_ET_E_LEVELUPED, empire.Level);
            case LevelMax:
                return L.IET_ET_E_LEVELMAX;
            case WrongJob:
                return L.IET_ET_E_JOB;
            default:
                QVGlobal.instance.MessageNeedReset(code, $"Levelup - {code}");
                return null;
        }
    }
}
