namespace Vantor.Village;

/// <summary>A kind of building of which the next town centre allows more. A new kind stands out in gold.</summary>
public sealed class UnlockBuildingCard : Component
{
    private Slot _slot = null!;
    private Image _lock = null!;

    /// <summary>Set when the kind costs more than the stores will hold after the upgrade.</summary>
    public string? StorageShort { get; private set; }

    public static UnlockBuildingCard Add(ScrollList list, bool isNew)
    {
        var card = list.AddCell("Card").Add<UnlockBuildingCard>();
        Box cell = list.Cell;
        card._slot = card.Object.AddSlot("Slot", cell, tint: isNew ? Tint.Yellow : Tint.Blue);
        // The same lock that the shop card and the upgrade strip show for a price that the stores cannot hold.
        float side = cell.Height * 0.3f;
        card._lock = card.Object.AddIcon("Lock", "lock", cell.Inset(6).Top(side).Left(side));
        card.Object.OnClick(cell.Size, card.Explain);
        return card;
    }

    public void Init(QVObjectID buildingId, string count, string? storageShort = null)
    {
        (Object.Name, _slot.Icon.SpriteName, _slot.Count.Text) = (
            $"{buildingId}",
            ThemeAtlas.IconOf(buildingId),
            count
        );
        StorageShort = storageShort;
        _lock.Object.SetActive(storageShort != null);
    }

    private void Explain()
    {
        if (StorageShort != null)
            PopupTips.PushRed(StorageShort);
    }
}
