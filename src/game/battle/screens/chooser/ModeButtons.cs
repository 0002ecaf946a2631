using static Vantor.Core.GameSettingAssets;

namespace Vantor.Battle;

/// <summary>Hero against hero; open to anyone who has one.</summary>
public sealed class BCColosseoButton : BCLockableButton
{
    public override void Init(MePlayerData me)
    {
        SetLock(
            !PvPPredefinedData.Instance.PVPOpen ? L.IBT_BossBattleClose
            : me.heroDict.Count > 0 ? null
            : L.MSG_NeedShrine
        );
    }
}

/// <summary>The boss hunt, for larger towns.</summary>
public sealed class BCBossButton : BCLockableButton
{
    private const int LeastTownLevel = 6;

    public override void Init(MePlayerData me) =>
        SetLock(
            !HasToggleS(STCbossBattle) ? L.IBT_BossBattleClose
            : me.GetTownCenterLevel() < LeastTownLevel ? L.IBT_BossBattleLevelNeed
            : null
        );
}

/// <summary>The war between guilds, with the attacks that the player has left in it.</summary>
public sealed class BCEmpireWarButton : BCLockableButton
{
    private const int NotCountedYet = -1;

    private Badge m_Remain = null!;

    public override void Init(MePlayerData me)
    {
        SetLock(
            !HasToggleS(STCempireWar) ? L.IBT_BossBattleClose
            : !me.UnionInfo.HasGuild ? L.IET_ET_E_NOEMPIRE
            : null
        );
        int left = VZPlayerManager.instance.EWleftAttackTimes;
        // A badge of none would call for attacks that there are none of.
        m_Remain.Object.SetActive(LockTip == null && (left > 0 || left == NotCountedYet));
        m_Remain.Label.Text = left == NotCountedYet ? "!" : $"{left}";
    }

    protected override void LayOutExtras(Box line) =>
        m_Remain = Object.AddBadge("TipBg", Size.MaxX - 12, Size.MaxY - 10);
}

/// <summary>Challenges among the highest in honour; locked, not hidden, for everyone else, so that no mode moves.</summary>
public sealed class BCChallengeWarButton : BCLockableButton
{
    public override void Init(MePlayerData me) =>
        SetLock(
            !HasToggleS(STCserverRule1) ? L.IBT_BossBattleClose
            : me.GetAcheivePoint() < PaidBattleStart.LeastHonour
                ? string.Format(L.AM_DESC_10, PaidBattleStart.LeastHonour)
            : null
        );
}
