/*
 * Checks that each interface path written in the documentation page leads to an object with a
 * BoxCollider. The test fills a village with what the windows need, reads the paths into a set,
 * opens one window after another and strikes off the paths that resolve. Whatever remains at the
 * end is a documented path that led nowhere.
 */
using static Vantor.Scene.QVObjectID;

namespace Vantor.Tests.UI;

public sealed class GuidePathTests : Village.VillageTest
{
    // TODO(tasks): drop each entry as its window is built.
    private static readonly string[] NotBuilt = [];

    [Fact]
    public void EveryDocumentedPathLeadsToSomethingThatTakesAClick()
    {
        // The openers below look up this building, hero and item, so they must be granted before
        // any of them runs.
        Game.Grant(new Plot(BID_Laboratory, 1, 12, 13));
        Game.GiveHeroes(1, HID_Centurion);
        Game.GiveItems(("2010001", 2), ("1030011", 1));
        HashSet<string> missing = [.. DocumentedPaths().Where(path => !NotBuilt.Any(path.Contains))];
        Action[] openers =
        [
            () => ArmyUI.instance!.Display(ArmyUI.TroopTab),
            () => ResearchUI.instance!.Init(Game.Building<Laboratory>(BID_Laboratory)),
            () => ShopUI.Init(ShopUI.Catalog.Resource),
            Hud.OnClickGuildOpen,
            () => EmpireAndRankUI.instance!.Init(EmpireAndRankUI.TabGroup.NoEmpire),
            () => EmpireAndRankUI.instance!.Init(VZPlayerManager.instance.guildJoin[0]),
            Hud.OnClickBattle,
            () => BattleChooseUI.instance!.OnStageClick(0),
            () => Home.OnCreate(BID_Farm, new MapPos(12, 20)),
            // Windows are made on first use; a guide points into them once they show.
            () => _ = VZGameManager.instance.buildingInfoUI,
            () => _ = VZGameManager.instance.gemPrompUI,
            () => HeroUI.Init(HID_Centurion),
            () => UIHerosAndBags.sInstance!.OnClickQuickLevelUp(),
            () => UIHerosAndBags.sInstance!.ViewItem(Game.BagItem("1030011").Get<UIItemRef>()!),
            () => UIBlacksmithshopCreator.create().Open(UIBlacksmithshopCreator.ModeIntegrate),
        ];
        foreach (Action open in openers)
        {
            open();
            Game.Run(0.5);
            Game.Settle();
            // Checked after each opener, since a later window may replace this one. A path has to
            // resolve only once to be struck off.
            missing.RemoveWhere(TakesClicks);
        }
        Assert.Empty(missing);
    }

    private static bool TakesClicks(string path)
    {
        // The search starts at 1 to skip a leading slash: "/Root/A/B" splits into "/Root" and
        // "A/B". A path with no further slash would throw here.
        string root = path[..path.IndexOf('/', 1)];
        return SceneObject.Find(root)?.FindChild(path[(root.Length + 1)..])?.Get<BoxCollider>() != null;
    }

    /// <summary>Each heading of the page is the start of the paths in the block below it.</summary>
    private static IEnumerable<string> DocumentedPaths()
    {
        (string root, bool inBlock) = ("", false);
        foreach (string line in File.ReadLines(Path.Combine(Paths.Content, "../docs/ui-paths.md")))
        {
            // Under the heading "## /Root", a fenced line "/A" yields "/Root/A". Text outside the
            // fences is skipped.
            if (line.StartsWith("## "))
                root = line[3..];
            else if (line == "```")
                inBlock = !inBlock;
            else if (inBlock)
                yield return root
                    + line.Replace("<QVObjectID name>", $"{(line.StartsWith("Shop") ? BID_Farm : AID_Footman)}");
        }
    }
}
