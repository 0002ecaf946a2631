/*
 * Builds the battle log window from top to bottom: a header for each guild, the two sort tabs,
 * then the scrolling list with its empty note. Layout fills the fields that the rest of EWDetailUI
 * works with, so it has to run before Init. AddHeader is called once for each side and returns a
 * GuildSide whose guild name and totals stay blank until Init shows a war.
 */
namespace Vantor.Wars;

public sealed partial class EWDetailUI
{
    private TabStrip _sortTabs = null!;

    [Template("UI/Prefab/EWDetailUI")]
    private static void Layout(SceneObject root)
    {
        var window = root.Add<EWDetailUI>();
        Box body = window.AddFrame(nameof(L.CW_EWBattleInfo), 840, 604).Body;
        Box heads = body.Top(70);
        window.ourHeader = AddHeader(root, "Our", heads.Left(300), nameof(L.CW_EWMy));
        window.opHeader = AddHeader(root, "Op", heads.Right(300), nameof(L.CW_EWEnemy));
        // Page 0 is by time and page 1 by attacker; InternalInit selects the tab by the same
        // numbers, so the two must change together.
        window._sortTabs = root.AddTabs(
            "Sort",
            body.Trim(top: 74).Top(Theme.TabHeight),
            page => (page == 0 ? (Action<bool>)window.OnClickSortByTimeDesc : window.OnClickSortByAttacker)(true),
            ("ByTime", nameof(L.CW_EWSortTime)),
            ("ByAttacker", nameof(L.CW_EWSortAttacker))
        );
        Box list = body.Trim(top: 78 + Theme.TabHeight);
        root.AddImage("Well", "inset", list.Inset(-6, -4));
        window.mRoot = root.AddScrollArea("List", list);
        window.mCards = window.mRoot.Object.AddGroup("Cards", list.Local.Top(CardHeight));
        // The list's top edge measured from its centre; InternalInit places the first card from
        // it.
        window._listTop = list.Height / 2;
        window.mEmptyInfo = root.AddText("Empty", nameof(L.TK_NODATA), list.Inset(40), Theme.Body).Object;
        window.mDetailCardPrefab = CardCreator.Prefab<EWBattleLogCardUI>();
    }

    private static GuildSide AddHeader(SceneObject root, string name, Box box, string side)
    {
        SceneObject group = root.AddCard(name, box, "card");
        // No server label is made here, as this window fills in just the guild and its result.
        var header = GuildSide.Add(group);
        Box room = box.Local.Inset(8, 6);
        Box[] lines = room.Trim(left: 62).Rows(2, 0);
        header.banner = group.AddIcon("Logo", null, room.Left(56));
        header.name = group.AddName("Name", lines[0].Trim(right: 60), Theme.Heading with { Size = 20 });
        group.AddText("Side", side, lines[0].Right(58), Theme.Small, Pivot.Right);
        Box[] stats = lines[1].Columns(3, 4);
        group.AddIcon("StarIcon", "star", stats[0].Left(22));
        header.star = group.AddText("Star", "", stats[0].Trim(left: 24), Theme.Body, Pivot.Left);
        header.destroy = group.AddText("Destroy", "", stats[1], Theme.Body);
        group.AddIcon("ScoreIcon", "trophy", stats[2].Left(22));
        header.score = group.AddText("Score", "", stats[2].Trim(left: 24), Theme.Body, Pivot.Left);
        return header;
    }
}
