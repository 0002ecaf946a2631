/*
 * Shows one resource gift as a slot with icon, count and quality frame. Layout creates the slot
 * and wires the click, so it has to run before Init; Init keeps the gift id that a click passes on
 * to ShowTip.
 */
namespace Vantor.Guild;

/// <summary>A gift of one resource, which says on a click where more of it is had.</summary>
public sealed class SystemGiftBlockUI : Component
{
    private const float Side = 84;

    private Slot _slot = null!;
    private QVObjectID mGiftType;

    public static void ShowTip(QVObjectID giftId) => WelfareItemCard.ShowTip(giftId);

    public void Init(QVObjectID giftId, int count, int quality)
    {
        _slot.Count.Text = $"x{count}";
        string? icon = giftId switch
        {
            QVObjectID.GID_DIAMOND => "diamond",
            QVObjectID.GID_GOLD => "gold",
            QVObjectID.GID_FOOD => "food",
            QVObjectID.GID_RED => "ruby",
            _ => null,
        };
        // For an id outside the four, icon, frame and mGiftType stay as they were; only the count
        // has been written by then.
        if (icon == null)
            return;
        (mGiftType, _slot.Icon.SpriteName) = (giftId, icon);
        _slot.Frame.SpriteName = ItemAssets.GetQualityBG((EConfig.QType)quality);
    }

    public void OnClickInfo() => ShowTip(mGiftType);

    [Template("UI/Prefab/SystemGiftBlockUI")]
    private static void Layout(SceneObject root)
    {
        var block = root.Add<SystemGiftBlockUI>();
        block._slot = root.AddSlot("Slot", (0, 0, Side, Side));
        root.OnClick(new Vector2(Side), block.OnClickInfo);
    }
}
