namespace Vantor.Battle;

// The ways into the war maps and back to the modes; the maps themselves are WarMaps'.
public sealed partial class BattleChooseUI
{
    /// <summary>The city-war map, made on first use.</summary>
    public CWCityManager CityWarRoot => _wars.CityWarRoot;

    /// <summary>The force-war map, made on first use.</summary>
    public CW2CityManager ForceWarRoot => _wars.ForceWarRoot;

    /// <summary>The empire-war map, made on first use.</summary>
    public EWCityManager EmpireWarRoot => _wars.EmpireWarRoot;

    /// <summary>Whether the chooser shows its modes rather than a war map.</summary>
    public bool ShowsModes => m_MultipAndSinglePlayRoot.ActiveSelf;

    /// <summary>Hides the mode area, which lets its pictures go.</summary>
    public void UnloadUI() => m_MultipAndSinglePlayRoot.SetActive(false);

    /// <summary>Shows the mode area again after a map has hidden itself; its pictures come back with it.</summary>
    public void OnCityWarReturn() => m_MultipAndSinglePlayRoot.SetActive(true);

    /// <summary>The force-war map while the chooser is open, made first when asked to.</summary>
    public static CW2CityManager? TryGetForceWarRoot(bool create)
    {
        if (!IsOpened || _inst is not { } chooser)
            return null;
        return create ? chooser.ForceWarRoot : chooser._wars.ForceWarIfMade;
    }

    /// <summary>Opens the chooser on the force war's entrance, as the guild's member list does.</summary>
    public static void EnterForcewar()
    {
        if (instance is not { } chooser)
            return;
        CityWarData.CityWarUIOpenState = WarMaps.StoredForceWar;
        chooser.Init();
        chooser._multiplayer.ForceWarEntrance?.OnClick();
    }

    /// <summary>
    /// Covers the screen with clouds, then goes on. A tap while the clouds already lead somewhere does nothing, so one
    /// fade opens one map; with <paramref name="atOnceIfCovered"/> a screen that is already covered goes on at once.
    /// </summary>
    public static bool EnterThroughCloud(Action enter, bool atOnceIfCovered = false)
    {
        if (CloudFadeUI.instance.animEndDelegate != null)
            return false;
        if (atOnceIfCovered && CloudFadeUI.IsActive)
            enter();
        else
            CloudFadeUI.FadeIn(enter);
        return true;
    }

    /// <summary>Back from a war battle: the chooser, then the force-war map.</summary>
    public void OpenCityWar2()
    {
        Init();
        EnterThroughCloud(OpenForceWar, atOnceIfCovered: true);
    }

    public void OnClickCityWarWorldEnter(CWWorldEnteranceButton button)
    {
        int world = button.mWorldId;
        EnterThroughCloud(() => CheckWorldIdAndEnter(world));
    }

    public void OnClickCityWar2WorldEnter(CW2WorldEnteranceButton button) =>
        EnterThroughCloud(OpenForceWar, atOnceIfCovered: true);

    /// <summary>Fades into the empire-war map, which asks the server for the war's state.</summary>
    public void OnClickEmpireWarEnter() => EmpireWarRoot.Init(needFade: true);

    private void CheckWorldIdAndEnter(int worldId) => _wars.EnterCityWorld(worldId);

    private void OpenForceWar() => _wars.OpenForceWar();
}
