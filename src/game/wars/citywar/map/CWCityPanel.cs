/*
 * Builds the chosen city's panel once, hidden, and refills it from the city's data on each Show.
 * The map's manager calls Show on selection or redraw, ShowShield from its once-a-second pass
 * while the city is protected, and Hide when the choice is dropped. Daily production is worked out
 * here from the tier's products and the common production interval.
 */
using System.Globalization;

namespace Vantor.Wars;

/// <summary>
/// The city war map's panel of the chosen city: its name, tier, defence, what holds it up and its daily production. It
/// stands on the side away from the city, so that it hides neither the city nor its ring.
/// </summary>
internal sealed class CWCityPanel
{
    private const float PanelWidth = 310;
    private const float PanelHeight = 190;

    public readonly SceneObject m_PropRoot;
    public readonly UILabelEx m_CityName;
    public readonly UILabelEx m_CityTier;
    public readonly UILabelEx m_CityDefenseValue;
    public readonly ProgressBar m_CityDefenseProgress;
    public readonly UILabelEx m_CpGoldValue;
    public readonly UILabelEx m_CpFoodValue;
    public readonly UILabelEx m_CpRubyValue;
    public readonly UILabelEx m_CityStatus;
    public readonly Image m_CityStatusIcon;

    public CWCityPanel(SceneObject corner)
    {
        m_PropRoot = corner.AddCard("CityPanel", (0, PanelHeight / 2 + 92, PanelWidth, PanelHeight), "panel", null);
        var panel = m_PropRoot;
        m_CityName = panel.AddText("Name", "", (-20, 70, 240, 30), Theme.Heading, Pivot.Left);
        // Puts the name at the left edge of the defence bar below, which is 270 wide around 0 and
        // so begins at -135.
        m_CityName.Object.LocalPosition = new Vector3(-135, 70, 0);
        m_CityTier = panel.AddText("Tier", "", (100, 70, 90, 24), Theme.Small, Pivot.Right);
        m_CityDefenseProgress = panel.AddBar("Defense", (0, 38, 270, 24), Tint.Green);
        // The figure is the bar's own label, so it moves and hides with the bar.
        m_CityDefenseValue = m_CityDefenseProgress.Label;
        m_CityStatusIcon = panel.AddIcon("StatusIcon", null, (-120, 8, 28, 28));
        m_CityStatus = panel.AddText("Status", "", (16, 8, 230, 24), Theme.Small, Pivot.Center);
        // This line can carry an attacker's name, which is to be shown as plain text.
        m_CityStatus.Encoding = EncodingStyle.None;
        panel.AddText("Daily", nameof(L.CW_TXT_PRODUCT), (0, -22, 270, 20), Theme.Small);
        m_CpGoldValue = AddValue(panel, "DailyGold", "gold", (-95, -54, 90, 28));
        m_CpFoodValue = AddValue(panel, "DailyFood", "food", (0, -54, 90, 28));
        m_CpRubyValue = AddValue(panel, "DailyRuby", "ruby", (95, -54, 90, 28));
        panel.SetActive(false);
    }

    private static UILabelEx AddValue(SceneObject parent, string name, string icon, Box box)
    {
        // The icon takes the first 28 units and the text starts at 32, which leaves a gap of 4
        // and, in a box of 90, 58 for the figure.
        parent.AddIcon(name + "Icon", icon, box.Left(28));
        return parent.AddText(name, "0", box.Trim(left: 32), Theme.Number with { Size = 20 }, Pivot.Left);
    }

    public void Hide() => m_PropRoot.SetActive(false);

    /// <summary>A shield's time left, counted down each second while the panel shows it.</summary>
    public void ShowShield(CWCityData city) =>
        m_CityStatus.Text = QVUtility.ConvertToString((int)city.ProtectRemainTime);

    public void Show(CWCityData city, bool cityOnLeft)
    {
        m_PropRoot.SetActive(true);
        // Half the screen less half the panel and a margin of 15: at a width of 1136 that is 568 -
        // 155 - 15 = 398. A city on the left sends the panel to +398, any other to -398; the
        // height stays as built.
        float side = UIScreen.Width / 2 - PanelWidth / 2 - 15;
        m_PropRoot.LocalPosition = m_PropRoot.LocalPosition with { X = cityOnLeft ? side : -side };
        m_CityName.Text = city.Name;
        m_CityTier.Text = city.TierName;
        float f = city.DefenseFraction;
        (m_CityDefenseProgress.Value, m_CityDefenseProgress.Preview) = (f, f);
        // Runs from dark red through olive to green: 0 gives (0.5, 0, 0), 0.5 gives (0.5, 0.5, 0)
        // and 1 gives (0, 0.5, 0). Both formulas meet at 0.5, so the colour does not jump.
        m_CityDefenseProgress.Fill.Color = f < 0.5f ? new Color(0.5f, f, 0, 1) : new Color(1 - f, 0.5f, 0, 1);
        m_CityDefenseValue.Text = L.CW_TXT_DEFENSE + " " + city.mDefense.ToString("N0", CultureInfo.InvariantCulture);
        // Protection is tested first and hides an attack. Its text starts empty because ShowShield
        // writes the time left; mAttacker is read only when the city is attacked.
        if (city.IsProtected)
            (m_CityStatusIcon.SpriteName, m_CityStatus.Text) = ("V2-Shield", "");
        else if (city.IsAttacked)
            (m_CityStatusIcon.SpriteName, m_CityStatus.Text) = (
                "V2-Train",
                CityWarTips.UnderAttackBy(city.mAttacker!.mName)
            );
        else
            (m_CityStatusIcon.SpriteName, m_CityStatus.Text) = (null, "");
        m_CityStatusIcon.Object.SetActive(m_CityStatusIcon.SpriteName is not null);
        // Gold, food and ruby, in the order of the indexes that Column returns.
        int[] daily = [0, 0, 0];
        int interval = CityWarData.sPredefinedData.m_ProductInterval;
        // Item products and resources without a column are left out, and an interval of 0 or less
        // adds nothing, which avoids dividing by zero. With an interval of 3600 and a base of 100,
        // 86400 / 3600 * 100 gives 2400 a day. Each product is rounded down before it is added.
        foreach (var product in city.mTierData.m_Products)
            if (
                product.m_ItemId.Length == 0
                && CWPlayerData.Column(product.m_ResourceType) is int column
                && interval > 0
            )
                daily[column] += (int)MathF.Floor(86400f / interval * product.m_Base);
        m_CpGoldValue.Text = daily[0].ToString("N0", CultureInfo.InvariantCulture);
        m_CpFoodValue.Text = daily[1].ToString("N0", CultureInfo.InvariantCulture);
        m_CpRubyValue.Text = daily[2].ToString("N0", CultureInfo.InvariantCulture);
    }
}
