using Quorvane;
using static Vantor.Data.ConfigData;

namespace Vantor.Boot;

/// <summary>The options window. A switch takes effect at once, and all are stored when the window closes.</summary>
[AutoRecycle(nameof(Forget))]
public sealed partial class OptionUI : WyxUIBase
{
    private const string TemplateName = "Option";
    private const float ColumnX = 180;
    private const float FirstRowY = -12;
    private const float RowPitch = 85;

    private static OptionUI? _instance;

    private float cTimer;
    private float mWellHeight;

    /// <param name="Flag">A negative one leaves its cell empty.</param>
    /// <param name="Loc">The caption's key, after a '*' if a set bit means "off".</param>
    public readonly record struct Toggle(Flag Flag, string Loc);

    public static OptionUI? instance => WyxUIUtility.GetWindow(ref _instance, TemplateName);

    public static void Display() => instance?.Open(closeOther: true);

    public static void OnGotGift(int code, PopupItemsData gifts)
    {
        if (_instance.Alive())
            _instance.Get<GiftCodeUI>()!.CheckReturn(code, gifts);
        else
            GiftCodeUI.Report(code, gifts);
    }

    public static void OnClickAnnounce() => AnnounceLog.instance?.Display(AnnounceLog.FirstItem);

    public static void OnClickFeedback() => FeedBackUI.CreateInstance();

    public static void OnStartPolicy() => MakerPages.OpenPolicy();

    public static void OnStartBeian() => MakerPages.OpenFiling();

    public static void OnClickLogOut() => SDKProxy.Exit(true);

    public static void OnClickDelRepl() =>
        DialogUI.InitComplexR(Quorvane.Replay.Manager.Instance.ClearAll, L.OM_ClearReplayConf);

    public static void OnClickReboot() =>
        DialogUI.InitComplexR(
            yes =>
            {
                if (!yes)
                    return;
                SaveOptions();
                // The restart drops every queued request, so what the village did since the last sync goes first.
                QVGameManager.instance.OrNull()?.QuitSave(false);
                SDKProxy._doWork(SDKProxy.WorkRestartApplication);
            },
            L.OM_LOGOUT_MSG,
            L.DC_YES,
            L.DC_NO
        );

    public void OnClickBack() => ShowPage(normalPanel, nameof(L.OM_OPTIONS));

    public void OnClickLanguage() => ShowPage(languagePanel, nameof(L.OM_CHOOSELANGUAGE));

    public void OnClickAbout() => ShowPage(aboutPanel, nameof(L.OM_ABOUT));

    /// <param name="button">Named after its language.</param>
    public void OnChooseLang(SceneObject button)
    {
        string language = button.Name;
        if (language != L.Language)
            QVGlobal.instance.dialogUI.InitComplex(Answered, L.WM_SELECTLANGUAE, L.WM_CHANGELANGUAE);

        void Answered(bool ok)
        {
            if (!ok)
                return;
            WyxUIUtility.ChangeLanguage(language);
            VZSaveDataManager.SaveLanguage();
            // The news in hand is still in the old language.
            if (EvtGetAnnouncement.GetFromCacheOrServer(VZPlayerManager.Me.SERVER_ID, null) is { } request)
                WorseAgent.PushMessage(request);
            // So are the mails; fetching them in the new one also tells the server, which writes the residents' lines
            // and picks a newcomer's empire by it, even where the news came from the cache and asked nothing.
            QVGameManager.instance.OrNull()?.UpdateAllMails(false);
            CloseUI();
        }
    }

    protected override void Start()
    {
        OnClickBack();
        LayOutAbout(aboutPanel, Get<WindowFrame>()!.Body);
        serverName.Text = VZPlayerManager.Me.SERVER_NAME;
        logOutPart.SetActive(Config.Site is SiteId.Tecent or SiteId.TEST);
        rebootPart.SetActive(GameSettingAssets.HasToggleS(GameSettingAssets.STCreboot));
        SetupToggles();
        Refresh();
    }

    protected override void Update()
    {
        if ((cTimer += Time.Delta) <= 1)
            return;
        cTimer = 0;
        Refresh();
    }

    protected override void OnClose()
    {
        SaveOptions();
        Forget();
        Object.Destroy();
    }

    protected override void OnQuit() => SaveOptions();

    private static void Forget() => _instance = null;

    private static void SaveOptions()
    {
        VZSaveDataManager.Data.SaveFlags();
        Settings.Save();
    }

    private void Refresh()
    {
        feedBackNum.Count = VZPlayerManager.instance.unreadFeedbackCount;
        long left = QVGlobal.instance.offLineTS - QVGlobal.ServerTimeStamp;
        banPart.SetActive(left > 0);
        if (left > 0)
            banTimeLeft.Text = QVUtility.ConvertToString((int)left);
    }

    private void SetupToggles()
    {
        foreach (var (i, toggle) in m_Toggles.Index())
            if (toggle.Flag >= 0)
                AddOpt(toggle.Flag.ToString(), i % 2 == 0 ? -ColumnX : ColumnX, FirstRowY - RowPitch * (i / 2))
                    .Init(toggle.Flag, toggle.Loc, VZSaveDataManager.Data);
        int rows = (m_Toggles.Length + 1) / 2;
        m_OptRoot.FindChild("exper")?.LocalPosition = new Vector3(0, FirstRowY - RowPitch * rows, 0);
        // Every row and the note below them stay inside the well, however many switches there are.
        float scale = Math.Min(GridScale, (mWellHeight - WellTop) / (RowPitch * rows - FirstRowY + NoteHeight));
        m_OptRoot.LocalScale = new Vector3(scale, scale, 1);
    }

    private void ShowPage(SceneObject page, string title)
    {
        foreach (var each in (SceneObject[])[normalPanel, languagePanel, aboutPanel])
            each.SetActive(each == page);
        btnBack.SetActive(page != normalPanel);
        lblTitle.SetText(title);
    }
}
