namespace Vantor.Scene;

#pragma warning disable RS0030 // What grows where in the village is no rule of battle.

/// <summary>Lets obstacles grow back in the home village, one for each interval that has passed, away from every building.</summary>
[AutoRecycle(nameof(Forget))]
public sealed class VZNaturalManager : Component
{
    private const int MapSize = MapPos.BuildingGridSize;

    private readonly CellMask mNotRespawnArea = new();

    public static VZNaturalManager instance { get; private set; } = null!;

    /// <summary>Places the obstacles that are due, given how many the village has.</summary>
    public void RespawnNatural(int naturalCount)
    {
        NaturalPredefinedData table = QVUtility.GetNaturalPreData();
        NatureServerData? server = GameSettingAssets.Instance.mNatureRespawnData;
        PlayerData player = VZPlayerManager.instance.Player;

        int interval = server?.respawnSeconds ?? table.respawnSeconds;
        int intervals = interval == 0 ? 0 : (int)(QVGlobal.ServerTimeStamp - player.NatureUpdateTime) / interval;

        // Intervals for which there is no room are used up all the same.
        if (intervals != 0)
            player.SetNatureTime(player.NatureUpdateTime + intervals * interval);
        Grow(
            Math.Min(table.countMax - naturalCount, intervals),
            table,
            server?.respawnData ?? ChancesAt(table, player.Level)
        );
    }

    /// <summary>Moves <paramref name="pos"/> to the nearest left-top cell at which that size is free.</summary>
    public bool FindEmptyPos(ref MapPos pos, int width, int height)
    {
        MapPos? found = GridSearch.FindFree(new MapRect(pos, width, height), MapSize, IsOccupancy);
        pos = found ?? pos;
        return found != null;
    }

    public bool IsOccupancy(MapRect rect) => !rect.IsWithin(0, MapSize) || mNotRespawnArea.AnyIn(rect);

    /// <summary>Shows the rising count of what a cleared obstacle held.</summary>
    public void ShowLootResource(float yOffset, Resource resource, int count, Vector3 pos) =>
        Object.AddChild("Loot").Add<ResourceCount>().Init(yOffset, resource, count, pos);

    public void Clear() => Object.DestroyChildren();

    /// <summary>Makes that many draws from rising thresholds; a draw may come to nothing.</summary>
    internal void Grow(int count, NaturalPredefinedData table, RespawnData[] chances)
    {
        if (count <= 0 || VZSceneManager.Active is not { } scene)
            return;
        foreach (QVBuilding building in scene.GetBuildingList().OfType<QVBuilding>())
            mNotRespawnArea.Mark(building.BuildingAreaRect);

        for (int i = 0; i < count; i++)
        {
            float draw = Dice.Value;
            if (
                Array.Find(chances, chance => draw < chance.probability) is { } drawn
                && table.GetData(drawn.objectID) is { } kind
            )
                Plant(scene, drawn.objectID, kind.buildingWidth, kind.buildingHeight);
        }
    }

    protected override void Wake() => instance = this;

    private static void Forget() => instance = null!;

    private static RespawnData[] ChancesAt(NaturalPredefinedData table, int playerLevel) =>
        Array.Find(table.respawnProbability, row => row.levelMax > playerLevel)?.respawnData
        ?? table.respawnProbability.LastOrDefault()?.respawnData
        ?? [];

    private void Plant(VZSceneManager scene, QVObjectID kind, int width, int height)
    {
        var pos = new MapPos(Dice.Range(0, MapSize - width + 1), Dice.Range(0, MapSize - height + 1));
        if (
            FindEmptyPos(ref pos, width, height)
            && scene.OnCreate(new BuildingData(kind, 0, pos, QVStateID.STATE_Idle)) is QVBuilding obstacle
        )
        {
            obstacle.Dirty = true;
            mNotRespawnArea.Mark(obstacle.BuildingAreaRect);
        }
    }
}
