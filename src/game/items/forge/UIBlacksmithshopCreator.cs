namespace Vantor.Items;

/// <summary>The forge: integrate, enhance and break down, three tabs over one page control.</summary>
[AutoRecycle(nameof(Forget))]
public sealed partial class UIBlacksmithshopCreator : WyxUIBase
{
    static void Forget() => sInstance = null;

    public const int ModeIntegrate = 1;
    public const int ModeEnhance = 2;
    public const int ModeDecompose = 3;

    public static UIBlacksmithshopCreator? sInstance;

    public string initTargetItemId = "";
    public UIPageNavigator pageNavigator = null!;
    public SceneObject m_Upgrade = null!;
    public SceneObject m_Enhance = null!;
    public SceneObject m_Decompose = null!;
    public UIIntegrate Integrate = null!;
    public UIEnhancement Enhancement = null!;
    public UIDecompose Decompose = null!;
    TabStrip _tabs = null!;
    int _tab = -1;
    Action? _back;

    /// <summary>The forge, made when there is none.</summary>
    public static UIBlacksmithshopCreator create()
    {
        if (sInstance.Alive())
            return sInstance;
        var root = Resources.Require<Template>(PrefabAssets.Forge).Build();
        root.Name = "EnhancementIntegrateDecomposeUIRoot(Clone)";
        var parent = TutWidgetReference.sInstance!.m_RootPop!;
        root.SetLayerInTree(parent.Layer);
        root.SetParent(parent, keepWorld: false);
        (root.LocalPosition, root.LocalScale) = (Vector3.Zero, Vector3.One);
        return sInstance = root.Get<UIBlacksmithshopCreator>()!;
    }

    protected override void Wake() => sInstance ??= this;

    protected override void OnDestroy()
    {
        if (sInstance == this)
            sInstance = null;
    }

    /// <summary>Opens on the tab of a mode: 2 enhance, 3 break down, anything else integrate.</summary>
    /// <param name="back">Where the close button and Escape lead: the window the forge was opened from.</param>
    public void Open(int mode, Action? back = null)
    {
        _back = back;
        Open(closeOther: true);
        string tab = mode switch
        {
            ModeEnhance => "0-tab-enhance",
            ModeDecompose => "2-tab-decompose",
            _ => "1-tab-integrage",
        };
        _tabs.Select(_tabs.Tabs.FindIndex(button => button.Object.Name == tab));
    }

    /// <summary>The tab strip's order: integrate, enhance, break down.</summary>
    void OnTab(int index)
    {
        if (index == _tab)
            return;
        int old = _tab;
        _tab = index;
        if (old == 0)
            OnCheckUpgrade(false);
        else if (old == 1)
            OnCheckEnhance(false);
        else if (old == 2)
            OnCheckDecompose(false);
        if (index == 0)
            OnCheckUpgrade(true);
        else if (index == 1)
            OnCheckEnhance(true);
        else
            OnCheckDecompose(true);
    }

    public void OnCheckUpgrade(bool isChecked)
    {
        m_Upgrade.SetActive(isChecked);
        Integrate.onTabIntegrateChanged(isChecked);
    }

    public void OnCheckEnhance(bool isChecked)
    {
        m_Enhance.SetActive(isChecked);
        if (isChecked)
            Enhancement.OnTicked();
    }

    public void OnCheckDecompose(bool isChecked)
    {
        m_Decompose.SetActive(isChecked);
        Decompose.onTabDecomposeChanged(isChecked);
    }

    public void OnCloseClick()
    {
        if (!Object.ActiveSelf)
            return;
        Close(true);
        Object.Destroy();
        var back = _back;
        _back = null;
        back?.Invoke();
    }

    /// <summary>The help on the forge, open at the answer about the tab shown: compounding, or where iron comes from.</summary>
    public void OnEnhanceHelpClick()
    {
        HelpLog.Init(HelpLog.HelpType.Enhance);
        if (_tab != 1)
            HelpLog.Expand(_tab == 0 ? CompoundAnswer : IronAnswer);
    }

    const int IronAnswer = 3;
    const int CompoundAnswer = 4;

    public void OnOpenBag()
    {
        if (QVCamera.instance == null || VZSceneManager.Active?.shrine == null)
        {
            PopupTips.Push(L.ITEM_NoHeroHint);
            return;
        }
        _back = null;
        OnCloseClick();
        HeroUI.Init(HeroUI.LastPage);
    }

    public void SetInitialItem(string guid) => initTargetItemId = guid;

    public void GetInitialPage(List<Item> items, int cellCount, ref int page)
    {
        if (initTargetItemId == "")
            return;
        int index = items.FindIndex(item => item.item_guid == initTargetItemId);
        if (index >= 0)
            page = cellCount == 0 ? 0 : index / cellCount;
    }

    public bool IsInitialItem(Item item)
    {
        if (initTargetItemId == "" || item.item_guid != initTargetItemId)
            return false;
        initTargetItemId = "";
        return true;
    }

    protected override void OnCloseComplete()
    {
        base.OnCloseComplete();
        if (!IsDestroyed)
            Object.Destroy();
    }
}
