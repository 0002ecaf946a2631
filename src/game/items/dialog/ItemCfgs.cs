/*
 * Shows one item in a reusable panel and handles its lock button and enhancement countdown.
 * AddPanel must have set the fields before refreshUI runs; refreshUI stores the item in the icon
 * reference, where Current reads it, and then takes one path for equipment and another for other
 * items. The equipment path compares bonuses and power with a second item if one is given. A lock
 * click sends an event whose answer updates the item and then the views that show it. Update keeps
 * the countdown moving between refreshes.
 */
using System.Text;

namespace Vantor.Items;

/// <summary>What one item is: its requirements, bonuses, power, suit and lock. The item dialog shows it in one of three panels.</summary>
public sealed partial class ItemCfgs : Component
{
    /// <summary>
    /// AddPanel sets these fields. The null! only quiets the compiler, so using a panel before they
    /// are set throws.
    /// </summary>
    public SceneObject rootUI = null!;
    public UIItemRef uiRef = null!;
    public UILabelEx itName = null!;
    public UILabelEx txtArmed = null!;
    public UILabelEx txtLv = null!;
    public UILabelEx txtHLv = null!;
    public UILabelEx txtClasses = null!;
    public UILabelEx txtCategory = null!;
    public UILabelEx txtEnhanceLv = null!;
    public UILabelEx txtProperty = null!;
    /// <summary>
    /// The fields declared nullable are optional parts of a panel, and code that touches them
    /// checks for null first.
    /// </summary>
    public UILabelEx? txtSuitTile;
    public UILabelEx txtSuitDesc = null!;
    public UILabelEx txtSuitInfo = null!;
    public SceneObject gridInfoSuitList = null!;
    public UILabelEx[] txtInfoSuitList = [];
    public SceneObject? GSObject;
    public UILabelEx txtGS = null!;
    public UILabelEx txtGSV = null!;
    public ThemeButton? sprLock;
    public UILabelEx? leftEnhanceTime;
    public UILabelEx? lblUpTipes;
    public UILabelEx? lblEnhanceTipes;
    public UILabelEx? lblBaseTipes;

    /// <summary>
    /// The shown item is kept in the icon reference, so the lock and the countdown follow whatever
    /// was stored there last.
    /// </summary>
    public Item? Current => uiRef.itRef;

    /// <param name="comRef">What the item is compared against, or null.</param>
    /// <param name="isArmed">The item would replace what the hero wears, which hides the suit bonus.</param>
    /// <param name="isGet">The item was just received.</param>
    public void refreshUI(Item itRef, Item? comRef, bool isArmed, bool isGet)
    {
        rootUI.SetActive(true);
        // Has to come before the icon, lock and countdown calls at the end, which work from this
        // reference and not from the parameter.
        uiRef.itRef = itRef;
        ItemConfig cfg = itRef.ItCf;
        itName.Text = (isGet ? L.ITEM_Get + " " : "") + cfg.QualityColorString + cfg.Name + "[-]";
        // The panel is reused, so each branch must also undo what the other one switched on or
        // off.
        if (cfg is EquipmentConfig equipment)
        {
            int required = equipment.PlayerLevelRequirement;
            // Only a level below the requirement is red: with 10 required, level 9 shows red and
            // level 10 green.
            string colour = VZPlayerManager.Me.GetLevel() < required ? "[FF0000]" : "[00FF00]";
            txtLv.Text = colour + required;
            txtHLv.Text = $"{equipment.HeroLevelRequirement}";
            setClasses(equipment, itRef.level);
            lblBaseTipes?.Object.SetActive(true);
            GSObject?.SetActive(true);
            // Besides returning the text, this call sets the power labels and the tips, and may
            // hide GSObject again after the line above showed it.
            txtProperty.Text = getEquipmentDesc(itRef, comRef);
            if (txtSuitTile != null)
                setSuitProperty(equipment, isArmed, itRef.Owner);
        }
        else
        {
            // A consumable with a tclevel below 1 reads as having no requirement, just like an
            // item of another kind.
            txtLv.Text = cfg is ConsumableConfig { tclevel: >= 1 } consumable ? $"{consumable.tclevel}" : L.ITEM_None;
            (txtHLv.Text, txtClasses.Text, txtCategory.Text) = (L.ITEM_None, SoulHeroName(cfg), L.ITEM_CConsumable);
            EnhanceRow.SetActive(false);
            lblBaseTipes?.Object.SetActive(false);
            lblUpTipes?.Object.SetActive(false);
            lblEnhanceTipes?.Object.SetActive(false);
            txtProperty.Text = cfg.GetDesc(itRef);
            GSObject?.SetActive(false);
            HideSuit();
        }
        // A place can also carry Item.LockBit, so it is reduced to its base before the comparison.
        txtArmed.Object.SetActive(Item.GetBasePlace(itRef.place) == Item.InTheHero);
        uiRef.Init(itRef.place);
        uiRef.refresh(false);
        UpdateLockInfo();
        UpdateEnhanceTime();
    }

