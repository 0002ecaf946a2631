/*
 * Shows one technology on a card and works out whether its next level is open. Init binds the card
 * to its table row and calls TeckInfoUpdate, which reads the player's current level and goes on to
 * the lock text; after a level-up TeckInfoUpdate alone is enough. AtTop and PreName are static
 * because the technology page uses them for its own messages.
 */
namespace Vantor.Guild;

/// <summary>One technology: its name, icon, level and what its next level waits for.</summary>
public sealed class EmpireTeckCardUI : Component
{
    /// <summary>
    /// Centred on the origin. The card grid and the page take their spacing from it too, so a
    /// change here moves them as well.
    /// </summary>
    public static readonly Box Size = (0, 0, 172, 104);

    public UILabelEx m_LblName = null!;
    public Image m_SprIcon = null!;
    public UILabelEx m_LblLevel = null!;
    public SceneObject m_SprSelect = null!;
    public UILabelEx m_LblNeedLevelTips = null!;
    public EmpireTeckConfigData mData = null!;
    public Image sprArrow = null!;
    public int level;
    public int nLevel;

    private static MePlayerData Me => VZPlayerManager.Me;

    public void Init(EmpireTeckConfigData data)
    {
        mData = data;
        // Falls back to the raw table name when there is no translated string.
        m_LblName.Text = L.GetString("IET_" + data.teckName) ?? data.teckName;
        m_SprIcon.SpriteName = data.teckName;
        sprArrow.Object.SetActive(data.preTeck != EmpireTeckType.TeckNone);
        TeckInfoUpdate();
    }

    public void SetSelect(bool isSelect) => m_SprSelect.SetActive(isSelect);

    public void TeckInfoUpdate()
    {
        // Needs mData, so Init has to come first. The lock is judged for the level after the
        // present one: at level 3 it asks what level 4 needs.
        level = Me.GetEmpireSkillLevel(mData.teckType);
        nLevel = level + 1;
        m_LblLevel.Text = string.Format(L.HM_Level, level);
        UpdateLevelLockStatus(nLevel);
    }

    /// <summary>A technology with a prerequisite waits only for it; one without, for the empire's level.</summary>
    public void UpdateLevelLockStatus(int n)
    {
        bool open;
        if (mData.preTeck != EmpireTeckType.TeckNone)
        {
            int need = mData.GetNeedPreTeckLevel(n);
            open = Me.GetEmpireSkillLevel(mData.preTeck) >= need;
            if (!open)
                m_LblNeedLevelTips.Text = string.Format(L.IET_NeedPreTeckLevel, PreName(mData), need);
        }
        else
        {
            int need = mData.GetNeedLevel(n);
            open = Me.MyEmpire.Level >= need;
            if (!open)
                m_LblNeedLevelTips.Text = AtTop(mData, n)
                    ? L.IET_ET_E_LEVELMAX
                    : string.Format(L.IET_NeedUnionLevel, need);
        }
        // When the level is open the old text stays in the label, but hidden.
        m_LblNeedLevelTips.Object.SetActive(!open);
    }

    /// <summary>A level that asks for an empire past the top one is beyond the technology's top.</summary>
    public static bool AtTop(EmpireTeckConfigData row, int n) =>
        row.preTeck == EmpireTeckType.TeckNone && row.GetNeedLevel(n) > EmpireLevelUp.TopLevel;

    public static string PreName(EmpireTeckConfigData row)
    {
        // Call this only for a row that has a prerequisite; the callers test preTeck first.
        string name = EmpireTeckAssets.Instance.GetEmpireTeckData(row.preTeck).teckName;
        return L.GetString("IET_" + name) ?? name;
    }

    /// <summary>
    /// The card doesn't mark itself: the choice goes through the window, so that the former card
    /// can lose its mark and the panel can follow.
    /// </summary>
    public void OnClick() => EmpireAndRankUI.Existing?.SetSelectTeck(mData.teckType);

    [Template("UI/Prefab/EmpireTeckCardUI")]
    private static void Layout(SceneObject root)
    {
        var card = root.Add<EmpireTeckCardUI>();
        var face = root.AddCard("Card", Size, "card", card.OnClick);
        Box inner = Size.Local.Inset(8, 6);
        // The negative inset makes the frame reach 2 beyond the card on every side.
        card.m_SprSelect = face.AddImage("Select", "selection", Size.Local.Inset(-2)).Object;
        card.m_SprIcon = face.AddIcon("Icon", null, inner.Left(56).Top(56));
        card.m_LblName = face.AddText("Name", "", inner.Trim(left: 62).Top(30), Theme.Heading, Pivot.Left);
        Box level = inner.Trim(left: 62).Top(56).Bottom(24);
        // Beside the level, where no name runs into it.
        card.sprArrow = face.AddIcon("Arrow", "arrow-up", level.Right(22));
        card.m_LblLevel = face.AddText("Level", "", level.Trim(right: 24), Theme.Body, Pivot.Left);
        card.m_LblNeedLevelTips = face.AddText("Need", "", inner.Bottom(30), Theme.Small with { Color = Theme.Bad });
    }
}
