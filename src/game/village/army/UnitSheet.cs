/*
 * Fills a page with one unit's name, picture, bars and detail lines. AddFigures builds the
 * controls and has to run before Show, which writes into them. Show looks up the unit's rows
 * through Trainables, and its local Describe turns one column of the level rows into a bar
 * measured against the last row. The bars are reused from one unit to the next, while the detail
 * lines are destroyed and built again.
 */
namespace Vantor.Village;

/// <summary>A page of figures about one troop or spell, which can also compare them with the next level's.</summary>
public abstract class UnitSheet : Component
{
    private UILabelEx m_lblName = null!;
    private Image m_Avatar = null!;
    private ProgressBar m_Cost = null!;
    private ProgressBar m_Damage = null!;
    private ProgressBar m_Hp = null!;
    private SceneObject _details = null!;
    private Box _detailBox;

    /// <summary>How many levels ahead the bars look.</summary>
    protected abstract int LevelsAhead { get; }

    protected void Show(QVObjectID id, int trainingSeconds)
    {
        IArmyBasePredata row = Trainables.RowOf(id);
        m_lblName.Text = $"{WyxUIUtility.ConvertToObjectName(id)} ({L.ITT_LEVEL} {Trainables.LevelOf(id)})";
        m_Avatar.SpriteName = row.iconName;
        m_Cost.Icon!.SpriteName = WyxUIUtility.ConvertResourceType2Constant(row.trainingResType);
        Describe<IArmyUpgradePredata>(m_Cost, L.ITT_TRAININGCOST, level => level.trainingPrice);
        // A spell never fills this bar, so it is hidden rather than left with the last troop's hit
        // points.
        m_Hp.Object.SetActive(!id.IsSpell());

        List<(string Icon, string Caption, string Value)> lines = [];
        if (row is AvatarBasePredefinedData troop)
        {
            Describe<AvatarUpgradePredefinedData>(m_Damage, L.ITT_DAMAGE, level => level.attackValue);
            Describe<AvatarUpgradePredefinedData>(m_Hp, L.ITT_HP, level => level.hitPoints);
            lines.Add(("boot", L.ITT_MOVEMENT, $"{troop.GetUpgradeData(Trainables.LevelOf(id)).movementSpeed}"));
            lines.Add(("flame", L.ITT_DAMAGETYPE, WyxUIUtility.ConvertDamageType(troop.damageType)));
            lines.Add(("wing", L.ITT_TARGETTYPE, WyxUIUtility.ConvertTargetType(troop.targets)));
            lines.Add(
                ("target", L.ITT_FAVORITETARGET, UnitKit.FavoriteText(troop.favoriteTarget, troop.additionalEffect))
            );
        }
        else if (row is MagicBaseData spell)
        {
            // The bar's length comes from Effect.Value, but its caption uses Effect.Shown in place
            // of the bare number.
            Describe<MagicUpgradeData>(
                m_Damage,
                spell.Levels[0].Effect.Title,
                level => level.Effect.Value,
                level => level.Effect.Shown
            );
            lines.Add(("range", L.IBI_RANGE, $"{spell.range:F1}"));
        }
        lines.Add(("tent", L.ITT_HOUSINGSPACE, $"{row.housingSpace}"));
        lines.Add(("hourglass", L.ITT_TRAININGTIME, QVUtility.ConvertToString(trainingSeconds)));

        _details.DestroyChildren();
        // A troop fills all six places, four lines of its own and the two shared ones; a spell
        // fills three. A seventh line would need another row here.
        Box[] places = _detailBox.Rows(6);
        foreach (var (index, line) in lines.Index())
            _details.AddStat("Line", line.Caption, places[index], line.Icon).Text = line.Value;

        void Describe<T>(ProgressBar bar, string title, Func<T, float> value, Func<T, string>? text = null)
        {
            text ??= level => $"{value(level)}";
            var (current, next) = ((T)Trainables.LevelRowOf(id), (T)Trainables.LevelRowOf(id, LevelsAhead));
            // The last row is the full bar: with 30 now, 45 ahead and 120 at the top, the bar
            // stands at 0.25 and its preview at 0.375. A top value of 0 leaves both empty instead
            // of dividing by zero.
            float max = value((T)row.upgradePredata[^1]);
            (bar.Value, bar.Preview) = max == 0 ? (0, 0) : (value(current) / max, value(next) / max);
            bar.Label.Text = $"{title}: {text(current)}" + (LevelsAhead > 0 ? $" ➠ {text(next)}" : "");
        }
    }

    protected void AddFigures(Box box)
    {
        Box left = box.Left(270);
        Box right = box.Trim(left: left.Width + 22, right: 6);
        SceneObject showcase = Object.AddShowcase("Picture", left, Tint.Blue);
        // The picture and name use left.Local because they are children of the showcase; the bars
        // hang from the page itself.
        m_Avatar = showcase.AddIcon("Avatar", null, left.Local.Inset(18).Trim(top: 30));
        m_lblName = showcase.AddText("Name", "", left.Local.Inset(14).Top(36), Theme.Title with { Size = 25 });

        Box[] bars = right.Trim(top: 8).Top(124).Rows(3, 16);
        m_Cost = Object.AddBar("Cost", bars[0], icon: "food");
        m_Damage = Object.AddBar("Damage", bars[1], icon: "swords");
        m_Hp = Object.AddBar("Health", bars[2], icon: "heart");
        (_details, _detailBox) = (Object.AddGroup("Details"), right.Trim(top: 150, bottom: 6));
    }
}
