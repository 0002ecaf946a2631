/*
 * Draws a running activity inside the activities window and sends the requests for its details,
 * its task and its chests. Select is the way in: it asks for outdated details and stops, or else
 * fills the labels, the task card, the countdown and the step bar. Replies go to AcUI.OnReply and
 * not to this class, so a request leaves the page in a waiting state that a later Select or
 * RefreshBoxButton replaces. Chest counts are worked out afresh from the score, the step table and
 * the number already taken. Clicks and late results check the window's current selection, which
 * may have changed since the page was drawn.
 */
namespace Vantor.Events;

using Page = AcUI.Page;

/// <summary>
/// The activities window's page of a running activity: its score steps, chests, countdown, background picture and
/// special task. It asks for the activity's details and its task, and takes its chests.
/// </summary>
internal sealed class PresentActivityPage : IWindowPage<Page>
{
    /// <summary>
    /// The bar's background, progress, arrow and score are the first four children of m_StepRoot,
    /// so step k is child 4 + k. Another fixed part added in the constructor needs this number
    /// raised, or LayOutSteps would take that part for a step.
    /// </summary>
    private const int FixedStepParts = 4;
    private const float StepBarHeight = 12;
    /// <summary>
    /// The bar's left end is at x = -280, so a distance d along the bar stands at d - 280.
    /// </summary>
    private const float BarHalf = 280;
    private const float BoxX = 150;
    /// <summary>
    /// Centred at -150 and 150, two buttons of this width leave a gap of 10 between them.
    /// </summary>
    private const float BoxWidth = 290;

    private readonly AcUI _window;

    /// <summary>The window's line of text, which this page shares with the coming and empty pages.</summary>
    private readonly UILabelEx m_MainText;

    private readonly SceneObject m_Main;
    private readonly Picture m_TitltBgAdd;
    private readonly UILabelEx m_MyRank;
    private readonly UILabelEx m_Countdown;
    private readonly UILabelEx m_Remain;
    private readonly SceneObject m_StepRoot;
    private readonly Image m_StepBg;
    private readonly Image m_StepProg;
    private readonly SceneObject m_ScoreArrow;
    private readonly UILabelEx m_Score;
    private readonly ThemeButton m_BtnRandRwd;
    private readonly UILabelEx m_RandRwdCount;
    private readonly ThemeButton m_BtnStepRwd;
    private readonly UILabelEx m_StepRwdCount;
    private readonly SceneObject m_BtnShowSpact;
    private readonly AcSptask m_SpactUI;

    public PresentActivityPage(AcUI window, SceneObject page, UILabelEx mainText)
    {
        _window = window;
        m_MainText = mainText;
        m_Main = page.AddGroup("Main");
        m_Main.SetActive(false);
        m_TitltBgAdd = m_Main.AddGroup("TitleBgAdd").Add<Picture>();
        m_TitltBgAdd.Object.SetActive(false);
        m_Main.AddImage("InfoBar", "pill", (0, 140, 620, 34));
        m_MyRank = m_Main.AddText("MyRank", "", (-150, 140, 280, 28), Theme.Light, Pivot.Left);
        m_Countdown = m_Main.AddText("Countdown", "", (150, 140, 280, 28), Theme.Light, Pivot.Right);
        m_Remain = m_Main.AddText("Remain", "", (0, 40, 400, 24), Theme.Small);

        // Low enough that the chests over the marks stay under the attempts line and the task card.
        m_StepRoot = m_Main.AddGroup("Steps", 0, -40);
        m_StepBg = m_StepRoot.AddImage("Bg", "rounded", (0, 0, 2 * BarHalf - 4, 12), Theme.FadedInk.WithAlpha(0.5f));
        m_StepProg = m_StepRoot.AddImage("Prog", "rounded", (-BarHalf, 0, 1, 6), Color.Hex(0x3cb04a));
        m_ScoreArrow = m_StepRoot.AddIcon("Arrow", "arrow-up", (-BarHalf, -20, 22, 22)).Object;
        m_Score = m_StepRoot.AddText("Score", "", (-BarHalf, -40, 120, 24), Theme.Number);

        // Below the player's score, which passes under the bar.
        var boxes = m_Main.AddGroup("Boxes", 0, -140);
        (m_BtnRandRwd, m_RandRwdCount) = AddBoxButton(
            boxes,
            "RandBox",
            nameof(L.TK_BOXRAND),
            "chest",
            window.OnRandReward
        );
        (m_BtnStepRwd, m_StepRwdCount) = AddBoxButton(
            boxes,
            "StepBox",
            nameof(L.TK_BOXSTEP),
            "diamond-chest",
            window.OnStepReward
        );
        // AddBoxButton puts both buttons on the left, so the step one moves to the right here.
        // LayOutSteps later moves only the random one.
        m_BtnStepRwd.Object.LocalPosition = new(BoxX, 0, 0);
        m_Main.AddButton(
            "Leaderboard",
            nameof(L.DAILY_SeeRank),
            (0, -225, 200, 54),
            window.OnViewLeaderboard,
            Tint.Blue
        );
        m_BtnShowSpact = m_Main
            .AddButton("ShowSpact", nameof(L.TK_TASKPREFIX), (215, -225, 190, 54), window.OnViewSpact, Tint.Orange)
            .Object;
        // Between the info bar and the step chests, which stand above the bar.
        m_SpactUI = AcSptask.Add(m_Main, window, (0, 81, 600, 82));
        m_SpactUI.Object.SetActive(false);
    }

