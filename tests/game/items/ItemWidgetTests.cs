/*
 * Runs three small widgets inside a started game: the page navigator, the page grid, and the lines
 * that show a requirement or a yield. Each test attaches its widget to a popup group or creates
 * it, lets the game click or step, and reads labels and positions from the scene. The item for the
 * lines is taken from the bag that the village fixture provides.
 */
namespace Vantor.Tests.Items;

public sealed class ItemWidgetTests : Village.VillageTest
{
    private static VZItemDataManager Bag => VZItemDataManager.Instance;

    /// <summary>
    /// Labels count from 1 and the callback from 0. With three pages, going back from the first
    /// shows 3/3 and reports 2, and the next two clicks report 0 and 1. With one page the clicks
    /// report nothing.
    /// </summary>
    [Theory]
    [InlineData(3, "3/3 1/3 2/3", new[] { 2, 0, 1 })]
    [InlineData(1, "1/1 1/1 1/1", new int[0])]
    public void PagesWrapRoundUnlessThereIsOnlyOne(int count, string labels, int[] turnedTo)
    {
        var pages = WyxUIUtility.CreateUI<UIPageNavigator>();
        List<int> turns = [];
        // The handler is set before initPage, so the expected list also shows that the setup
        // itself reports no turn.
        pages.onPageChanged = turns.Add;
        pages.initPage(count);
        // This query is lazy: the clicks happen when Join walks through it below. The labels must
        // therefore be compared before the turns, and a second walk would click again.
        var shown = ((string[])["1-btnPre", "2-btnNext", "2-btnNext"]).Select(button =>
        {
            Game.Click("UIPageNavigator/" + button);
            return Game.Find("UIPageNavigator/Page").Get<Label>()!.Text;
        });
        Assert.Equal(labels, string.Join(' ', shown));
        Assert.Equal(turnedTo, turns);
    }

    [Fact]
    public void AGridStartsANewPageBesideAFullOne()
    {
        var grid = UIRoots.Popups.AddGroup("Pages").Add<UIPageGrid>(it => it.renamed = it.repositionNow = true);
        // A page holds four by four cells, 200 apart. Hiding one of the eighteen leaves seventeen,
        // just enough to overflow: number 15 is the last of the first page at (600, -600), and
        // number 16 opens the next at (800, 0).
        for (int i = 0; i < 18; i++)
            grid.Object.AddGroup("Cell").SetActive(i != 3);
        Game.Step(2);
        Assert.Equal(new Vector3(600, -600, 0), Game.Find("grid_015").LocalPosition);
        Assert.Equal(new Vector3(800, 0, 0), Game.Find("grid_016").LocalPosition);
    }

    [Fact]
    public void ARequirementCountsTheBagWithoutTheItemItselfAndAYieldItsOwnChips()
    {
        Item owned = Bag.getCategories<Item>(Item.InTheBag)[0];
        SceneObject root = UIRoots.Popups.AddGroup("Line");
        UIItemRef view = Bag.createTemporaryUIItemRef(owned, root, 1);
        Label label = root.AddText("Count", "", (0, 0, 100, 30));

        var need = root.Add<UIRequiredRef>(it => (it.uiRef, it.txtRequireds) = (view, label));
        var recipe = new RequiredConfig
        {
            item_code = owned.item_code,
            level = owned.level,
            number = 1,
        };
        // With no guid to leave out, the line shows the whole stack. With the item's own guid the
        // stack is not counted, so the line reads 1/0 and HasEnough is false. The first figure
        // holds only while the bag has no other stack of this code and level.
        foreach (var (self, left) in ((string, int)[])[("", owned.stack), (owned.item_guid, 0)])
        {
            need.setRequiredConfig(self, recipe);
            need.refreshUI();
            Assert.Equal(($"1/{left}", left > 0), (label.Text, need.HasEnough));
        }

        var chips = root.Add<UIBrokenRef>(it => (it.uiRef, it.txtNum) = (view, label));
        // A chip of another code leaves the yield of the viewed item unknown. Once its own code is
        // added as well, the line shows 1.
        chips.addBrokenChip("other");
        chips.refresh();
        Assert.Equal("???", label.Text);
        chips.addBrokenChip(owned.item_code);
        chips.refresh();
        Assert.Equal("1", label.Text);
    }
}
