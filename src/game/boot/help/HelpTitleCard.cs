/*
 * Builds one clickable row of the help menu and hands its topic to HelpLog.Display on a click. The
 * click does not recolour the row; that takes a separate call to SetAppearance.
 */
namespace Vantor.Boot;

/// <summary>A topic in the help window's menu.</summary>
public sealed class HelpTitleCard : Component
{
    private Image m_SprBackground = null!;

    public HelpLog.HelpType Type { get; private set; }

    public static void AddTo(SceneObject parent, Box box, string title, HelpLog.HelpType type)
    {
        var root = parent.AddGroup(type.ToString());
        var card = root.Add<HelpTitleCard>();
        (card.Type, card.m_SprBackground) = (type, root.AddImage("Background", "row-gray", box));
        root.AddText("Label", title, box.Inset(10, 4));
        root.OnClick(box.Size, () => HelpLog.Display(type));
    }

    public void SetAppearance(bool selected) => m_SprBackground.SpriteName = selected ? "row-gold" : "row-gray";
}
