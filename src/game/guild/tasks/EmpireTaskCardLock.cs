/*
 * Draws a guild task slot that is not open yet and runs its unlock. Init reads the slot's purchase
 * row and shows either a warning or the buttons for the prices it offers. Diamonds and vitality go
 * through the gem prompt, whose CConfirmUnlockEmpireTask sends the purchase. Gold goes through a
 * yes/no dialog, a check of the stores and a village sync before the same kind of request. Each
 * answer comes back through OnPurchased, which changes the stores and redraws the task page. Init
 * has to set mIndex before a button can be used.
 */
using CustomAttributes;

namespace Vantor.Guild;

/// <summary>A guild task slot that is locked or cannot be used: the unlock for the whole empire, or why not.</summary>
public sealed class EmpireTaskCardLock : Component, GemPromptBox.IExchangeResource
{
    public SceneObject m_GOTipUnlock = null!;
    public UILabelEx m_LblRewardHonor = null!;
    public SceneObject m_TblRewardHonor = null!;
    public UILabelEx m_LblWarning = null!;
    public ThemeButton m_GOBtnBuyByPep = null!;
    public UILabelEx m_LblPepCount = null!;
    public ThemeButton m_GOBtnBuyByDiamond = null!;
    public UILabelEx m_LblDiamondCount = null!;
    public ThemeButton m_GOBtnBuyByGold = null!;
    public UILabelEx m_LblGoldCount = null!;
    public int mIndex = -1;

    /// <summary>
    /// Read from the table at each use; needs the mIndex that Init sets, as the starting -1 names
    /// no row.
    /// </summary>
    private EmpireTaskPurchaseData Row => EmpireTaskPredefinedData.Instance.m_PurchaseData[mIndex];

    public void Init(PlayerData player, int index)
    {
        mIndex = index;
        var row = Row;
        ShowButtons(false, false, false);
        // The rank in the empire is tested first and bars the slot whatever the price is paid in.
        if (VZPlayerManager.Me.MyEmpire.Job < row.m_JobLimit)
        {
            InitWithWarning(string.Format(L.IET_ET_TIP_LOCKLIMIT_JOB, WyxUIUtility.ConvertJob(row.m_JobLimit)));
            return;
        }
        // When gold or vitality is offered too, the levels bar the diamond button alone. A row
        // priced at 100 diamonds and 5000 gold shows a player below the level just the gold
        // button; a row with a diamond price alone shows that player a warning.
        bool levels =
            player.GetLevel() >= row.m_PlayerLevelLimit && player.GetTownCenterLevel() >= row.m_TownHallLevelLimit;
        if (row.m_Gold > 0 || row.m_Pep > 0)
            ShowButtons(row.m_Diamond > 0 && levels, row.m_Pep > 0, row.m_Gold > 0);
        else if (player.GetLevel() < row.m_PlayerLevelLimit)
        {
            InitWithWarning(string.Format(L.IET_ET_TIP_LOCKLIMIT_LV, row.m_PlayerLevelLimit));
            return;
        }
        else if (player.GetTownCenterLevel() < row.m_TownHallLevelLimit)
        {
            InitWithWarning(string.Format(L.IST_LEVELLIMIT, row.m_TownHallLevelLimit));
            return;
        }
        else
            ShowButtons(row.m_Diamond > 0, false, false);
        // Amounts are written on hidden buttons as well, so visibility and text need not be kept
        // in step.
        m_LblDiamondCount.Text = $"{row.m_Diamond}";
        m_LblPepCount.Text = $"{row.m_Pep}";
        m_LblGoldCount.Text = $"{row.m_Gold}";
        m_GOTipUnlock.SetActive(true);
        // The bonus is for a diamond unlock alone; beside gold or vitality it would promise what they do not give.
        m_TblRewardHonor.SetActive(m_GOBtnBuyByDiamond.Object.ActiveSelf && row.m_RewardHonor > 0);
        m_LblWarning.Object.SetActive(false);
        m_LblRewardHonor.Text = string.Format(L.IET_ET_TIP_UNLOCK_REWARD, row.m_RewardHonor);
    }