    private static (ThemeButton, UILabelEx) AddBoxButton(
        SceneObject parent,
        string name,
        string caption,
        string icon,
        Action clicked
    )
    {
        // Wide enough that both captions keep one size in every language.
        var button = parent.AddButton(name, caption, (-BoxX, 0, BoxWidth, 60), clicked, Tint.Green, icon);
        button.Background.Object.Name = "bg";
        button.Icon.Object.Name = "icon";
        var count = button.Object.AddBadge("Count", BoxWidth / 2 - 8, 26);
        return (button, count.Label);
    }

    /// <summary>A coming activity shows only the window's line of text.</summary>
    public void Enter(Page page) => m_Main.SetActive(page == Page.Present);

    /// <summary>
    /// The shared line lies outside m_Main, so hiding the group alone would leave this page's words
    /// standing.
    /// </summary>
    public void Close()
    {
        m_Main.SetActive(false);
        m_MainText.Text = "";
    }

    /// <summary>
    /// Select does not hide the picture, so without this call one activity's picture would stay on
    /// the page of the next until another is loaded.
    /// </summary>
    public void HidePicture() => m_TitltBgAdd.Object.SetActive(false);

    /// <summary>
    /// Each early return leaves the rest of the page undrawn, so Select has to run again once there
    /// is something to draw.
    /// </summary>
    public void Select(PresentActivity act)
    {
        if (AcUI.Now - act.LastRequestTime > Activities.MIR_Activity)
        {
            // Now minus long.MaxValue is far below zero, so selecting the activity again while the
            // request is out does not send a second one. If the request goes unsent, the time
            // returns to 0 and a later selection can ask again.
            act.LastRequestTime = long.MaxValue;
            // With Loading added, the value no longer equals Present, the one value for which
            // Enter shows the group.
            _window.ChangePage(Page.Present | Page.Loading);
            _window.DelaySendEvent(new EvtGetActivityDetail(act, AcUI.OnReply), unsent: () => act.LastRequestTime = 0);
            return;
        }
        // Steps that do not rise would divide by nothing.
        if (!act.HasUsableSteps)
        {
            _window.ShowNoData(Page.Present, L.TK_GETACTFAIL);
            return;
        }
        _window.ChangePage(Page.Present);
        // OnCloseSpact is what brings this button back, once the task card is closed and the
        // description has returned.
        m_BtnShowSpact.SetActive(false);
        if (act.SpActData != null)
        {
            m_MainText.Text = "";
            // The card takes the place of the description. When Init returns false the page goes
            // back to loading while the task is fetched, so the rank, attempts and steps below are
            // left for the next Select.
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
        // A rank of 0 or less reads as none. Below, a negative Remain leaves the attempts line
        // empty, while 0 is still written out.
        m_MyRank.Text = L.TK_NowRank + " " + (rd.Rank > 0 ? $"{rd.Rank}" : L.IRT_NONE);
        m_Remain.Text = act.Remain < 0 ? "" : string.Format(L.IBT_ChallengeLeftTimes, act.Remain);
        // Has to follow the card's set-up above, because Update looks at whether the card is
        // active.
        Update(act);
        LayOutSteps(act, rd);
        if (act.BGData != null)
            _window.StartRoutine(act.BGData.LoadTexture(act));
    }

    /// <summary>
    /// Needs at least one step, rising scores and a reward for each score, which is why Select
    /// tests HasUsableSteps before it comes here.
    /// </summary>
    private void LayOutSteps(PresentActivity act, ActivityRankData rd)
    {
        int[] scores = rd.StepScores!;
        int n = scores.Length;
        // The bar does not scroll, so every step shares its width; the tables hold at most six.
        float c = (2 * BarHalf - 10) / n;
        // The background is 556 wide and centred at 556 / 2 - 280 = -2, so it runs from -280 to
        // 276. The marks share 550, which puts the last one at 270 for any n: five steps stand 110
        // apart, at -170, -60, 50, 160 and 270.
        float barWidth = 2 * BarHalf - 4;
        m_StepBg.Object.LocalScale = new(barWidth, StepBarHeight, 1);
        m_StepBg.Object.LocalPosition = new(barWidth / 2 - BarHalf, 0, 0);
        int reachedRand = 0,
            reachedStep = 0;
        bool anyStepBox = false;
        for (int k = 0; k < n; k++)
        {
            var reward = act.StepRewards![k];
            // Steps made for an earlier activity are used again, and a new one is created only
            // when the children run out.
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
                // RandBox is a number of chests, while a step holds at most one step box, so the
                // first is summed and the second counted.
                reachedRand += reward.RandBox;
                reachedStep += reward.StepBox != null ? 1 : 0;
            }
        }
        // Left-over steps are hidden and kept for later use: after a layout of six steps, one of
        // four hides children 8 and 9.
        for (int i = FixedStepParts + n; i < m_StepRoot.ChildCount; i++)
            m_StepRoot.GetChild(i).SetActive(false);

        m_Score.Text = $"{rd.Score}";
        float x = ProgressX(scores, rd.Score, c);
        m_ScoreArrow.LocalPosition = new(x - BarHalf, -20, 0);
        m_Score.Object.LocalPosition = new(x - BarHalf, -40, -5);
        // The part is scaled about its middle, so half its width is added to hold its left end at
        // -280. Progress of 275 gives a centre of -142.5 and a right end of -5, the same x as the
        // arrow. A score of zero leaves a sliver of 0.01 in place of a zero scale.
        float width = x <= 0 ? 0.01f : x;
        m_StepProg.Object.LocalScale = new(width, 6, 1);
        m_StepProg.Object.LocalPosition = new(width / 2 - BarHalf, 0, 0);

        UpdateBtnRandBox(reachedRand - act.RandBox);
        // A lone random button goes to the centre. Both branches set position and visibility,
        // because the same buttons serve one activity after another.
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
        // Between two marks the score is placed in proportion. With steps 100, 200 and 400, a
        // score of 150 has one step below it and gives c * (1 + 50 / 100) = 1.5c, and a score of
        // 200 gives c * (1 + 100 / 100) = 2c, exactly on its mark. The cast keeps 50 / 100 from
        // being cut to 0. Equal neighbours or a first step of 0 would make a divisor zero.
        int n = scores.Length;
        int above = scores.Count(step => step < score);
        if (above == 0)
            return c * score / scores[0];
        // A score past the last step stays on the last mark, as there is no next step to measure
        // towards.
        if (above == n)
            return c * n;
        return c * (above + (float)(score - scores[above - 1]) / (scores[above] - scores[above - 1]));
    }

