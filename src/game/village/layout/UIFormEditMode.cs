namespace Vantor.Village;

/// <summary>The window of the four saved layouts. It goes when it closes, so each showing starts afresh.</summary>
[AutoRecycle(nameof(Forget))]
public sealed partial class UIFormEditMode : WyxUIBase
{
    private const int LayoutCount = 4;
    private const float CardPitch = 184;

    private static UIFormEditMode? _instance;

    private SceneObject _cards = null!;

    public static UIFormEditMode? instance => WyxUIUtility.GetWindow(ref _instance);

    public static void Show()
    {
        if (instance is not { } window)
            return;
        window.Open(closeOther: true);
        _ = new EvtGetCurMapNo(window.Init);
    }

    public void Init()
    {
        // The player may have closed the window before the reply came.
        if (!this.Alive())
            return;
        _cards.DestroyChildren();
        for (int id = 0; id < LayoutCount; id++)
        {
            var place = new Vector3((id - (LayoutCount - 1) / 2f) * CardPitch, 0, 0);
            WyxUIUtility.CreateUI<FormSelectCard>(null, _cards, place).Init(this, id);
        }
    }

    public void OnEditLayout(int id, EvtGetAllBuildData.LayoutType type)
    {
        QVGameManager.SetChangeModeData(new FormEditModeUI.LayoutData { layoutId = id, layoutType = type });
        if (VZPlayerManager.Me.IsUsingMap(id))
            QVGlobal.instance.dialogUI.InitComplex(
                OnConfirmEditLayout,
                L.OM_EditActiveMapTip,
                L.SBM_WARNING,
                L.DC_ISEE,
                L.IRT_RETURNHOME
            );
        else
            OnConfirmEditLayout(true);
    }

    public void OnConfirmEditLayout(bool yes)
    {
        if (!yes)
        {
            QVGameManager.SetChangeModeData(null);
            return;
        }
        Close(false);
        CloudFadeUI.FadeIn(SyncThenEdit);
    }

    protected override void OnCloseComplete()
    {
        base.OnCloseComplete();
        Object.Destroy();
    }

    /// <summary>The server lays out the buildings that it knows, so it must know them all first.</summary>
    private static void SyncThenEdit()
    {
        if (!QVGameManager.instance.UseGemCheck((Action)VZGameManager.instance.BuildToFormEdit))
        {
            VZGameManager.instance.BuildToFormEdit();
            return;
        }
        ProcessingMask.Show();
    }

    private static void Forget() => _instance = null;
}