    /// <summary>
    /// The warning covers the area of the unlock tip and the bonus line, so both are hidden along
    /// with the buttons. It does not touch mIndex.
    /// </summary>
    public void InitWithWarning(string warning)
    {
        m_GOTipUnlock.SetActive(false);
        m_TblRewardHonor.SetActive(false);
        ShowButtons(false, false, false);
        m_LblWarning.Object.SetActive(true);
        m_LblWarning.Text = warning;
    }

    /// <summary>
    /// Shared by Layout and ShowButtons, so that the buttons are placed and later moved within the
    /// same row.
    /// </summary>
    private static Box ButtonRow => EmpireTaskCard.Size.Local.Inset(10, 8).Bottom(48);
    private const float ButtonGap = 6;

    /// <summary>The buttons shown share the row between them, so that a long price has the room.</summary>
    private void ShowButtons(bool diamond, bool pep, bool gold)
    {
        m_GOBtnBuyByDiamond.Object.SetActive(diamond);
        m_GOBtnBuyByPep.Object.SetActive(pep);
        m_GOBtnBuyByGold.Object.SetActive(gold);
        // The order here is the order from left to right. It reads the flags set just above, so
        // they have to be set first.
        ThemeButton[] shown =
        [
            .. ((ThemeButton[])[m_GOBtnBuyByDiamond, m_GOBtnBuyByPep, m_GOBtnBuyByGold]).Where(button =>
                button.Object.ActiveSelf
            ),
        ];
        // With a warning there are no buttons, and so no columns to cut the row into.
        if (shown.Length == 0)
            return;
        // The row is 336 wide. Two buttons get columns of (336 - 6) / 2 = 165, three get (336 -
        // 12) / 3 = 108, which is the arrangement Layout starts from.
        var slots = ButtonRow.Columns(shown.Length, ButtonGap);
        // X alone is replaced; the other coordinates stay as Layout set them.
        for (int i = 0; i < shown.Length; i++)
            shown[i].Object.LocalPosition = shown[i].Object.LocalPosition with { X = slots[i].X };
    }

    public void OnBuyClick() =>
        VZGameManager.instance.gemPrompUI.ConfirmUseDiamond(
            new CConfirmUnlockEmpireTask(mIndex, EvtEmpireTaskPurchaseTask.PurchaseType.Diamond, Row.m_Diamond),
            L.IET_ET_TIP_CONF_UNLOCK
        );

    // The empire's vitality is the server's to check.
    public void OnBuyScoreClick() =>
        VZGameManager.instance.gemPrompUI.ConfirmUseStar(
            new CConfirmUnlockEmpireTask(mIndex, EvtEmpireTaskPurchaseTask.PurchaseType.Pep, Row.m_Pep),
            L.IET_ET_TIP_CONF_UNLOCK
        );

    /// <summary>
    /// Nothing is checked or sent until the dialog's answer reaches OnConfirmGoldUnlock.
    /// </summary>
    public void OnBuyGoldClick() =>
        QVGlobal.instance.dialogUI.InitComplex(
            OnConfirmGoldUnlock,
            L.IET_ET_TIP_CONF_UNLOCK,
            L.DC_TITLE,
            L.DC_YES,
            L.DC_NO
        );

    /// <summary>
    /// The village sync goes first, so that the server counts the gold held; the gold is taken when the unlock succeeds.
    /// </summary>
    public void OnConfirmGoldUnlock(bool yes)
    {
        // The card may have been destroyed while the dialog was open.
        if (!yes || !this.Alive())
            return;
        // The cost is passed as a negative change: a price of 5000 is asked as -5000.
        if (!QVCamera.instance.buildSceneManager.HasEnoughResource(Resource.RESOURCE_Gold, -Row.m_Gold))
        {
            // Makes this card the receiver of the exchange offer; Exchange then buys what is
            // missing and comes back to this method.
            GemPromptBox.SetExchangeCallback(this);
            return;
        }
        var sync = new EvtCmdCall();
        // The sync is pushed only when setData returns true; the purchase request follows either
        // way.
        if (sync.setData(false))
            WorseAgent.PushMessage(sync);
        _ = new EvtEmpireTaskPurchaseTask(mIndex, EvtEmpireTaskPurchaseTask.PurchaseType.Gold, OnPurchased());
    }

