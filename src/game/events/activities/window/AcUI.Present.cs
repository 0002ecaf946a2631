/*
 * Draws a running activity from its stored detail, and requests that detail when it is too old.
 * SelectPresent checks the age, the steps and the special task in that order before it lays out
 * the steps; a check that fails leaves a loading or empty page, and a reply that redraws the page
 * starts it again through RefreshPage. While the page is shown, LateUpdate calls UpdatePresent for
 * the countdown. TakeBox raises the shared reward flag, greys the button and makes the request;
 * RefreshBoxButton puts the count back when the reply asks for it.
 */
namespace Vantor.Events;

// The page of a running activity: its steps, boxes, countdown and special task.
public sealed partial class AcUI
{
    /// <summary>
    /// Children of m_StepRoot below this index are the bar's own parts and are left alone; step k
    /// uses child 4 + k. A new fixed part must raise it.
    /// </summary>
    private const int FixedStepParts = 4;
    private const float StepBarHeight = 12;

    public void SelectPresent(PresentActivity act)
    {
        if (Now - act.LastRequestTime > Activities.MIR_Activity)
        {
            // A stamp in the far future makes the age negative, so selecting the activity again
            // while the request is under way does not send another. If the window closes first,
            // the stamp goes back to 0 for an unsent request, and OnClose sets it to Now for one
            // already sent.
            act.LastRequestTime = long.MaxValue;
            ChangePage(Page.Present | Page.Loading);
            DelaySendEvent(new EvtGetActivityDetail(act, OnReply), unsent: () => act.LastRequestTime = 0);
            return;
        }
        // Steps that do not rise would divide by nothing.
        if (!act.HasUsableSteps)
        {
            ChangePage(Page.Present | Page.NoData);
            m_MainText.Text = L.TK_GETACTFAIL;
            return;
        }
        ChangePage(Page.Present);
        m_BtnShowSpact.SetActive(false);
        if (act.SpActData != null)
        {
            m_MainText.Text = "";
            // When Init returns false, the task is requested and the rest of the page waits for
            // the reply.
            if (!m_SpactUI.Init(act))
            {
                RefreshSpact(act, false);
                return;
            }
        }
        else
        {
            m_MainText.Text = act.GetDescription();
            m_SpactUI.Object.SetActive(false);
        }
        var rd = act.GetRankData();
        m_MyRank.Text = L.TK_NowRank + " " + (rd.Rank > 0 ? $"{rd.Rank}" : L.IRT_NONE);
        // Zero is still shown; only a negative Remain leaves the line empty.
        m_Remain.Text = act.Remain < 0 ? "" : string.Format(L.IBT_ChallengeLeftTimes, act.Remain);
        UpdatePresent(act);
        LayOutSteps(act, rd);
        if (act.BGData != null)
            StartRoutine(act.BGData.LoadTexture(act));
    }

    /// <summary>
    /// Needs at least one score and a reward for each, since both arrays are read by the same
    /// index; SelectPresent calls it only after the HasUsableSteps check.
    /// </summary>
    private void LayOutSteps(PresentActivity act, ActivityRankData rd)
    {
        int[] scores = rd.StepScores!;
        int n = scores.Length;
        // The bar does not scroll, so every step shares its width; the tables hold at most six.
        float c = (2 * BarHalf - 10) / n;
        float barWidth = 2 * BarHalf - 4;
        m_StepBg.Object.LocalScale = new(barWidth, StepBarHeight, 1);
        // Positions are centres, so half the width less BarHalf puts the left end at -BarHalf. If
        // BarHalf were 300, the bar would be 596 wide with its centre at -2.
        m_StepBg.Object.LocalPosition = new(barWidth / 2 - BarHalf, 0, 0);
        int reachedRand = 0,
            reachedStep = 0,
            above = 0;
        bool anyStepBox = false;
        for (int k = 0; k < n; k++)
        {
            var reward = act.StepRewards![k];
            int childIndex = FixedStepParts + k;
            var step =
                childIndex < m_StepRoot.ChildCount
                    ? m_StepRoot.GetChild(childIndex).Get<AcStep>()!
                    : WyxUIUtility.CreateUI<AcStep>(null, m_StepRoot);
            step.Object.Name = "step";
            step.Object.SetActive(true);
            step.Object.LocalPosition = new(c * (k + 1) - BarHalf, 0, 0);
            bool reached = step.Init(reward.RandBox, reward.StepBox != null, scores[k], rd.Score);
            anyStepBox |= reward.StepBox != null;
            if (reached)
            {
                reachedRand += reward.RandBox;
                reachedStep += reward.StepBox != null ? 1 : 0;
            }
            above += scores[k] < rd.Score ? 1 : 0;
        }
        // Markers left over from an activity with more steps are hidden, not destroyed, because
        // the loop above takes them up again by index.
        for (int i = FixedStepParts + n; i < m_StepRoot.ChildCount; i++)
            m_StepRoot.GetChild(i).SetActive(false);

        m_Score.Text = $"{rd.Score}";
        float x = ProgressX(scores, rd.Score, c);
        m_ScoreArrow.LocalPosition = new(x - BarHalf, -20, 0);
        m_Score.Object.LocalPosition = new(x - BarHalf, -40, -5);
        // A score at or below zero still gets a sliver, so the bar's scale never becomes zero.
        float width = x <= 0 ? 0.01f : x;
        m_StepProg.Object.LocalScale = new(width, 6, 1);
        m_StepProg.Object.LocalPosition = new(width / 2 - BarHalf, 0, 0);

        // Boxes earned by the steps reached, less those already taken: 3 earned and 1 taken leaves
        // 2.
        UpdateBtnRandBox(reachedRand - act.RandBox);
        if (!anyStepBox)
        {
            m_BtnRandRwd.Object.LocalPosition = Vector3.Zero;
            m_BtnStepRwd.Object.SetActive(false);
        }
        else
        {
            m_BtnRandRwd.Object.LocalPosition = new(-BoxX, 0, 0);
            m_BtnStepRwd.Object.SetActive(true);
            UpdateBtnStepBox(reachedStep - act.StepBox);
        }
    }

