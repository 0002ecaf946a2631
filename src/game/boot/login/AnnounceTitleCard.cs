/*
 * Builds one clickable headline that opens its announcement on the given screen. The card keeps
 * the announcement so that SetAppearance can tell whether it is the one on show.
 */
namespace Vantor.Boot;

/// <summary>A headline on the server selection screen.</summary>
public sealed class AnnounceTitleCard : Component
{
    private Image m_SprBackground = null!;
    private Announcement mAnnouncement = null!;

    public static AnnounceTitleCard AddTo(SceneObject parent, Box box, Announcement announcement, SelectServerUI screen)
    {
        var root = parent.AddGroup("Headline");
        var card = root.Add<AnnounceTitleCard>();
        card.mAnnouncement = announcement;
        card.m_SprBackground = root.AddImage("Background", "row-gray", box.Local);
        root.AddParagraph("Title", "", box.Local.Inset(8, 3), Theme.Body with { Size = 15 }, Pivot.Center).Text =
            announcement.Title;
        root.OnClick(box.Size, () => screen.ShowAnnouncement(announcement));
        return card;
    }

    /// <summary>
    /// Matching is by ID, so passing the same announcement to every card lights its own and dims
    /// the others.
    /// </summary>
    public void SetAppearance(Announcement anno) =>
        m_SprBackground.SpriteName = anno.ID == mAnnouncement.ID ? "row-gold" : "row-gray";
}
