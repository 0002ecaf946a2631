/*
 * Shows one troop or spell as a picture in a scroll list. Add builds the cell and must come first,
 * as it sets the slot and level badge that Init then fills with icon, count, level and frame.
 */
namespace Vantor.Village;

/// <summary>A troop or spell that is ready for battle.</summary>
public sealed class SoldierCard_View : Component
{
    private Slot _slot = null!;
    private UILabelEx m_Level = null!;

    public enum CardType
    {
        Solider,
        Spell,
        Castle,
    }

    public QVObjectID mId { get; private set; }

    public static SoldierCard_View Add(ScrollList list)
    {
        SceneObject root = list.AddCell("Card");
        var card = root.Add<SoldierCard_View>();
        (card._slot, card.m_Level) = (root.AddSlot("Slot", list.Cell), root.AddLevelBadge(list.Cell));
        return card;
    }

    public void Init(QVObjectID id, int count, int level, CardType mType)
    {
        (mId, Object.Name) = (id, $"{id}");
        (_slot.Icon.SpriteName, _slot.Count.Text) = (UnitKit.IconOf(id), $"x{count}");
        // Only Spell and Castle have a tint of their own; any other value, Solider included, falls
        // to blue.
        _slot.Frame.SpriteName = Theme.Sprite(
            "slot",
            mType switch
            {
                CardType.Spell => Tint.Yellow,
                CardType.Castle => Tint.Purple,
                _ => Tint.Blue,
            }
        );
        m_Level.ShowLevel(level);
    }
}