    /// <summary>How far along the bar a score stands, with the steps <paramref name="c"/> apart.</summary>
    public static float ProgressX(int[] scores, int score, float c)
    {
        int n = scores.Length;
        // Scores must rise from a first one above zero. With scores 10, 30, 60 and c = 100, a
        // score of 5 gives 50, 45 gives 100 * (2 + 15/30) = 250, and 60 or more gives 300. A score
        // equal to a step does not count as above it, but the interpolation still lands exactly on
        // that step.
        int above = scores.Count(step => step < score);
        if (above == 0)
            return c * score / scores[0];
        if (above == n)
            return c * n;
        return c * (above + (float)(score - scores[above - 1]) / (scores[above] - scores[above - 1]));
    }

    public void UpdatePresent(PresentActivity act)
    {
        // Null means that the end has passed and CheckCooldown has already closed this window and
        // opened it anew, so nothing more is written here.
        if (CheckCooldown(act.EndTime) is not { } text)
            return;
        // The special task has a countdown of its own; when its update returns false, the task is
        // requested again.
        if (act.SpActData != null && m_SpactUI.Object.ActiveSelf && !m_SpactUI.UpdateCooldown(act))
            RefreshSpact(act, false);
        else
            m_Countdown.Text = text;
    }

    private static void _UpdateBtnBox(ThemeButton button, UILabelEx label, int remaining)
    {
        // Three states share one number: above zero is coloured with a count, zero is grey with a
        // count, and below zero is grey with dots, which TakeBox uses while it waits.
        button.Background.grayScale = remaining <= 0 ? 1 : 0;
        button.Icon.grayScale = remaining <= 0 ? 1 : 0;
        label.Text = remaining < 0 ? "..." : Utility.ToCountString(remaining, true);
        label.Object.Parent!.SetActive(true);
    }

    public void UpdateBtnRandBox(int remaining) => _UpdateBtnBox(m_BtnRandRwd, m_RandRwdCount, remaining);

    public void UpdateBtnStepBox(int remaining) => _UpdateBtnBox(m_BtnStepRwd, m_StepRwdCount, remaining);

    /// <summary>The boxes left to take: random ones, and step boxes.</summary>
    public static (int Rand, int Step) GetRemainBoxCount(PresentActivity act)
    {
        if (act.RankData is not { StepScores: { } scores } rd || act.StepRewards is not { } rewards)
            return (0, 0);
        int total = 0,
            count = 0;
        // Stops at the first step not reached, so it relies on rising scores. With scores 10, 30,
        // 60, a score of 45, random boxes 1, 2, 3 and a step box on the second step only, the sums
        // are 3 and 1, before the boxes taken are subtracted.
        for (int k = 0; k < scores.Length && k < rewards.Length && rd.Score >= scores[k]; k++)
        {
            total += rewards[k].RandBox;
            count += rewards[k].StepBox != null ? 1 : 0;
        }
        return (total - act.RandBox, count - act.StepBox);
    }

