/*
 * Fills the news part of the login window. RequestNews empties the titles, shows a waiting text
 * and asks for a server's news; OnAnnouncementReceived then takes the list from VZPlayerManager,
 * rebuilds the title cards and opens the first item. The cards are kept in mListAnnounceTitle so
 * that ShowAnnouncement can restyle them.
 */
namespace Vantor.Boot;

public sealed partial class SelectServerUI
{
    private readonly List<AnnounceTitleCard> mListAnnounceTitle = [];

    public void ShowAnnouncement(Announcement anno)
    {
        mListAnnounceTitle.ForEach(card => card.SetAppearance(anno));
        m_LblAnnouncementContent.Text = anno.Message;
        _article.ResetPosition();
    }

    private void RequestNews(int serverId)
    {
        ShowTitles([]);
        m_LblAnnouncementContent.Text = L.MSG_WAITING;
        WorseAgent.SendMessage(EvtGetAnnouncement.GetFromCacheOrServer(serverId, OnAnnouncementReceived));
    }

    private void OnAnnouncementReceived()
    {
        var news = VZPlayerManager.instance.announcemnets;
        if (news.Count == 0 || !Object.ActiveInTree)
            return;
        ShowTitles(news);
        ShowAnnouncement(news[0]);
        VZSaveDataManager.SaveTimeStamp(SAVETIMESTAMP.News, (int)new DateTimeOffset(Time.UtcNow).ToUnixTimeSeconds());
    }

    private void ShowTitles(List<Announcement> news)
    {
        // Emptied first because the callback below adds the new cards; otherwise ShowAnnouncement
        // would still restyle cards of the previous list.
        mListAnnounceTitle.Clear();
        _titles.Fill(
            news,
            item =>
                mListAnnounceTitle.Add(AnnounceTitleCard.AddTo(_titles.Content, _titles.Cell.Inset(2, 3), item, this))
        );
    }
}
