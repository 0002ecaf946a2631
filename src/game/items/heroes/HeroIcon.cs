/*
 * Runs a hero's card from its first filling to the unlocking of the hero. Init chooses between
 * three looks: an unknown hero, a hired one with a record, and a locked one with its price in
 * souls. ChangeStatus then asks the window which posts the hero holds, and Update redraws the
 * recovery from mState. Press sends a click on by the card's state: turn back, open the hero's
 * page, recover, or offer the unlocking. An unlocking runs through the dialog to UnlockHeroHandle,
 * and the answer comes back in UnlockHeroServerCallback. Init must come before any click, because
 * the handlers use the window and id it stores.
 */
namespace Vantor.Items;

/// <summary>A hero's card on the main page: locked with the souls it needs, or hired with its posts and health.</summary>
public sealed partial class HeroIcon : Component
{
    public const float Width = 172;
    public const float Height = 236;

    public Image lockedBg = null!;
    public Image unlockedBg = null!;
    public Image icon = null!;
    public ThemeButton bagButton = null!;
    public UILabelEx lblTime = null!;
    public UILabelEx lblLevel = null!;
    public UILabelEx lblLevelRequire = null!;
    public UILabelEx lblLevelRequireOk = null!;
    public UILabelEx lblName = null!;
    public Image mask = null!;
    public ThemeButton goFight = null!;
    public ThemeButton goUnFight = null!;
    public ThemeButton goDefence = null!;
    public ThemeButton goUnDefence = null!;
    public ThemeButton infoButton = null!;
    public SceneObject context = null!;
    public SceneObject info = null!;
    public UILabelEx heorInfo = null!;
    public ProgressBar attackBar = null!;
    public ProgressBar defenceBar = null!;
    public ProgressBar skillBar = null!;
    public ProgressBar dexBar = null!;
    public StarRow heroStarPart = null!;
    public SceneObject iconPart = null!;
    public ShopItemCardAnimation flip = null!;
    /// <summary>
    /// True while the back is turned up. OnClickInfo flips it and Init clears it.
    /// </summary>
    public bool isInfo;
    public HeroUI mHeroUI = null!;
    /// <summary>
    /// Set by the Init that takes a state. While it is null, Update draws nothing, Press does
    /// nothing on an unlocked card, and the attack and defence buttons don't respond.
    /// </summary>
    public HeroState? mState;
    public QVObjectID mObjectID;
    public bool mUnlocked;

