/*
 * Turns a bag item and the hero on the screen into a laid-out set of buttons. Init stores both,
 * then _SetupButtons asks Choose for the flags, fills one button per set flag and returns the
 * height that sizes the background. The index of a flag is also written into the button's name,
 * which is how a later press finds its action. Init may run again on the same menu, so buttons
 * from an earlier item are reused or hidden.
 */
namespace Vantor.Items;

/// <summary>
/// The actions beside a bag item: view, use, forge, discard, collect and lock. The buttons follow the item's kind, its
/// level and lock, the hero on the screen and what the village offers. Each action hands the item on and closes the menu.
/// </summary>
public sealed partial class PopupItemMenu : Component
{
    /// <summary>
    /// Each number is a bit position in ButtonsHelper, a button's name and its rank in the layout.
    /// They must stay unique and below ButtonCount.
    /// </summary>
    public const int View = 0,
        Use = 1,
        Compound = 2,
        Enhance = 3,
        Decompose = 4,
        Discard = 5,
        Collect = 6;
    public const int Lock = 7,
        Unlock = 8,
        Sell = 9,
        Send = 10;
    /// <summary>
    /// One more than the highest index, Send at 10. A new button beyond that needs a higher count,
    /// or the layout loop never reaches it.
    /// </summary>
    const int ButtonCount = 11;
    const float ColumnOffset = 60;
    const float RowHeight = 55;
    const float HeaderHeight = 89;

    public SceneObject m_Background = null!;
    public SceneObject m_BtnsRoot = null!;
    public Image m_ItemIcon = null!;
    public Image m_ItemBg = null!;
    public UILabelEx m_ItemName = null!;
    public UILabelEx m_ItemLevel = null!;
    public SceneObject m_Backdrop = null!;
    /// <summary>
    /// Null until Init runs and again after a clearing close, so the click handlers test it first.
    /// </summary>
    UIItemRef? _itemRef;
    HeroData? _hero;

    /// <summary>The buttons being chosen: a set of flags, 2 to the power of the index, and the caption of use.</summary>
    public struct ButtonsHelper(int buttons)
    {
        public int buttons = buttons;
        /// <summary>
        /// Starts at 1 for the single flag given to the constructor. It must equal the number of
        /// set bits, because the row height and the hiding of spare buttons are worked out from it.
        /// </summary>
        public int buttonCount = 1;
        public int useMethod;

        public void Add(int flags) => Add(flags, 1);

        /// <summary>
        /// The count must be the number of flags that are new. Adding a flag that is already set
        /// would raise the count without adding a button.
        /// </summary>
        public void Add(int flags, int count)
        {
            buttons |= flags;
            buttonCount += count;
        }

        /// <summary>
        /// The method number only picks the caption in UseCaption; BEUse decides by the item's kind
        /// what happens.
        /// </summary>
        public void AddUse(int flags, int method)
        {
            useMethod = method;
            Add(flags);
        }

        /// <summary>
        /// The shift binds before the mask. With View and Discard set, buttons is 1 + 32 = 33, so
        /// Has(5) is true and Has(1) is false.
        /// </summary>
        public readonly bool Has(int index) => (buttons & 1 << index) != 0;
    }

    public void Init(UIItemRef itemRef, HeroData? hero)
    {
        (_itemRef, _hero) = (itemRef, hero);
        // Five buttons take three rows, so h is 165 + 89 = 254. The fields must be set before this
        // call, which reads the item from them.
        float h = _SetupButtons() + HeaderHeight;
        m_Background.LocalScale = m_Background.LocalScale with { Y = h };
        // Half the height down from the origin keeps the top edge at zero, so the menu grows
        // downwards only.
        m_Background.LocalPosition = m_Background.LocalPosition with { Y = -h / 2 };
        Object.Position = itemRef.Object.Position;
        // The depth is set after the world position, which would otherwise overwrite it.
        Object.LocalPosition = Object.LocalPosition with { Z = -500 };
        var body = m_Background.Parent!;
        body.LocalPosition = new Vector3(-310, BodyY(itemRef.Object.Position.Y, h), 0);
        Object.SetActive(true);
    }

    /// <summary>Keeps the menu's top near the slot and all of it on the screen, as a player's menu does.</summary>
    public static float BodyY(float v, float h) => PopupMenu.BodyY(v, h);

