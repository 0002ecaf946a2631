namespace Vantor.Items;

/// <summary>
/// The one item dialog: the item's panel, beside the worn piece it would replace, and the actions that fit the caller.
/// It acts on nothing itself: it closes, then calls the action that the caller gave for the button.
/// </summary>
[AutoRecycle]
public sealed partial class UIItemDialogBox : ItemPopup<UIItemDialogBox>
{
    public SceneObject goUIRoot = null!;
    public UICenterGrid itemsGrid = null!;
    public ItemCfgs armedItRef = null!;
    public ItemCfgs willItRef = null!;
    public ItemCfgs getItRef = null!;
    public UILabelEx txtConfirm = null!;
    public UICenterGrid btnGrids = null!;
    public UICenterGrid btnGetGrids = null!;
    public ThemeButton btnClosed = null!;
    public ThemeButton btnConfirm = null!;
    public ThemeButton btnDestroy = null!;
    public ThemeButton btnEnhance = null!;
    public ThemeButton btnGetClosed = null!;
    public ThemeButton btnViewBag = null!;
    public ThemeButton btnIntegTo = null!;
    public ThemeButton btnIntegFrom = null!;
    public UILabelEx txtIntegTo = null!;
    public UILabelEx txtIntegFrom = null!;

    Action? mConfirmCall;
    Action? mDestroyCall;
    Action? mEnhanceCall;
    Action<UIItemRef?>? mIntegToCall;
    Action<UIItemRef?>? mIntegFromCall;
    Action<UIItemRef?>? mOperationCall;
    UIItemRef? argUiRef;

    public override bool IsOpen => goUIRoot.ActiveSelf;

    public void OpenDialogWithItem(Item it) => OpenDialogWithItem(it, null);

    public void OpenDialogWithItem(Item it, Action? destroyCall)
    {
        OpenAlone(it, UIHerosAndBags.sInstance.OrNull()?.getArmedUIItem(it));
        txtConfirm.SetText(nameof(L.PM_OK));
        btnDestroy.Object.SetActive(destroyCall != null);
        HideForge();
        btnEnhance.Object.SetActive(false);
        (mConfirmCall, mDestroyCall) = (null, destroyCall);
        Reposition();
    }

    public void OpenDialogArmed(Item it, Item? armedIt, Action confirmCall, Action destroyCall)
    {
        openDialog();
        getItRef.disable();
        if (armedIt == null)
            armedItRef.disable();
        else
            armedItRef.refreshUI(armedIt, null, false, false);
        willItRef.refreshUI(it, armedIt, true, false);
        txtConfirm.SetText(nameof(L.ITEM_Arm));
        btnDestroy.Object.SetActive(!it.IsLocked);
        ShowConfirmOnly();
        (mConfirmCall, mDestroyCall) = (confirmCall, destroyCall);
        Reposition();
    }

    public void OpenDialogUnArmed(Item it, Action confirmCall, Action enhanceCall)
    {
        OpenToConfirm(it, discardable: false);
        txtConfirm.SetText(nameof(L.ITEM_UnArm));
        btnEnhance.Object.SetActive(it.ItCf is not SkillConfig);
        (mConfirmCall, mEnhanceCall) = (confirmCall, enhanceCall);
        Reposition();
    }

    public void OpenDialogUsed(Item it, Action confirmCall, Action destroyCall)
    {
        OpenToConfirm(it, discardable: true);
        txtConfirm.SetText(nameof(L.ITEM_Use));
        (mConfirmCall, mDestroyCall) = (confirmCall, destroyCall);
        Reposition();
    }

    /// <summary>One forge action on a cell, captioned by the forge.</summary>
    public void openDialogSmithyOperation(UIItemRef uiRef, Action<UIItemRef?> confirmCall, string txt)
    {
        OpenToConfirm(uiRef.itRef, discardable: false);
        argUiRef = uiRef;
        txtConfirm.Text = txt;
        (mConfirmCall, mOperationCall) = (null, confirmCall);
        Reposition();
    }

    /// <summary>The integrate tab's choice: take the piece as target, or as material.</summary>
    public void openDialogSmithyOperation(
        UIItemRef uiRef,
        bool btnIntegTo,
        Action<UIItemRef?> integTo,
        bool btnIntegFrom,
        Action<UIItemRef?> integFrom
    ) => openDialogSmithyOperation(uiRef, L.ITEM_TntegTo, integTo, L.ITEM_IntegFrom, integFrom);

