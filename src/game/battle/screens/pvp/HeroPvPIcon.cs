/*
 * Runs one skill button in the hero fight, from its creation to the cast. Add builds the widgets
 * and calls Init, which looks up the skill's base data and the active PVP scene. While the battle
 * runs, Update reads the charge from the scene each frame and derives from it both readiness and
 * the mask. OnClick then relies on that readiness, on the item count behind _enabled and on the
 * scene's consent before it casts. The charge itself belongs to the scene manager; the button only
 * reads it and asks for changes.
 */
namespace Vantor.Battle;

/// <summary>A skill item of the hero fight: a tap on a charged one casts it; its mask empties as the charge grows.</summary>
public sealed class HeroPvPIcon : Component, IClickHandler
{
    private const float Size = 96;

    public Image icon = null!;
    public UILabelEx lblLevel = null!;
    public UILabelEx lblName = null!;
    public Image heroBG = null!;
    public Image mask = null!;
    public Image selectBG = null!;
    public SkillConfig mSkillData = null!;
    public AvaterSkillBasePredefinedData? mBaseData;
    public float skillCost;
    public bool HasInit;
    public VZPVPSceneManager? mSceneManager;
    public bool mSkillIsReady;
    /// <summary>
    /// Follows the item count, apart from the charge: a fully charged button without items still
    /// ignores taps.
    /// </summary>
    private bool _enabled = true;

    public bool Ready => mSkillIsReady;

    /// <summary>A button for an arranged skill item; none without a skill row.</summary>
    public static HeroPvPIcon? Add(SceneObject grid, SkillConfig config)
    {
        // Checked before anything is created, so a skill without base data leaves no empty group
        // in the grid. Callers must expect null.
        if (QVUtility.GetAvaterSkillPreData().GetData(config.skillType) is null)
            return null;
        Box box = (0, 0, Size, Size);
        SceneObject card = grid.AddGroup(config.item_code, box);
        card.GetOrAdd<BoxCollider>().Size = new Vector3(box.Size, 1);
        var button = card.Add<HeroPvPIcon>();
        button.heroBG = card.AddImage("BG", Background(config.skillType), box);
        button.icon = card.AddIcon("Icon", config.sprite, box.Inset(10));
        button.mask = card.AddImage("Mask", "white", box.Inset(6), Color.Black.WithAlpha(0.55f));
        (button.mask.Mode, button.mask.FillDirection) = (ImageMode.Filled, FillDirection.Up);
        button.selectBG = card.AddImage("Select", "selection", box.Inset(-6));
        button.lblLevel = card.AddText("Level", "", box.Top(22).Right(44), Theme.Tiny);
        button.lblName = card.AddText("Name", "", box.Bottom(22).Move(0, -16), Theme.Tiny);
        // Has to come last, since it writes to the mask, labels and images made above.
        button.Init(config);
        return button;
    }

    public static string Background(EConfig.SkillType type) =>
        type switch
        {
            EConfig.SkillType.Metro => "V2-ITEM_purple",
            EConfig.SkillType.Kill => "V2-ITEM_gray",
            EConfig.SkillType.Cure => "V2-ITEM_green",
            EConfig.SkillType.Ice => "V2-ITEM_blue",
            _ => "V2-ITEM_orange",
        };

    public void Init(SkillConfig data)
    {
        mSkillData = data;
        mBaseData = QVUtility.GetAvaterSkillPreData().GetData(data.skillType);
        // Starts fully covered; UpdateAvaterSkill uncovers it once the battle has begun.
        mask.FillAmount = 1;
        lblLevel.Text = Utility.ToLevelString(VZPlayerManager.instance.GetSkillLevel(data.item_code));
        HasInit = true;
        // Null when another kind of scene is active. Update and OnClick then do nothing.
        mSceneManager = QVCamera.instance.activeSceneManager as VZPVPSceneManager;
        skillCost = mBaseData?.TriggerTime ?? 0;
        mSkillIsReady = false;
        UpdateSkillNum();
    }

    /// <summary>
    /// Reads the count anew, so it has to be called again after the number of items changes. It
    /// also clears the selection frame.
    /// </summary>
    public void UpdateSkillNum()
    {
        ClearSelectIcon();
        int count = VZItemDataManager.Instance.GetItemCount(mSkillData.item_code);
        // With none left the label says so too.
        lblName.Text = $"{mSkillData.Name} x{count}";
        SetEnableIcon(count > 0);
    }

    public void ClearSelectIcon() => selectBG.Object.SetActive(false);

    public void SetEnableIcon(bool enable)
    {
        _enabled = enable;
        icon.grayScale = heroBG.grayScale = enable ? 0 : 1;
    }

    public void UpdateAvaterSkill()
    {
        // Passive skills are never charged here, so they stay not ready and their mask stays full.
        if (mBaseData is null || mBaseData.TrigType == EConfig.SkillTrigType.Passive || mSceneManager is null)
            return;
        // A skill type the scene has no entry for counts as charge 0.
        float charge = mSceneManager.avaterSkillValue.GetValueOrDefault(mBaseData.SkillType);
        // Strictly more than the cost is needed: with a cost of 50, a charge of 50 is not enough.
        mSkillIsReady = charge > skillCost;
        // With a cost of 120 and a charge of 30 the mask covers 1 - 0.25 = 0.75. The lower bound
        // on the divisor avoids dividing by zero when the cost is 0, and the clamp holds the mask
        // at 0 once the charge passes the cost.
        mask.FillAmount = Math.Clamp(1 - charge / Math.Max(skillCost, 1e-3f), 0, 1);
    }

    protected override void Update()
    {
        if (HasInit && mSceneManager is { isBattleStart: true })
            UpdateAvaterSkill();
    }

    public void OnClick()
    {
        if (!_enabled || mSceneManager is not { } scene || mBaseData is null)
            return;
        ClearSelectIcon();
        if (!mSkillIsReady)
        {
            // Before the start the tap explains itself; during the battle an uncharged button
            // stays silent, as its mask already shows the state.
            if (!scene.isBattleStart)
                PopupTips.PushRed(L.IBT_PVPStartTips);
            return;
        }
        // The order matters: while another skill runs, the first test fails and the scene is not
        // asked to change the charge. If either test fails, the player gets the not-ready tip.
        if (
            scene.avaterSkillStatus != VZPVPSceneManager.pvpAvaterSkillStatus.Run
            && scene.UpdateAvaterSkillValue(mBaseData.SkillType, skillCost)
        )
        {
            scene.TrigAvaterSkill(mBaseData, mSkillData.item_code);
            // The frame stays on after the cast until the next accepted tap or UpdateSkillNum
            // clears it.
            selectBG.Object.SetActive(true);
        }
        else
            PopupTips.PushRed(L.IBT_PVPSkillNotReady);
    }
}
