namespace Vantor.Battle;

/// <summary>The emblem of a league tier, with its division's numeral.</summary>
public sealed class TournamentIcon : Component
{
    private Image rankIcon = null!;
    private UILabelEx levelName = null!;

    public const float MinDivisionHeight = 18;

    public static TournamentIcon Add(SceneObject parent, string name, Box box)
    {
        var icon = parent.AddGroup(name, box).Add<TournamentIcon>();
        icon.rankIcon = icon.Object.AddIcon("Emblem", null, box.Local);
        // A small emblem still gives its numeral a readable line.
        float line = Math.Max(box.Height * 0.3f, MinDivisionHeight);
        icon.levelName = icon.Object.AddText("Division", "", box.Local.Bottom(line), Theme.Light);
        return icon;
    }

    /// <summary>Tiers 1 to 25 share an emblem five by five; the two above have their own.</summary>
    public static string GetTournamentIcon(int index) => $"V2-Rank{(index > 25 ? index - 20 : (index + 4) / 5)}";

    public void SetIcon(int index) =>
        (rankIcon.SpriteName, levelName.Text) = (GetTournamentIcon(index), TournamentAssets.GetTournamentRank(index));
}
