namespace Vantor.Village;

/// <summary>What the cards of troops and spells have in common.</summary>
public static class UnitKit
{
    public static Tint TintOf(QVObjectID id) => id.IsSpell() ? Tint.Purple : Tint.Blue;

    public static string IconOf(QVObjectID id) =>
        Trainables.IsTrainable(id) ? Trainables.RowOf(id).iconName : "V2-Unknow";

    public static Slot AddUnitSlot(this SceneObject parent, Box box, QVObjectID id) =>
        parent.AddSlot("Slot", box, IconOf(id), TintOf(id));

    /// <summary>A seal in the top left corner of a card. The label's parent is the whole badge.</summary>
    public static UILabelEx AddLevelBadge(this SceneObject parent, Box card)
    {
        Box box = card.Place(27, 28, Pivot.TopLeft).Move(1, -1);
        SceneObject badge = parent.AddGroup("Level", box);
        badge.AddImage("Background", Theme.Sprite("round", Tint.Brown), box.Local);
        return badge.AddText("Label", "", box.Local.Inset(3), Theme.Tiny);
    }

    /// <summary>Without a level, the badge is hidden.</summary>
    public static void ShowLevel(this UILabelEx badge, int level)
    {
        badge.Text = $"{level}";
        badge.Object.Parent!.SetActive(level > 0);
    }

    public const int MinusBadgeWidth = 24;

    /// <summary>Marks a card whose click takes one away.</summary>
    public static void AddMinusBadge(this SceneObject parent, Box card)
    {
        Box corner = card.Place(MinusBadgeWidth, 25, Pivot.TopRight);
        parent.AddImage("Remove", Theme.Sprite("round", Tint.Red), corner);
        parent.AddIcon("Minus", "minus", corner.Inset(5));
    }

    /// <summary>How long an upgrade takes, under its caption.</summary>
    public static PriceTag AddUpgradeTime(this SceneObject parent, Box box)
    {
        parent.AddText(
            "TimeCaption",
            nameof(L.IBI_UPGRADETIME),
            box.Inset(0, 6).Top(28),
            Theme.Small with
            {
                Size = 18,
            }
        );
        return parent.AddPrice("Time", box.Inset(0, 8).Bottom(34), style: Theme.Heading);
    }

    /// <summary>A coloured tile with turning rays, for one large picture.</summary>
    public static SceneObject AddShowcase(this SceneObject parent, string name, Box box, Tint tint)
    {
        SceneObject tile = parent.AddCard(name, box, Theme.Sprite("tile", tint));
        float size = MathF.Min(box.Width, box.Height);
        tile.AddRays("Rays", (0, 0, size, size));
        return tile;
    }

    /// <summary>An empty cell by which the list can be dragged.</summary>
    public static SceneObject AddCell(this ScrollList list, string name) =>
        list.Content.AddGroup(name).Add<BoxCollider>(area => area.Size = new Vector3(list.Cell.Size, 1)).Object;

    /// <summary>A row of cards that scrolls sideways in a well.</summary>
    public static ScrollList AddCardStrip(this SceneObject parent, string name, Box box, float cardWidth)
    {
        parent.AddImage(name + "Well", "inset", box);
        Box inside = box.Inset(6, 3);
        return parent.AddList(name, inside, new(cardWidth + Theme.Gap, inside.Height), horizontal: true);
    }

    public static string FavoriteText(FavoriteTarget target, int damageFactor) =>
        WyxUIUtility.ConvertFavoriteTarget(target) + (damageFactor >= 2 ? $"({L.ITT_DAMAGE}X{damageFactor})" : "");
}
