using static Vantor.Core.GameMode;

namespace Vantor.Core;

// Which panels each mode shows. A panel that a mode does not name stays as it was.
public sealed partial class VZGameManager
{
    /// <summary>Shows the panels that could not be filled before the mode's data had arrived.</summary>
    public void OnChangeModeComplete(GameMode toGameMode)
    {
        if (toGameMode == MODE_Friend)
            FriendUI.Get<FriendUI>()!.Init();
        else if (toGameMode is MODE_Battle or MODE_CITY_Battle)
        {
            (toGameMode == MODE_Battle ? battleUI : cityBattleUI).Show();
            EmpireTaskExtraData.BeginUpdate();
        }
    }

    private void ShowPanels(GameMode mode)
    {
        switch (mode)
        {
            case MODE_Build:
                ShowVillagePanels();
                break;
            case MODE_Friend:
                Hide(buildUI.Object, ChatUI, FastLogUI, defBattleUI.Object);
                Show(commomUI.Object, FriendUI);
                cityBattleUI.Hide();
                break;
            case MODE_Replay:
                // First, because hiding the raid display brings the top bar back.
                battleUI.Hide();
                cityBattleUI.Hide();
                Hide(buildUI.Object, commomUI.Object, ChatUI, FriendUI, defBattleUI.Object);
                Show(ReplayUI.Object);
                break;
            case MODE_FORMEDIT:
                // The chat would lie over the editor's tools: the editor has the whole screen.
                VZChatManager.instance?.ShutAtOnce();
                Hide(buildUI.Object, commomUI.Object, ChatUI, FriendUI, FastLogUI, defBattleUI.Object);
                Show(formEditUI.Object);
                cityBattleUI.Hide();
                break;
            default:
                ShowBattlePanels(mode);
                break;
        }
    }

    private void ShowVillagePanels()
    {
        Show(buildUI.Object, commomUI.Object, ChatUI);
        Hide(FriendUI, ReplayUI.Object, pvpBattleUI.Object, defBattleUI.Object, formEditUI.Object);
        battleUI.Hide();
        cityBattleUI.Hide();
        CheckChatUIStatus();
    }

    private void ShowBattlePanels(GameMode mode)
    {
        Hide(buildUI.Object, ChatUI, FastLogUI, ReplayUI.Object, FriendUI);
        commomUI.Object.SetActive(mode == MODE_Battle);
        pvpBattleUI.Object.SetActive(mode is MODE_PVP or MODE_WAR);
        defBattleUI.Object.SetActive(mode == MODE_DEF);
        if (mode != MODE_CITY_Battle)
            cityBattleUI.Hide();
        if (mode == MODE_DEF)
            defBattleUI.Init();
    }

    private static void Show(params ReadOnlySpan<SceneObject> panels)
    {
        foreach (SceneObject panel in panels)
            panel.SetActive(true);
    }

    private static void Hide(params ReadOnlySpan<SceneObject> panels)
    {
        foreach (SceneObject panel in panels)
            panel.SetActive(false);
    }
}
