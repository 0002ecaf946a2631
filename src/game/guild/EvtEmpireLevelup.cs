/*
 * Sends the player's current empire level as a level-up request and stores what the reply says
 * about level and stars. The constructor puts up the busy mask and response takes it down, passes
 * the code to Store and then runs the callback, on refusals too. PepAt computes the star cost,
 * both for callers that ask beforehand and for the shortfall told after a refusal.
 */
namespace Vantor.Guild;

/// <summary>Raises the empire one level with its stars (the editor's level-up row).</summary>
public sealed class EvtEmpireLevelup : CommonWWWEvent
{
    private const int NoStars = -2;
    private const int NoEmpire = -11;
    private const int Stale = -24;
    private const int LevelMax = -25;
    private const int WrongJob = -31;

    /// <summary>
    /// Kept from the time of sending, so that a shortfall is measured against the cost of the level
    /// asked for.
    /// </summary>
    private readonly int _levelBefore;
    private readonly Action? _done;

    /// <param name="done">Runs after every reply, once the level and stars it carries are stored.</param>
    public EvtEmpireLevelup(Action? done = null)
        : base("union.levelUp")
    {
        _done = done;
        _levelBefore = VZPlayerManager.Me.MyEmpire.Level;
        AddData("level", _levelBefore);
        ProcessingMask.Show();
    }

    /// <summary>The stars that the next level costs, in 32-bit arithmetic.</summary>
    public static int LevelupPep => PepAt(VZPlayerManager.Me.MyEmpire.Level);

    /// <summary>
    /// Quadratic below level f[3], linear from it on. With factors 2, 3, 5, 10, 40, 7, level 4
    /// costs 32 + 12 + 5 = 49 and level 10 costs 400 + 7 = 407.
    /// </summary>
    public static int PepAt(int level)
    {
        int[] f = EmpireTaskPredefinedData.Instance.m_LevelUpFactor;
        // An incomplete factor table gives the highest possible cost instead of an index error.
        if (f.Length < 6)
            return int.MaxValue;
        return unchecked(level < f[3] ? f[0] * level * level + f[1] * level + f[2] : f[4] * level + f[5]);
    }

    /// <summary>Spreads the player's empire level to the screens that show it.</summary>
    public static void UpdateEmpireLevel()
    {
        // Reads the level from MyEmpire, so callers store the new one there first. Dropping the
        // cached detail keeps the old level from being served again.
        var players = VZPlayerManager.instance;
        players.guildDetail.Level = VZPlayerManager.Me.MyEmpire.Level;
        EmpireDataCache.RemoveGuildDetailData(VZPlayerManager.Me.MyEmpire.UnionID);
    }

    public override void response(int code)
    {
        ProcessingMask.Hide();
        Store(code);
        _done?.Invoke();
    }

    private void Store(int code)
    {
        var empire = VZPlayerManager.Me.MyEmpire;
        var detail = VZPlayerManager.instance.guildDetail;
        switch (code)
        {
            case 0:
                detail.Stars = GetInteger("star");
                empire.Level = GetInteger("level");
                UpdateEmpireLevel();
                PopupTips.Push(string.Format(L.IET_ET_SM_LEVELUP, empire.Level));
                return;
            case NoStars:
                // Stored before the message, which subtracts it: a cost of 49 with 40 stars tells
                // 9.
                detail.Stars = GetInteger("star");
                Fail(string.Format(L.IET_ET_E_NOPEP, PepAt(_levelBefore) - detail.Stars));
                return;
            case NoEmpire:
                VZGuildManager.ClearGuildInfo(true);
                Fail(L.IET_ET_E_NOEMPIRE);
                return;
            case Stale:
                // The reply's level replaces the local one; the stars stay as they were.
                empire.Level = GetInteger("level");
                UpdateEmpireLevel();
                Fail(string.Format(L.IET_ET_E_LEVELUPED, empire.Level));
                return;
            case LevelMax:
                Fail(L.IET_ET_E_LEVELMAX);
                return;
            case WrongJob:
                Fail(L.IET_ET_E_JOB);
                return;
            default:
                QVGlobal.instance.MessageNeedReset(code, $"Levelup - {code}");
                return;
        }
    }

    private static void Fail(string reason) =>
        QVGlobal.instance.dialogUI.InitSimple($"{L.IET_ET_EM_LEVELUP}\n\n{reason}");
}