    /// <summary>Chooses and lays out the buttons; returns the height of their rows.</summary>
    float _SetupButtons()
    {
        var item = _itemRef!.itRef;
        var config = item.ItCf;
        m_ItemIcon.SpriteName = config.sprite;
        m_ItemBg.SpriteName = ItemAssets.GetQualityBG(config.quality);
        m_ItemName.Text = config.Name;
        // An item without a level shows its stack count in the same label.
        m_ItemLevel.Text =
            item.level > 0 ? Utility.ToLevelString(item.level) : Utility.ToCountString(item.stack, false);

        var helper = Choose(item, _hero, QVUtility.GetHeroPreData());
        int placed = 0;
        for (int index = 0; index < ButtonCount; index++)
        {
            if (!helper.Has(index))
                continue;
            // Existing children are reused in order, and the first one is copied only when they
            // run out. It must therefore stay in place with its "Txt" and "Bg" children.
            var button =
                placed < m_BtnsRoot.ChildCount ? m_BtnsRoot.GetChild(placed) : m_BtnsRoot.GetChild(0).DormantCopy();
            if (button.Parent != m_BtnsRoot)
                button.SetParent(m_BtnsRoot, keepWorld: false);
            button.SetActive(true);
            // OnButtonClick parses this name, so a reused button has to be renamed for its new
            // action.
            button.Name = $"{index}";
            var (caption, colour) = CaptionOf(index, helper.useMethod);
            button.FindChild("Txt")!.Get<UILabelEx>()!.Text = caption;
            button.FindChild("Bg")!.Get<Image>()!.SpriteName = "V2-Progress" + colour;
            // Buttons fill two columns from left to right: the first sits at (-60, 0), the second
            // at (60, 0) and the third at (-60, -55). The integer division gives the row.
            button.LocalPosition = new Vector3(
                placed % 2 == 0 ? -ColumnOffset : ColumnOffset,
                placed / 2 * -RowHeight,
                0
            );
            placed++;
        }
        // Hides the buttons left over from an item that had more of them.
        for (int i = helper.buttonCount; i < m_BtnsRoot.ChildCount; i++)
            m_BtnsRoot.GetChild(i).SetActive(false);
        // Rounds up to whole rows: one or two buttons give 55, three give 110.
        return ((helper.buttonCount - 1) / 2 + 1) * RowHeight;
    }

    /// <summary>The buttons that an item gets, for the hero on the screen.</summary>
    public static ButtonsHelper Choose(Item item, HeroData? hero, HeroPredefinedData heroes)
    {
        // View is the one button given without a condition.
        var helper = new ButtonsHelper(1 << View);
        var config = item.ItCf;
        bool collectable = false;
        if (config is not EquipmentConfig equipment)
        {
            helper.Add(1 << Discard);
            // The order of the consumable cases matters. Quality word is tested first, then meat,
            // then whatever is not an iron pack, so the last consumable case is left with iron
            // packs only.
            switch (config)
            {
                case SkillConfig:
                    helper.AddUse(1 << Use, 6);
                    break;
                case ConsumableConfig { quality: EConfig.QType.word }:
                    helper.AddUse(1 << Use, 3);
                    break;
                case ConsumableConfig consumable when IsMeat(consumable):
                    // A hero at the top level gets no use button, and the case still ends here, so
                    // meat never falls through to the plain use below.
                    if (hero != null && hero.level < heroes.GetMaxLevel(hero.objectID))
                        helper.AddUse(1 << Use, 8);
                    break;
                case ConsumableConfig consumable when !IsIronPack(consumable):
                    helper.AddUse(1 << Use, IsResPack(consumable) ? 2 : 1);
                    break;
                case ConsumableConfig:
                    // An iron pack can be opened only while the bag has an empty cell; a negative
                    // answer means none was found.
                    if (VZItemDataManager.Instance.getEmptyCell() >= 0)
                        helper.AddUse(1 << Use, 2);
                    break;
                // Souls share the materials' first digit, so a soul is told by the hero whose it is.
                case DecompositionConfig when FindHeroBySoul(heroes, item.item_code) == QVObjectID.None:
                    helper.Add(1 << Compound | 1 << Enhance, 2);
                    break;
                case DecompositionConfig:
                    var own = hero == null ? null : heroes.GetData(hero.objectID);
                    if (own != null && item.item_code == own.unlockAndUpInfo.itemCode)
                    {
                        // The last entry of unlockSoul is the highest star. With six entries, a
                        // hero at star 4 still gets the button and one at star 5 does not.
                        if (hero!.starValue < own.unlockAndUpInfo.unlockSoul.Length - 1)
                            helper.AddUse(1 << Use, 4);
                    }
                    else if (
                        FindHeroBySoul(heroes, item.item_code) is var soulOf and not QVObjectID.None
                        && !Owns(soulOf)
                    )
                        helper.AddUse(1 << Use, 5);
                    break;
                case GiftConfig:
                    helper.AddUse(1 << Use, 7);
                    break;
                case CompoundsConfig:
                    helper.AddUse(1 << Use, 3);
                    break;
            }
            collectable = true;
        }
        else
        {
            // Without a quality configuration the maximum is 0, so a piece counts as fully
            // levelled and gets no Compound button.
            int max = ItemAssets.Instance.getQualityConfig(config)?.max_level ?? 0;
            bool atMax = item.level >= max;
            if (!atMax)
                helper.Add(1 << Compound);
            // A locked piece can be unlocked but not discarded, decomposed or collected.
            if (item.IsLocked)
                helper.Add(1 << Unlock);
            else
            {
                helper.Add(1 << Discard | 1 << Lock, 2);
                if (config is not RecallConfig)
                    helper.Add(1 << Decompose);
                // Equipment goes to the collection only when unlocked and at its maximum level,
                // while other items qualify at once.
                collectable = atMax;
            }
            if (config is not RecallConfig && QVUtility.CheckCanEnhancement(item))
                helper.Add(1 << Enhance);
            if (hero != null && equipment.IsEquippable(hero, false))
                helper.AddUse(1 << Use, 9);
        }
        if (IsSendableFree(config))
            helper.Add(1 << Send);
        if (IsSellable(config))
            helper.Add(1 << Sell);
        if (collectable && ItemWindows.MuseumPutIn && GameSettingAssets.CheckCollectTownLevel(false))
            helper.Add(1 << Collect);
        // This has to follow all the additions, since it removes forge buttons that were already
        // counted.
        if (!ItemWindows.Forge)
            Drop(ref helper, Compound, Enhance, Decompose);
        return helper;
    }