    /// <summary>
    /// Only hides the panel; Current keeps the last item.
    /// </summary>
    public void disable() => rootUI.SetActive(false);

    /// <summary>A soul is for one hero, whom the hero row names; any other such item is for none.</summary>
    static string SoulHeroName(ItemConfig cfg) =>
        cfg is DecompositionConfig
        && PopupItemMenu.FindHeroBySoul(QVUtility.GetHeroPreData(), cfg.item_code) is var hero and not QVObjectID.None
            ? WyxUIUtility.ConvertToObjectName(hero)
            : L.ITEM_None;

    /// <summary>
    /// The parent of the value label is the group that Line made, so hiding it takes the caption
    /// along.
    /// </summary>
    SceneObject EnhanceRow => txtEnhanceLv.Object.Parent!;

    /// <summary>
    /// Fills the class, category and enhance level lines, and shows the enhance row again after an
    /// item that is not equipment has hidden it.
    /// </summary>
    public void setClasses(EquipmentConfig eqCfg, int level)
    {
        var classes = new StringBuilder();
        foreach (var heroClass in eqCfg.occupation_requirements)
            classes
                .Append(
                    (int)heroClass is >= 1 and <= 11
                        ? WyxUIUtility.ConvertToObjectName((QVObjectID)(600 + (int)heroClass))
                        : L.ITEM_None
                )
                .Append(' ');
        txtClasses.Text = classes.ToString();
        txtCategory.Text = PartName(eqCfg.part);
        EnhanceRow.SetActive(true);
        var quality = ItemAssets.Instance.getQualityConfig(eqCfg);
        // With a quality row the level is shown against its top level, such as 5/20; without one
        // it stands alone.
        txtEnhanceLv.Text = quality == null ? $"{level}" : $"{level}/{quality.max_level}";
    }

    public static string PartName(EConfig.Parts part) =>
        part switch
        {
            EConfig.Parts.feet => L.ITEM_CFeet,
            EConfig.Parts.body => L.ITEM_CChest,
            EConfig.Parts.shield => L.ITEM_CShield,
            EConfig.Parts.weapon => L.ITEM_CWeapon,
            EConfig.Parts.neck => L.ITEM_CNecklace,
            EConfig.Parts.head => L.ITEM_CHead,
            EConfig.Parts.skill => L.ITEM_CSkill,
            EConfig.Parts.recall => L.ITEM_CRecall,
            _ => L.ITEM_None,
        };

    /// <summary>
    /// Joins the bonus lines into one text and updates the power labels on the way, so it must run
    /// on the panel that shows the item. Without another item, the differences are left out.
    /// </summary>
    public string getEquipmentDesc(Item curItem, Item? otherItem)
    {
        var text = new StringBuilder("\n");
        getTextProperties(text, curItem.Benefits, otherItem?.Benefits);
        setGSProperties(curItem, otherItem);
        if (curItem.ItCf is RecallConfig recall)
            text.Append('\n').Append(recall.Desc);
        return text.ToString();
    }

