/*
 * Fills a row with the attacker on the left, the defender on the right, and the stars and time
 * between them. Layout builds both sides through AddSide, which returns a GuildSide holding the
 * widgets of one player; Init then passes each side to Show with its half of the data. Layout sets
 * the fields, so it has to run before Init.
 */
namespace Vantor.Guild;

/// <summary>One fight of the challenge history: attacker, stars, defender.</summary>
public sealed class ChallengeLogCardUI : Component, CardCreator.ICard
{
    /// <summary>
    /// Includes a gap of 4 between rows, which Layout takes off the card's own height.
    /// </summary>
    public const float RowHeight = 83;

    private const int JustNowSeconds = 4;

    private Image _background = null!;
    private GuildSide _attacker = null!;
    private GuildSide _defender = null!;
    private StarRow _stars = null!;
    private UILabelEx _time = null!;

    public void Init(object data1, object? data2, int index)
    {
        var row = (ChallengeLogData)data1;
        Show(_attacker, row.attackName, row.attackServerID, row.attackUnionName, row.attackUnionFlag);
        Show(_defender, row.defenceName, row.defenceServerID, row.defenceUnionName, row.defenceUnionFlag);
        _stars.Earned = row.star;
        string me = VZPlayerManager.Me.GUID;
        // The player's own fights are green wherever they stand; the others alternate by index,
        // "card" for even and "row-gray" for odd.
        _background.SpriteName =
            row.attackID == me || row.defenceID == me ? "row-green"
            : index % 2 == 0 ? "card"
            : "row-gray";
        // An age of 4 seconds still reads as just now; from 5 on the duration is shown.
        AgeLabel.Show(_time, row.time, age => age > JustNowSeconds ? QVUtility.ConvertToString(age) : L.CT_RIGHTNOW);
    }

    [Template("UI/Prefab/ChallengeLogCardUI")]
    private static void Layout(SceneObject root)
    {
        var card = root.Add<ChallengeLogCardUI>();
        Box whole = (0, 0, InboxCardUI.RowWidth, RowHeight - 4);
        // Leaves 700 by 59. Two sides of 280 keep 140 free for the stars, 108 wide, and the stars'
        // 36 and the time's 22 fill 58 of the height.
        Box room = whole.Inset(16, 10);
        card._background = root.AddImage("Background", "card", whole);
        card._attacker = AddSide(root, "Attacker", "swords", room.Left(280));
        card._defender = AddSide(root, "Defender", "shield", room.Right(280));
        card._stars = root.AddStars("Stars", room.Place(108, 36, Pivot.Top));
        card._time = root.AddText("Time", "", room.Place(120, 22, Pivot.Bottom), Theme.Small);
    }

    /// <summary>A player with server and guild.</summary>
    private static GuildSide AddSide(SceneObject parent, string name, string icon, Box box)
    {
        SceneObject group = parent.AddGroup(name, box);
        var side = GuildSide.Add(group);
        Box[] lines = box.Local.Trim(left: 50).Rows(2, 0);
        group.AddIcon("Role", icon, box.Local.Left(42));
        side.name = group.AddName("Name", lines[0].Trim(right: 80), Theme.Body);
        side.server = group.AddText("Server", "", lines[0].Right(76), Theme.Small, Pivot.Left);
        side.banner = group.AddIcon("Banner", null, lines[1].Left(21));
        side.guild = group.AddName("Empire", lines[1].Trim(left: 26), Theme.Small);
        return side;
    }

    private static void Show(GuildSide side, string? name, int server, string? guild, int banner)
    {
        // AddSide gives these sides no portrait, so there is no head to pass on.
        side.ShowPlayer(name, default);
        side.ShowServer(server);
        side.ShowGuild(guild, banner);
    }
}
