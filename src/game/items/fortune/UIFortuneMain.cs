namespace Vantor.Items;

/// <summary>The lottery's first page: one card for each kind of box, with how many the player holds.</summary>
public sealed class UIFortuneMain : Component
{
    /// <summary>The first boxes of the table are the common ones, so they go last.</summary>
    const int CommonBoxes = 3;

    public Grid prayGrid = null!;
    public UILabelEx lblLimite = null!;
    public readonly List<PrayIcon> icons = [];
    bool _built;

    protected override void OnEnable()
    {
        if (!_built)
            Build();
        Refresh();
    }

    public void Refresh()
    {
        icons.ForEach(icon => icon.Refresh());
        lblLimite.Text = LimitText();
    }

    public static string LimitText() =>
        string.Format(
            L.ITEM_PrayLimit,
            GameSettingAssets.Instance.GiftMaxPerDay,
            VZPlayerManager.instance.PrayRemainCount
        );

    /// <summary>The codes in the order the page lists them.</summary>
    public static IEnumerable<string> ListedCodes() => ListedCodes(ItemAssets.Instance.cnf_item_gifts);

    public static IEnumerable<string> ListedCodes(List<GiftConfig> gifts) =>
        gifts
            .Skip(CommonBoxes)
            .Concat(gifts.Take(CommonBoxes))
            .Where(gift => gift.CloseFlag == 0)
            .Select(gift => gift.item_code);

    void Build()
    {
        _built = true;
        icons.Clear();
        foreach (string code in ListedCodes())
        {
            var icon = WyxUIUtility.CreateUI<PrayIcon>(null, prayGrid.Object);
            icon.Object.Name = code;
            icon.InitPrayIcon(code);
            icons.Add(icon);
        }
        prayGrid.Reposition();
    }
}
