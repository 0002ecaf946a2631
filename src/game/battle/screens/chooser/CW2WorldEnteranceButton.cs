namespace Vantor.Battle;

/// <summary>The entrance to the force war, open to the town-centre levels of its world.</summary>
public sealed class CW2WorldEnteranceButton : CWWorldEnteranceButton
{
    public static CW2WorldEnteranceButton Add(SceneObject column, int worldId, Action<CW2WorldEnteranceButton> enter)
    {
        var world = CityWar2PredefinedData.Instance.m_AvailableWorlds[worldId];
        var button = Add(
            column,
            worldId,
            "map",
            L.IBT_CITYWAR2Tips,
            L.CW_ForceWarTip,
            (world.m_MinTownCenterLevel, world.m_MaxTownCenterLevel),
            enter
        );
        button.Object.Name = "Btn-ForceWar";
        return button;
    }
}
