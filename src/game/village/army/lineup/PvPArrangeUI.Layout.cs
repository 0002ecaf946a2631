namespace Vantor.Village;

public sealed partial class PvPArrangeUI
{
    internal const float EntrySize = 96;

    private TabStrip _tabs = null!;
    private PvPHeroArrange heroArrange = null!;
    private PvPSkillArrange skillAArrange = null!;

    /// <summary>The line-up's tabs, of which one shows at a time.</summary>
    public enum Page
    {
        Heroes,
        Skills,
    }

    private static readonly PageList<PvPArrangeUI, Page> Pages = new()
    {
        { Page.Heroes, w => w.heroArrange, new PageTab("0-tab-Hero", nameof(L.IBT_PVPArrangeBattle)) },
        { Page.Skills, w => w.skillAArrange, new PageTab("1-tab-SkillA", nameof(L.IBT_PVPArrangeSkill)) },
    };

    [Template("UI/Prefab/PvPArrangeUI")]
    private static void Layout(SceneObject root)
    {
        var window = root.Add<PvPArrangeUI>();
        var frame = window.AddFrame(nameof(L.IBT_PVPArrange), 840, 604);
        frame.Close.Clicked = window.OnCloseClick;
        var body = frame.Body;
        window._tabs = Pages.AddTabs(root, "1-Forge-Tabs", body.Top(Theme.TabHeight), 0, window.ShowPage);
        var page = body.Trim(top: Theme.TabHeight + 8, bottom: 68);
        var heroes = root.AddGroup("Panel/Heroes", page);
        var skills = root.AddGroup("Panel/Skills", page);
        root.AddButton("Panel/Btn-Go", nameof(L.IBT_PVPGo), body.Bottom(56).Right(200), window.OnClickGo);
        // Last, so that a carried icon draws over every part of the window.
        var carry = root.AddGroup("Carry");
        window.heroArrange = PvPHeroArrange.Add(window, heroes, page.Local, carry);
        window.skillAArrange = PvPSkillArrange.Add(window, skills, page.Local, carry);
        Pages.Close(window);
    }

    /// <summary>A page's list of what may be placed, in a well on the left, and the count of what is placed to its right.</summary>
    internal static (ScrollList List, UILabelEx Count, Box Right) AddPicker(
        SceneObject page,
        Box box,
        int columns,
        float cellHeight
    )
    {
        Vector2 cell = new(EntrySize + 4, cellHeight);
        var well = box.Left(cell.X * columns + 16);
        page.AddImage("Well", "inset", well);
        var list = page.AddList("List", well.Inset(6), cell);
        var right = box.Trim(left: well.Width + 16);
        return (list, page.AddText("Number", "", right.Top(30), Theme.Heading, Pivot.Left), right);
    }

    private void ShowPage(Page page)
    {
        Pages.Close(this);
        Pages.Enter(this, page);
        _tabs.Show(Pages.IndexIn(0, page));
    }
}
