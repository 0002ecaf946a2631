/*
 * Holds the measures and the parts that the shop's cards have in common. Each kind's own Layout
 * calls AddCard first and then hangs its extra parts on _front. The parts are made without
 * content, because a card is reused: Init and the kind's Fill write the texts, pictures and price
 * for each item. The front and back hang under one group, which ShopItemCardAnimation scales to
 * turn the card.
 */
namespace Vantor.Events;

public abstract partial class ShopItemCard
{
    /// <summary>A card's place on the shelf, gap included.</summary>
    public static readonly Vector2 Cell = new(320, 240);

    /// <summary>
    /// Static fields are set in the order they are written, and each box here is cut from an
    /// earlier one: Face from Cell, Stage and Footer from Face, IconBox from Stage. Moved above its
    /// source, a box would be cut from an empty one.
    /// </summary>
    protected static readonly Box Face = new(0, 0, Cell.X - Theme.Gap, Cell.Y - 6);

    /// <summary>Between the name and the price.</summary>
    protected static readonly Box Stage = Face.Trim(14, 44, 14, 54);
    /// <summary>
    /// Reaches from 17 to 53 above the foot of the card, just within the 54 that Stage leaves free
    /// there.
    /// </summary>
    protected static readonly Box Footer = Face.Inset(18, 17).Bottom(36);
    private static readonly Box IconBox = Stage.Place(150, 134);

    protected SceneObject _front = null!;
    protected UILabelEx m_ItemName = null!;
    protected UILabelEx m_Intro = null!;
    protected Image m_Icon = null!;
    protected SceneObject m_BtnInfo = null!;
    protected PriceTag _price = null!;
    private Image _tile = null!;
    private SceneObject _rays = null!;
    private SceneObject _time = null!;
    private Image _timeIcon = null!;
    private UILabelEx m_TimeLabel = null!;
    private UILabelEx _backTitle = null!;
    private ShopItemCardAnimation _flip = null!;

    /// <summary>Adds a card with the parts that all kinds share.</summary>
    protected static T AddCard<T>(SceneObject root)
        where T : ShopItemCard, new()
    {
        T card = root.Add<T>();
        Button button = root.OnClick(Face.Size, card.OnClick);
        (button.HoverScale, button.PressedScale) = (1.015f, 0.97f);
        // The flip squeezes this group and not the root, which carries the button for the whole
        // card.
        SceneObject turning = root.AddGroup("Root");
        card.AddFront(card._front = turning.AddGroup("Front"));
        SceneObject back = turning.AddGroup("Back");
        card.AddBack(back);
        // The flip's Wake calls Reset, which uses all three objects, so they must be assigned
        // before it wakes.
        card._flip = root.Add<ShopItemCardAnimation>();
        (card._flip.m_RootTransform, card._flip.m_ItemContentRoot, card._flip.m_ItemIntroRoot) = (
            turning,
            card._front,
            back
        );
        return card;
    }

    private void AddFront(SceneObject front)
    {
        Box title = Face.Inset(14, 10).Top(36);
        _tile = front.AddImage("Background", null, Face);
        _rays = front.AddRays("Rays", (0, Stage.Y, 196, 196)).Object;
        m_Icon = front.AddIcon("Icon", null, IconBox);
        // Clear of the info button on the right, and as far from the left rim, so that a long name stays centred.
        m_ItemName = front.AddText("Name", "", title.Inset(36 + Theme.Gap, 0), Theme.Title with { Size = 24 });
        m_BtnInfo = front.AddRoundButton("Info", "info", title.Right(36).Move(2, -2), OnInfoClick, Tint.Blue).Object;
        front.AddImage("Plate", "panel-dark", Footer.Inset(0, -2));
        _price = front.AddPrice("Price", Footer.Inset(8, 2));

        _time = front.AddGroup("Time", Stage.Place(76, 80, Pivot.BottomLeft));
        _timeIcon = _time.AddIcon("Icon", null, (0, 18, 32, 32));
        m_TimeLabel = _time.AddParagraph("Label", "", (0, -20, 76, 40), Theme.Light with { Size = 16 }, Pivot.Top);
        _time.SetActive(false);
    }

    /// <summary>
    /// The turn ends at a height of -1, and -1 * -1 = 1 sets the back upright again.
    /// </summary>
    private void AddBack(SceneObject back)
    {
        // A turned card is upside down.
        back.LocalScale = new Vector3(1, -1, 1);
        back.AddImage("Background", "panel", Face);
        _backTitle = back.AddText("Name", "", Face.Inset(22, 16).Top(34), Theme.Heading);
        m_Intro = back.AddParagraph("Intro", "", Face.Trim(24, 54, 24, 24), Theme.Body, Pivot.Center);
    }
}
