/*
 * Draws a guild task and starts its claim or its paid change. InitUnclaimed and InitClaimed both
 * let Init fill the description, stars, rewards and purchaser, then set the progress and the
 * buttons. A click finds its task again through mIndex in the shared EmpireTaskExtraData. A claim
 * marks that slot and sends an update, while a change first goes through the diamond prompt, whose
 * CConfirmChange sends the request. Both answers go through EmpireTaskAnswer, which shows the
 * result and redraws the task page of an open guild window.
 */
using CustomAttributes;

namespace Vantor.Guild;

/// <summary>An open or rewarded guild task: its progress, its rewards, and the claim or the change for diamonds.</summary>
public sealed class EmpireTaskCard : Component
{
    public static readonly Box Size = (0, 0, 356, 200);
    /// <summary>
    /// Init treats this value like an empty purchaser and shows no name.
    /// </summary>
    private const string NobodyUnlocked = "g_000000000";

    public UILabelEx m_LblDescription = null!;
    public ProgressBar m_SprProgress = null!;
    public UILabelEx m_LblProgress = null!;
    public Image[] m_SprDifficultyStars = [];
    public UILabelEx m_LblRewardPep = null!;
    public UILabelEx m_LblRewardScore = null!;
    public UILabelEx m_LblRewardGold = null!;
    public UILabelEx m_LblRewardFood = null!;
    public UILabelEx m_LblRewardDiamond = null!;
    public UICenterGrid m_TblReward = null!;
    public UILabelEx m_LblPurchaser = null!;
    public ThemeButton m_GOBtnChange = null!;
    public UILabelEx m_LblChangeDiamondCount = null!;
    public ThemeButton m_GOBtnClaim = null!;
    /// <summary>
    /// At -1 Slot is null, so a click before InitUnclaimed does nothing.
    /// </summary>
    public int mIndex = -1;

    private static EmpireTaskPredefinedData Table => EmpireTaskPredefinedData.Instance;

    /// <summary>The price of the slot's next change: one step more for each change made today.</summary>
    public static int ChangePrice(EmpireTaskSingleData data) =>
        Table.m_ChangeTaskDiamondValue * (data.mChangeTimes + 1);

    public void InitUnclaimed(EmpireTaskSingleData data, int index)
    {
        mIndex = index;
        Init(data);
        int target = data.mCompleteValue;
        // Progress past the goal is cut to it: 130 of 100 reads 100/100.
        int value = Math.Min(data.mValue, target);
        // A target of zero gives a full bar, in line with the done test below, and avoids dividing
        // by zero.
        m_SprProgress.Value = target > 0 ? (float)value / target : 1;
        m_LblProgress.Text = $"{value}/{target}";
        bool done = value >= target;
        // Change and Claim lie over each other in the button row, so exactly one is active.
        m_GOBtnChange.Object.SetActive(!done);
        // With a step of 10 diamonds and two changes made, this shows 30. OnChangeClick works the
        // price out again from the slot.
        m_LblChangeDiamondCount.Text = $"{ChangePrice(data)}";
        m_GOBtnClaim.Object.SetActive(done);
    }

    /// <summary>
    /// Leaves mIndex as it is; with both buttons hidden, no click needs it.
    /// </summary>
    public void InitClaimed(EmpireTaskSingleData data)
    {
        Init(data);
        m_SprProgress.Value = 1;
        m_LblProgress.SetText(nameof(L.DAILY_Received));
        m_GOBtnChange.Object.SetActive(false);
        m_GOBtnClaim.Object.SetActive(false);
    }

    private void Init(EmpireTaskSingleData data)
    {
        m_LblDescription.Text = data.Description;
        int difficulty = data.mDifficultyData.m_Difficulty;
        for (int i = 0; i < m_SprDifficultyStars.Length; i++)
            m_SprDifficultyStars[i].Color = i < difficulty ? Color.White : Color.Black;
        // Difficulty counts from 1 and the table from 0, so difficulty 3 reads entry 2. A
        // difficulty outside the table gives the default value and does not throw.
        m_LblRewardPep.Text = $"{Table.m_RewardPep.ElementAtOrDefault(difficulty - 1)}";
        m_LblRewardScore.Text = $"{data.RewardScore}";
        m_LblRewardGold.Text = $"{data.mRewardGold}";
        m_LblRewardFood.Text = $"{data.mRewardFood}";
        m_LblRewardDiamond.Text = $"{data.mDifficultyData.m_RewardDiamond}";
        // The parent is the whole chip, so the symbol goes with the amount. This has to precede
        // Reposition, so that the row is laid out with the chip's new state.
        m_LblRewardDiamond.Object.Parent!.SetActive(data.mDifficultyData.m_RewardDiamond > 0);
        m_TblReward.Reposition(false);
        bool nobody = string.IsNullOrEmpty(data.mPurchaser) || data.mPurchaser == NobodyUnlocked;
        m_LblPurchaser.Text = nobody ? "" : string.Format(L.IET_ET_TIP_PURCHASER, data.mPurchaser);
    }

    /// <summary>
    /// Looked up at each use and not kept, so a click works on the task data as it stands then.
    /// Null when there is no data or the index lies outside it.
    /// </summary>
    private EmpireTaskSingleData? Slot =>
        EmpireTaskExtraData.Instance.m_TaskData is { } slots && mIndex >= 0 && mIndex < slots.Length
            ? slots[mIndex]
            : null;