    /// <summary>
    /// Appends one line per benefit. A value of 10 with an enhancement of 5 reads "10
    /// [00FFF4]+5[-]", and against a total of 12 it gains a green difference of 3.00. The up tip
    /// shows only if something was compared, and the enhance tip only if some benefit is enhanced.
    /// </summary>
    public void getTextProperties(StringBuilder text, List<Item.Benefit> benefits, List<Item.Benefit>? beforeBenefits)
    {
        // Cuts the brackets off the label's colour tag; they are put back at the end of each line,
        // so the next line starts in the label's own colour.
        string own = ColorTags.Open(txtProperty.Color)[1..^1];
        int sign = 0;
        bool enhanced = false;
        foreach (var benefit in benefits)
        {
            (float val, float enh) = (benefit.val, benefit.enhanceVal);
            string value = val.ToString("G7");
            if (enh != 0)
            {
                value += $"  [00FFF4]+{enh:G7}[-]";
                enhanced = true;
            }
            text.Append(EConfig.FormatItemAttr(benefit.att, "FFFFFF", value));
            if (beforeBenefits != null)
            {
                // Compares totals, enhancement included on both sides. An attribute the other item
                // lacks counts as 0 there, so its whole value is a gain.
                float d = val + enh - getBenefitVal(benefit.att, beforeBenefits);
                text.Append("[-]   [");
                // No difference counts as a gain and shows in green.
                if (d >= 0)
                    (sign, _) = (1, text.Append("00FF00](").Append(L.ITEM_SignalAdd).Append(d.ToString("F2")));
                else
                    (sign, _) = (-1, text.Append("FF0000](").Append(L.ITEM_SignalSubtract).Append((-d).ToString("F2")));
                text.Append(")[-]");
            }
            text.Append("\n[").Append(own).Append(']');
        }
        if (lblUpTipes != null)
        {
            lblUpTipes.Object.SetActive(sign != 0);
            lblUpTipes.Color = sign == -1 ? new Color(1, 0, 0) : new Color(0, 1, 0);
        }
        lblEnhanceTipes?.Object.SetActive(enhanced);
    }

    /// <summary>
    /// Takes the first benefit of the attribute and adds its enhancement; returns 0 if there is
    /// none.
    /// </summary>
    public static float getBenefitVal(EConfig.Attrs att, List<Item.Benefit> benefits) =>
        benefits.Find(benefit => benefit.att == att) is { } found ? found.val + found.enhanceVal : 0;

    public void setGSProperties(Item curItem, Item? armed)
    {
        if (GSObject == null || curItem.ItCf is not EquipmentConfig config)
            return;
        CalcGS(config, curItem.level, out int gs, out int gsmax);
        // Without equipment to compare against, the plain scores are shown.
        if (armed?.ItCf is not EquipmentConfig other)
        {
            // The power counts health, hit, defence, crits and dodge; a piece of none of them (a pendant's skill and
            // crit damage) would read "Power 0", as if it gave nothing.
            GSObject.SetActive(gsmax > 0);
            (txtGS.Text, txtGSV.Text) = ($"{gs}", $"{gsmax}");
            return;
        }
        CalcGS(other, armed.level, out int gs2, out int gsmax2);
        // With a comparison, the row stays if either piece has any power, so a drop to 0 is still
        // visible.
        GSObject.SetActive(gsmax > 0 || gsmax2 > 0);
        (txtGS.Text, txtGSV.Text) = (Difference(gs, gs2), Difference(gsmax, gsmax2));

        // A score of 120 against 150 reads "120" with a red (-30), and equal scores read as a
        // green (+0). The minus comes with the number, while the plus has to be written.
        static string Difference(int score, int against) =>
            score - against < 0
                ? $"{score} [FF0000]({score - against})[-]"
                : $"{score} [00FF00](+{score - against})[-]";
    }

