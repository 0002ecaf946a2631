namespace Vantor.Scene;

/// <summary>What every scene manager needs beside it. A test adds these and one scene manager, and needs no more of the game.</summary>
public static class SceneServices
{
    /// <param name="host">An object at the world's origin.</param>
    /// <param name="widgetRoot">Where the overhead widgets hang; the host when there is no interface.</param>
    public static void AddTo(SceneObject host, SceneObject? widgetRoot = null)
    {
        host.Add<MessageRouter>();
        host.Add<VZMapManager>();
        host.Add<AStarPath>();
        host.Add<VZEffectManager>();
        host.AddChild("BuildingArea").Add<VZBuildingAreaManager>();
        host.AddChild("Natural").Add<VZNaturalManager>();
        (widgetRoot ?? host).Add<VZObjectUIPoolManager>();
    }
}
