/*
 * Draws one headline and reports taps on it. AnnounceLog calls AddTo, then InitAnnounce, whose
 * returned height tells it where the next card hangs. A tap goes to the log's OnClickChoice, which
 * calls SetActiveStatus on each card to mark the chosen one.
 */
namespace Vantor.Village;

/// <summary>A headline in the news window. It hangs from its origin and is as high as its title needs.</summary>
public sealed class AnnounceCardUI : Component
{
    /// <summary>
    /// Shared by both ends: the title starts 16 below the top and 16 stay free beneath it.
    /// </summary>
    private const float Padding = 32;

    private UILabelEx txtTitle = null!;
    private Image backGround = null!;
    private Announcement mAnnounce = null!;
    private AnnounceLog mLog = null!;

    public static AnnounceCardUI AddTo(SceneObject parent, string name, float y, float width)
    {
        var root = parent.AddChild(name, new Vector3(0, y, 0));
        var card = root.Add<AnnounceCardUI>();
        card.backGround = root.AddImage("Background", "row-gray", (0, 0, width, 0));
        card.backGround.Pivot = Pivot.Top;
        card.txtTitle = root.AddParagraph("Title", "", (0, -Padding / 2, width - 24, 0), align: Pivot.Top);
        root.OnClick(default, card.OnAnnounceClick);
        return card;
    }

    /// <returns>The card's height.</returns>
    public float InitAnnounce(Announcement announce, AnnounceLog log)
    {
        (mAnnounce, mLog, txtTitle.Text) = (announce, log, announce.Title);
        // Measured after the text is set: a title printed 40 high asks for 72.
        return backGround.HangCard(txtTitle.PrintedSize.Y + Padding);
    }

    public void SetActiveStatus(Announcement selectedAnno) =>
        backGround.SpriteName = selectedAnno == mAnnounce ? "row-gold" : "row-gray";

    public void OnAnnounceClick() => mLog.OnClickChoice(mAnnounce);
}
