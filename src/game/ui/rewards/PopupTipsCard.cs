namespace Vantor.UI;

/// <summary>A title over a centred grid of rewards.</summary>
public sealed class PopupTipsCard : Component
{
    // A reward card is shrunk to fit a cell, and the cells stand this far apart.
    private const float CellScale = 0.8f;
    public const float CellSize = 88;
    private const int CellsPerLine = 7;
    private const float RibbonWidth = 420;

    private UILabelEx txtTitle = null!;
    private Image _backdrop = null!;
    private SceneObject gird = null!;

    /// <summary>How many cells stand side by side before the next line starts.</summary>
    public int PerLine { get; set; } = CellsPerLine;

    /// <summary>One cell for each item code, with what its stacks have gained over those in the bag.</summary>
    public void SetData(IEnumerable<Item> items) => SetGains(Gains.Counted(items));

    public void SetData(Item item) => InterInitItem(item.item_code, item.stack);

    /// <summary>One cell for each code, with the gain counted before the bag took it.</summary>
    public void SetGains(IEnumerable<(string Code, int Count)> gains)
    {
        foreach (var (code, count) in gains)
            InterInitItem(code, count);
    }

    public void SetData(QVObjectID type, int num) => AddCell().InitWelfareResource(type, num);

    public void SetExperience(int num) => AddCell().InitExperience(num);

    public void createItemCard(WelfareRewardItem itemData) => AddCell().InitWelfareItem(itemData);

    /// <summary>Lays the cells out. Without a title they stand alone, as a preview.</summary>
    public void Display(string title)
    {
        int count = Math.Max(1, gird.ChildCount);
        int lines = (count + PerLine - 1) / PerLine;
        foreach (var (index, cell) in gird.Children.Index())
        {
            var (line, place) = Math.DivRem(index, PerLine);
            int inLine = Math.Min(PerLine, count - line * PerLine);
            cell.LocalPosition = new Vector3(place - (inLine - 1) / 2f, (lines - 1) / 2f - line, 0) * CellSize;
        }
        _backdrop.Size = new Vector2(
            MathF.Max(RibbonWidth - 40, Math.Min(count, PerLine) * CellSize + 48),
            lines * CellSize + 76
        );
        SceneObject ribbon = txtTitle.Object.Parent!;
        ribbon.LocalPosition = new Vector3(0, _backdrop.Size.Y / 2, 0);
        txtTitle.Text = title;
        ribbon.SetActive(title != "");
        _backdrop.Object.Parent!.SetActive(title != "");
    }

    [Template("UI/Prefab/PopupTipsCard")]
    private static void Layout(SceneObject root)
    {
        var card = root.Add<PopupTipsCard>();
        root.AddRays("Back/Rays", (0, 20, 520, 520));
        card._backdrop = root.AddImage("Back/Panel", "panel", default);
        card.txtTitle = root.AddRibbon("Title", "", 0, 0, RibbonWidth);
        card.gird = root.AddGroup("Grid");
    }

    private void InterInitItem(string code, int count) => createItemCard(new() { item_code = code, item_num = count });

    private WelfareItemCard AddCell()
    {
        var cell = WyxUIUtility.CreateUI<WelfareItemCard>(null, gird);
        cell.Object.LocalScale = new Vector3(CellScale);
        return cell;
    }
}
