/*
 * Fills one ranking row in either of two modes. Layout builds the widgets and ties the card's
 * click to OnDetailClick; Init then stores the row and the mode, and OnDetailClick reads both. In
 * portrait mode the second flag and the arrow are hidden and clicks do nothing.
 */
namespace Vantor.Events;

/// <summary>A guild's row on a board that ranks guilds; a click asks for its members.</summary>
public sealed class AcRankEmpire : Component
{
    public const float Width = 630;
    public const float Height = 58;
    private static readonly Color Mine = new(0.65f, 1, 0.184f, 1);

    private Image rankIcon = null!;
    private UILabelEx rank = null!;
    private UILabelEx guildName = null!;
    private Image guildFlag = null!;
    private Image guildFlag2 = null!;
    private UILabelEx score = null!;
    private Image downBg = null!;
    private ActivityRankPlayer _data = null!;
    private bool _portrait;

    /// <param name="portrait">The row of a portrait's ranking, which shows the player's portrait and leads nowhere.</param>
    public void Init(ActivityRankPlayer row, bool mine, bool portrait = false)
    {
        (_data, _portrait) = (row, portrait);
        // Medals exist for ranks 1 to 3 only, and the sprite name is built from the rank: rank 2
        // gives V2-IconMedal2.
        rankIcon.Object.SetActive(row.Rank is >= 1 and <= 3);
        if (row.Rank is >= 1 and <= 3)
            rankIcon.SpriteName = $"V2-IconMedal{row.Rank}";
        rank.Text = $"{row.Rank}";
        // Head has two uses: a portrait's row passes it to LogoData, while a guild's row casts it
        // to a number, so 7 puts ES7 on both flags.
        guildFlag2.Object.SetActive(!portrait);
        // No field holds the arrow, so this path must match the names given in Layout.
        Object.FindChild("Card/More")?.SetActive(!portrait);
        if (portrait)
            LogoData.SetLogoDataIcon(guildFlag, row.Head, 40);
        else
            guildFlag.SpriteName = guildFlag2.SpriteName = $"ES{(int)row.Head}";
        guildName.Text = row.Name;
        score.Text = $"{row.Score}";
        // Other rows keep the faint white set in Layout.
        if (mine)
            downBg.Color = Mine;
        Object.Name = row.UID;
    }

    public void OnDetailClick()
    {
        if (!_portrait)
            AcUI.Instance?.OnViewEmpireDetail(null, _data, null);
    }

    [Template("UI/Prefab/AcRankEmpire")]
    private static void Layout(SceneObject root)
    {
        var row = root.Add<AcRankEmpire>();
        var card = root.AddCard("Card", (Width / 2, -Height / 2, Width, Height), "card", row.OnDetailClick);
        row.downBg = card.AddImage(
            "0-Spr-DownBg",
            "rounded",
            (0, 0, Width - 8, Height - 8),
            Color.White.WithAlpha(0.15f)
        );
        row.rankIcon = card.AddIcon("RankIcon", null, (-280, 0, 30, 30));
        row.rank = card.AddText("Rank", "", (-240, 0, 40, 30), Theme.Heading);
        row.guildFlag = card.AddIcon("GuildFlag", null, (-190, 0, 40, 40));
        row.guildName = card.AddName("GuildName", (-30, 0, 280, 28), Theme.Body);
        row.guildFlag2 = card.AddIcon("GuildFlag2", null, (140, 0, 24, 24));
        row.score = card.AddText("Score", "", (214, 0, 120, 28), Theme.Heading, Pivot.Right);
        card.AddIcon("More", "next", (292, 0, 24, 24));
    }
}
