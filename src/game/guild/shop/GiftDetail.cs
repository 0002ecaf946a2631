/*
 * Shows one guild gift in one of two views under a common sender strip. Open leads to
 * DisplayReward, which stores the gift and shows the reward view, or passes a gift already drawn
 * on to DisplayGiftDetail. That method fills the receiver view from the list held in the gift, or
 * sends a request whose answer comes back through DisplayGiftRetHandle. Both ways end in
 * DisplayDetail. The sender strip is read from mGiftData, so the gift has to be stored before
 * anything is drawn.
 */
namespace Vantor.Guild;

/// <summary>A guild gift's detail: the diamonds won, why it is closed, or who has drawn it.</summary>
[AutoRecycle(nameof(Forget))]
public sealed partial class GiftDetail : WyxUIBase
{
    private const int ListPause = VZPlayerManager.REQUEST_UNION_GIFT_INTERVAL;

    private static GiftDetail? _instance;

    public UILabelEx lblTitle = null!;
    private UILabelEx lblNoReceiver = null!;
    public UILabelEx lblRewardNum = null!;
    public UILabelEx lblSendName = null!;
    public Image logoIcon = null!;
    public UILabelEx lblLevel = null!;
    public UILabelEx lblJob = null!;
    public SceneObject detailPart = null!;
    public SceneObject normalPart = null!;
    public SceneObject gemPart = null!;
    public SceneObject emptyPart = null!;
    public ScrollList mGrid = null!;
    public EmpireGiftData? mGiftData;

    private WindowFrame _frame = null!;

    public static GiftDetail? instance => WyxUIUtility.GetWindow(ref _instance);

    public static new void Clear() => _instance = null;

    public static void Open(EmpireGiftData gift, bool isJustGetReward) =>
        instance?.DisplayReward(gift, isJustGetReward);

    public void DisplayReward(EmpireGiftData giftData, bool isJustGetReward)
    {
        mGiftData = giftData;
        Open(closeOther: false);
        ShowSender();
        detailPart.SetActive(false);
        normalPart.SetActive(true);
        // A drawn gift goes straight to its receivers unless the caller sets isJustGetReward,
        // which keeps the reward view up.
        if (giftData.curStatus == EmpireGiftData.Drawn && !isJustGetReward)
        {
            DisplayGiftDetail();
            return;
        }
        bool won = giftData.curStatus is EmpireGiftData.Open or EmpireGiftData.Drawn;
        gemPart.SetActive(won);
        emptyPart.SetActive(!won);
        lblTitle.Text = giftData.curStatus switch
        {
            EmpireGiftData.Open => L.MSG_EmpireGiftGet,
            EmpireGiftData.Drawn => isJustGetReward ? L.MSG_EmpireGiftGet : L.MSG_AlreadyGet,
            EmpireGiftData.AllDrawn => L.MSG_CloseZero,
            _ => L.MSG_CloseData,
        };
        lblRewardNum.Text = $"x{giftData.gem}";
    }

    /// <summary>Uses the receivers of the last 30 s, or asks for them.</summary>
    public void DisplayGiftDetail()
    {
        if (mGiftData is not { } gift)
            return;
        // An empty list counts as an answer and is shown again within the pause; a null list makes
        // the window ask whatever the time.
        if (gift.benList != null && QVGlobal.ServerTimeStamp - gift.requestBenListTime < ListPause)
        {
            DisplayDetail(gift.benList);
            return;
        }
        // Stamped when asking, so the pause runs from the request and not from its answer.
        gift.requestBenListTime = QVGlobal.ServerTimeStamp;
        _ = new EvtRequestUnionGiftDetail(
            gift.giftID,
            ProcessingMask.Until<bool, List<EmpireGiftDetailData>?>(DisplayGiftRetHandle),
            gift
        );
    }

    public void DisplayGiftRetHandle(bool ret, List<EmpireGiftDetailData>? receivers)
    {
        // A failed answer, a null list or a window destroyed during the wait leaves everything as
        // it was.
        if (ret && receivers != null && this.Alive())
            DisplayDetail(receivers);
    }

    public void DisplayDetail(List<EmpireGiftDetailData> receivers)
    {
        detailPart.SetActive(true);
        normalPart.SetActive(false);
        lblTitle.Text = L.MSG_EmpireGiftDetail;
        ShowSender();
        mGrid.Fill(receivers, AddReceiver);
        lblNoReceiver.Object.SetActive(receivers.Count == 0);
    }

    public void OnClickReturn()
    {
        // Passing true for a drawn gift is what makes Return work: with false, DisplayReward would
        // send the player straight back to the receiver list.
        if (mGiftData != null)
            DisplayReward(mGiftData, mGiftData.curStatus == EmpireGiftData.Drawn);
    }

    public void OnClickClose() => CloseUI();

    private void ShowSender()
    {
        // Needs mGiftData, which DisplayReward sets before its first call here.
        var sender = mGiftData!.sender;
        lblSendName.Text = string.Format(L.MSG_EmpireGiftComeFrom, sender.name);
        logoIcon.SpriteName = $"Logo{sender.head}";
        lblJob.Text = WyxUIUtility.ConvertJob(sender.job);
        lblLevel.Text = Utility.ToLevelString(QVUtility.PlayerExp2Level(sender.exp));
    }

    private void AddReceiver(EmpireGiftDetailData receiver)
    {
        Box cell = mGrid.Cell;
        var row = mGrid.Content.AddCard("Row", cell, "row-gray");
        // Columns are measured from both ends of the line: the name runs from 46 to 200 short of
        // the right edge, the job takes 110 starting 190 from that edge, and the level takes the
        // last 70, which leaves 10 between job and level.
        Box line = cell.Local.Inset(10, 4);
        row.AddIcon("Portrait", $"Logo{receiver.head}", line.Left(36));
        row.AddText("Name", "", line.Trim(left: 46, right: 200), Theme.Light, Pivot.Left).Text = receiver.name;
        row.AddText("Job", "", line.Right(190).Left(110), Theme.Light).Text = WyxUIUtility.ConvertJob(receiver.job);
        row.AddText("Level", "", line.Right(70), Theme.Light, Pivot.Right).Text = Utility.ToLevelString(
            QVUtility.PlayerExp2Level(receiver.exp)
        );
    }

    protected override void OnCloseComplete()
    {
        base.OnCloseComplete();
        // The window may have been opened again while it was closing; it is then kept.
        if (!IsOpenedUI(this))
            Object.Destroy();
    }

    private static void Forget() => _instance = null;
}
