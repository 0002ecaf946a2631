/*
 * Builds the widgets of an item square once, then just refills and switches them. Layout adds the
 * component and AddParts creates its collider, slot and marks; LayoutWithName does the same and
 * adds a name line. Redraw, run by refresh, copies the item's look, count, level and flags into
 * them, so itRef must be set. It leaves the owner line, the hammer and the extra text alone, which
 * have their own setters.
 */
namespace Vantor.Items;

// The picture of the item and the marks on it.
public sealed partial class UIItemRef
{
    public static readonly Box Square = new(0, 0, 90, 90);

    private Slot _slot = null!;
    private BoxCollider _collider = null!;
    /// <summary>
    /// Collected once in AddParts for updateSprites to raise and lower; a widget added later would
    /// not follow a drag.
    /// </summary>
    private Widget[] _widgets = [];
    private SceneObject spriteLock = null!;
    private SceneObject sprEnhance = null!;
    private SceneObject txtNew = null!;
    private SceneObject rootHammer = null!;
    private UILabelEx lblOwner = null!;
    private UILabelEx extendInfo = null!;
    /// <summary>
    /// Stays null unless LayoutWithName built the view, hence the null check in Redraw.
    /// </summary>
    private UILabelEx? txtName;

    /// <summary>
    /// Init stores the place without redrawing, so a lock gained or lost shows after this call or
    /// the next Redraw.
    /// </summary>
    public void UpdateLockInfo() => spriteLock.SetActive(mPlace is Item.InTheBagAndLock or Item.InTheHeroAndLock);

    public void UpdateNewIcon() => txtNew.SetActive(itRef.isNew);

    /// <summary>Names the hero who wears the item.</summary>
    public void SetEnhancement() =>
        lblOwner.Text =
            itRef is Equipment && Item.GetBasePlace(mPlace) == Item.InTheHero
                ? WyxUIUtility.ConvertToObjectName(itRef.Owner)
                : "";

    /// <summary>Marks the item as picked for the forge.</summary>
    public void setHammer(bool isShow) => rootHammer.SetActive(isShow);

    public void SetExtendInfo(string text) => extendInfo.Text = text;

    [Template(PrefabAssets.ItemCell)]
    private static void Layout(SceneObject root) => root.Add<UIItemRef>().AddParts();

    [Template(PrefabAssets.LotteryCell)]
    private static void LayoutWithName(SceneObject root)
    {
        Layout(root);
        // A long name wraps under the picture rather than shrinking into its neighbours.
        var box = new Box(0, Square.MinY - 3 - 22, 134, 44);
        root.Get<UIItemRef>()!.txtName = root.AddParagraph("Name", "", box, Theme.Light with { Size = 18 }, Pivot.Top);
    }

    private void AddParts()
    {
        (useScale, scaleTo, duration) = (true, new Vector3(1.15f, 1.15f, 1), 0.12f);
        // Kept in a field because OnDrag switches it off while the view moves and OnPress switches
        // it on again.
        _collider = Object.Add<BoxCollider>();
        _collider.Size = new Vector3(Square.Size, 1);
        _slot = Object.AddSlot("Slot", Square);
        spriteLock = Mark("Lock", "lock", 26, Pivot.BottomLeft);
        sprEnhance = Mark("Enhance", "hourglass", 26, Pivot.Left);
        txtNew = Mark("New", "sparkle", 34, Pivot.TopRight);
        rootHammer = Mark("Hammer", "hammer", 48, Pivot.Center);
        lblOwner = Object.AddText("Owner", "", Square.Inset(4, 2).Bottom(20), Theme.Tiny);
        extendInfo = Object.AddText("Extend", "", (0, Square.MinY - 16, 96, 30), Theme.Light with { Size = 26 });

        // A widget of depth 0 would never come down again after a drag.
        _widgets = [.. Object.GetAllInChildren<Widget>(includeInactive: true)];
        // Lifted by 10, a depth of 1 becomes 11, and updateSprites lowers what is above 10; a 0
        // would stop at 10.
        foreach (Widget widget in _widgets)
            widget.Depth = 1;
        // The hammer lies over the item's own picture, which would otherwise cover it.
        rootHammer.Get<Widget>()!.Depth = 2;
    }

    private SceneObject Mark(string name, string sprite, float size, Pivot corner)
    {
        SceneObject mark = Object.AddIcon(name, sprite, Square.Inset(3).Place(size, size, corner)).Object;
        mark.SetActive(false);
        return mark;
    }

    private void Redraw(bool needNum)
    {
        ItemConfig config = itRef.ItCf;
        (_slot.Frame.SpriteName, _slot.Icon.SpriteName) = (ItemAssets.GetQualityBG(config.quality), config.sprite);
        // A stack of 1 shows no number unless needNum asks for it; a stack of 2 or more shows its
        // count either way.
        _slot.Count.Text = itRef.stack > 1 || needNum ? Utility.ToCountString(itRef.stack) : "";
        _slot.Level.Text = itRef.level > 0 ? Utility.ToLevelString(itRef.level) : "";
        txtName?.Text = config.Name;
        sprEnhance.SetActive(QVUtility.CheckInEnhancement(itRef));
        UpdateNewIcon();
        UpdateLockInfo();
    }
}
