namespace Vantor.Boot;

/// <summary>A question of the help window, which unfolds to show its answer. It hangs from its origin.</summary>
public sealed class HelpCardUI : Component
{
    private const float FoldedHeight = 46;
    private const float Margin = 18;

    private UILabelEx txtTitle = null!;
    private UILabelEx txtMessage = null!;
    private Image bg = null!;
    private Image _arrow = null!;

    /// <param name="prefix">Its texts are this, the id in two digits, and "T" for the title or "Z" for the body.</param>
    public static HelpCardUI AddTo(SceneObject parent, int id, string prefix, float width)
    {
        var root = parent.AddGroup($"Card{id}");
        var card = root.Add<HelpCardUI>();
        Box head = (0, -FoldedHeight / 2, width - 2 * Margin, FoldedHeight - 12);
        card.bg = root.AddImage("Background", "card", (0, 0, width, 0));
        card.bg.Pivot = Pivot.Top;
        card.txtTitle = root.AddText("Title", $"{prefix}{id:00}T", head.Trim(right: 32), align: Pivot.Left);
        card._arrow = root.AddIcon("Arrow", "arrow-down", head.Right(22));
        card.txtMessage = root.AddParagraph("Message", $"{prefix}{id:00}Z", (0, -FoldedHeight, head.Width, 0));
        card.txtMessage.FontSize = 18;
        root.OnClick(default, () => HelpLog.Expand(id)).HoverScale = 1;
        return card;
    }

    /// <returns>The card's height.</returns>
    public float SetAppearance(bool selected)
    {
        bg.SpriteName = selected ? "row-gold" : "card";
        txtTitle.Color = selected ? Theme.Heading.Color : Theme.Ink;
        txtMessage.Object.SetActive(selected);
        _arrow.Object.SetActive(!selected);
        return bg.HangCard(FoldedHeight + (selected ? txtMessage.PrintedSize.Y + Margin : 0));
    }
}
