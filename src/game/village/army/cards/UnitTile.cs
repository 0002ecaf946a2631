/*
 * Builds and fills a tile for one troop or spell in a scroll list. Add creates the parts, and the
 * owner then calls ShowPrice, ShowTrainingPrice or ShowNote, as often as the state changes. Each
 * of them ends in ShowNote, which resets level, note, greying and icon alpha, so nothing of an
 * earlier state stays behind.
 */
namespace Vantor.Village;

/// <summary>The look of a card that offers a troop or spell: its picture and level over a price or a note.</summary>
public sealed class UnitTile : Component
{
    private const float LockedAlpha = 0.45f;

    private Slot _slot = null!;
    private UILabelEx _level = null!;
    private SceneObject _offer = null!;

    public PriceTag Price { get; private set; } = null!;
    public UILabelEx Note { get; private set; } = null!;

    public bool Greyed
    {
        get => _slot.Greyed;
        set => _slot.Greyed = value;
    }

    /// <summary>Adds an object named after the kind, by which guides find it.</summary>
    public static UnitTile Add(ScrollList list, QVObjectID id, bool withInfo)
    {
        Box box = list.Cell.Inset(-2);
        SceneObject root = list.Content.AddGroup($"{id}");
        root.OnClick(box.Size, null);
        var tile = root.Add<UnitTile>();
        tile._slot = root.AddUnitSlot(box, id);
        // The bottom 20 are left free for the price, so the icon is resized and its centre moves
        // up with the box.
        Box picture = box.Inset(5).Trim(bottom: 20);
        (tile._slot.Icon.Size, tile._slot.Icon.Object.LocalPosition) = (picture.Size, new Vector3(picture.Center, 0));
        tile._level = root.AddLevelBadge(box);

        Box foot = box.Inset(4, 5).Bottom(22);
        // Keeps the group rather than the pill, so that one SetActive hides the background and the
        // price together.
        tile._offer = root.AddImage("Offer/Background", "pill", foot).Object.Parent!;
        tile.Price = tile._offer.AddPrice("Price", foot.Inset(2, 1), style: Theme.Tiny);
        tile.Note = root.AddParagraph(
            "Note",
            "",
            box.Inset(5, 7).Bottom(54),
            Theme.Tiny with
            {
                Size = 14,
            },
            Pivot.Bottom
        );
        if (withInfo)
            root.AddRoundButton(
                "Info",
                "info",
                box.Place(27, 28, Pivot.TopRight).Move(-1, -1),
                () => ArmyUI.ShowUnitInfo(tile, id),
                Tint.Blue
            );
        return tile;
    }

    public void ShowPrice(int level, Resource resource, string price, bool affordable = true)
    {
        // Must run before the offer is switched on, because ShowNote switches it off. It also
        // clears an old note and lock.
        ShowNote(level, "", locked: false);
        _offer.SetActive(true);
        Price.Set(WyxUIUtility.ConvertResourceType2Constant(resource), price, affordable);
    }

    /// <summary>The price of training one unit, in green while it is discounted.</summary>
    public void ShowTrainingPrice(QVObjectID id)
    {
        int cost = Trainables.TrainingCost(id);
        // Any difference from the level's own price counts as a sale: with a trainingPrice of 100
        // and a cost of 80, the text is 80 between green colour tags.
        bool onSale = cost != Trainables.LevelRowOf(id).trainingPrice;
        ShowPrice(
            Trainables.LevelOf(id),
            Trainables.RowOf(id).trainingResType,
            onSale ? $"[00FF00]{cost}[-]" : $"{cost}"
        );
    }

    public void ShowNote(int level, string note, bool locked)
    {
        _level.ShowLevel(level);
        _offer.SetActive(false);
        (Note.Text, Greyed, _slot.Icon.Alpha) = (note, locked, locked ? LockedAlpha : 1);
    }
}