    /// <summary>
    /// The retry enters as a fresh yes, so the card's life and the gold held are both tested again.
    /// </summary>
    public void Exchange(Resource resource, int gemNum, int resourceNum) =>
        GemPromptBox.BuyMissingAndRetry(resource, gemNum, resourceNum, () => OnConfirmGoldUnlock(true));

    [PayByServerInterface]
    public sealed class CConfirmUnlockEmpireTask(int index, EvtEmpireTaskPurchaseTask.PurchaseType type, int count)
        : GemPromptBox.IConfirmUseDiamond
    {
        /// <summary>
        /// Holds its own index, type and price and answers through a static method, so confirming
        /// does not depend on the card still being there.
        /// </summary>
        public int mIndex = index;
        public EvtEmpireTaskPurchaseTask.PurchaseType mType = type;
        public int mCount = count;

        public int payDiamondCount => mCount;

        public void Confirm() => _ = new EvtEmpireTaskPurchaseTask(mIndex, mType, OnPurchased());
    }

    /// <summary>
    /// Any gold or food in the answer is booked under the unlock's own reason, apart from that of a
    /// claimed task.
    /// </summary>
    private static Action<int, string?, (int Gold, int Food)> OnPurchased() =>
        EmpireTaskAnswer.OnTaskPage(ChangeReason.EmpireTaskUnlock, L.IET_ET_EM_PURCHASE, L.IET_ET_SM_PURCHASE);

    [Template("UI/Prefab/EmpireTaskCardLock")]
    private static void Layout(SceneObject root)
    {
        var card = root.Add<EmpireTaskCardLock>();
        var face = root.AddCard("Card", EmpireTaskCard.Size, "tile-blue");
        // Of the inner 184, the lock takes 0 to 52, the tip 56 to 84, the bonus 88 to 118 and the
        // buttons 136 to 184. The warning's 56 to 126 runs over both tip and bonus, so it cannot
        // be shown beside them.
        Box inner = EmpireTaskCard.Size.Local.Inset(10, 8);
        face.AddIcon("Lock", "lock", inner.Top(52).Place(44, 44));
        card.m_GOTipUnlock = face.AddText(
            "TipUnlock",
            nameof(L.IET_ET_TIP_UNLOCK),
            inner.Trim(top: 56).Top(28),
            Theme.Light
        ).Object;
        Box honour = inner.Trim(top: 88).Top(30);
        card.m_TblRewardHonor = face.AddGroup("RewardHonor", honour);
        // The group already stands at the bonus line's place, so its children use the local box;
        // the outer one would shift them twice.
        card.m_TblRewardHonor.AddIcon("Icon", "trophy", honour.Local.Left(30));
        card.m_LblRewardHonor = card.m_TblRewardHonor.AddText(
            "Honor",
            "",
            honour.Local.Trim(left: 36),
            // Outlined light text: faded ink does not read on the blue card.
            Theme.Tiny,
            Pivot.Left
        );
        // Centred, as the unlock tip it stands in for.
        card.m_LblWarning = face.AddParagraph("Warning", "", inner.Trim(top: 56).Top(70), Theme.Light, Pivot.Center);
        Box[] buttons = ButtonRow.Columns(3, ButtonGap);
        // Builds a button with its symbol and a blank amount; Init fills the amount through the
        // price label kept for each button.
        ThemeButton Buy(string name, Box box, Action clicked, string icon, Tint tint)
        {
            var button = face.AddPriceButton(name, nameof(L.IET_ET_TXT_UNLOCK), box, clicked, tint);
            button.Price.Set(icon, "");
            return button;
        }
        card.m_GOBtnBuyByDiamond = Buy("BuyByDiamond", buttons[0], card.OnBuyClick, "diamond", Tint.Green);
        card.m_LblDiamondCount = card.m_GOBtnBuyByDiamond.Price.Label;
        card.m_GOBtnBuyByPep = Buy("BuyByPep", buttons[1], card.OnBuyScoreClick, "star", Tint.Blue);
        card.m_LblPepCount = card.m_GOBtnBuyByPep.Price.Label;
        card.m_GOBtnBuyByGold = Buy("BuyByGold", buttons[2], card.OnBuyGoldClick, "gold", Tint.Orange);
        card.m_LblGoldCount = card.m_GOBtnBuyByGold.Price.Label;
    }
}