    public void OnClaimClick()
    {
        // Tested again on the slot itself, as its data may have changed since the card was drawn.
        if (Slot is not { } slot || slot.mValue < slot.mCompleteValue)
            return;
        // Hidden at once, so that a second press cannot claim the slot while the answer is
        // awaited.
        m_GOBtnClaim.Object.SetActive(false);
        slot.mState = EmpireTaskSingleData.State.Complete;
        slot.mIsDirty = true;
        // The slot just marked is reported, so the request goes out and its answer lifts the mask.
        _ = new EvtEmpireTaskUpdate(
            true,
            EmpireTaskAnswer.OnTaskPage(ChangeReason.EmpireTask, L.IET_ET_EM_CLAIM, L.IET_ET_SM_CLAIM)
        );
    }

    public void OnChangeClick()
    {
        if (Slot is not { } slot)
            return;
        // The prompt gets the slot's index and the price as of this press; neither follows later
        // changes to the card.
        VZGameManager.instance.gemPrompUI.ConfirmUseDiamond(
            new CConfirmChange(mIndex, ChangePrice(slot)),
            L.IET_ET_TIP_CONF_CHANGE
        );
    }

    [PayByServerInterface]
    public sealed class CConfirmChange(int index, int price) : GemPromptBox.IConfirmUseDiamond
    {
        public int mIndex = index;

        public int payDiamondCount => price;

        /// <summary>
        /// The request names the slot and carries no price; payDiamondCount is there for the
        /// prompt.
        /// </summary>
        public void Confirm() =>
            _ = new EvtEmpireTaskChange(mIndex, EmpireTaskAnswer.OnTaskPage(L.IET_ET_EM_CHANGE, L.IET_ET_SM_CHANGE));
    }

    [Template("UI/Prefab/EmpireTaskCard")]
    private static void Layout(SceneObject root)
    {
        var card = root.Add<EmpireTaskCard>();
        var face = root.AddCard("Card", Size, "tile-blue");
        // The inner 184 of height is split with gaps of 4: description 0 to 50, stars and
        // purchaser 54 to 78, progress 82 to 106, rewards 110 to 138, buttons 142 to 184. Making
        // one band taller means moving those below it.
        Box inner = Size.Local.Inset(10, 8);
        card.m_LblDescription = face.AddParagraph("Description", "", inner.Top(50), Theme.Light, Pivot.Left);
        Box line = inner.Trim(top: 54).Top(24);
        StarRow stars = face.AddStars("Difficulty", line.Left(90));
        // Every star is drawn full; those past the difficulty are darkened.
        stars.Earned = stars.Stars.Length;
        card.m_SprDifficultyStars = stars.Stars;
        card.m_LblPurchaser = face.AddText("Purchaser", "", line.Trim(left: 96), Theme.Small, Pivot.Right);
        card.m_SprProgress = face.AddBar("Progress", inner.Trim(top: 82).Top(24), Tint.Green);
        card.m_LblProgress = card.m_SprProgress.Label;

        Box rewards = inner.Trim(top: 110).Top(28);
        card.m_TblReward = face.AddGroup("Rewards", rewards.Center.X, rewards.Center.Y).Add<UICenterGrid>();
        // Five chips span the card's width, so that a four-digit amount keeps clear of the next symbol.
        (card.m_TblReward.cellWidth, card.m_TblReward.cellHeight) = (68, 28);
        card.m_TblReward.arrangement = UICenterGrid.Arrangement.Horizontal;
        card.m_LblRewardPep = RewardChip(card.m_TblReward.Object, "Pep", "star");
        card.m_LblRewardScore = RewardChip(card.m_TblReward.Object, "Score", "ruby");
        card.m_LblRewardGold = RewardChip(card.m_TblReward.Object, "Gold", "gold");
        card.m_LblRewardFood = RewardChip(card.m_TblReward.Object, "Food", "food");
        card.m_LblRewardDiamond = RewardChip(card.m_TblReward.Object, "Diamond", "diamond");

        Box buttons = inner.Bottom(42);
        card.m_GOBtnClaim = face.AddButton("Claim", nameof(L.TK_GetReward), buttons.Place(150, 42), card.OnClaimClick);
        Box change = buttons.Place(190, 42);
        var changeButton = card.m_GOBtnChange = face.AddButton(
            "Change",
            nameof(L.IET_ET_TIP_CHANGE),
            change,
            card.OnChangeClick,
            Tint.Orange
        );
        // The caption and its price side by side: stacked at this height, the caption would be too small to read.
        Box row = change.Local.Trim(12, 1, 12, 8);
        Box caption = row.Left(row.Width * 0.6f);
        changeButton.Caption.Object.LocalPosition = new Vector3(caption.Center, 0);
        // The caption is held to its 60 percent of the row, so that a long translation does not
        // run into the price.
        changeButton.Caption.FitBox = caption.Size;
        changeButton.Price = changeButton.Object.AddPrice("Price", row.Right(row.Width * 0.4f).Inset(0, 3), Pivot.Left);
        // Sets the symbol and leaves the amount blank; InitUnclaimed writes it through the label
        // kept below.
        changeButton.Price.Set("diamond", "");
        card.m_LblChangeDiamondCount = changeButton.Price.Label;
    }

    /// <summary>A reward's symbol with its amount beside it, one cell of the reward row.</summary>
    private static UILabelEx RewardChip(SceneObject row, string name, string icon)
    {
        var chip = row.AddGroup(name);
        // Measured from the chip's centre, the symbol spans -32 to -8 and the amount -8 to 30:
        // they meet without overlapping and take 62 of the 68-wide cell.
        chip.AddIcon("Icon", icon, (-20, 0, 24, 24));
        return chip.AddText("Amount", "", (11, 0, 38, 26), Theme.Light with { Size = 18 }, Pivot.Left);
    }
}