    public void openDialogSmithyOperation(
        UIItemRef uiRef,
        string integToText,
        Action<UIItemRef?> integTo,
        string integFromText,
        Action<UIItemRef?> integFrom
    )
    {
        OpenAlone(uiRef.itRef);
        argUiRef = uiRef;
        btnDestroy.Object.SetActive(false);
        btnEnhance.Object.SetActive(false);
        btnConfirm.Object.SetActive(false);
        btnIntegTo.Object.SetActive(uiRef.itRef.ItCf is not CompoundsConfig);
        btnIntegFrom.Object.SetActive(true);
        (txtIntegTo.Text, txtIntegFrom.Text) = (integToText, integFromText);
        (mConfirmCall, mIntegToCall, mIntegFromCall) = (null, integTo, integFrom);
        Reposition();
    }

    /// <summary>A lock set from the open dialog takes the discard away, as the server would refuse it.</summary>
    public void FollowLock(Item it)
    {
        if (IsOpen && willItRef.Current == it)
            btnDestroy.Object.SetActive(mDestroyCall != null && !it.IsLocked);
    }

    public void openDialogGetItem(Item item) => OpenGetPanel(item, isGet: true);

    public void openDialogViewItem(Item item) => OpenGetPanel(item, isGet: false);

    public void CloseDialog() => goUIRoot.SetActive(false);

    public void openDialog() => goUIRoot.SetActive(true);

    void OpenGetPanel(Item item, bool isGet)
    {
        openDialog();
        armedItRef.disable();
        willItRef.disable();
        getItRef.refreshUI(item, null, false, isGet);
        btnViewBag.Object.SetActive(isGet);
        btnGetGrids.Reposition(force: true);
        itemsGrid.Reposition(force: true);
    }

    /// <summary>Opens on one item, without the worn piece or the got item's panel beside it.</summary>
    void OpenAlone(Item it, Item? compared = null)
    {
        openDialog();
        getItRef.disable();
        armedItRef.disable();
        willItRef.refreshUI(it, compared, false, false);
    }

    /// <summary>Opens on one item with the confirm button alone, and the discard button where the item may go.</summary>
    void OpenToConfirm(Item it, bool discardable)
    {
        OpenAlone(it);
        btnDestroy.Object.SetActive(discardable);
        ShowConfirmOnly();
    }

    void HideForge()
    {
        btnIntegTo.Object.SetActive(false);
        btnIntegFrom.Object.SetActive(false);
    }

    void ShowConfirmOnly()
    {
        HideForge();
        btnEnhance.Object.SetActive(false);
        btnConfirm.Object.SetActive(true);
    }

    void Reposition()
    {
        itemsGrid.Reposition(force: true);
        btnGrids.Reposition(force: true);
    }

    public override void OnClose()
    {
        CloseDialog();
        (argUiRef, mConfirmCall, mDestroyCall, mEnhanceCall) = (null, null, null, null);
        (mIntegToCall, mIntegFromCall, mOperationCall) = (null, null, null);
    }

    void OnConfirm()
    {
        CloseDialog();
        var (confirm, operation, cell) = (mConfirmCall, mOperationCall, argUiRef);
        mConfirmCall = null;
        confirm?.Invoke();
        if (operation == null)
            return;
        (mOperationCall, argUiRef) = (null, null);
        operation(cell);
    }

    void OnDestroyClick() => Take(ref mDestroyCall)?.Invoke();

    void OnEnhanceClick() => Take(ref mEnhanceCall)?.Invoke();

    void OnIntegTo() => Take(ref mIntegToCall)?.Invoke(argUiRef);

    void OnIntegFrom() => Take(ref mIntegFromCall)?.Invoke(argUiRef);

    void OnViewBag()
    {
        getItRef.disable();
        OnClose();
        // Opening the hero window closes the lottery, which shares its layer.
        HeroUI.Init(HeroUI.LastPage);
    }

    T? Take<T>(ref T? action)
        where T : Delegate
    {
        CloseDialog();
        var taken = action;
        action = null;
        return taken;
    }

    public static void Clear() => sInstance = null;
}
