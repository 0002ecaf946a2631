/*
 * Builds the box's widgets as a template, stores each one the box works with in its field, and
 * leaves the root inactive until a form opens. The welcome form and the task form share this one
 * tree, so some places overlap and the Init methods decide which widgets show. The page also gets
 * the tween that flips it from one task to the next, with its end reported to OnDialogFinished.
 */
namespace Vantor.Tasks;

public sealed partial class TaskBriefBoxUI
{
    private const float Width = 560;
    private const float Height = 424;
    private const float FlipSeconds = 0.15f;
    private const float RewardCell = 92;

    /// <summary>The prompt's answers side by side, one size, so that neither looks the lesser choice.</summary>
    private const float AnswerWidth = 140;
    private const float AnswerHeight = 60;
    private const float AnswerGap = 24;

    /// <summary>
    /// Both places are worked out in Layout and applied by the Init methods, because the two forms
    /// move the same label.
    /// </summary>
    private Vector3 _taskQuestionAt;
    private Vector3 _welcomeQuestionAt;

    [Template("UI/Prefab/TaskBriefBoxUI")]
    private static void Layout(SceneObject root)
    {
        var box = root.Add<TaskBriefBoxUI>();
        var dialog = root.AddGroup("Dialog").Add<Panel>();
        var frame = dialog.AddFrame(nameof(L.TK_TASKPREFIX), Width, Height);
        frame.Close.Clicked = box.OnCloseClick;
        var body = frame.Body;
        var page = dialog.Object;

        // The fields of Common start out null, so the ones InitCommon uses must be set below
        // before a form opens.
        var common = box.m_TaskCommon = new Common();
        common.m_LblDescription = page.AddParagraph(
            "Description",
            "",
            body.Top(74).Inset(8, 4),
            Theme.Heading,
            Pivot.Center
        );
        box._taskQuestionAt = common.m_LblDescription.Object.LocalPosition;
        // The welcome shows no rewards, so its question takes the middle of the room above the answers.
        box._welcomeQuestionAt = box._taskQuestionAt with
        {
            Y = body.Trim(bottom: 64).Y,
        };
        box.m_RootRewardTip = page.AddText(
            "RewardTip",
            nameof(L.CW_EWRewardInfo),
            body.Top(110).Bottom(28),
            Theme.Small
        ).Object;
        common.m_GridReward = page.AddGroup("Rewards", 0, body.Top(206).Bottom(96).Y).Add<UICenterGrid>();
        (common.m_GridReward.cellWidth, common.m_GridReward.cellHeight) = (RewardCell, RewardCell);
        common.m_GridReward.arrangement = UICenterGrid.Arrangement.Horizontal;

        var progress = common.m_RootProgress = page.AddGroup("Progress", body.Bottom(110).Top(30));
        common.m_SldProgress = progress.AddBar("Bar", new Box(0, 0, 300, 26), Tint.Green);
        // The progress text is the bar's own label, so InitCommon writes text and value to the
        // same widget.
        common.m_LblProgress = common.m_SldProgress.Label;

        var buttons = body.Bottom(64);
        var middle = buttons.Place(AnswerWidth, AnswerHeight);
        var left = buttons.Left(AnswerWidth + 14).Place(AnswerWidth, AnswerHeight);
        // The welcome's two answers stand alone, so they share the middle.
        const float PairStep = (AnswerWidth + AnswerGap) / 2;
        // Claim overlaps the places of Go and No. That works because InitCommon shows either Claim
        // or Go, and the welcome form, which shows No, hides Claim.
        common.m_RootBtnClaim = page.AddButton("Claim", nameof(L.TK_GetReward), middle, box.OnClaimClick).Object;
        // PairStep is (140 + 24) / 2 = 82, so Go and No stand 164 apart from centre to centre: one
        // width of 140 plus the gap of 24.
        common.m_RootBtnGo = page.AddButton(
            "Go",
            nameof(L.TK_GO),
            middle.Move(PairStep, 0),
            box.OnGoClick,
            Tint.Orange
        ).Object;
        box.m_RootBtnNo = page.AddButton(
            "No",
            nameof(L.TK_NO),
            middle.Move(-PairStep, 0),
            box.OnNoClick,
            Tint.Teal
        ).Object;
        box.m_RootBtnAll = page.AddButton("All", nameof(L.TK_ALL), left, box.OnAllClick, Tint.Blue).Object;
        box.m_RootBtnHelp = page.AddRoundButton(
            "Help",
            "info",
            buttons.Right(70).Place(54, 56),
            box.OnHelpClick,
            Tint.Blue
        ).Object;

        // Played forward, the page narrows from full width to 0.01 in 0.15 seconds; played back,
        // it widens again, so a whole flip takes 0.3. The narrow end must stay below Folded, or
        // OnDialogFinished would not play it back.
        box.m_TsfDialog = TweenScale.Begin(page, 0, Vector3.One);
        (box.m_TsfDialog.From, box.m_TsfDialog.To, box.m_TsfDialog.Duration) = (
            Vector3.One,
            new Vector3(0.01f, 1, 1),
            FlipSeconds
        );
        box.m_TsfDialog.Finished = box.OnDialogFinished;
        // Off until _Complete plays it, so that opening the box does not fold the page.
        box.m_TsfDialog.Enabled = false;
        root.SetActive(false);
    }
}
