namespace Vantor.Battle;

// The force war: its entrance, its map under the chooser, and the ways back to it.
public sealed partial class BattleChooseUI
{
    private CW2CityManager? mForceWarRoot;
    private CW2WorldEnteranceButton? mForceWarEntranceButton;

    /// <summary>The force-war map, made on first use.</summary>
    public CW2CityManager ForceWarRoot => WarRoot(ref mForceWarRoot, "CityWar2Root");

    /// <summary>The force-war map while the chooser is open, made first when asked to.</summary>
    public static CW2CityManager? TryGetForceWarRoot(bool create)
    {
        if (!IsOpened || _inst is not { } chooser)
            return null;
        return create ? chooser.ForceWarRoot
            : chooser.mForceWarRoot.Alive() ? chooser.mForceWarRoot
            : null;
    }

    /// <summary>Opens the chooser on the force war's entrance, as the guild's member list does.</summary>
    public static void EnterForcewar()
    {
        if (instance is not { } chooser)
            return;
        CityWarData.CityWarUIOpenState = StoredForceWar;
        chooser.Init();
        chooser.mForceWarEntranceButton?.OnClick();
    }

    /// <summary>Back from a war battle: the chooser, then the force-war map.</summary>
    public void OpenCityWar2()
    {
        Init();
        EnterThroughCloud(OpenForceWar, atOnceIfCovered: true);
    }

    public void OnClickCityWar2WorldEnter(CW2WorldEnteranceButton button) =>
        EnterThroughCloud(OpenForceWar, atOnceIfCovered: true);

    private void OpenForceWar()
    {
        CloudFadeUI.instance.animEndDelegate = null;
        CityWarData.CityWarUIOpenState = StoredForceWar;
        ShowWarMap(ForceWarRoot);
        ForceWarRoot.PreInit(true);
    }

    partial void AddForceWarEntrances()
    {
        var table = CityWar2PredefinedData.Instance;
        foreach (
            int i in OpenWorlds(
                table.m_EnableCityWar,
                table.m_AvailableWorlds,
                w => (w.m_MinTownCenterLevel, w.m_ServerId)
            )
        )
        {
            mForceWarEntranceButton = CW2WorldEnteranceButton.Add(
                m_MultiplayButtonsGrid.Object,
                i,
                OnClickCityWar2WorldEnter
            );
            mCityWarEntranceButtons.Add(mForceWarEntranceButton);
        }
    }
}
