/*
 * Drives the map over time. Every Update first moves the walk on, then, if the map has cities and
 * is in view mode 1 or above, polls the server by the avatar's status and runs the status tick
 * once a second. The tick writes the countdowns, regenerates HP, fills the status line and counts
 * down the leave lock. Each job keeps the Time.Now of its last run, and setting that to 0 makes it
 * due again.
 */
namespace Vantor.Wars;

// The per-frame hop, the polls and the once-a-second status tick.
public sealed partial class CW2CityManager
{
    private float mLastUpdateStatusTime;
    private float mLastUpdateChoiceTime;
    private float mLastUpdateFriendTime;

    public void UpdateStatusNow() => mLastUpdateStatusTime = 0;

    protected override void Update()
    {
        // Stands before the mode check, so a hop under way goes on in view mode 0 too.
        UpdateHop();
        if (mCities == null || UIMode < 1)
            return;
        float now = Time.Now;
        // Inside a city its lists are polled, on the map the friends' positions; in Fight neither
        // is.
        switch (mLocalAvaterStatus)
        {
            case LocalAvaterStatus.Choice or LocalAvaterStatus.BeAttack or LocalAvaterStatus.FightWaiting:
                // GetCityStatus stamps the time itself, when it asks and again when a good answer
                // comes.
                if (now - mLastUpdateChoiceTime >= Table.m_ChoiceRefreshTime && Me is { } me)
                    GetCityStatus(me.mCurPosCityID, first: false);
                break;
            case LocalAvaterStatus.Idle or LocalAvaterStatus.Move:
                if (now - mLastUpdateFriendTime >= Table.m_FriendRefreshTime)
                {
                    // Stamped before the answer, or a slow reply would let each frame send another
                    // request.
                    mLastUpdateFriendTime = now;
                    _ = new EvtForceWarGetFriends(OnFriendsAnswered);
                }
                break;
        }
        if (now - mLastUpdateStatusTime >= 1)
            UpdateWarStatusCountdown();
    }

    // Only while the map shows: the chooser may have closed, or gone to another war, since the poll left.
    private void OnFriendsAnswered(CW2Reply reply)
    {
        if (reply.Ok && BattleChooseUI.IsOpened && this.Alive() && Object.ActiveInTree)
            OnGotForceFriends(EvtForceWarGetFriends.Last!);
    }

    /// <summary>The countdowns, the season's end, HP and the status line.</summary>
    public void UpdateWarStatusCountdown()
    {
        mLastUpdateStatusTime = Time.Now;
        var data = Data;
        long t = CityWar2Data.Now;
        switch (data.mWarStatus)
        {
            case CityWar2Data.Status.Disabled:
                m_LblCountdownBattle.Text = L.IET_REQ_CLOSED;
                return;
            case CityWar2Data.Status.Require:
                m_LblCountdownBattle.Text = L.MSG_WAITING;
                return;
        }
        long s = data.mBattleEndTime - t;
        if (s < 0)
        {
            m_LblCountdownBattle.Text = L.MSG_WAITING;
            // Also stops the repeat: the next ticks return at the switch above, so the time is
            // asked for once and not every second.
            data.mWarStatus = CityWar2Data.Status.Require;
            _ = new EvtCityWar2RequestTime(CW2Replies.Show);
        }
        else
            m_LblCountdownBattle.Text = string.Format(
                data.mWarStatus == CityWar2Data.Status.War ? L.CW_EndBattle2 : L.CW_NextBattle2,
                Duration(s)
            );
        long w = data.mWarEndTime - t;
        if (w <= 0)
        {
            EndOfSeason();
            return;
        }
        m_LblCountdownWar.Text = string.Format(L.CW_EndWar2, Duration(w));
        if (Me is not { } me)
            return;
        // Seconds left of the fight: 20 seconds after the attack it is FightSeconds - 20, and
        // below 0 once it is over.
        long fight = me.mLastAttackTime - t + CityWar2Data.FightSeconds;
        bool paused =
            mLocalAvaterStatus is LocalAvaterStatus.BeAttack or LocalAvaterStatus.Fight
            || mLocalAvaterStatus == LocalAvaterStatus.FightWaiting && fight > 0;
        if (!paused)
            data.RegenerateHP(t);
        // Has to run before the leave lock below: StatusLine may turn FightWaiting into Choice,
        // which that check reads.
        ShowStatusLine(StatusLine(me, fight));
        if (mLocalAvaterStatus == LocalAvaterStatus.Choice && mLeftBattleTime >= 0)
        {
            // Starting at 10, ten ticks bring it to 0 with a full bar and the eleventh to -1,
            // which unlocks. Starting at 0, the first tick unlocks. Outside Choice the count
            // stands still.
            mLeftBattleTime -= 1;
            if (mLeftBattleTime < 0)
                btnLeftBattle.SetEnable(true);
            else
            {
                // SetEnable empties the bar, so the fill has to follow it.
                btnLeftBattle.SetEnable(false);
                btnLeftBattle.FillButton(1 - mLeftBattleTime / Math.Max(1, Table.m_BattleLeftTime));
            }
        }
    }

    private string StatusLine(CW2PlayerData me, long fight)
    {
        string here = GetCityName(me.mCurPosCityID);
        switch (mLocalAvaterStatus)
        {
            case LocalAvaterStatus.Idle:
                return string.Format(L.CW_TipIdle, here);
            case LocalAvaterStatus.Move:
                return string.Format(L.CW_TipWalk, GetCityName(me.avaterMoveTargetCity));
            case LocalAvaterStatus.Choice:
                return string.Format(me.isAttackForce ? L.CW_TipAttack : L.CW_TipDefence, here);
            case LocalAvaterStatus.BeAttack:
                return string.Format(L.CW_TipBeAttack, here);
            case LocalAvaterStatus.FightWaiting when fight < 0:
                // The fight has run out: he is back to choosing, the city poll is made due, and
                // the line stays empty for this tick.
                mLocalAvaterStatus = LocalAvaterStatus.Choice;
                UpdateCurrentCityNow();
                return "";
            case LocalAvaterStatus.FightWaiting:
                return string.Format(L.CW_TipFight, fight);
            default:
                return here;
        }
    }

    /// <summary>
    /// Capped before the cast, so 3,000,000,000 seconds become 2,147,483,647 and do not wrap to a
    /// negative number.
    /// </summary>
    private static string Duration(long seconds) => QVUtility.ConvertToString((int)Math.Min(seconds, int.MaxValue));

    /// <summary>The season is over: he leaves his force and the map.</summary>
    private void EndOfSeason()
    {
        // The tick can find the season over again a second later; the flag keeps the message and
        // the return to one time.
        if (_seasonOver)
            return;
        _seasonOver = true;
        PopupTips.Push(L.CW_WarEndTips);
        VZPlayerManager.Me.FORCE_ID = PlayerData.NoForce;
        CW2Replies.BackToChooser();
    }

    private bool _seasonOver;
}
