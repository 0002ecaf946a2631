/*
 * Shows a reward as an icon, a frame and a count or text, and a museum piece with its name too.
 * AddParts creates the widgets when the template is laid out; the Setup overloads then reduce
 * their input to a sprite name and a string for _Setup, and return the cell so that calls can be
 * chained. Overloads that take an item code keep it for OnClick. SetupAsMuseumItem also keeps the
 * MuseumUI, which from then on receives the clicks and swipes.
 */
namespace Vantor.Items;

/// <summary>One reward or stock entry: an icon in a frame, with a count or a short text.</summary>
public class UIUniItem : Component, IClickHandler, IDragHandler
{
    private const float IconSize = 70;
    /// <summary>
    /// A count of -1 is shown as the text L.ITEM_Random instead of a number.
    /// </summary>
    private const int RandomCount = -1;
    private const float SwipeDistance = 50;

    protected Image m_icon = null!;
    protected Image m_frame = null!;
    private UILabelEx m_count = null!;
    private UILabelEx m_name = null!;
    private MuseumUI? m_MuseumUI;
    private string m_ItemCode = "";

    public static UIUniItem Create(SceneObject root) => WyxUIUtility.CreateUI<UIUniItem>(null, root);

    /// <summary>
    /// Stores no item code, so a click on a fresh cell set up this way does nothing.
    /// </summary>
    public UIUniItem Setup(Resource res, int count) =>
        _Setup(WyxUIUtility.ConvertResourceType2Constant(res), count, IconSize);

    public UIUniItem Setup(string item_code, int count) =>
        _Setup(ItemAssets.Instance.getItemConfig(m_ItemCode = item_code).sprite, count, IconSize);

    public UIUniItem Setup(string item_code, string desc)
    {
        ItemConfig config = ItemAssets.Instance.getItemConfig(m_ItemCode = item_code);
        // The [-] ends the quality's colour, so the square is tinted and the description keeps the
        // label's own colour.
        return _Setup(config.sprite, $"{config.QualityColorString}■[-]{desc}");
    }

    public UIUniItem Setup(PredefTasks.ItemReward item) => Setup(item.m_Code, item.m_Count);

    public UIUniItem SetDepth(int depth)
    {
        m_icon.Depth = m_count.Depth = depth;
        return this;
    }

    public void SetupAsMuseumItem(MuseumItem item, ItemConfig config, MuseumUI mui)
    {
        (m_MuseumUI, m_ItemCode, m_name.Text) = (mui, item.id, config.Name);
        // Loading is a marker inside the count, not an amount. The colour switch below tests it
        // first, or one of the ranges would claim it. The ranges exclude their upper end: 999 is
        // still white, 1,000 takes the next colour.
        bool loading = item.count == MuseumItem.Loading;
        _Setup(config.sprite, loading ? L.OM_LOADING : Utility.ToCountStringThousands(item.count, printZero: true));
        (Color text, Color outline) = item.count switch
        {
            MuseumItem.Loading => (new Color(0.5f, 0.5f, 0.5f, 1), Color.Black),
            < 1_000 => (Color.White, Color.Black),
            < 1_000_000 => (new Color(0.96f, 0.42f, 1, 1), Color.Black),
            < 1_000_000_000 => (new Color(0.37f, 0.87f, 0.43f, 1), Color.Black),
            _ => (Color.Yellow, new Color(0.73f, 0.34f, 0, 1)),
        };
        WyxUIUtility.SetLabelColor(m_count, text, outline);
        // A piece not yet held is grey, but its frame keeps the quality's colour, or the qualities of one item look alike.
        if (!loading)
            m_icon.grayScale = item.count == 0 ? 1 : 0;
        m_frame.grayScale = 0;
        m_frame.Color = ItemAssets.Instance.getQualityColor(config.quality).WithAlpha(0.4f);
    }

    public virtual void OnClick()
    {
        // The museum comes first, since a museum piece has an item code as well and would
        // otherwise show the name tip.
        if (m_MuseumUI != null)
            m_MuseumUI.OnCardClick(m_ItemCode);
        else if (m_ItemCode != "")
            PopupTips.Push(ItemAssets.Instance.getItemConfig(m_ItemCode).Name);
    }

    public void OnDrag(Vector2 delta)
    {
        // Measures the movement of a single call and sums nothing up: -51 goes to the next piece,
        // 51 to the previous one, and exactly 50 either way does nothing.
        if (delta.X < -SwipeDistance)
            m_MuseumUI?.OnNext();
        else if (delta.X > SwipeDistance)
            m_MuseumUI?.OnPrev();
    }

    protected UIUniItem _Setup(string? name, string desc, float iconSize = IconSize)
    {
        (m_icon.SpriteName, m_icon.Size, m_count.Text) = (name, new Vector2(iconSize), desc);
        return this;
    }

    protected UIUniItem _Setup(string? name, int count, float iconSize) =>
        _Setup(name, count == RandomCount ? L.ITEM_Random : Utility.ToCountString(count), iconSize);

    /// <summary>
    /// Changes the number and leaves the icon alone. Unlike the overload with a name, it does not
    /// turn -1 into the random text.
    /// </summary>
    protected void _Setup(int count) => m_count.Text = Utility.ToCountString(count);

    protected void SetGrey(bool grey) => m_icon.grayScale = m_frame.grayScale = grey ? 1 : 0;

    /// <summary>
    /// Must run before any Setup, which writes straight into the widgets assigned here. Returns the
    /// slot so that a derived cell can build on it.
    /// </summary>
    protected Slot AddParts()
    {
        Box square = (0, 0, 96, 96);
        Object.Add<BoxCollider>().Size = new Vector3(square.Size, 1);
        Slot slot = Object.AddSlot("Slot", square, tint: Tint.White);
        (m_icon, m_frame, m_count) = (slot.Icon, slot.Frame, slot.Count);
        m_name = Object.AddText("Name", "", (0, square.MinY - 12, 112, 22), Theme.Small);
        return slot;
    }

    [Template("UI/Prefab/UIUniItem")]
    private static void Layout(SceneObject root) => root.Add<UIUniItem>().AddParts();
}
