/*
 * Shows how a hero fight ended, in two calls that must come in order: Init takes the battle's
 * numbers, and AfterInit takes the score, opens the screen and starts the animation. ChangeState
 * lets each take effect once.
 */
namespace Vantor.Battle;

/// <summary>The end of a hero fight: the kind of victory or defeat, the points, and what is left of the side.</summary>
public sealed partial class PvPResultUI : BaseResultUI, BaseResultUI.INumAnim
{
    public UILabelEx m_LblScoreNum = null!;
    /// <summary>
    /// Strength left, from 0 to 100, like mEnemyPercent.
    /// </summary>
    public float mFriendPercent;
    public float mEnemyPercent;

    public bool Won => mStarCount > 0;

    public void Init(int starCount, float friendPercent, float enemyPercent)
    {
        if (!ChangeState(Progress.Filled))
            return;
        (mStarCount, mFriendPercent, mEnemyPercent) = (starCount, friendPercent, enemyPercent);
    }

    public void AfterInit(int scoreGot)
    {
        ProcessingMask.Hide();
        if (!ChangeState(Progress.Answered))
            return;
        Open(closeOther: true);
        // Must precede InitAnimation, which needs the stars' full sizes and shows the first star
        // again.
        InternalInitStars();
        InternalSetResult(mStarCount > 0 ? Victory : Defeat, setResultText: false);
        // The enemy's percentage goes first. A win with 60 against 0 leads by more than 50 and
        // gives IBT_PVPWin01; with 30 against 0 it gives IBT_PVPWin.
        m_LblResultText.Text = L.GetString(CalcScoreText(mStarCount, mEnemyPercent, mFriendPercent)) ?? "";
        InitAnimation(autoStart: true, new IntAnimData(m_LblNormalGotGold, scoreGot, scoreGot > 0 ? "+" : ""), this);
        m_NormalResultElements.SetActive(true);
    }

    /// <summary>Tells a total, great or narrow victory and a heavy or narrow defeat apart.</summary>
    public static string CalcScoreText(int stars, float enemy, float friend) =>
        stars != 0
            ? friend >= 100
                ? nameof(L.IBT_PVPWin00)
                : friend - enemy > 50
                    ? nameof(L.IBT_PVPWin01)
                    : friend - enemy < 5
                        ? nameof(L.IBT_PVPWin02)
                        : nameof(L.IBT_PVPWin)
            : enemy - friend > 50
                ? nameof(L.IBT_PVPLoss00)
                : enemy - friend < 5
                    ? nameof(L.IBT_PVPLoss01)
                    : nameof(L.IBT_PVPLoss);

    public void AnimUpdate(float t)
    {
        // The last frame can overshoot the total time, so the share is held at 1.
        float share = t < 1 ? t : 1;
        m_LblScoreNum.Text =
            mStarCount > 0
                ? string.Format(L.IBT_PVPResultScoreFriend, mFriendPercent * share)
                : string.Format(L.IBT_PVPResultScoreEnemy, mEnemyPercent * share);
    }

    protected override void InternalShow() => Open(closeOther: true);
}
