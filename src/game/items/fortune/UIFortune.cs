namespace Vantor.Items;

/// <summary>The gift-box lottery: the boxes the player holds, and the strip that spins to each prize.</summary>
[AutoRecycle(nameof(Forget))]
public sealed partial class UIFortune : WyxUIBase
{
    static void Forget() => _instance = null;

    static UIFortune? _instance;

    public UIFortuneMain FortuneMain = null!;
    public UIFortuneLottery FortuneLottery = null!;
    public SceneObject needMessage = null!;
    WindowFrame _frame = null!;

    /// <summary>The window, made on first use.</summary>
    public static UIFortune? instance => WyxUIUtility.GetWindow(ref _instance);

    /// <summary>The window while it stands, without making one: a late reply must not bring back a closed lottery.</summary>
    public static UIFortune? Current => _instance.Alive() ? _instance : null;

    /// <summary>Opens on the list of boxes once the server has said how many may still be opened today.</summary>
    public void ShowFortune()
    {
        bool shrine = VZSceneManager.Active?.shrine != null;
        FortuneMain.Object.SetActive(false);
        FortuneLottery.Object.SetActive(false);
        needMessage.SetActive(!shrine);
        _frame.Back.Object.SetActive(false);
        if (shrine)
            WorseAgent.PushMessage(new EvtOpenGiftsCount(() => Current?.ShowFortuneCallBack()));
        Open(closeOther: true);
    }

    public void ShowFortuneCallBack()
    {
        Object.SetActive(true);
        FortuneMain.Object.SetActive(true);
        FortuneMain.Refresh();
    }

    /// <summary>Opens straight on the strip of one kind of box.</summary>
    public static void ShowLottery(string itemCode)
    {
        if (instance is not { } window)
            return;
        // The list asked the day's count as it opened; opened straight from the bag, nothing has, and the strip would
        // show none left.
        bool counted = IsOpenedUI(window);
        window.Open(closeOther: true);
        // The server must hold the village before it opens anything.
        QVGameManager.instance.BindAllSendData(false);
        if (!counted)
            WorseAgent.PushMessage(new EvtOpenGiftsCount(() => Current?.FortuneLottery.ShowLimit()));
        window.FortuneMain.Object.SetActive(false);
        window.FortuneLottery.Object.SetActive(true);
        window.FortuneLottery.OpenLottery(VZItemDataManager.Instance.getItemConfigByCode(itemCode));
        window.needMessage.SetActive(false);
        window._frame.Back.Object.SetActive(true);
    }

    public void OnClickPrayIcon(string itemCode) => ShowLottery(itemCode);

    public void OnReturnClick()
    {
        FortuneMain.Object.SetActive(true);
        FortuneMain.Refresh();
        FortuneLottery.Object.SetActive(false);
        _frame.Back.Object.SetActive(false);
    }

    public void OnCloseClick()
    {
        FortuneMain.Object.SetActive(false);
        FortuneLottery.Object.SetActive(false);
        Close(true);
        Object.Destroy();
    }

    public void OnNeedMessageClick()
    {
        OnCloseClick();
        ShopUI.Init(ShopUI.Catalog.Army);
    }
}
