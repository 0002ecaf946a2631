namespace Vantor.Wars;

// The force choice and the player's own widgets on the map.
public sealed partial class CW2CityManager
{
    private void RefreshForceChoice()
    {
        foreach (var icon in ForceIcons)
            icon.Refresh();
        var guild = Data.mUnionForce;
        unionForceObject.SetActive(guild != PlayerData.NoForce);
        if (guild != PlayerData.NoForce)
            unionForceID.SpriteName = QVUtility.GetForceIcon(guild);
    }

    private void FillInfoBox()
    {
        var force = QVUtility.GetForceIcon(CityWar2Data.MyForce);
        m_ForceLogo.SpriteName = force;
        LogoData.SetLogoDataIcon(sprAvater, VZPlayerManager.Me.CurLogo, 60);
        m_PlayerInfo.Init();
    }

    private void ShowStatusLine(string text) => m_PlayerInfo.UpdateStatusAndHp(text);

    public void OnRankClick() => OpenRankAndTasks();

    // The rank and task window's file opens it here.
    partial void OpenRankAndTasks();
}