    /// <summary>The power of one piece at its level and at the top level of its quality.</summary>
    public static void CalcGS(EquipmentConfig eqCfg, int level, out int gs, out int gsmax)
    {
        // A quality without a row has no top level: the piece counts as it stands.
        int maxLevel = ItemAssets.Instance.getQualityConfig(eqCfg)?.max_level ?? level;
        (int hp, int hit, int defense, float dodge, float critRate, float critDamage) cur = default,
            max = default;
        // One pass sums the same bonuses twice, at the current level and at the top level, so both
        // scores rest on the same attributes.
        foreach (var bonus in eqCfg.enhance_cfgs)
        {
            Add(ref cur, bonus.att, bonus.GetValue(level));
            Add(ref max, bonus.att, bonus.GetValue(maxLevel));
        }
        gs = Score(cur);
        gsmax = Score(max);

        // GetGSValue takes its arguments in another order than the tuple: defense comes before
        // hit, and critDamage before critRate before dodge.
        static int Score((int hp, int hit, int defense, float dodge, float critRate, float critDamage) s) =>
            QVUtility.GetGSValue(s.hp, s.defense, s.hit, s.critDamage, s.critRate, s.dodge);

        // Takes the sums by reference, since a tuple is a value type and adding to a copy would be
        // lost.
        static void Add(
            ref (int hp, int hit, int defense, float dodge, float critRate, float critDamage) sums,
            EConfig.Attrs att,
            float value
        )
        {
            // Attributes not listed here add nothing to the power. For hp, hit and defense each
            // bonus is cut to a whole number before it is added, so two of 10.7 make 20, not 21;
            // the rates keep their fractions.
            switch (att)
            {
                case EConfig.Attrs.hp:
                    sums.hp += (int)value;
                    break;
                case EConfig.Attrs.hit:
                    sums.hit += (int)value;
                    break;
                case EConfig.Attrs.defense:
                    sums.defense += (int)value;
                    break;
                case EConfig.Attrs.dodge_rate:
                    sums.dodge += value;
                    break;
                case EConfig.Attrs.critcal_rate:
                    sums.critRate += value;
                    break;
                case EConfig.Attrs.critcal_damage:
                    sums.critDamage += value;
                    break;
            }
        }
    }

    public void UpdateLockInfo()
    {
        if (sprLock == null)
            return;
        // The button shows only for equipment, and only while the UIHerosAndBags screen is alive.
        bool shown = UIHerosAndBags.sInstance.Alive() && Current is { ItCf: EquipmentConfig };
        sprLock.Object.SetActive(shown);
        if (shown)
            sprLock.Icon.SpriteName = Current!.IsLocked ? "V2-Locked" : "V2-UnLocked";
    }

    public void OnClickLock()
    {
        // A click does nothing unless the item is equipment at one of these four places. The
        // pattern also keeps the item in a local, so the answer applies to it even if the panel
        // has moved on.
        if (Current is not { ItCf: EquipmentConfig, place: 0 or 1 or 8 or 9 } item)
            return;
        _ = new EvtlockItem(
            item.item_guid,
            ProcessingMask.Until<int, int>(
                (code, place) =>
                {
                    // The new place is applied only on code 0; a failed request shows its tip and
                    // leaves the item as it was.
                    if (ShowLockAnswer(code, place))
                        LockItemCallBack(item, place);
                }
            )
        );
    }

    /// <summary>Tips how a lock ended; whether it was done.</summary>
    public static bool ShowLockAnswer(int code, int place)
    {
        if (code != 0)
            PopupTips.Push(L.ITEM_ActionFailure);
        else if ((place & Item.LockBit) != 0)
            PopupTips.Push(L.WM_ITEMLOCK, Color.Green);
        else
            PopupTips.Push(L.ITEM_ActionSuccess, Color.Yellow);
        return code == 0;
    }

    /// <summary>The piece that was sent, which the panel may no longer show when the answer comes.</summary>
    public void LockItemCallBack(Item item, int place)
    {
        // With the bag screen open, the new place is handed to it together with the item;
        // otherwise it is set on the item here.
        if (UIHerosAndBags.sInstance.OrNull() is { } bag)
            bag.RefreshSelectItem(item, place);
        else
            item.place = place;
        // Redraws the button from Current, which may be another item by now, so its icon still
        // matches what the panel shows.
        UpdateLockInfo();
        UIItemDialogBox.sInstance.OrNull()?.FollowLock(item);
    }

    /// <summary>
    /// Runs the countdown again on each update, so it moves on and disappears without another
    /// refreshUI.
    /// </summary>
    protected override void Update() => UpdateEnhanceTime();

    void UpdateEnhanceTime()
    {
        if (leftEnhanceTime == null || Current == null)
            return;
        bool running = QVUtility.CheckInEnhancement(Current);
        leftEnhanceTime.Object.SetActive(running);
        if (running)
            leftEnhanceTime.Text = string.Format(
                L.ITEM_EnhanceLeftTime,
                QVUtility.ConvertToStringShort((int)(((Equipment)Current).rif - QVGlobal.ServerTimeStamp))
            );
    }
}
