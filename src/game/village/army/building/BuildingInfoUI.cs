/*
 * Holds the building, the mode and the flow of the window. Init and InitUpgradeUI both start with
 * Begin, which opens the window, stores the building and mode and clears what the last one left,
 * then add the title and hit points and end with DescribeKind. Rows supplies the present, next and
 * top level rows for the figures. A click on the upgrade button is checked against the requirement
 * text before the scene is asked to upgrade.
 */
namespace Vantor.Village;

/// <summary>Describes a building, or compares it with its next level and offers the upgrade. Filled once, as it opens.</summary>
public sealed partial class BuildingInfoUI : WyxUIBase
{
    private QVBuilding mBuilding = null!;
    private InfoMode _mode;

    public enum InfoMode
    {
        Normal,
        Upgrade,
    }

    /// <summary>The town-centre level that the upgrade still waits for; 0 when there is none.</summary>
    public int NeedTownCenterLevel =>
        Rows<BuildingUpgradePredefinedData>().Current.townCenterLevel is int needed
        && !Kind.IsDecoration()
        && needed > VZPlayerManager.Me.GetTownCenterLevel()
            ? needed
            : 0;

    private QVObjectID Kind => mBuilding.objectID;
    private bool Upgrading => _mode == InfoMode.Upgrade;
    /// <summary>
    /// Traps and decorations get no hit-point bar, and the plain title leaves out their level
    /// unless they hold diamonds.
    /// </summary>
    private bool HasHitPoints => mBuilding is not (TrapBase or QVDecoration);
    private bool HoldsDiamonds => Kind is QVObjectID.DID_Build01 or QVObjectID.DID_Build03;

    /// <summary>The picture of a kind at a level; null when it has none.</summary>
    public static SceneObject? CreateBuildingIcon(
        QVObjectID id,
        int level,
        SceneObject parent,
        float size = WyxUIUtility.BuildingPictureSize
    )
    {
        string sprite = ThemeAtlas.IconOf(id, level);
        return Atlas.Default.Find(sprite) == null
            ? null
            : parent.AddIcon("BuildingRoot", sprite, (0, 0, size, size)).Object;
    }

    /// <summary>
    /// Begin must come first, since Kind, HasHitPoints and Rows all read the building it stores.
    /// </summary>
    public void Init(QVBuilding building)
    {
        Begin(building, InfoMode.Normal);
        string name = WyxUIUtility.ConvertToObjectName(Kind);
        m_Title.Text = building switch
        {
            TrapBase { effective: false } => $"{name}({L.IBI_INVALID})",
            _ when HasHitPoints || HoldsDiamonds => $"{name} ({L.IBI_LEVEL} {building.level})",
            _ => name,
        };
        if (HasHitPoints)
            AddStock(HealthIcon, L.IBI_HP, building.curHP, building.totalHP);
        DescribeKind();
    }

    /// <summary>
    /// The enoughResource flag only reaches the price tag; it neither blocks the button nor changes
    /// its tint.
    /// </summary>
    public void InitUpgradeUI(QVBuilding building, bool enoughResource)
    {
        Begin(building, InfoMode.Upgrade);
        m_Title.Text = string.Format(L.IBI_UPGRADETITLE, WyxUIUtility.ConvertToObjectName(Kind), building.level + 1);
        if (HasHitPoints)
            AddFigure<BuildingUpgradePredefinedData>(HealthIcon, L.IBI_HP, row => row.hitPoints);

        // The present level's row holds the cost and time of the step to the next level, so
        // Current is right here and not Next.
        var step = Rows<BuildingUpgradePredefinedData>().Current;
        m_UpgradeTime.Set(
            "clock",
            QVUtility.ConvertToString(step.buildTimeDay, step.buildTimeHour, step.buildTimeMinute, step.buildTimeSecond)
        );
        _upgrade.Price.Set(building.upgradeResource, step.buildCost, enoughResource);
        // Only one reason is shown, and the town-centre level goes before the storage limit. An
        // empty text means that neither stands in the way.
        _requirement.Text =
            NeedTownCenterLevel != 0
                ? string.Format(L.IST_LEVELLIMIT, NeedTownCenterLevel)
                : VZPlayerManager.Me.StorageShortOf(building.upgradeResource, step.buildCost) ?? "";
        _upgrade.Tint = _requirement.Text == "" ? Tint.Green : Tint.Orange;
        DescribeKind();
    }

    public void OnUpgradeClick()
    {
        // The button is still there while the window zooms away, and a second click would buy a wall's next level too.
        if (!IsOpenedUI(this))
            return;
        if (_requirement.Text != "")
        {
            PopupTips.PushRed(_requirement.Text);
            return;
        }
        // The window closes first. Where the active scene is not a build scene, the cast gives
        // null and the click does no more than close it.
        CloseUI();
        (VZSceneManager.Active as VZBuildSceneManager)?.Upgrade(mBuilding);
    }

    private void Begin(QVBuilding building, InfoMode mode)
    {
        Open();
        (mBuilding, _mode) = (building, mode);
        // The window is reused, so the last building's picture and bars have to go before new ones
        // are added.
        m_BuildingIconRoot.DestroyChildren();
        m_AttrDataParent.Object.DestroyChildren();
        CreateBuildingIcon(Kind, building.level + (Upgrading ? 1 : 0), m_BuildingIconRoot, PictureSize);
        // The three labels get the same text, and ShowDetails decides which can be seen. A kind
        // without an intro gets an empty one.
        m_Intro.Text = _fullIntro.Text = _shortIntro.Text = L.GetString($"INTRO_{Kind}") ?? "";
        m_UpgradeRoot.SetActive(Upgrading);
        // This is only the starting page; DescribeKind may replace it with the cards or the
        // attack.
        ShowDetails((Upgrading ? m_Intro : _fullIntro).Object.Parent!);
    }

    /// <summary>The middle of the window holds the description, the cards or the attack; the description then moves to the foot.</summary>
    private void ShowDetails(SceneObject shown)
    {
        foreach (SceneObject page in shown.Parent!.Children)
            page.SetActive(page == shown);
        _shortIntro.Object.SetActive(!Upgrading && shown != _fullIntro.Object.Parent);
    }

    private (T Current, T Next, T Max) Rows<T>()
        where T : BuildingUpgradePredefinedData
    {
        BuildingUpgradePredefinedData[] rows = Kind.IsDecoration()
            ? QVUtility.GetDecorationPreData().GetData(Kind)!.Levels
            : QVUtility.GetBuildingPredefinedData().GetWholeUpgradeData(Kind);
        // Rows are indexed by level, and the cast throws if the kind's rows are not of type T.
        return (At(mBuilding.level), At(mBuilding.level + 1), (T)rows[^1]);

        // Past the end the last row stands in: with 11 rows, level 10 gives index 10 for both
        // Current and Next, so no gain appears.
        T At(int level) => (T)rows[Math.Min(level, rows.Length - 1)];
    }
}
