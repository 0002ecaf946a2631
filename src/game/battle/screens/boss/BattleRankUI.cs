/*
 * Turns a single index into an emblem's icon and level. Add builds the parts, and Init can be
 * called again for each new index.
 */
namespace Vantor.Battle;

/// <summary>A rank emblem of five ranks of three levels each, and a sixth without levels.</summary>
public sealed class BattleRankUI : Component
{
    private const int LevelsARank = 3;
    private const int TopIndex = 16;

    private Image sprRank = null!;
    private UILabelEx lblLevel = null!;

    public static BattleRankUI Add(SceneObject parent, string name, Box box)
    {
        var rank = parent.AddGroup(name, box).Add<BattleRankUI>();
        rank.sprRank = rank.Object.AddIcon("Rank", null, box.Local);
        rank.lblLevel = rank.Object.AddText("Level", "", box.Local.Bottom(box.Height * 0.4f), Theme.Light);
        return rank;
    }

    public string Sprite => sprRank.SpriteName ?? "";
    public string Level => lblLevel.Object.ActiveSelf ? lblLevel.Text : "";

    /// <summary>
    /// Index 7 gives (7 - 1) / 3 + 1, so V2-Rank3, with level 1. Index 16 gives V2-Rank6 and hides
    /// the level, as 0 does with V2-Rank0. Nothing is clamped here, so the caller keeps the index
    /// in range.
    /// </summary>
    public void Init(int index)
    {
        bool levelled = index is > 0 and < TopIndex;
        sprRank.SpriteName = index == 0 ? "V2-Rank0" : $"V2-Rank{(index - 1) / LevelsARank + 1}";
        lblLevel.Object.SetActive(levelled);
        lblLevel.Text = levelled ? $"{(index - 1) % LevelsARank + 1}" : "";
    }
}
