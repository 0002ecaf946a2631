/*
 * Shows the heroes of the visited player, the manager's Opponent, one by one. Init takes a list of
 * the records and starts at the first, onHeroClick moves along it, and both end in Show, which
 * sets out the gear, remakes the model, writes the texts and opens the window. mCurHero is the
 * place in heroData and mCurObjectID the id found there, so they have to change together. The list
 * is read once in Init, but Show looks the record up again by its id.
 */
namespace Vantor.Items;

/// <summary>A visited player's heroes, one at a time: the model in its gear, name and level, the pieces on their cells and the power.</summary>
[AutoRecycle(nameof(Forget))]
public sealed partial class HeroVisitInfoUI : WyxUIBase
{
    static HeroVisitInfoUI? _instance;

    public List<UICell> mEquipmentCells = [];
    public List<UIItemRef> mUiEquipments = [];
    public SceneObject? mHeroTrans;
    public QVObjectID mCurObjectID = QVObjectID.None;
    public HeroData? mCurHeroData;
    public int mCurHero;
    public PlayerData? mPlayerData;
    public Hero? mHero;
    public List<HeroData> heroData = [];

    public static HeroVisitInfoUI? instance => WyxUIUtility.GetWindow(ref _instance);

    private static new void Clear() => _instance = null;

    /// <summary>Whether the visited player has a hero to show.</summary>
    public static bool HasHeroReady() => VZPlayerManager.instance.Opponent?.heroDict.Count > 0;

    /// <summary>
    /// Needs Opponent to be set, which HasHeroReady can tell beforehand; a player without heroes
    /// leaves the window unopened.
    /// </summary>
    public void Init()
    {
        heroData = [.. VZPlayerManager.instance.Opponent.heroDict.Values];
        if (heroData.Count == 0)
            return;
        goPreHero.Object.SetActive(heroData.Count > 1);
        goNextHero.Object.SetActive(heroData.Count > 1);
        mCurHero = 0;
        mCurObjectID = heroData[0].objectID;
        Show();
    }

    public void Show()
    {
        // The cells must be gathered before the gear is set out, since createHeroRef finds the
        // place of a piece by searching them.
        mEquipmentCells = VZItemDataManager.Instance.getSortUICells(rootHeroCells, false);
        // When the id is no longer among the visited player's heroes, Show stops here, and the
        // former model and texts stay. Otherwise mCurHeroData is now set, as the dress, level and
        // power below require.
        if (!initHeroEquipments())
            return;
        MakeHero();
        rotateTarget.target = hero3dRoot;
        txtName.Text =
            WyxUIUtility.ConvertToObjectName(mCurObjectID) + " " + Utility.ToLevelString(mCurHeroData!.level);
        txtGS.Text = $"{L.ITEM_GS}:{HeroInfoUI.PowerOf(mCurHeroData)}";
        Open(closeOther: true);
    }

    public bool initHeroEquipments()
    {
        mPlayerData = VZPlayerManager.instance.Opponent;
        if (mPlayerData.heroDict.GetValueOrDefault(mCurObjectID) is not { } record)
            return false;
        mCurHeroData = record;
        // The former hero's pieces are removed first, as the new ones go into the same list and
        // the same cells.
        clearUIBagRefs(mUiEquipments);
        foreach (var item in record.equipment_list)
            if (createHeroRef(item) is { } view)
                mUiEquipments.Add(view);
        return true;
    }

    /// <summary>
    /// Gives null for an item that is not equipment or whose part has no cell, and
    /// initHeroEquipments then leaves it out.
    /// </summary>
    public UIItemRef? createHeroRef(Item item)
    {
        if (
            item.ItCf is not EquipmentConfig config
            || mEquipmentCells.Find(cell => cell.mParts == config.part) is not { } cell
        )
            return null;
        var view = VZItemDataManager.Instance.createUIItemRef(rootHeroEquipments, null, item);
        view.cell = cell;
        view.mTargetZoom = UIHerosAndBags.ZoomOf(cell);
        view.evtOnBagRefClick = onEquipmentClick;
        // The gear belongs to someone else: it cannot be dragged, and a click merely opens it for
        // viewing.
        view.useDrag = false;
        view.refresh(false);
        return view;
    }

    public UICell? getEquipmentCell(UIItemRef view) =>
        view.itRef.ItCf is EquipmentConfig config ? mEquipmentCells.Find(cell => cell.mParts == config.part) : null;

    public static void clearUIBagRefs(List<UIItemRef> views) => UIItemRef.DestroyAll(views);

    public void onEquipmentClick(UIItemRef view)
    {
        if (view.itRef.ItCf is EquipmentConfig)
            UIItemDialogBox.sInstance?.openDialogViewItem(view.itRef);
    }

    public void onHeroClick(int step)
    {
        if (heroData.Count == 0)
            return;
        // C# keeps the sign of a remainder, so the count is added first. Among three heroes, a
        // step of -1 from 0 gives (0 - 1 + 3) % 3 = 2, and a step of 1 from 2 gives 0.
        mCurHero = (mCurHero + step + heroData.Count) % heroData.Count;
        mCurObjectID = heroData[mCurHero].objectID;
        Show();
    }

    public void MakeHero()
    {
        ClearHeroTrans();
        // Turning acts on the stage and not on the model, so without this a new hero would appear
        // at the angle the last one was left in.
        hero3dRoot.LocalRotation = Quaternion.Identity;
        // If no model can be made the stage stays empty, but Show still writes the texts and opens
        // the window.
        if (VZSceneManager.Active?.OnCreate(mCurObjectID, 1) is not { } model)
            return;
        mHeroTrans = model;
        mHero = model.Get<Hero>();
        mHero?.PutOnUI();
        if (mHero != null && mHero.DressSystem is { } dress && mCurHeroData != null)
            dress.UpdateDress(mHero, mCurHeroData, true);
        model.SetParent(hero3dRoot, keepWorld: false);
        (model.LocalPosition, model.LocalScale) = (Vector3.Zero, Vector3.One);
        // The facing is set on the model itself, so it is kept apart from the turning of
        // hero3dRoot, which starts from zero.
        model.LocalEuler = new Vector3(0, 160, 0);
        SetHeroAnim(model, AnimationType.Idle);
    }

    public static void SetHeroAnim(SceneObject model, AnimationType type) => HeroUI.SetHeroAnim(model, type);

    public void ClearHeroTrans()
    {
        if (mHeroTrans.Alive())
            mHeroTrans.DestroyNow();
        (mHeroTrans, mHero) = (null, null);
    }

    public void OnClickClose()
    {
        ClearHeroTrans();
        Close(false);
    }

    private static void Forget() => _instance = null;
}
