/*
 * Runs the hero window as a switch between three pages that share one current hero, mCurObjectID.
 * Init chooses the way in: the main page, or GoToSub for a hero the player owns, which shows the
 * hero page and then fills header, bag, model, experience and attributes in that order. Model,
 * bag, level and halo are read through from the hero page object, so no second copy has to be kept
 * in step. Closing first destroys the model and uploads moved items through ClearHeroTrans;
 * OnCloseComplete then stores the hero for the next opening and destroys the window.
 */
namespace Vantor.Items;

/// <summary>
/// The village's window for heroes: the main page with the shrine's slots and a card for every hero, one hero's page
/// with its model, attributes and the bag, and the star-up page. It is destroyed when it closes.
/// </summary>
[AutoRecycle(nameof(Forget))]
public sealed partial class HeroUI : WyxUIBase
{
    /// <summary>Opens the page of the hero shown last.</summary>
    public const QVObjectID LastPage = QVObjectID.HID_Begin;

    /// <summary>
    /// The instance property hands this field by reference to GetWindow, while isNull merely looks
    /// at it, so a test with isNull does not go through the window lookup.
    /// </summary>
    static HeroUI? _instance;

    public Shrine? mShrine;
    public HeroPredefinedData mPreData = null!;
    public QVObjectID mCurObjectID = QVObjectID.None;
    /// <summary>
    /// The hero that the bag button opens and the star-up page falls back on. GoToSub moves it
    /// together with mCurObjectID; ReinitHero leaves it alone.
    /// </summary>
    public QVObjectID mDefaultObjectID = QVObjectID.HID_Centurion;
    public QVSkillID mCurSkillID => _hero.Skill;
    public SceneObject? mHeroTrans => _hero.Model;
    /// <summary>
    /// Guards SelectEquipLabel against rebuilding the model: it must be set back to None before a
    /// new hero's model can be shown.
    /// </summary>
    public SubLabelType mSubLabelType;
    public UIHerosAndBags? mBag => _hero.Bag;
    public int mCurHeroLevel => _hero.Level;
    public HaloSystem? haloSystem => _hero.Halo;
    /// <summary>
    /// Decides what the back button does, see OnReturnClick; null means a plain step back to the
    /// main page.
    /// </summary>
    public Action? backButtonCallback;
    public Action<int>? evtHeroTabClick;

    public List<HeroSlot> mHeroDefenceSlots => _main.mHeroDefenceSlots;
    public List<HeroSlot> mHeroAttackSlots => _main.mHeroAttackSlots;
    public List<HeroIcon> mHeroIcons => _main.mHeroIcons;
    public int mSlotCount => _main.mSlotCount;

    public string[] TipMessage
    {
        get => _main.TipMessage;
        set => _main.TipMessage = value;
    }

    /// <summary>The pages, of which one shows at a time.</summary>
    public enum Page
    {
        Main,
        Hero,
        StarUp,
    }

    /// <summary>
    /// The entries take the window as an argument, so one static table serves whichever window is
    /// open.
    /// </summary>
    static readonly PageList<HeroUI, Page> Pages = new()
    {
        { Page.Main, w => w._main },
        { Page.Hero, w => w._hero },
        { Page.StarUp, w => w.heroUpStar },
    };

    public enum SubLabelType
    {
        None,
        Equip,
        Prop,
    }

    public static HeroUI? instance => WyxUIUtility.GetWindow(ref _instance);

    public static bool isNull => !_instance.Alive();

    public QVObjectID CurrentHero => mCurObjectID;

    private static new void Clear() => _instance = null;