    public void Init(HeroUI window, QVObjectID id, bool unlocked)
    {
        (mHeroUI, mObjectID, mUnlocked) = (window, id, unlocked);
        icon.SpriteName = QVUtility.GetHeroIconName(id, large: true);
        icon.grayScale = 0;
        lblTime.Text = "";
        SetMask(0);
        lblName.Text = WyxUIUtility.ConvertToObjectName(id);
        var row = QVUtility.GetHeroPreData().GetData(id);
        // This test comes first, so the two branches below can read row without a null check. The
        // page's filler cards, made with HID_Unknow, end here as well.
        if (id == QVObjectID.HID_Unknow || row == null)
        {
            icon.Object.SetActive(false);
            unlockedBg.Object.SetActive(false);
            lockedBg.Object.SetActive(true);
            foreach (var part in new[] { bagButton.Object, lblLevel.Object, lblName.Object, heroStarPart.Object })
                part.SetActive(false);
            lblLevelRequire.Object.SetActive(false);
            lblLevelRequireOk.Object.SetActive(false);
            infoButton.Object.SetActive(false);
            SetButtons(false);
        }
        else if (unlocked && VZPlayerManager.Me.heroDict.GetValueOrDefault(id) is { } record)
        {
            icon.Object.SetActive(true);
            lockedBg.Object.SetActive(false);
            unlockedBg.Object.SetActive(true);
            unlockedBg.SpriteName = QVUtility.GetHeroColor(record.starValue);
            bagButton.Object.SetActive(true);
            lblLevel.Object.SetActive(true);
            lblName.Object.SetActive(true);
            lblLevelRequire.Object.SetActive(false);
            lblLevelRequireOk.Object.SetActive(false);
            /// <summary>
            /// The text key is made from the enum name: HID_Centurion becomes HM_Centurion_Intro. A
            /// missing text leaves the back empty.
            /// </summary>
            heorInfo.Text = L.GetString(id.ToString().Replace("HID_", "HM_") + "_Intro") ?? "";
            attackBar.Set(row.heroInfo.attackInfo, 10);
            defenceBar.Set(row.heroInfo.defenceInfo, 10);
            skillBar.Set(row.heroInfo.skillInfo, 10);
            dexBar.Set(row.heroInfo.dexInfo, 10);
            flip.Reset();
            heroStarPart.Object.SetActive(true);
            StarInfo.Init(heroStarPart, record.starValue);
            infoButton.Object.SetActive(true);
            SetButtons(true);
        }
        else
        {
            icon.Object.SetActive(true);
            icon.grayScale = 1;
            lockedBg.Object.SetActive(true);
            unlockedBg.Object.SetActive(false);
            bagButton.Object.SetActive(false);
            lblLevel.Object.SetActive(false);
            // The price is the first entry of unlockSoul. An empty list gives 0, which a count of
            // zero already meets, so the card then shows as ready.
            int need = row.unlockAndUpInfo.unlockSoul.FirstOrDefault();
            bool enough = VZItemDataManager.Instance.GetItemCount(row.unlockAndUpInfo.itemCode) >= need;
            // Exactly one of the two lines shows: the price while souls are lacking, the ready
            // word once the count reaches it.
            lblLevelRequire.Object.SetActive(!enough);
            lblLevelRequire.Text = string.Format(L.HM_SoulLimit, need);
            lblLevelRequireOk.Object.SetActive(enough);
            lblName.Object.SetActive(true);
            heroStarPart.Object.SetActive(false);
            infoButton.Object.SetActive(false);
            SetButtons(false);
        }
        // A long name ("Minotaur King") shrinks between the corner buttons, not under them.
        lblName.FitBox = lblName.FitBox with
        {
            X = Width - 2 * NameInset(infoButton.Object.ActiveSelf),
        };
        // Comes after SetButtons, which has just shown all four buttons of a hired card; this cuts
        // them to one per pair. For a locked card it returns at once, so the buttons stay hidden.
        ChangeStatus();
        // The flag is cleared together with the flip, otherwise the next click would be read as
        // one on the other side.
        isInfo = false;
        flip.Reset();
    }

    /// <summary>
    /// The plain Init goes first, since it stores the window and id that ChangeStatus asks with.
    /// The level comes from the player's record and the health from the state, so the two are
    /// looked up apart.
    /// </summary>
    public void Init(HeroUI window, QVObjectID id, bool unlocked, HeroState state)
    {
        Init(window, id, unlocked);
        if (VZPlayerManager.Me.heroDict.GetValueOrDefault(id) is { } record)
            lblLevel.Text = Utility.ToLevelString(record.level);
        mState = state;
        ChangeStatus();
    }

    public void ChangeStatus()
    {
        // Without this a locked card would get its post buttons back, as one of each pair is
        // switched on below.
        if (!mUnlocked)
            return;
        bool attacking = mHeroUI.CheckHeroAlreadyFight(mObjectID);
        goFight.Object.SetActive(!attacking);
        goUnFight.Object.SetActive(attacking);
        bool defending = mHeroUI.CheckHeroAlreadyDefence(mObjectID);
        goDefence.Object.SetActive(!defending);
        goUnDefence.Object.SetActive(defending);
    }

    void SetButtons(bool shown)
    {
        foreach (var button in new[] { goFight, goUnFight, goDefence, goUnDefence })
            button.Object.SetActive(shown);
    }

    // The veil rises from the foot of the portrait as far as health is missing.
    void SetMask(float missing)
    {
        // With a quarter missing the veil is 0.25 * 118 = 29.5 high. The clamp keeps a value
        // outside 0 to 1 within the portrait.
        float height = Math.Clamp(missing, 0, 1) * IconHeight;
        mask.Object.SetActive(height > 0);
        mask.Object.LocalScale = mask.Object.LocalScale with { Y = height };
        // Scaling grows the veil both ways from its middle, so the middle moves up by half the
        // height and the lower edge stays on the portrait's foot.
        mask.Object.LocalPosition = mask.Object.LocalPosition with { Y = IconBox.MinY + height / 2 };
    }

