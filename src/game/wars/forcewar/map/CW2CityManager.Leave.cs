namespace Vantor.Wars;

// Leaving the map, the chat subscription and the places where the city panel's file joins in.
public sealed partial class CW2CityManager
{
    public void OnReturnClick()
    {
        LeaveCityChat();
        BattleChooseUI.EnterThroughCloud(() =>
        {
            CloudFadeUI.instance.animEndDelegate = null;
            Leave();
            BattleChooseUI.instance?.OnCityWarReturn();
            CloudFadeUI.instance.FadeOut();
        });
    }

    public void OnCloseClick()
    {
        if (UIMode == 2)
            LeaveCityChat();
        Leave();
        BattleChooseUI.instance?.CloseUI();
    }

    /// <summary>Hides the map and lets its pictures go.</summary>
    public void Leave()
    {
        if (!this.Alive())
            return;
        m_TexCityMap.Texture = null;
        CW2CityOperationManager.CloseAll();
        Object.SetActive(false);
    }

    // The help opens over the map, which must still be there when it closes.
    public void OnHelpClick() => HelpLog.Init(HelpLog.HelpType.War, keepCurrentWindow: true);

    /// <summary>Escape goes back one step: from a player's detail, out of the city by its leave button, then to the chooser.</summary>
    public void GoBack()
    {
        if (m_PropRoot.ActiveSelf)
            SelectPlayer(null);
        else if (UIMode == 2)
            OnLeftClick();
        else
            OnReturnClick();
    }

    public void OnMiniMapClick() => m_MiniMapPanel.Display(this);

    public void OnFocusClick()
    {
        if (Me is { } me)
            FocusCity(me.mCurPosCityID);
    }

    public void OnConfigClick() => PvPArrangeUI.Show(0);

    protected override void OnEnable() => WarMapShowing.Shown(followsCities: true);

    protected override void OnDisable() => WarMapShowing.Hidden(followsCities: true);

    /// <summary>The guild mates' positions, for their markers.</summary>
    public void OnGotForceFriends(JsonObject friends) => FWFriend.OnGotForceFriends(friends, this);

    /// <summary>Shows the detail of a waiting player or a fight; null hides it.</summary>
    public void SelectPlayer(object? data) => _city.Select(data);

    private static void EnterCityChat(int cityID) => VZSocketMessageCenter.FWEnterCity(cityID);

    private static void LeaveCityChat() => VZSocketMessageCenter.FWLeaveCity();
}
