/*
 * Builds the airborne panel and works out its width and place on the screen. Layout makes the
 * parts at the smallest width, Arrange widens them once the cards are known, and PlaceAbove then
 * reads the width that Arrange left in the background.
 */
namespace Vantor.Battle;

public sealed partial class AirborneUI
{
    private const int FewestCells = 3;
    private const int MostCells = 7;
    private const float Rim = 8;
    private const float BarRoom = 20;
    private const float Height = AirborneCard.Pitch + BarRoom + 2 * Rim;

    private SceneObject _body = null!;
    private Image bg = null!;
    private ProgressBar prog1 = null!;
    private ScrollPanel _row = null!;
    private SceneObject _tabRow = null!;

    [Template("UI/Prefab/AirborneUI")]
    private static void Layout(SceneObject root)
    {
        // Starts hidden, because Display takes the active state as the sign that the panel is
        // already shown.
        root.SetActive(false);
        var panel = root.Add<AirborneUI>();
        SceneObject body = panel._body = root.AddGroup("Body");
        Box plate = (0, Height / 2, FewestCells * AirborneCard.Pitch + 2 * Rim, Height);
        panel._tabRow = body.AddGroup("Tabs");
        panel.bg = body.AddImage("Background", "bubble", plate);
        panel.bg.Object.Add<BoxCollider>();
        panel._row = body.AddScrollArea(
            "Cards",
            plate.Inset(Rim).Top(AirborneCard.Pitch),
            horizontal: true,
            thumb: false
        );
        panel.prog1 = body.AddBar("Housing", plate.Inset(Rim + 4, Rim).Bottom(BarRoom - 2), Tint.Orange);
        root.AddImage("Arrow", "bubble-tail", (0, -2, 28, 20));
    }

    /// <summary>Makes the panel as wide as its cards, or as the tabs of all the ships that may come.</summary>
    private void Arrange(int ships)
    {
        float inside = Math.Max(
            Math.Clamp(cards.Count, FewestCells, MostCells) * AirborneCard.Pitch,
            ships * AirborneTab.Pitch
        );
        bg.Size = new Vector2(inside + 2 * Rim, Height);
        _row.Panel!.Clip = _row.Panel.Clip with { Z = inside };
        _tabRow.LocalPosition = new Vector3((AirborneTab.Pitch - inside) / 2, Height + 12, 0);
        // Few cards are centred and many start at the left edge. Two cards in a width of 186 give
        // (62 - 124) / 2 = -31, so they stand at -31 and 31; nine cards in 434 start at -186, and
        // the rest are reached by scrolling.
        float first = (AirborneCard.Pitch - Math.Min(inside, cards.Count * AirborneCard.Pitch)) / 2;
        foreach ((int i, AirborneCard card) in cards.Index())
            card.Object.LocalPosition = new Vector3(first + i * AirborneCard.Pitch, 0, 0);
    }

    /// <summary>The arrow points at the card, while the body slides as far as it must to stay on the screen.</summary>
    private void PlaceAbove(float x)
    {
        Object.LocalPosition = new Vector3(x, 126, -25);
        float half = bg.Size.X / 2;
        // Never below 0, as Math.Clamp throws when its lower bound is above its upper one.
        float room = Math.Max(0, UIScreen.Width / 2 - half);
        float reach = half - 24;
        // The outer clamp keeps the arrow under the body: a panel 202 wide slides at most 101 - 24
        // = 77 to either side.
        _body.LocalPosition = new Vector3(Math.Clamp(Math.Clamp(x, -room, room) - x, -reach, reach), 0, 0);
    }
}
