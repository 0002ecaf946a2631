namespace Vantor.Screens;

// TODO(screens): build the rest of this class.
/// <summary>The window in which a kind of battle is chosen.</summary>
public class BattleChooseUI : WyxUIBase
{
    public static BattleChooseUI? instance => null;

    public static void UnLoad() { }

    public void OpenCityWar2() { }

    public void Init() { }

    public void OnStageClick(int index) { }

    public static void RefreshEnergyString(bool refreshCD) { }

    public static void BuyEnergyDialog() { }

    public static void RequestEnergyDataReturn() => VZGameManager.instance.BuildToBattle();

    public static void OnPlayerLevelUp() { }

    public void CloudFadeInEnd() { }

    public void PvPCloudFadeInEnd() { }
}
