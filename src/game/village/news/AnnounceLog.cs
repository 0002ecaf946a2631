namespace Vantor.Village;

/// <summary>The news window: headlines beside the text of the chosen one. It goes when it closes.</summary>
[AutoRecycle(nameof(Forget))]
public sealed partial class AnnounceLog : WyxUIBase
{
    public const int FirstItem = -1;

    private const string TemplateName = "Announce";
    private const float CardGap = 10;

    private static AnnounceLog? _instance;

    public static AnnounceLog? instance => WyxUIUtility.GetWindow(ref _instance, TemplateName);

    public void Display(int id)
    {
        Open(closeOther: true);
        DisplayAnnounce(id);
    }

    /// <summary>Lists the news and chooses the item of that id, if there is one.</summary>
    public void DisplayAnnounce(int id)
    {
        var news = VZPlayerManager.instance.announcemnets;
        AnnounceParent.DestroyChildren();
        float y = 0;
        foreach (var item in news)
        {
            var card = AnnounceCardUI.AddTo(AnnounceParent, item.ID ?? "", y, CardWidth);
            y -= card.InitAnnounce(item, this) + CardGap;
        }
        _headlines.ResetPosition();
        _emptyNote.SetActive(news.Count == 0);
        if (news.Find(item => id == FirstItem || item.ID == id.ToString()) is { } chosen)
            OnClickChoice(chosen);
    }

    public void OnClickChoice(Announcement announcement)
    {
        (_heading.Text, AnnounceBoard.Text) = (announcement.Title, announcement.Message);
        _article.ResetPosition();
        foreach (var card in AnnounceParent.GetAllInChildren<AnnounceCardUI>())
            card.SetActiveStatus(announcement);
    }

    public void OnClickClose() => CloseUI();

    // Not in the close button: another window can close this one too, and the daily award waits for the news.
    protected override void OnClose()
    {
        var game = QVGameManager.instance;
        game.NeedNews = false;
        VZSaveDataManager.SaveTimeStamp(SAVETIMESTAMP.News, (int)QVUtility.UnixTimeStamp());
        if (game.NeedFastBattleLog)
            VZGameManager.instance.FastLogUI.SetActive(true);
    }

    protected override void OnCloseComplete()
    {
        base.OnCloseComplete();
        Object.Destroy();
    }

    private static void Forget() => _instance = null;
}
