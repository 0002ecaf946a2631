/*
 * Fills the force-war part of a member card: medals and force icon for every member, and health,
 * state and city only for one whose force is not FCID_NPC. Create clones the template that Layout
 * builds and passes the data to Init. Init sets the city text before it calls MakeCenter, which
 * measures that text to place the icon and the name.
 */
namespace Vantor.Guild;

/// <summary>A member's force in the force war: medals, force, health, state and city.</summary>
public sealed class MemberForcewar : Component
{
    private const float IconSize = 25;
    private const float Spacing = 5;
    private const float FullHealth = 10000;

    private UILabelEx m_Medal = null!;
    private UILabelEx m_Hp = null!;
    private ProgressBar m_HpBar = null!;
    private Image m_State = null!;
    private UILabelEx m_City = null!;
    private Image m_Force = null!;

    public static MemberForcewar Create(SceneObject parent, MemberForcewarData data, string mapName)
    {
        var view = WyxUIUtility.CreateInstance(
            Resources.Require<Template>("UI/Prefab/MemberForcewar").Prototype.Get<MemberForcewar>()!,
            parent
        );
        view.Init(data, mapName);
        return view;
    }

    public void Init(MemberForcewarData data, string mapName)
    {
        m_Medal.Text = $"{data.medal}";
        m_Force.SetSpriteNameMaxSize(QVUtility.GetForceIcon(data.force), 40);
        // FCID_NPC counts as having no force. The bar and icon are set both ways, so a view filled
        // again recovers from having been hidden.
        bool inForce = data.force != QVObjectID.FCID_NPC;
        m_HpBar.Object.SetActive(inForce);
        m_State.Object.SetActive(inForce);
        // The city is a label of its own that hiding the bar does not touch, so its text has to be
        // emptied.
        if (!inForce)
        {
            (m_Hp.Text, m_City.Text) = ("", "");
            return;
        }
        // Health counts in ten-thousandths: 7500 reads as 75% and fills 0.75 of the bar.
        m_Hp.Text = $"{data.hp / 100}%";
        m_HpBar.Value = data.hp / FullHealth;
        m_State.SpriteName = data.state switch
        {
            MemberForcewarData.ForcewarState.Map => "V2-IconClock",
            MemberForcewarData.ForcewarState.City => "V2-Research",
            MemberForcewarData.ForcewarState.Fight => "V2-Train",
            _ => "V2-Unknow",
        };
        m_City.Text = CWCityData.GetCityName(mapName, data.pos);
        MakeCenter();
    }

    /// <summary>State and city side by side, centred over the bar.</summary>
    public void MakeCenter()
    {
        float w1 = IconSize,
            w2 = m_City.PrintedSize.X;
        // The row is centred on the bar, not on the card. With the bar at 60 and a city text 70
        // wide, the row is 100 wide and starts at 10, which puts the icon at 22.5 and the text at
        // 75.
        float a = m_HpBar.Object.LocalPosition.X - (w1 + Spacing + w2) / 2;
        float y = m_City.Object.LocalPosition.Y;
        m_State.Object.LocalPosition = new Vector3(a + w1 / 2, y, 0);
        m_City.Object.LocalPosition = new Vector3(a + w1 + Spacing + w2 / 2, y, 0);
    }

    [Template("UI/Prefab/MemberForcewar")]
    private static void Layout(SceneObject root)
    {
        var view = root.Add<MemberForcewar>();
        Box box = (0, 0, 276, 50);
        view.m_Force = root.AddIcon("Force", null, box.Left(44).Place(40, 40));
        root.AddIcon("MedalIcon", "V2-IconMedal1", box.Move(48, 0).Left(22).Place(22, 22));
        view.m_Medal = root.AddText("Medal", "", box.Move(72, 0).Left(44), Theme.Body, Pivot.Left);
        // The force icon, medal icon and medal count take the card up to 116, so the war widgets
        // start at 120.
        Box right = box.Trim(left: 120);
        view.m_State = root.AddIcon("State", null, right.Top(26).Place(IconSize, IconSize));
        view.m_City = root.AddText("City", "", right.Top(26).Place(120, 24), Theme.Small);
        view.m_City.FitBox = default;
        view.m_HpBar = root.AddBar("HpBar", right.Bottom(20).Inset(4, 0), Tint.Red);
        view.m_Hp = view.m_HpBar.Label;
    }
}
