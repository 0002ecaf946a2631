/*
 * Shows a barter as a row of needed items, an arrow and the item received. Fill rebuilds the cells
 * for each new item, and ShowNeeds writes the player's counts on them and decides whether the card
 * is enabled. A purchase sends a message whose reply reaches ShopUI.OnExchanged; on success that
 * calls ExchangeItemCallBack on the shelf's exchange cards, which count again without rebuilding.
 */
namespace Vantor.Events;

/// <summary>The card of a barter: what is given up, with how much of it the player has, and what is received.</summary>
public sealed class ShopItemCard_Exchange : ShopItemCard
{
    private const float Zoom = 0.7f;
    private const float CellStep = 70;

    /// <summary>
    /// The cells of the needed items, in the order of Row.m_NeedItem, because ShowNeeds pairs the
    /// two by position.
    /// </summary>
    private readonly List<UIItemRef> mItemRefs = [];
    private SceneObject _cells = null!;

    private ShopItemPredefinedData.ExchangeItem Row => ((ShopItemDatabase.ItemExchangeItem)mData).GetData;

    public void ExchangeItemCallBack(int code)
    {
        if (code == 0)
            SetEnabled(ShowNeeds());
    }

    protected override bool Fill()
    {
        Object.Name = $"Exchange{Row.m_index}";
        (m_ItemName.Text, m_Intro.Text) = (ItemAssets.Instance.getItemConfig(Row.m_itemCode).Name, "");
        m_Icon.SpriteName = null;
        _price.Set("refresh", L.IST_EXCHANGE);
        mItemRefs.Clear();
        _cells.DestroyChildren();
        // Centres the row on -62, whatever its length: two cells stand at -97 and -27, three at
        // -132, -62 and 8.
        float left = -62 - CellStep * (Row.m_NeedItem.Count - 1) / 2;
        foreach (var (index, need) in Row.m_NeedItem.Index())
            mItemRefs.Add(AddCell(need.item_code, need.level, 0, left + index * CellStep, Zoom));
        // Kept out of mItemRefs, so that it gets no count and has no say in whether the trade is
        // possible.
        AddCell(Row.m_itemCode, 0, Row.m_itemNum, 92, 1);
        return ShowNeeds();
    }

    /// <summary>
    /// Does not call the base method, so the shop stays open for further trades.
    /// </summary>
    protected override void Purchase()
    {
        var shop = Object.GetInParents<ShopUI>()!;
        WorseAgent.PushMessage(new EvtExchangeItem(Row.m_index, ProcessingMask.Until<int, Gains?>(shop.OnExchanged)));
    }

    protected override void ExplainWhyNot() => PopupTips.Push(L.MSG_ItemNotEnough);

    [Template("UI/Prefab/ShopItemCard_Exchange")]
    private static void Layout(SceneObject root)
    {
        var card = AddCard<ShopItemCard_Exchange>(root);
        card._front.AddIcon("Arrow", "arrow-right", (26, Stage.Y, 34, 34));
        card._cells = card._front.AddGroup("Cells");
    }

    private UIItemRef AddCell(string code, int level, int stack, float x, float zoom)
    {
        Item item = VZItemDataManager.Instance.newDefaultItem(code, level, 0);
        item.stack = stack;
        UIItemRef cell = VZItemDataManager.Instance.createTemporaryUIItemRef(item, _cells, zoom);
        cell.Object.LocalPosition = new Vector3(x, Stage.Y, 0);
        return cell;
    }

    /// <summary>True when the player has all of them.</summary>
    private bool ShowNeeds()
    {
        bool enough = true;
        foreach (var (cell, need) in mItemRefs.Zip(Row.m_NeedItem))
        {
            int have = VZItemDataManager.Instance.GetItemCount(need.item_code);
            cell.SetExtendInfo($"{have}/{need.item_num}");
            // The loop runs on after a shortage, so that each cell still gets its count.
            enough &= have >= need.item_num;
        }
        return enough;
    }
}
