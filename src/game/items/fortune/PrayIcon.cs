/*
 * Shows one box kind as a card with picture, name, description and the number held, and opens its
 * lottery when clicked. InitPrayIcon fills the card for an item code, Refresh recounts the bag,
 * and Layout builds the parts that both write to.
 */
namespace Vantor.Items;

/// <summary>One kind of box on the lottery's first page.</summary>
public sealed class PrayIcon : Component
{
    /// <summary>"ITEM_", which the box pictures go without.</summary>
    const int SpritePrefix = 5;

    public Image praySprite = null!;
    public UILabelEx prayName = null!;
    public UILabelEx prayDesp = null!;
    public UILabelEx prayInfo = null!;
    public int mLeftNum;
    public string mItemCode = "";

    /// <summary>
    /// Cuts the first five characters without checking what they are, so "ITEM_box" gives "box". A
    /// name of five characters or fewer is returned whole, never as an empty string.
    /// </summary>
    public static string PictureOf(ItemConfig config) =>
        config.sprite.Length > SpritePrefix ? config.sprite[SpritePrefix..] : config.sprite;

    /// <summary>
    /// A code that is no gift leaves picture and texts as they were, but its count is still shown.
    /// </summary>
    public void InitPrayIcon(string itemCode)
    {
        mItemCode = itemCode;
        if (ItemAssets.Instance.GetGiftByCode(itemCode) is { } gift)
        {
            praySprite.SpriteName = PictureOf(gift);
            (prayName.Text, prayDesp.Text) = (gift.Name, gift.Desc);
        }
        Refresh();
    }

    public void Refresh()
    {
        mLeftNum = VZItemDataManager.Instance.GetItemCount(mItemCode);
        prayInfo.Text = mLeftNum == 0 ? L.ITEM_Buy : $"{L.ITEM_Left} {mLeftNum}";
        prayInfo.Color = mLeftNum == 0 ? Theme.Bad : Theme.Good;
    }

    public void OnPrayIconClick()
    {
        // The bag may have changed since the card was last drawn.
        Refresh();
        UIFortune.ShowLottery(mItemCode);
    }

    [Template("UI/Prefab/PrayIcon")]
    static void Layout(SceneObject root)
    {
        var icon = root.Add<PrayIcon>();
        Box box = (0, 0, 232, 140);
        var card = root.AddCard("Card", box, "card", icon.OnPrayIconClick);
        icon.praySprite = card.AddIcon("Picture", null, (-66, 8, 92, 92));
        icon.prayName = card.AddText("Name", "", (46, 44, 128, 28), Theme.Heading, Pivot.Center);
        icon.prayDesp = card.AddParagraph("Desc", "", (46, 2, 128, 52), Theme.Small with { Size = 14 }, Pivot.Center);
        icon.prayInfo = card.AddText("Info", "", (0, -52, 200, 24), Theme.Body);
    }
}