    /// <summary>
    /// Changes nothing when CheckCooldown gives no text. While the task card is open its own clock
    /// is updated too, and a false from UpdateCooldown fetches the task again instead of writing
    /// the countdown.
    /// </summary>
    public void Update(PresentActivity act)
    {
        if (_window.CheckCooldown(act.EndTime) is not { } text)
            return;
        if (act.SpActData != null && m_SpactUI.Object.ActiveSelf && !m_SpactUI.UpdateCooldown(act))
            RefreshSpact(act, false);
        else
            m_Countdown.Text = text;
    }

    /// <summary>
    /// Zero or less greys the button. A negative count reads as "...", which TakeBox uses while a
    /// chest is being fetched; RefreshBoxButton puts the number back.
    /// </summary>
    private static void _UpdateBtnBox(ThemeButton button, UILabelEx label, int remaining)
    {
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
        // Scores rise, so the count can stop at the first step not reached. If steps 100, 200 and
        // 400 give 1, 2 and 3 random boxes, a score of 250 has earned 3, and with one taken 2 are
        // left.
        for (int k = 0; k < scores.Length && k < rewards.Length && rd.Score >= scores[k]; k++)
        {
            total += rewards[k].RandBox;
            count += rewards[k].StepBox != null ? 1 : 0;
        }
        return (total - act.RandBox, count - act.StepBox);
    }

