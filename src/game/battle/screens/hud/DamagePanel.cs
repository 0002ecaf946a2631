/*
 * Shows the percentage of damage and up to three stars, which BattleStarAnimation brings in.
 * ShowStars counts a star as won when its animation is requested, and the star row's Earned tells
 * how many have landed; the gap between the two is IsLanding, for which BattleUI holds back the
 * result. Reset must precede each new raid, as the counts carry over.
 */
namespace Vantor.Battle;

/// <summary>The share of a village destroyed, and the three stars that land on the panel as they are won.</summary>
public sealed class DamagePanel : Component
{
    private const int StarCount = 3;
    private static readonly Box Plate = (0, 0, 252, 68);

    private UILabelEx m_OverallDamagePercent = null!;
    private StarRow m_OverallDamageStars = null!;
    private BattleStarAnimation m_BattleStarAnimation = null!;
    /// <summary>
    /// Stars already handed to the animation, which may run ahead of Landed.
    /// </summary>
    private int _won;

    public int Percent
    {
        set => m_OverallDamagePercent.Text = $"{value}%";
    }

    public int Landed => m_OverallDamageStars.Earned;

    /// <summary>A star is still in the air, or waits for its turn.</summary>
    public bool IsLanding => Landed < _won;

    public static DamagePanel Add(SceneObject parent, string name, float x, float y)
    {
        SceneObject root = parent.AddGroup(name, x, y);
        var panel = root.Add<DamagePanel>();
        root.AddImage("Background", "panel-dark", Plate);
        Box inside = Plate.Inset(12, 7);
        Box text = inside.Right(98);
        panel.m_OverallDamageStars = root.AddStars("Stars", inside.Left(126), StarCount);
        root.AddText("Caption", nameof(L.IBT_OVERALLDAMAGE), text.Top(18), Theme.Tiny with { Size = 13 });
        panel.m_OverallDamagePercent = root.AddText("Percent", "", text.Bottom(38), Theme.Title);
        panel.m_BattleStarAnimation = BattleStarAnimation.Add(panel.m_OverallDamageStars);
        return panel;
    }

    public void Reset()
    {
        (Percent, _won, m_OverallDamageStars.Earned) = (0, 0, 0);
        m_BattleStarAnimation.Reset();
    }

    public void ShowStars(int count)
    {
        // Plays just the new stars: with 1 won, a count of 3 plays indices 1 and 2. A repeated or
        // lower count does nothing, and counts above three are cut off.
        while (_won < Math.Min(count, StarCount))
            m_BattleStarAnimation.Play(_won++);
    }
}
