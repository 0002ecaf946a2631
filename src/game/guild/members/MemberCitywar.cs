/*
 * Shows one member's city-war standing in one of two forms: a city row with icon, name, tier and
 * defence bar, or a single line of text. Create clones the template that Layout builds and calls
 * Init, which picks the form from the city id, the state and the table. SimpleText hides the name
 * and the bar, while the city form turns them back on and ends in MakeCenter. Both forms place
 * their widgets by printed text width, so a label's text must be set before it is positioned.
 */
namespace Vantor.Guild;

/// <summary>A member's city in the city war: its state, name, tier and defence.</summary>
public sealed class MemberCitywar : Component
{
    private const float IconSize = 25;
    private const float Spacing = 5;
    private static readonly Color UnderAttack = new(1, 0.2f, 0.2f, 1);

    private Image m_State = null!;
    private UILabelEx m_MainText = null!;
    private UILabelEx m_CityTier = null!;
    private UILabelEx m_Hp = null!;
    private ProgressBar m_HpBar = null!;

    public static MemberCitywar Create(SceneObject parent, MemberCitywarData data, CityWarPredefinedData? table)
    {
        var view = WyxUIUtility.CreateInstance(
            Resources.Require<Template>("UI/Prefab/MemberCitywar").Prototype.Get<MemberCitywar>()!,
            parent
        );
        view.Init(data, table ?? CityWarPredefinedData.Instance);
        return view;
    }

    public void Init(MemberCitywarData data, CityWarPredefinedData table)
    {
        // Only an attacking member turns the fill red further down, so it is reset here first;
        // otherwise a view filled a second time would keep the red.
        m_HpBar.Fill.Color = Color.White;
        if (data.cityId == 0)
        {
            if (data.state == MemberCitywarData.MemberCityState.AttackCooldown)
                SimpleText(L.CW_ATTINTV, "V2-IconClock");
            else
                SimpleText(L.IRT_NONE, null);
            return;
        }
        // Attack and Beattack share an icon; what tells them apart is the bar, which turns red for
        // Attack alone.
        m_State.SpriteName = data.state switch
        {
            MemberCitywarData.MemberCityState.Attack or MemberCitywarData.MemberCityState.Beattack => "V2-Train",
            MemberCitywarData.MemberCityState.Occupy => "V2-Call",
            _ => "V2-Shield",
        };
        if (data.state == MemberCitywarData.MemberCityState.Attack)
            m_HpBar.Fill.Color = UnderAttack;
        // An id from another table version resolves to nothing; say so rather than fail.
        if (
            table.m_AvailableWorlds.ElementAtOrDefault(data.cityId >> 16) is not { } world
            || table.m_Maps.ElementAtOrDefault(world.m_MapId) is not { } map
            || map.m_Cities.ElementAtOrDefault((data.cityId & 0xFFFF) - 1) is not { } city
            || table.m_CityTierData.ElementAtOrDefault(city.m_Tier) is not { m_MaxDefense: > 0 } tier
        )
        {
            // The id holds the world index above the low 16 bits and a city number counted from 1
            // within them: 0x00020003 is world 2, m_Cities[2]. A low half of 0 gives index -1,
            // which ElementAtOrDefault takes without throwing. A tier with no positive
            // m_MaxDefense also ends here, which keeps zero out of the division below.
            SimpleText(L.IET_ET_E_CHANGE, null);
            return;
        }
        // An earlier SimpleText may have hidden these three, so each is switched on again.
        m_State.Object.SetActive(true);
        m_MainText.Object.SetActive(true);
        m_HpBar.Object.SetActive(true);
        m_MainText.Text =
            $"【{CWCityManager.GetWorldName(world)}】{CWCityData.GetCityName(map.m_Name, data.cityId & 0xFFFF)}";
        m_CityTier.Text = CWCityData.GetTierName(city.m_Tier);
        m_Hp.Text = $"{data.cityDefense}";
        // The cast makes this a float division: 1500 of 6000 fills 0.25 of the bar.
        m_HpBar.Value = (float)data.cityDefense / tier.m_MaxDefense;
        MakeCenter();
    }

    /// <summary>One line of text, with an optional icon, in place of a city.</summary>
    public void SimpleText(string text, string? icon)
    {
        m_MainText.Object.SetActive(false);
        m_HpBar.Object.SetActive(false);
        m_Hp.Text = "";
        m_CityTier.Text = text;
        // Undoes the sideways shift that MakeCenter or an earlier icon left on the label, keeping
        // only its depth. With no icon this is its final place.
        m_CityTier.Object.LocalPosition = new Vector3(0, 0, m_CityTier.Object.LocalPosition.Z);
        m_State.Object.SetActive(icon != null);
        if (icon == null)
            return;
        m_State.SpriteName = icon;
        // Positions are widget centres. For a text 60 wide, the icon lands at -35 and the label at
        // 12.5, so the icon ends at -22.5 and the text starts 5 further on.
        float x = -(m_CityTier.PrintedSize.X + IconSize) / 2 - Spacing + IconSize / 2;
        m_State.Object.LocalPosition = new Vector3(x, 0, 0);
        m_CityTier.Object.LocalPosition = m_CityTier.Object.LocalPosition with
        {
            X = x + IconSize / 2 + Spacing + m_CityTier.PrintedSize.X / 2,
        };
    }

    /// <summary>Icon, city and tier side by side, centred over the bar.</summary>
    public void MakeCenter()
    {
        float w1 = IconSize,
            w2 = m_MainText.PrintedSize.X,
            w3 = m_CityTier.PrintedSize.X;
        // The left edge of the whole row. With widths 25, 80 and 45 the row is 160 wide, so it
        // starts at -80 and the centres fall at -67.5, -10 and 57.5.
        float a = -(w1 + w2 + w3 + 2 * Spacing) / 2;
        // SimpleText never moves the name label, so its height still marks the row even after the
        // tier label was put at 0.
        float y = m_MainText.Object.LocalPosition.Y;
        m_State.Object.LocalPosition = new Vector3(a + w1 / 2, y, 0);
        m_MainText.Object.LocalPosition = new Vector3(a + w1 + Spacing + w2 / 2, y, 0);
        m_CityTier.Object.LocalPosition = new Vector3(a + w1 + Spacing + w2 + Spacing + w3 / 2, y, 0);
    }

    /// <summary>
    /// Create asks for the template by this same path, so the two strings must change together.
    /// </summary>
    [Template("UI/Prefab/MemberCitywar")]
    private static void Layout(SceneObject root)
    {
        var view = root.Add<MemberCitywar>();
        Box box = (0, 0, 276, 50);
        Box top = box.Top(26);
        view.m_State = root.AddIcon("State", null, top.Place(IconSize, IconSize));
        view.m_MainText = root.AddText("MainText", "", top.Place(180, 24), Theme.Small);
        (view.m_MainText.FitBox, view.m_MainText.Encoding) = (new Vector2(180, 24), EncodingStyle.None);
        view.m_CityTier = root.AddText("Tier", "", top.Place(80, 24), Theme.Small);
        view.m_CityTier.FitBox = default;
        view.m_HpBar = root.AddBar("HpBar", box.Bottom(20).Inset(10, 0), Tint.Red);
        view.m_Hp = view.m_HpBar.Label;
    }
}
