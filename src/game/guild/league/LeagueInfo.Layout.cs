/*
 * Builds the league record window: a header with portrait, name and empire, three season columns
 * below it and three lines of figures at the bottom. Season and Stat each make one repeated block
 * and return the part that is filled later. Season also hands out the star label and the glow,
 * which Layout keeps only where _Init changes them.
 */
namespace Vantor.Guild;

public sealed partial class LeagueInfo
{
    [Template("UI/Prefab/LeagueInfo")]
    private static void Layout(SceneObject root)
    {
        var window = root.Add<LeagueInfo>();
        Box body = window.AddFrame(nameof(L.IBT_League), 640, 470).Body;

        Box who = body.Top(96);
        root.AddImage("Well", "inset", who);
        window.head = root.AddIcon("Head", null, who.Left(100).Place(86, 86));
        Box text = who.Trim(left: 112, right: 12);
        window.name = root.AddName("Name", text.Top(48).Move(0, -6), Theme.Heading);
        window.unionFlag = root.AddIcon("UnionFlag", null, text.Bottom(40).Left(30).Place(30, 30));
        window.unionName = root.AddName("UnionName", text.Bottom(40).Trim(left: 38), Theme.Body);

        // Starts 12 below the header, which is 96 high.
        Box[] columns = body.Trim(top: 108).Columns(3, Theme.Gap);
        window.cSeason = Season(root, "Current", nameof(L.IET_RankCurrentLeague), columns[0], out window.cStar, out _);
        window.lSeason = Season(root, "Last", nameof(L.DAILY_LSeason), columns[1], out var lastStar, out _);
        // The last season shows no star count, so the group holding star and number is hidden for
        // good. _Init reaches the other columns' groups through the same parent, so the label must
        // stay a direct child of its group.
        lastStar.Object.Parent!.SetActive(false);
        window.hSeason = Season(
            root,
            "Best",
            nameof(L.IET_RankBestSeason),
            columns[2],
            out window.hStar,
            out window.hLight
        );

        // Season cuts 120 off the bottom of its columns, which leaves 8 between them and these
        // 112. Changing one number means changing the other.
        Box stats = body.Bottom(112);
        Box[] rows = stats.Rows(3, 2);
        window.cCvc = Stat(root, "Streak", nameof(L.IET_RankWinStreak), rows[0]);
        window.cWinrate = Stat(root, "WinRate", nameof(L.IET_RankWinRate), rows[1]);
        window.hLegendCount = Stat(root, "Legends", nameof(L.IET_RankLegends), rows[2]);
    }

    /// <summary>A season's column: its heading, the league's emblem with a glow behind it, and the stars beside it.</summary>
    private static TournamentIcon Season(
        SceneObject root,
        string name,
        string heading,
        Box box,
        out UILabelEx star,
        out SceneObject light
    )
    {
        var column = root.AddGroup(name, box);
        // The parts hang under the column's own group, so they are placed in its local box and not
        // in the window's.
        Box local = box.Local.Trim(bottom: 120);
        column.AddImage("Well", "inset", local);
        column.AddText("Heading", heading, local.Top(28), Theme.Small);
        light = column
            .AddImage("Light", "glow", local.Place(110, 110).Move(0, -10), Color.White.WithAlpha(0.6f))
            .Object;
        var icon = TournamentIcon.Add(column, "League", local.Place(76, 76).Move(0, -8));
        var stars = column.AddGroup("Stars", local.Bottom(26));
        // In a column 200 wide the icon spans 76 to 100 and is then moved 50 left, to 26 to 50.
        // The number starts at 90 and is aligned left, so more digits grow away from the star.
        stars.AddIcon("Icon", "star", local.Bottom(26).Left(local.Width / 2).Right(24).Move(-local.Width / 4, 0));
        star = stars.AddText("Count", "", local.Bottom(26).Trim(left: local.Width / 2 - 10), Theme.Body, Pivot.Left);
        return icon;
    }

    private static UILabelEx Stat(SceneObject root, string name, string heading, Box box)
    {
        // The heading takes the left half and the value the right half, each aligned to its outer
        // edge.
        root.AddText(name + "Heading", heading, box.Left(box.Width / 2), Theme.Body, Pivot.Left);
        return root.AddText(name, "", box.Right(box.Width / 2), Theme.Heading, Pivot.Right);
    }
}
