/*
 * Shows one guild gift and keeps its card in step with the gift's state. Init draws the data and
 * picks a state; Update then ticks the countdown of a normal card and closes it when the draws or
 * the time run out. State changes are written back into the shared EmpireGiftData, where the shop
 * page reads them to decide between drawing and only showing the gift. A click is passed to that
 * page, which calls ChangeToAlreadyGet after a successful draw.
 */
namespace Vantor.Guild;

/// <summary>A guild gift at the head of the shop: its sender, diamonds, draws left and time left.</summary>
public sealed class EmpireGiftCard : Component
{
    private static readonly Color Orange = new(1, 0.5176471f, 0, 1);

    public UILabelEx lblLeftNum = null!;
    public UILabelEx lblMasterName = null!;
    public UILabelEx lblGemNum = null!;
    public UILabelEx lblLeftTime = null!;
    public ThemeButton btnGet = null!;
    public Image itemIcon = null!;
    public EmpireGiftData? mData;
    public EmpireShopObjectRoot mRoot = null!;
    public CurStatus mCurStatus;

    /// <summary>
    /// Starts at a value that no real time left equals, so the first DrawTimeLeft writes the label.
    /// </summary>
    private long _shownSecond = long.MinValue;

    public enum CurStatus
    {
        /// <summary>
        /// State of a card before Init, in which OnClickGet does nothing.
        /// </summary>
        init,
        normal,
        alreadyGet,
        close,
    }

    public void Init(EmpireGiftData data, EmpireShopObjectRoot root)
    {
        (mData, mRoot) = (data, root);
        lblMasterName.Text = data.sender.name;
        lblLeftNum.Text = string.Format(L.IET_LeftEmpireShopNumber, data.leftNumber);
        lblGemNum.Text = Utility.ToCountString(data.gem);
        lblLeftTime.Color = Orange;
        // Comes before the switch, since a taken or closed card overwrites the time line with its
        // own text and colour.
        DrawTimeLeft();
        switch (data.curStatus)
        {
            case EmpireGiftData.Open:
                mCurStatus = CurStatus.normal;
                SetUIStatus(true);
                break;
            case EmpireGiftData.AllDrawn:
                ChangeToCloseZero();
                break;
            case EmpireGiftData.Drawn:
                ChangeToAlreadyGet();
                break;
            default:
                // An unknown state, like a gift without an expiry, counts as expired.
                ChangeToCloseData();
                break;
        }
    }

    public void SetUIStatus(bool enabled)
    {
        itemIcon.grayScale = enabled ? 0 : 1;
        btnGet.Greyed = !enabled;
    }

    public void ChangeToAlreadyGet()
    {
        lblLeftTime.Color = Theme.Good;
        mCurStatus = CurStatus.alreadyGet;
        // Said once: the draws left stay for the others, the time line says that this one is taken.
        lblLeftNum.Text = string.Format(L.IET_LeftEmpireShopNumber, mData?.leftNumber ?? 0);
        lblLeftTime.Text = L.TK_AleadyGetReward;
        SetUIStatus(false);
        mData?.curStatus = EmpireGiftData.Drawn;
    }

    public void ChangeToCloseZero() => Close(L.MSG_CloseZero, EmpireGiftData.AllDrawn);

    public void ChangeToCloseData() => Close(L.MSG_CloseData, EmpireGiftData.Expired);

    /// <summary>
    /// Shared end of both closings: the cause shows in the text and the stored status, while
    /// mCurStatus becomes close for either. That stops the countdown in Update.
    /// </summary>
    private void Close(string text, int status)
    {
        lblLeftTime.Color = Theme.Bad;
        lblLeftTime.Text = text;
        lblLeftNum.Text = L.MSG_EmpireGift;
        mCurStatus = CurStatus.close;
        SetUIStatus(false);
        mData?.curStatus = status;
    }

    public void OnClickGet()
    {
        // Taken and closed cards pass too; the page then shows the gift's details without a draw
        // request.
        if (mCurStatus != CurStatus.init && mData != null)
            mRoot.DisplayGetReward(mData);
    }

    protected override void Update()
    {
        if (mCurStatus != CurStatus.normal || mData == null)
            return;
        // No draws left outranks expiry, so a gift that is both gets the AllDrawn state.
        if (mData.leftNumber <= 0)
            ChangeToCloseZero();
        else if (mData.endTime - QVGlobal.ServerTimeStamp <= 0)
            ChangeToCloseData();
        else
            DrawTimeLeft();
    }

    /// <summary>Redraws only when the shown second changes, so that an idle frame makes no text.</summary>
    private void DrawTimeLeft()
    {
        long left = (mData?.endTime ?? 0) - QVGlobal.ServerTimeStamp;
        if (left == _shownSecond)
            return;
        _shownSecond = left;
        // The clamp shows 0 for a gift already past its end, which Init may draw before it picks
        // the state; -5 becomes 0.
        lblLeftTime.Text = L.MSG_Left + QVUtility.ConvertToStringShort((int)Math.Max(0, left));
    }

    [Template("UI/Prefab/EmpireGiftCard")]
    private static void Layout(SceneObject root)
    {
        var card = root.Add<EmpireGiftCard>();
        Box size = EmpireShopCard.Size;
        var face = root.AddCard("Card", size, "tile-red", card.OnClickGet);
        Box inner = size.Local.Inset(8);
        card.lblMasterName = face.AddText("Sender", "", inner.Top(26), Theme.Light);
        card.itemIcon = face.AddIcon("ItemRoot/1-item-icon", "RedBox", inner.Top(110).Bottom(80));
        card.lblGemNum = face.AddText("Gem", "", inner.Top(110).Bottom(30).Right(70), Theme.Number, Pivot.Right);
        card.lblLeftNum = face.AddText("Left", "", inner.Bottom(84).Top(24), Theme.Light);
        card.lblLeftTime = face.AddText("Time", "", inner.Bottom(60).Top(24), Theme.Light);
        card.btnGet = face.AddButton("Get", nameof(L.MSG_EmpireGift), inner.Bottom(34), card.OnClickGet, Tint.Yellow);
    }
}