    /// <summary>
    /// Counts the boxes again instead of reading the badge, and sends nothing when none is left or
    /// another reward is still being fetched.
    /// </summary>
    public void TakeBox(bool step)
    {
        if (_window.GetSeletedActivity() is not PresentActivity act)
            return;
        var (rand, steps) = GetRemainBoxCount(act);
        if ((step ? steps : rand) <= 0 || AcUI.IsGettingRewards(true))
            return;
        if (step)
        {
            UpdateBtnStepBox(-1);
            _ = new EvtGetActivityStepBox(act, ProcessingMask.Until<ActivityReply>(AcUI.OnReply));
        }
        else
        {
            UpdateBtnRandBox(-1);
            _ = new EvtGetActivityRandBox(act, ProcessingMask.Until<ActivityReply>(AcUI.OnReply));
        }
    }

    /// <summary>
    /// The badges belong to the activity on show, so a result for another one, or one that comes
    /// while the window is loading, must not overwrite them. The number of boxes taken has to be up
    /// to date in act before this call.
    /// </summary>
    public void RefreshBoxButton(ActivityData act, bool stepBox)
    {
        if (
            act != _window.GetSeletedActivity()
            || _window.CurrentPage != Page.Present
            || act is not PresentActivity present
        )
            return;
        var (rand, steps) = GetRemainBoxCount(present);
        if (stepBox)
            UpdateBtnStepBox(steps);
        else
            UpdateBtnRandBox(rand);
    }

    /// <summary>
    /// Hiding the card also stops Update from checking its clock, which would otherwise send this
    /// request again at each call while the reply is awaited.
    /// </summary>
    public void RefreshSpact(PresentActivity act, bool abandon)
    {
        m_SpactUI.Object.SetActive(false);
        _window.ChangePage(Page.Present | Page.Loading);
        _window.DelaySendEvent(new EvtGetSpactDetail(act, abandon, AcUI.OnReply));
    }

    /// <summary>
    /// The card and the description take turns: opening the card clears the text and hides the
    /// button, and OnCloseSpact undoes both.
    /// </summary>
    public void OnViewSpact()
    {
        if (_window.GetSeletedActivity() is not PresentActivity { SpActData: not null } act)
            return;
        m_BtnShowSpact.SetActive(false);
        m_MainText.Text = "";
        if (!m_SpactUI.Init(act))
            RefreshSpact(act, false);
    }

    public void OnCloseSpact()
    {
        m_SpactUI.Object.SetActive(false);
        if (_window.GetSeletedActivity() is PresentActivity act)
        {
            m_MainText.Text = act.GetDescription();
            m_BtnShowSpact.SetActive(act.SpActData != null);
        }
        else
            m_MainText.Text = _window.GetSeletedActivity()?.GetName() ?? "";
    }

    public void OnAbandonSpact() =>
        DialogUI.InitComplexR(
            yes =>
            {
                // The selection is read after the answer, not when the dialog opens, so the
                // request concerns the activity selected at that moment.
                if (yes && _window.GetSeletedActivity() is PresentActivity { SpActData: not null } act)
                    RefreshSpact(act, true);
            },
            L.TK_ABANDON_C,
            L.DC_YES,
            L.DC_NO
        );

    /// <summary>Shows the picture over the top of the page, repeated w by h times.</summary>
    public void OnGotBGData(PresentActivity act, ActivityBGData record)
    {
        // The picture is loaded in a routine, and by the time it arrives the window may be closed
        // or another activity selected.
        if (!WyxUIBase.IsOpenedUI(_window) || act != _window.GetSeletedActivity() || record.Content is not { } picture)
            return;
        m_TitltBgAdd.Texture = picture;
        m_TitltBgAdd.Object.LocalScale = new(
            record.scale * picture.Width * record.w,
            record.scale * picture.Height * record.h,
            1
        );
        m_TitltBgAdd.Object.LocalPosition = new(record.x, record.y, 0);
        // A texture rectangle larger than 1 repeats the picture. With w = 3, a picture 100 wide at
        // scale 1 covers 300 units and runs through 0 to 3, so each copy keeps its size.
        m_TitltBgAdd.Uv = new Rect(0, 0, record.w, record.h);
        m_TitltBgAdd.Color = Color.White.WithAlpha(record.a);
        m_TitltBgAdd.Object.SetActive(true);
    }
}