    /// <param name="hid">A hero's id, 600 for the page shown last, anything else for the main page.</param>
    public static void Init(QVObjectID hid)
    {
        if (instance is not { } window)
            return;
        window.Open(closeOther: true);
        window.mShrine = QVCamera.instance.buildSceneManager?.shrine;
        window.mPreData = QVUtility.GetHeroPreData();
        // LastPage is the lowest id let through, since it is a marker that is resolved further
        // down; an id below it, or a village without a shrine, ends on the main page.
        if (hid >= QVObjectID.HID_End || hid < LastPage || window.mShrine == null)
        {
            window.GoToMain();
            return;
        }
        if (hid == LastPage)
        {
            // Else the first hero he holds, so that the bag opens for a player whose first hero is not the centurion.
            var stored = VZSaveDataManager.HeroUIPage;
            hid = Owns(stored) ? stored : FirstOwned();
        }
        // The page of a hero the player lacks would read a hero that is not there: the list stands in for it.
        if (!Owns(hid))
            window.GoToMain();
        else
            window.GoToSub(hid);
    }

    static bool Owns(QVObjectID id) => VZPlayerManager.Me.heroDict.ContainsKey(id);

    /// <summary>
    /// The smallest id held, whatever order the dictionary yields. Min would throw on an empty
    /// sequence, hence the default; with no heroes at all, Init's ownership test then turns that
    /// default into the main page.
    /// </summary>
    static QVObjectID FirstOwned() => VZPlayerManager.Me.heroDict.Keys.DefaultIfEmpty(QVObjectID.HID_Centurion).Min();

    public void GoToSub(QVObjectID id)
    {
        // Drops both callbacks before the page changes, so a hire or dismissal that completes
        // later no longer calls the handlers hung on them.
        if (mShrine != null)
            (mShrine.hireComplete, mShrine.fireComplete) = (null, null);
        mPreData = QVUtility.GetHeroPreData();
        mCurObjectID = mDefaultObjectID = id;
        ShowPage(Page.Hero);
        // Without this reset, a second visit would still find Equip here, and SelectEquipLabel
        // would return before it shows the new hero's model.
        mSubLabelType = SubLabelType.None;
        SetHeroHeader(id);
        _hero.ShowBag(this, id);
        SelectEquipLabel();
        InitExp(id);
        // Has to follow SelectEquipLabel: mHeroTrans is read at this moment, and ShowModel is what
        // puts the model there.
        infoUI.Init(id, mHeroTrans, this);
    }

    public void GotoStarUp()
    {
        // Makes the back button lead to the hero's page instead of the main page.
        backButtonCallback = ReturnGotoSub;
        ShowPage(Page.StarUp);
        if (mCurObjectID == QVObjectID.None)
            mCurObjectID = mDefaultObjectID;
        if (VZPlayerManager.Me.heroDict.GetValueOrDefault(mCurObjectID) is { } record)
            heroUpStar.Init(record);
    }

    public void ReturnGotoSub() => GoToSub(mCurObjectID);

    /// <summary>
    /// Swaps the hero while the page stays up, without reloading the bag. UpdateSceneHero comes
    /// first, while mCurObjectID still names the hero being left, and the old model goes before
    /// SelectEquipLabel makes the next.
    /// </summary>
    public void ReinitHero(QVObjectID id)
    {
        infoUI.UpdateSceneHero();
        mCurObjectID = id;
        DestroyModel();
        mSubLabelType = SubLabelType.None;
        SelectEquipLabel();
        SetHeroHeader(id);
        InitExp(id);
        infoUI.Init(id, mHeroTrans, this);
    }

    public void SelectEquipLabel()
    {
        if (mSubLabelType == SubLabelType.Equip)
            return;
        _hero.ShowModel(mCurObjectID);
        evtHeroTabClick?.Invoke(0);
        mSubLabelType = SubLabelType.Equip;
    }

    public void InitExp(QVObjectID id)
    {
        if (VZPlayerManager.Me.heroDict.GetValueOrDefault(id) is { } record)
            _hero.ShowExp(record);
    }

