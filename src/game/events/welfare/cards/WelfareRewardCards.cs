using static Vantor.Scene.QVObjectID;

namespace Vantor.Events;

/// <summary>Reward cards of a row in the one order every page uses: diamonds, the items, crystals, gold, food.</summary>
public static class WelfareRewardCards
{
    public const float Pitch = 100;

    public static List<WelfareItemCard> Make(SceneObject parent, WelfareRewardData row)
    {
        var cards = new List<WelfareItemCard>();
        Resource(GID_DIAMOND, row.gem);
        // A row with a negative count is malformed, and shows nothing for it.
        foreach (var item in row.items.Where(item => item.item_num >= 0))
        {
            var card = New();
            card.InitWelfareItem(item);
        }
        Resource(GID_RED, row.red);
        Resource(GID_GOLD, row.gold);
        Resource(GID_FOOD, row.oil);
        return cards;

        void Resource(QVObjectID id, int count)
        {
            if (count > 0)
                New().InitWelfareResource(id, count);
        }

        WelfareItemCard New()
        {
            var card = WyxUIUtility.CreateUI<WelfareItemCard>(null, parent);
            (card.Object.LocalScale, card.Object.LocalPosition) = (Vector3.One, Vector3.Zero);
            cards.Add(card);
            return card;
        }
    }

    /// <summary>Makes a page's reward cards on its first showing only, since the rewards of an entry never change.</summary>
    public static void FillOnce(List<WelfareItemCard> cards, SceneObject grid, IEnumerable<WelfareRewardData> rows)
    {
        if (cards.Count > 0)
            return;
        foreach (var row in rows)
            cards.AddRange(Make(grid, row));
        Reposition(grid);
    }

    /// <summary>Lays the cards in a row, centred on the parent.</summary>
    public static void Reposition(SceneObject parent)
    {
        var cards = parent.Children.Where(child => child.ActiveSelf && !child.IsDestroyed).ToList();
        float x = -Pitch * (cards.Count - 1) / 2;
        foreach (var card in cards)
        {
            card.LocalPosition = new(x, 0, 0);
            x += Pitch;
        }
    }

    public static void Clear(SceneObject parent)
    {
        foreach (var child in parent.Children.ToList())
            child.Destroy();
    }
}
