/*
 * Extends the treasure branch of the shop card: when a gift config matches the pack's id, its gems
 * and count go into the intro and the corner label, and the base card then fills in price, badge
 * and cooldown as for other packs.
 */
namespace Vantor.Events;

/// <summary>The card of a diamond pack that comes with gifts for the buyer's guild.</summary>
public sealed class ShopItemCard_OtherGift : ShopItemCard_Other
{
    private UILabelEx lblGiftCount = null!;

    public static EmpireGiftConfigData? GiftOf(ShopItemDatabase.ItemBase pack) =>
        VZPlayerManager.FindEmpireGiftConfig(pack.Id, VZPlayerManager.instance.mEmpireGiftConfigData);

    protected override bool _InitTreasure(ShopItemDatabase.ItemTreasure pack)
    {
        if (GiftOf(pack) is { } gift)
        {
            m_Intro.Text = $"*{pack.Desc}\n\n*{string.Format(L.MSG_EmpireGiftInfo, gift.gem, gift.count)}";
            lblGiftCount.Text = $"x{gift.count}";
        }
        return base._InitTreasure(pack);
    }

    [Template("UI/Prefab/ShopItemCard_OtherGift")]
    private static void Layout(SceneObject root)
    {
        var card = AddOtherCard<ShopItemCard_OtherGift>(root);
        // Icon and count share this box, so the count lies over the icon's lower right corner.
        Box corner = Stage.Place(60, 60, Pivot.TopLeft);
        card._front.AddIcon("Gift", "gift", corner);
        card.lblGiftCount = card._front.AddText("GiftCount", "", corner, Theme.Light, Pivot.BottomRight);
    }
}
