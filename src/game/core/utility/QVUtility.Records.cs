using static Vantor.Scene.QVObjectID;

namespace Vantor.Core;

// Lookups that need the running game's records.
public static partial class QVUtility
{
    /// <summary>An empty saved record of the class that a kind is kept in.</summary>
    public static BuildingData GetBuildingData(QVObjectID id) =>
        id switch
        {
            BID_Hut => new HutData(),
            BID_GoldMine or BID_Farm => new ResourceCollectorData(),
            BID_Laboratory => new LaboratoryData(),
            BID_EmpireCastle => new GuildCastleData(),
            BID_BombTower => new BombTowerData(),
            DID_Build01 or DID_Build03 => new SpcDecorationData(),
            >= TID_Trapper and <= TID_GFireworkBomb => new TrapData(),
            _ => new BuildingData(),
        };

    public static int GetAvaterHouseSpace(QVObjectID id) =>
        id == None ? 0
        : id.IsSpell() ? GetTemplePreData().GetData(id)!.housingSpace
        : GetAvatarPredefinedData().GetData(id)!.housingSpace;

    public static string GetServerName(int serverId) =>
        VZPlayerManager
            .instance.mServerDataList.Find(server => server.originalServerID == serverId || server.serverID == serverId)
            ?.name
        ?? "-_-?";

    /// <summary>Seconds since 1970 by the device's clock. Rules use <see cref="QVGlobal.ServerTimeStamp"/>.</summary>
    public static long UnixTimeStamp() => new DateTimeOffset(Time.UtcNow).ToUnixTimeSeconds();

    public static void SetLayer(SceneObject root, int layer) => root.SetLayerInTree(layer);
}
