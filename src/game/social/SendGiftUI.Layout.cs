/*
 * Builds the gift window and its cards in code. Layout makes the frame, title, gem count and an
 * empty list; Init later has the list call AddCard for each gift. AddCard lays out a free and a
 * paid group, hides the one that does not apply, and only then initialises the card, whose Init
 * writes to the labels and buttons assigned here.
 */
namespace Vantor.Social;

public sealed partial class SendGiftUI
{
    private static readonly Vector2 CardSize = new(214, 226);

    [Template("UI/Prefab/SendGift")]
    private static void Layout(SceneObject root)
    {
        var window = root.Add<SendGiftUI>();
        var frame = window.AddFrame(nameof(L.OM_SendGift), 800, 604);
        var body = frame.Body;
        // The title gives up 170 on the right: 160 for the gem pill and a gap of 10. The list
        // below starts at 54, this row's 44 plus another 10.
        window._title = root.AddText("Panel/Title", "", body.Top(44).Trim(right: 170), Theme.Heading, Pivot.Left);
        var gems = root.AddCard("Panel/Gem", body.Top(44).Right(160), "pill");
        gems.AddIcon("Icon", "diamond", (-62, 0, 40, 40));
        window._gem = gems.AddText("Count", "", (14, 0, 110, 30), Theme.Number);
        window._grid = root.AddList("Panel/Grid", body.Trim(top: 54), CardSize);
        window._grid.EmptyNote.SetText(nameof(L.TK_NODATA));
    }

    /// <summary>
    /// A string is a bag item's code; anything else must be a boxed QVObjectID, or the cast throws.
    /// </summary>
    private SendGiftCard AddCard(object gift, string id, string name)
    {
        var box = _grid.Cell;
        SendGiftCard? card = null;
        var root = _grid.Content.AddCard(gift is string code ? code : $"{(int)(QVObjectID)gift}", box);
        var local = box.Local;
        var icon = root.AddSlot("Icon", local.Top(90).Move(0, -4).Place(76, 76));
        card = root.Add<SendGiftCard>();
        // Rows stack from the top: name 88 to 112, count left 112 to 132, steppers 132 to 176. In
        // a cell 226 high the button's strip starts at 186.
        card.Name = root.AddText("Name", "", local.Trim(top: 88).Top(24).Inset(8, 0), Theme.Body);
        var free = root.AddGroup("Free");
        card.Left = free.AddText("Left", "", local.Trim(top: 112).Top(20), Theme.Small);
        var row = local.Trim(top: 132).Top(44);
        card.Down = free.AddStepper("Down", "minus", row.Left(56).Move(10, 0), Tint.Red);
        card.Count = free.AddText("Count", "", row.Inset(60, 6), Theme.Number);
        card.Up = free.AddStepper("Up", "plus", row.Right(56).Move(-10, 0), Tint.Green);
        card.Up.OnTrigger += card.OnClickAddItem;
        card.Down.OnTrigger += card.OnClickSubItem;
        var paid = root.AddGroup("Paid");
        card.Price = paid.AddText("Price", "", local.Trim(top: 116).Top(40).Inset(50, 0), Theme.Number);
        paid.AddIcon("Diamond", "diamond", local.Trim(top: 116).Top(40).Left(40).Move(30, 0).Place(32, 32));
        root.AddButton("Send", nameof(L.PM_SEND), local.Bottom(40).Inset(30, 2), () => card.SendGift());
        if (gift is string item)
        {
            paid.SetActive(false);
            var config = ItemAssets.Instance.getItemConfig(item);
            (icon.Frame.SpriteName, icon.Icon.SpriteName) = (ItemAssets.GetQualityBG(config.quality), config.sprite);
            card.Init(item, id, name);
            return card;
        }
        free.SetActive(false);
        var shop = (QVObjectID)gift;
        card.Init(shop, id, name);
        // Has to follow Init, which looks up mGift.
        icon.Icon.SpriteName = card.mGift?.m_Icon;
        card.UpdateNumberAndValue();
        return card;
    }
}