    /// <summary>
    /// The helper is a struct, so it is passed by reference; otherwise the flags would be cleared
    /// on a copy. Only flags that are set lower the count, which keeps both in step.
    /// </summary>
    static void Drop(ref ButtonsHelper helper, params int[] indices)
    {
        foreach (int index in indices)
        {
            if (!helper.Has(index))
                continue;
            helper.buttons &= ~(1 << index);
            helper.buttonCount--;
        }
    }

    /// <summary>
    /// The shrine's table decides when there is one, even if its answer is no. The player's own
    /// hero table is asked only when the window or the shrine is missing.
    /// </summary>
    static bool Owns(QVObjectID id) =>
        HeroUI.instance?.mShrine?.mHeroStateDict.ContainsKey(id) ?? VZPlayerManager.Me.heroDict.ContainsKey(id);

    /// <summary>
    /// The colour completes a sprite name: "Blue" becomes "V2-ProgressBlue". Send has no arm of its
    /// own and takes the last one.
    /// </summary>
    public static (string Caption, string Colour) CaptionOf(int index, int useMethod) =>
        index switch
        {
            View => (L.CW_View, "Yellow"),
            Use => (UseCaption(useMethod), "Yellow"),
            Compound => (L.ITEM_Compound, "Blue"),
            Enhance => (L.ITEM_Enhance, "Blue"),
            Decompose => (L.ITEM_Decompose, "Purple"),
            Discard => (L.ITEM_Discard, "Orage"),
            Collect => (L.ITEM_Collect, "Brown"),
            Lock => (L.ITEM_Lock, "Blue"),
            Unlock => (L.IET_ET_TXT_UNLOCK, "Blue"),
            Sell => (L.PM_SELL, "Yellow"),
            _ => (L.OM_SendGift, "Yellow"),
        };

    /// <summary>
    /// The numbers are those that Choose passes to AddUse. A new method there needs an arm here, or
    /// its button shows the unknown caption.
    /// </summary>
    static string UseCaption(int method) =>
        method switch
        {
            1 => L.ITEM_Use,
            2 => L.ITEM_Open,
            3 => L.IST_ExchangeItem,
            4 => L.HM_StarUp,
            5 => L.HM_ReadyToLock,
            6 => L.IBT_PVPArrangeBattle,
            7 => L.ITEM_Pray,
            8 => L.ITEM_Eat,
            9 => L.ITEM_Arm,
            _ => L.CW_Unknow,
        };

    public static bool ItemHasEffect(ConsumableConfig config, EConfig.Attrs effect) =>
        config.effects.Exists(benefit => benefit.att == effect);

    public static bool IsMeat(ConsumableConfig config) => ItemHasEffect(config, EConfig.Attrs.exp);

    public static bool IsIronPack(ConsumableConfig config) => ItemHasEffect(config, EConfig.Attrs.iron);

    public static bool IsResPack(ConsumableConfig config) =>
        ItemHasEffect(config, EConfig.Attrs.gold) || ItemHasEffect(config, EConfig.Attrs.oil);

    /// <summary>
    /// Walks through the heroes until one unlocks with this code, and returns None when there is no
    /// match. Choose relies on None to tell materials from souls.
    /// </summary>
    public static QVObjectID FindHeroBySoul(HeroPredefinedData heroPre, string soulId) =>
        heroPre.GetAllData().Values.FirstOrDefault(row => row.unlockAndUpInfo.itemCode == soulId)?.id
        ?? QVObjectID.None;

    public static bool IsSendableFree(ItemConfig config) =>
        ItemAssets.Instance.cnf_item_SendableFree.Contains(config.item_code);

    /// <summary>Whether the market takes the item from this town: a guild castle high enough, and the item's own level.</summary>
    public static bool IsSellable(ItemConfig config)
    {
        var market = SellItemPredefinedData.Instance;
        // A missing scene manager or castle means no sale, the same as a castle below the market's
        // minimum level.
        if (QVCamera.instance.buildSceneManager?.empireCastle is not { } castle || castle.level < market.shipMinCastle)
            return false;
        // An item without a rule of its own cannot be sold, whatever the town's level.
        return market.sellItemConig.Find(rule => rule.mItemCode == config.item_code) is { } rule
            && VZPlayerManager.Me.GetTownCenterLevel() >= rule.mTownLevel;
    }
}
