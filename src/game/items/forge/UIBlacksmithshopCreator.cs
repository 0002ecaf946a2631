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
    WindowPage<Tab> _integrating = null!;
    WindowPage<Tab> _enhancing = null!;
    WindowPage<Tab> _breaking = null!;
    Tab? _tab;
    Action? _back;

    /// <summary>The tabs, in the order they stand.</summary>
    public enum Tab
    {
        Integrate,
        Enhance,
        Decompose,
    }

    /// <summary>Each tab goes through its own check member, which the tab's part answers.</summary>
    static readonly PageList<UIBlacksmithshopCreator, Tab> Pages = new()
    {
        { Tab.Integrate, w => w._integrating, new PageTab("1-tab-integrage", nameof(L.ITEM_Compound)) },
        { Tab.Enhance, w => w._enhancing, new PageTab("0-tab-enhance", nameof(L.ITEM_Enhance)) },
        { Tab.Decompose, w => w._breaking, new PageTab("2-tab-decompose", nameof(L.ITEM_Decompose)) },
    };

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
        Tab tab = mode switch
        {
            ModeEnhance => Tab.Enhance,
            ModeDecompose => Tab.Decompose,
            _ => Tab.Integrate,
        };
        _tabs.Show(Pages.IndexIn(0, tab));
        OnTab(tab);
    }

    void OnTab(Tab tab)
    {
        if (tab == _tab)
            return;
        if (_tab is { } old)
            Pages.Close(this, old);
        _tab = tab;
        Pages.Enter(this, tab);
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
        if (_tab != Tab.Enhance)
            HelpLog.Expand(_tab == Tab.Integrate ? CompoundAnswer : IronAnswer);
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
