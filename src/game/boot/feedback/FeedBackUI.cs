/*
 * Runs the feedback window's two pages over one list of reports. CreateInstance opens the form and
 * asks for the earlier reports, which OnGotReports turns into rows. OnClickSubmit only asks for
 * the phone-state permission; SubmitFeedback, told whether it was granted, sends the text and adds
 * a row for it locally. The rows, listInfo and _selected share one numbering, so rows are only
 * appended, or rebuilt together.
 */
namespace Vantor.Boot;

/// <summary>
/// Sends a report and shows the earlier ones with their answers. It lives beside the dialog, so that the loading
/// screen can open it too, and is no <see cref="WyxUIBase"/>, which the dialog would close.
/// </summary>
[AutoRecycle(nameof(Forget))]
public sealed partial class FeedBackUI : Component
{
    private const string TemplateName = "FeedBack";
    private const string PhoneStatePermission = "android.permission.READ_PHONE_STATE";

    private static FeedBackUI? _instance;

    private readonly List<FeedBackInfo> listInfo = [];
    private int _selected;

    public static FeedBackUI CreateInstance()
    {
        var window = WyxUIUtility.GetWindow(ref _instance, TemplateName, UIRoots.Messages)!;
        window.Object.SiblingIndex = 0;
        window.OnClickBack();
        _ = new GetReportsEvent(window.OnGotReports);
        return window;
    }

    public void OnGotReports(List<FeedbackData> list)
    {
        // The answer can arrive after the window was closed and destroyed.
        if (!this.Alive())
            return;
        // Emptied before Fill, because AddEntry takes each row's index from the count: the first
        // report must get 0.
        listInfo.Clear();
        HistoryParent.Fill(list, AddEntry);
        if (list.Count > 0)
            FeedbackInfoClick(0);
        else
            (displayContext.Text, displayDealResult.Text) = (L.MSG_NOFEEDBACK, "");
        UpdateUnread();
    }

    public void FeedbackInfoClick(int index)
    {
        var report = listInfo[index].data;
        displayContext.Text = report.reason;
        displayDealResult.Text = report.isDealed ? report.dealResult : L.MSG_WAITING;
        // An answer counts as read only once it has been on the screen.
        if (report.isDealed && HistoryFeedBack.ActiveSelf)
        {
            report.isRead = true;
            // Needs isRead set already, since the reports passed here yield the new unread count.
            VZPlayerManager.instance.unreadFeedbackCount = VZSaveDataManager.SaveReadReportData(
                listInfo.Select(entry => entry.data)
            );
        }
        _selected = index;
        listInfo.ForEach(entry => entry.Show(selected: entry == listInfo[index]));
    }

    public void OnClickSubmit()
    {
        if (string.IsNullOrWhiteSpace(inputContext.Text))
            QVGlobal.instance.dialogUI.InitSimple(L.MSG_INPUTFEEDBACK);
        else
            SDKProxy.CheckAndRequestPermissions(SDKProxy.FeedbackPermissionRequest, PhoneStatePermission);
    }

    /// <param name="granted">Whether the report may name the kind of network.</param>
    public void SubmitFeedback(bool granted)
    {
        // Read again here, as the text may have changed or been sent since the permission was
        // asked for; an empty one sends nothing.
        string text = inputContext.Text.Trim();
        if (text == "")
            return;
        _ = new SendReportEvent(0, text, granted);
        inputContext.Text = "";
        QVGlobal.instance.dialogUI.InitSimple(L.MSG_FINISHFEEDBACK);
        AddEntry(new FeedbackData { reason = text, TimeStamp = (int)QVUtility.UnixTimeStamp() });
        HistoryParent.Refresh();
        // Only the choice moves here; OnClickHistory opens the new row later.
        _selected = listInfo.Count - 1;
    }

    public void OnClickHistory()
    {
        // The page must be active first, or FeedbackInfoClick would not mark the answer as read.
        ShowPage(history: true);
        if (listInfo.Count > 0)
            FeedbackInfoClick(_selected);
    }

    public void OnClickBack()
    {
        ShowPage(history: false);
        UpdateUnread();
    }

    public void OnClickClose()
    {
        Object.Destroy();
        Scenes.Find<LoginMode>()?.OnFeecbackClosed();
    }

    private void UpdateUnread() => newLogo.Count = VZPlayerManager.instance.unreadFeedbackCount;

    private void AddEntry(FeedbackData report)
    {
        // A local for the closure, so that each row keeps its own index while the list grows.
        int index = listInfo.Count;
        listInfo.Add(FeedBackInfo.AddTo(HistoryParent, report, () => FeedbackInfoClick(index)));
    }

    private void ShowPage(bool history)
    {
        HistoryFeedBack.SetActive(history);
        CommitFeedBack.SetActive(!history);
        _back.SetActive(history);
    }

    private static void Forget() => _instance = null;
}
