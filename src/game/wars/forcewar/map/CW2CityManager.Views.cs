namespace Vantor.Wars;

// The player's own widgets on the map, and the way to the force choice and the rankings.
public sealed partial class CW2CityManager
{
    private void RefreshForceChoice() => _forces.Refresh();

    private void FillInfoBox()
    {
        var force = QVUtility.GetForceIcon(CityWar2Data.MyForce);
        m_ForceLogo.SpriteName = force;
        LogoData.SetLogoDataIcon(sprAvater, VZPlayerManager.Me.CurLogo, 60);
        m_PlayerInfo.Init();
    }

    private void ShowStatusLine(string text) => m_PlayerInfo.UpdateStatusAndHp(text);

    public void OnRankClick() => CW2RankAndTaskUI.instance?.Init();
}
