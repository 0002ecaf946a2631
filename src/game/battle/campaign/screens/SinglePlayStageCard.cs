namespace Vantor.Battle;

/// <summary>A stage on the campaign map: its castle with name and stars, or what keeps it locked.</summary>
public sealed class SinglePlayStageCard : Component
{
    private Image m_IconCastle = null!;
    private SceneObject m_UnlockObject = null!;
    private SceneObject m_LockObject = null!;
    private Image[] m_Stars = [];
    private UILabelEx m_Title = null!;
    private UILabelEx m_LockTip = null!;
    private int _stageIndex;

    private const float PlateWidth = 124;

    /// <summary>Returns whether the stage is open.</summary>
    public bool Init(int index, Stage[] stages, int tclv)
    {
        _stageIndex = index;
        (int difficulty, string? hindrance) = SinglePlayData.OpenState(stages, index, tclv);
        bool open = difficulty != SinglePlayData.Closed;
        m_UnlockObject.SetActive(open);
        m_LockObject.SetActive(!open);
        m_IconCastle.SpriteName = open && stages[index].Hard.Star > 0 ? "gonghui_02" : "gonghui_01";
        m_IconCastle.Color = open ? Color.White : new Color(0.5f, 0.5f, 0.5f, 1);
        if (!open)
        {
            m_LockTip.Text = hindrance ?? "";
            return false;
        }
        m_Title.SetText($"SSN_{index}");
        foreach ((int i, Image star) in m_Stars.Index())
            star.Color =
                i < stages[index].Hard.Star ? StageStars.ColourOf(SinglePlayData.HARD)
                : i < stages[index].Normal.Star ? StageStars.ColourOf(SinglePlayData.NORMAL)
                : default;
        return true;
    }

    public void OnClick() => Object.GetInParents<BattleChooseUI>()?.OnStageClick(_stageIndex);

    /// <summary>The stage's name, or what keeps it locked, as the player reads it.</summary>
    public UILabelEx Caption => m_UnlockObject.ActiveSelf ? m_Title : m_LockTip;

    // A name at the map's edge slides inward, as far as the middle of its castle, so that it reads whole at any
    // screen width and while the map is dragged.
    protected override void LateUpdate()
    {
        if (Panel.ClippingAbove(Object) is not { } map)
            return;
        SceneObject plate = m_UnlockObject.ActiveSelf ? m_UnlockObject : m_LockObject;
        plate.LocalPosition = default;
        map.KeepInside(plate);
        float slid = Math.Clamp(plate.LocalPosition.X, -PlateWidth / 2, PlateWidth / 2);
        plate.LocalPosition = new Vector3(slid, 0, 0);
    }

    [Template("UI/Prefab/SinglePlayStageCard")]
    private static void Layout(SceneObject root)
    {
        var card = root.Add<SinglePlayStageCard>();
        root.OnClick(new Vector2(120, 120), card.OnClick);
        card.m_IconCastle = root.AddIcon("Castle", null, (0, 10, 92, 92));

        SceneObject open = card.m_UnlockObject = root.AddGroup("Unlock");
        open.AddImage("Plate", "pill", (0, -46, PlateWidth, 28));
        card.m_Title = open.AddText("Title", "", (0, -46, 112, 24), Theme.Light with { Size = 18 });
        card.m_Stars = open.AddStageStars("Stars", (0, -20, 84, 28));

        SceneObject locked = card.m_LockObject = root.AddGroup("Lock");
        locked.AddIcon("Icon", "lock", (0, -6, 36, 36));
        locked.AddImage("Plate", "pill", (0, -52, PlateWidth, 42));
        card.m_LockTip = locked.AddText("Tip", "", (0, -52, 108, 36), Theme.Tiny);
    }
}
