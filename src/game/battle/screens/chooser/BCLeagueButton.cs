/*
 * Shows on the league's button whether it can be entered and at what price. Init chooses the text
 * and the lock from the player's data, then decides whether the countdown runs. While it runs,
 * LateUpdate rewrites the time once a second. The tries and the clock can be clicked as well, and
 * answer with a tip.
 */
namespace Vantor.Battle;

/// <summary>The league's button, with the tries left or the price of one, and the time until they are refreshed.</summary>
public sealed class BCLeagueButton : BCLockableButton
{
    private PriceTag _tries = null!;
    private SceneObject _clock = null!;
    /// <summary>
    /// Seconds until the countdown is written again.
    /// </summary>
    private float _t;

    private static GameSettingAssets Rules => GameSettingAssets.Instance;
    private static string TimeToRefresh =>
        QVUtility.ConvertToStringShort((int)EmpireTaskExtraData.LeagueBattleRefreshRemain);

    public override void Init(MePlayerData me)
    {
        bool running = GameSettingAssets.HasToggleS(GameSettingAssets.STCleague);
        bool admitted = me.GetAcheivePoint() >= Rules.LeagueBattleAPLimit;
        int free = me.mLeagueLeftFreeTimes;
        // The first case that fits wins: league off, too few points, free tries, bought tries,
        // none left. Free tries thus hide the price until they are used up.
        if (!running)
            SetIconEx(L.DAILY_UpcomingEvent, null);
        else if (!admitted)
            SetIconEx(string.Format(L.IRT_LeagueError02, Rules.LeagueBattleAPLimit), null);
        else if (free > 0)
            SetIconEx($"{free}/{Rules.LeagueBattleFreeTimes}", "V2-Train");
        else if (me.mLeagueLeftBuyTimes > 0)
            SetIconEx($"{Rules.LeagueBattleCost}", "V2_IconDiamond");
        else
            SetIconEx(L.IBT_LeagueTimesOut, null);
        // With 3 free tries in the rules, the clock shows at 0, 1 and 2 left but not at 3. It also
        // shows when the button is locked because all tries are spent.
        SetCooldownEnable(running && admitted && (free <= 0 || free < Rules.LeagueBattleFreeTimes));
    }

    protected override void LayOutExtras(Box line)
    {
        _tries = Object.AddPrice("Tries", line.Left(120));
        _tries.Object.OnClick(new Vector2(120, line.Height), OnClickIconEx);
        _clock = Object.AddRoundButton("Clock", "clock", line.Right(line.Height), OnClickIconCD).Object;
    }

    protected override void LateUpdate()
    {
        if ((_t -= Time.Delta) <= 0)
            (_t, m_Subtitle.Text) = (1, TimeToRefresh);
    }

    /// <summary>
    /// With no tries of either kind there is no tip, as the lock's text already says so.
    /// </summary>
    private static void OnClickIconEx()
    {
        MePlayerData me = VZPlayerManager.Me;
        if (me.mLeagueLeftFreeTimes > 0)
            ReplyTips.Success(string.Format(L.MSG_LeagueFreeTimes, me.mLeagueLeftFreeTimes));
        else if (me.mLeagueLeftBuyTimes > 0)
            ReplyTips.Success(string.Format(L.MSG_LeagueGemTimes, Rules.LeagueBattleCost, me.mLeagueLeftBuyTimes));
    }

    private static void OnClickIconCD() => PopupTips.PushRed(string.Format(L.MSG_LeagueRefreshTime, TimeToRefresh));

    /// <summary>Without an icon the button is locked, and the text says why.</summary>
    private void SetIconEx(string text, string? ico)
    {
        // The text goes to one place only: beside the icon, or to the lock as its reason. A null
        // reason takes the lock off.
        _tries.Set(ico, ico == null ? "" : text);
        SetLock(ico == null ? text : null);
    }

    private void SetCooldownEnable(bool enable)
    {
        // Enabled goes with the clock, so that LateUpdate does not write a time over the league's
        // plain subtitle. The time is written at once, and the first rewrite follows a second
        // later.
        _clock.SetActive(enable);
        (Enabled, _t, m_Subtitle.Text) = (enable, 1, enable ? TimeToRefresh : L.IBT_TIP_League);
    }
}