    public void OnRandReward() => TakeBox(step: false);

    public void OnStepReward() => TakeBox(step: true);

    private void TakeBox(bool step)
    {
        if (GetSeletedActivity() is not PresentActivity act)
            return;
        var (rand, steps) = GetRemainBoxCount(act);
        // IsGettingRewards(true) must come last: it raises the flag, and with no box to take no
        // request would follow it.
        if ((step ? steps : rand) <= 0 || IsGettingRewards(true))
            return;
        if (step)
        {
            UpdateBtnStepBox(-1);
            _ = new EvtGetActivityStepBox(act, ProcessingMask.Until<ActivityReply>(OnReply));
        }
        else
        {
            UpdateBtnRandBox(-1);
            _ = new EvtGetActivityRandBox(act, ProcessingMask.Until<ActivityReply>(OnReply));
        }
    }

    /// <summary>Whether a reward request is under way; with <paramref name="setAndTip"/> says so, or marks one.</summary>
    public static bool IsGettingRewards(bool setAndTip)
    {
        if (Lists is { GettingRewards: true })
        {
            if (setAndTip)
                PopupTips.PushRed(L.TK_RWDLATER);
            return true;
        }
        // The mark sits on the lists, not on the page, so one reward under way holds back the
        // others, and the leaderboard bar shows its waiting text.
        if (setAndTip && Lists != null)
            Lists.GettingRewards = true;
        return false;
    }

    public void RefreshBoxButton(ActivityData act, bool stepBox)
    {
        // A reply may come after the player has moved on. The page is compared whole, so a loading
        // or empty Present page is left alone too.
        if (act != GetSeletedActivity() || _page != Page.Present || act is not PresentActivity present)
            return;
        var (rand, steps) = GetRemainBoxCount(present);
        if (stepBox)
            UpdateBtnStepBox(steps);
        else
            UpdateBtnRandBox(rand);
    }

    public void RefreshStepBox(ActivityData act) => RefreshBoxButton(act, true);

    public void RefreshSpact(PresentActivity act, bool abandon)
    {
        m_SpactUI.Object.SetActive(false);
        ChangePage(Page.Present | Page.Loading);
        // No undo action is passed, as no request time was stamped before sending.
        DelaySendEvent(new EvtGetSpactDetail(act, abandon, OnReply));
    }

    public void OnViewSpact()
    {
        if (GetSeletedActivity() is not PresentActivity { SpActData: not null } act)
            return;
        m_BtnShowSpact.SetActive(false);
        m_MainText.Text = "";
        if (!m_SpactUI.Init(act))
            RefreshSpact(act, false);
    }

    public void OnCloseSpact()
    {
        m_SpactUI.Object.SetActive(false);
        if (GetSeletedActivity() is PresentActivity act)
        {
            m_MainText.Text = act.GetDescription();
            m_BtnShowSpact.SetActive(act.SpActData != null);
        }
        else
            m_MainText.Text = GetSeletedActivity()?.GetName() ?? "";
    }

    public void OnAbandonSpact() =>
        DialogUI.InitComplexR(
            yes =>
            {
                // The selection is read when the dialog is answered, not when it opens, so it is
                // checked again here.
                if (yes && GetSeletedActivity() is PresentActivity { SpActData: not null } act)
                    RefreshSpact(act, true);
            },
            L.TK_ABANDON_C,
            L.DC_YES,
            L.DC_NO
        );

    /// <summary>Shows the picture over the top of the page, repeated w by h times.</summary>
    public void OnGotBGData(PresentActivity act, ActivityBGData record)
    {
        // A picture that arrives after the window closed or another activity was selected is
        // dropped.
        if (!IsOpenedUI(this) || act != GetSeletedActivity() || record.Content is not { } picture)
            return;
        m_TitltBgAdd.Texture = picture;
        // The object grows with the repeats and the texture coordinates run to w and h, so each
        // copy keeps its size: a picture 64 wide with scale 2 and w = 3 covers 384 and repeats
        // three times.
        m_TitltBgAdd.Object.LocalScale = new(
            record.scale * picture.Width * record.w,
            record.scale * picture.Height * record.h,
            1
        );
        m_TitltBgAdd.Object.LocalPosition = new(record.x, record.y, 0);
        m_TitltBgAdd.Uv = new Rect(0, 0, record.w, record.h);
        m_TitltBgAdd.Color = Color.White.WithAlpha(record.a);
        m_TitltBgAdd.Object.SetActive(true);
    }
}