    public void OnClickSkill()
    {
        // The model is hidden while the skill card is open; the card calls OnCloseSkill to bring
        // it back, standing idle.
        mHeroTrans?.SetActive(false);
        var explain = WyxUIUtility.CreateUI<SkillExplainUI>("SkillExplainUI", heroAndBag, new Vector3(0, 0, -50));
        explain.Init(mCurObjectID, mCurHeroLevel, this);
    }

    public void OnCloseSkill()
    {
        if (!mHeroTrans.Alive())
            return;
        mHeroTrans.SetActive(true);
        SetHeroAnim(mHeroTrans, AnimationType.Idle);
    }

    public static void SetHeroAnim(SceneObject model, AnimationType type) =>
        model.GetInChildren<AnimControl>()?.ActionChange(type, true);

    public void OnReturnClick()
    {
        if (mShrine == null)
        {
            mShrine = QVCamera.instance.buildSceneManager?.shrine;
            mPreData = QVUtility.GetHeroPreData();
        }
        var callback = backButtonCallback;
        // Delegates are equal when target and method are equal, so this matches what GotoStarUp
        // stored. Another callback is run and the window closed after it; with none, the model is
        // cleared and the main page shown.
        if (callback == ReturnGotoSub)
        {
            backButtonCallback = null;
            ReturnGotoSub();
        }
        else if (callback != null)
        {
            callback();
            OnCloseClick();
        }
        else
        {
            ClearHeroTrans();
            GoToMain();
        }
    }

    public void OnCloseClick()
    {
        backButtonCallback = null;
        ClearHeroTrans();
        Close(false);
    }

    public void OnCloseImmediately()
    {
        backButtonCallback = null;
        ClearHeroTrans();
        Close(true);
    }

    public void ClearHeroTrans()
    {
        DestroyModel();
        // The bag may not exist, for instance if no hero's page was opened.
        if (mBag.Alive())
            mBag.uploadMovedItems();
    }

    public void UpdateGsValue(int gs) => gsLbl.Text = $"{L.ITEM_GS}:{gs}";

    protected override void LateUpdate() => _hero.Fit();

    public void ReInitHalo(HeroData? hd) => _hero.ShowHalo(hd);

    public void InitLabel(bool _) { }

    public void OnHelpClick() => HelpLog.Init(HelpLog.HelpType.Hero);

    public void OnBagClick() => GoToSub(mDefaultObjectID);

    public void OnNeedMessageClick()
    {
        OnCloseClick();
        ShopUI.Init(ShopUI.Catalog.Army);
    }

    protected override void OnCloseComplete()
    {
        base.OnCloseComplete();
        if (mShrine != null)
            mShrine.hireComplete = null;
        // An id outside the heroes' range leaves the stored page as it was; Init reads it back
        // when asked for LastPage.
        if (mCurObjectID is >= QVObjectID.HID_Centurion and < QVObjectID.HID_End)
            VZSaveDataManager.HeroUIPage = mCurObjectID;
        infoUI.UpdateSceneHero();
        Object.Destroy();
    }

    void DestroyModel() => _hero.DestroyModel();

    void SetHeroHeader(QVObjectID id)
    {
        _frame.Title.Text = WyxUIUtility.ConvertToObjectName(id);
        _hero.ShowSkill(mPreData, id);
    }

    void ShowPage(Page page)
    {
        // The pages are closed before the new one is entered, so two never overlap.
        Pages.Close(this);
        Pages.Enter(this, page);
        _frame.Back.Object.SetActive(page != Page.Main);
        helpBtn.SetActive(page == Page.Main);
    }

    /// <summary>Plays the level-up, then goes back to standing.</summary>
    System.Collections.IEnumerator ResetToIdle()
    {
        yield return Wait.Seconds(1);
        // Checked after the wait, since the model can be destroyed or exchanged within that
        // second.
        if (mHeroTrans.Alive())
            SetHeroAnim(mHeroTrans, AnimationType.Idle);
    }

    private static void Forget() => _instance = null;
}