    public void Press()
    {
        // Asked before anything else: while the back is up, a click anywhere on the card just
        // turns it over, whatever the hero's state.
        if (isInfo)
        {
            OnClickInfo();
            return;
        }
        if (mObjectID == QVObjectID.HID_Unknow || QVUtility.GetHeroPreData().GetData(mObjectID) is not { } row)
            return;
        if (mUnlocked && mState != null)
        {
            // A healthy hero opens his page, while a click on one still recovering goes to the
            // player manager's HeroRecover.
            if (mState.isHealth)
                mHeroUI.GoToSub(mObjectID);
            else
                VZPlayerManager.instance.HeroRecover(mState, mObjectID);
            return;
        }
        if (mUnlocked)
            return;
        // Counted afresh rather than read from the label, because the souls may have changed since
        // Init.
        int need = row.unlockAndUpInfo.unlockSoul.FirstOrDefault();
        if (VZItemDataManager.Instance.GetItemCount(row.unlockAndUpInfo.itemCode) < need)
            PopupTips.Push(string.Format(L.HM_SoulLimit, need));
        else
            DialogUI.InitComplexR(UnlockHeroHandle, string.Format(L.HM_NeedSoulTips, need));
    }

    public void OnClickInfo()
    {
        // The flag changes first, as its new value tells the animation which side to turn to. Both
        // the info button and Press come through here.
        isInfo = !isInfo;
        flip.PlayAnimation(isInfo);
    }

    public void GoToSub() => mHeroUI.GoToSub(mObjectID);

    public void OnClickAttack()
    {
        // Refuses a hero without a state as well as one who is recovering, because the pattern
        // fails on null too.
        if (mState is not { isHealth: true })
            return;
        // A full row stops a newcomer but not a hero who already fights.
        if (mHeroUI.CheckOverMaxFightHero() && !mHeroUI.CheckHeroAlreadyFight(mObjectID))
        {
            PopupTips.Push(L.HM_MaxHeros);
            return;
        }
        // The buttons swap here when the window accepts the hero; a refusal leaves them as they
        // were.
        if (mHeroUI.HireAttack(mObjectID))
        {
            goFight.Object.SetActive(false);
            goUnFight.Object.SetActive(true);
        }
    }

    public void OnClickDefence()
    {
        if (mState is not { isHealth: true })
            return;
        // The same rule as for attack, with the test turned round: a free place, or a hero who
        // already defends, goes through to the window.
        if (!mHeroUI.CheckOverMaxDefenceHero() || mHeroUI.CheckHeroAlreadyDefence(mObjectID))
            mHeroUI.HireDefence(mObjectID);
        else
            PopupTips.Push(L.HM_MaxHeros);
    }

    public void OnClickUnAttack() => mHeroUI.FireAttack(mObjectID);

    public void OnClickUnDefence() => mHeroUI.FireDefence(mObjectID);

    public void UnlockHeroHandle(bool ok)
    {
        if (!ok || QVUtility.GetHeroPreData().GetData(mObjectID) is not { } row)
            return;
        // The request names the item by its guid, found through the row's item code. If the player
        // holds no such item, an empty guid is sent.
        var soul = VZItemDataManager.Instance.GetItemByCode(row.unlockAndUpInfo.itemCode);
        _ = new EvtUnlockHero(mObjectID, soul?.item_guid ?? "", ProcessingMask.Until<bool>(UnlockHeroServerCallback));
    }

    public void UnlockHeroServerCallback(bool ok)
    {
        // The shrine takes the hero in whether or not the window is open still.
        if (ok)
            QVCamera.instance.buildSceneManager?.shrine?.UnlockHeroData(mObjectID);
        // A failure is told in a tip whether the window is open or not, while the refresh needs a
        // living window.
        if (!ok)
            PopupTips.Push(L.HM_UnlockFail);
        else if (mHeroUI.Alive())
            mHeroUI.UnlockAndRefresh(mObjectID);
    }

    public void MakeUnlockAndUpStarString() { }

    protected override void Update()
    {
        // Leaving early also keeps the grey portrait that Init gave a locked card.
        if (!mUnlocked || mState == null)
            return;
        if (mState.isHealth)
        {
            lblTime.Text = "";
            SetMask(0);
            icon.grayScale = 0;
        }
        else
        {
            lblTime.Text = QVUtility.ConvertToString(mState.recoverTime);
            // The ratio is the share already recovered: at 0.25 the veil covers 0.75 of the
            // portrait, 88.5 of 118, and it sinks as the ratio grows.
            SetMask(1 - mState.ratio);
            icon.grayScale = 1;
        }
    }
}
