/*
 * Fills one leaderboard row from an ActivityRankPlayer. Layout builds the widgets and Init fills
 * them; AcRankReward creates the rows and sets them out in two columns.
 */
namespace Vantor.Events;

/// <summary>A player's row on a leaderboard; it stands from its top left corner.</summary>
public sealed class AcRankPlayer : Component
{
    public const float Width = 310;
    public const float Height = 58;
    private const int PortraitSize = 30;

    private UILabelEx rank = null!;
    private UILabelEx nickName = null!;
    private UILabelEx score = null!;
    private Image head = null!;
    private UILabelEx guildName = null!;
    private Image guildFlag = null!;

    public void Init(ActivityRankPlayer row)
    {
        // A rank of zero or below counts as unranked and shows a question mark.
        rank.Text = row.Rank <= 0 ? "?" : $"{row.Rank}";
        nickName.Text = row.Name;
        score.Text = $"{row.Score}";
        LogoData.SetLogoDataIcon(head, row.Head, PortraitSize);
        // Without a guild the flag is hidden and the name blanked, so the flag's sprite needs no
        // value.
        guildFlag.Object.SetActive(row.HasGuild);
        guildName.Text = row.HasGuild ? row.UnionName ?? "" : "";
        if (row.HasGuild)
            guildFlag.SpriteName = $"ES{row.BannerId}";
        Object.Name = row.UID;
    }

    [Template("UI/Prefab/AcRankPlayer")]
    private static void Layout(SceneObject root)
    {
        var row = root.Add<AcRankPlayer>();
        // The card's middle lies at (155, -29), half its size from the origin, which puts the top
        // left corner at the row's own position.
        var card = root.AddCard("Card", (Width / 2, -Height / 2, Width, Height));
        row.rank = card.AddText("Rank", "", (-132, 0, 36, 30), Theme.Heading);
        row.head = card.AddIcon("Head", null, (-96, 0, 40, 40));
        row.nickName = card.AddText("Name", "", (0, 10, 140, 24), Theme.Body, Pivot.Left);
        row.guildFlag = card.AddIcon("GuildFlag", null, (-62, -13, 20, 20));
        row.guildName = card.AddText("GuildName", "", (14, -13, 124, 18), Theme.Small, Pivot.Left);
        row.score = card.AddText("Score", "", (110, 0, 80, 26), Theme.Heading, Pivot.Right);
    }
}
