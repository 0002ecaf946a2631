namespace Vantor.Screens;

/// <summary>A kind of building of which the next town centre allows more. A new kind stands out in gold.</summary>
public sealed class UnlockBuildingCard : Component
{
    private Slot _slot = null!;

    public static UnlockBuildingCard Add(ScrollList list, bool isNew)
    {
        var card = list.AddCell("Card").Add<UnlockBuildingCard>();
        card._slot = card.Object.AddSlot("Slot", list.Cell, tint: isNew ? Tint.Yellow : Tint.Blue);
        return card;
    }

    public void Init(QVObjectID buildingId, string count) =>
        (Object.Name, _slot.Icon.SpriteName, _slot.Count.Text) = (
            $"{buildingId}",
            ThemeAtlas.IconOf(buildingId),
            count
        );
}
