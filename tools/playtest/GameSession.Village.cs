using Vantor.Server;

namespace Vantor.Playtest;

// What a player does in the home village with the mouse, and villages to do it in.
public sealed partial class GameSession
{
    public const string Strip = "CommonUI/AnchorButtom/BuildingOperate/";

    public VZBuildSceneManager Home => QVCamera.instance.buildSceneManager;

    /// <summary>The names of the operation buttons on offer, without their numbers, from left to right.</summary>
    public string Operations =>
        string.Join(' ', VZGameManager.instance.commomUI.Listed.Select(button => button.Object.Name[2..]));

    /// <summary>The pixel at the middle of a building cell.</summary>
    public static Vector2 CellPoint(MapPos cell) =>
        QVCamera.instance.camera.WorldToScreen(QVUtility.MapPosToWorldPos(cell, ObjectType.OT_Building)).XY();

    public QVBuilding Building(QVObjectID kind, int index = 0) =>
        (QVBuilding)(VZSceneManager.Active as VZLowLimitSceneManager ?? Home).GetBuilding(kind)[index];

    /// <summary>Brings the building into view and clicks it until it is selected; a full collector takes two clicks.</summary>
    public QVBuilding Select(QVBuilding building)
    {
        LookAt(building);
        for (int clicks = 0; clicks < 2 && VZSceneManager.Active!.Selected != building.Object; clicks++)
            Click(PointOn(building));
        Until(
            () => VZSceneManager.Active!.Selected == building.Object,
            seconds: 1,
            $"{building.objectID} to be selected"
        );
        return building;
    }

    public QVBuilding Select(QVObjectID kind) => Select(Building(kind));

    /// <summary>Clicks an operation button, such as "3-Upgrade", once it has flown in.</summary>
    public void Operate(string button)
    {
        AwaitStrip();
        Click(Strip + button);
    }

    public void AwaitStrip()
    {
        var listed = VZGameManager.instance.commomUI.Listed;
        Until(() => listed.All(button => button.Object.ActiveSelf && button.Get<BoxCollider>()!.Enabled));
    }

    /// <summary>Drags a building by whole cells.</summary>
    public void DragBy(QVBuilding building, int x, int y)
    {
        // From a view of the middle of the way, so that it does not end at the screen's edge, which scrolls the map.
        MapPos half = new(x / 2, y / 2);
        QVCamera.instance.SetTargetPosition(
            QVUtility.MapPosToWorldPos(building.BuildingRect.leftTop + half, ObjectType.OT_Building)
        );
        Step(2);
        Vector2 from = PointOn(building);
        Vector2 way = CellPoint(new MapPos(x, y)) - CellPoint(default);
        Press(from);
        for (int step = 1; step <= 10; step++)
            MoveMouse(from + way * step / 10);
        Step();
        Release();
    }

    /// <summary>Takes a building from the shop, ready to be placed.</summary>
    public QVBuilding Buy(ShopUI.Catalog catalog, QVObjectID kind)
    {
        ClickInShop(catalog, kind);
        Until(() => Home.createBuildingFromUI && !WyxUIBase.HasOpenedUI);
        Run(0.2);
        return Home.SelectedBuilding!;
    }

    /// <summary>Starts placing a new building, as its card in the shop does.</summary>
    public QVBuilding StartPlacing(QVObjectID kind, int x, int y)
    {
        QVBuilding building = Home.OnCreate(kind, new MapPos(x, y))!;
        LookAt(building);
        return building;
    }

    public void ConfirmPlacing() => Click("BuildOrNot(Clone)/Confirm");

    /// <summary>Pays diamonds to end the work on the selected building.</summary>
    public void FinishNow()
    {
        Operate("2-FinishNow");
        AnswerPrompt(true);
    }

    /// <summary>Sends what has changed and reloads the village, as quitting and coming back does.</summary>
    public void SyncAndRestart(TimeSpan away = default)
    {
        QVGameManager.ForceSync();
        Step(2);
        Settle();
        Clock.Advance(away);
        Restart();
    }

    /// <summary>A town with its empire castle, a gold store and the merchant ship moored: where the market opens.</summary>
    public static readonly (QVObjectID Kind, int Level, int X, int Y)[] HarbourTown =
    [
        (QVObjectID.BID_TownCenter, 6, 10, 10),
        (QVObjectID.BID_EmpireCastle, 2, 20, 10),
        (QVObjectID.BID_GoldStorage, 8, 10, 20),
        (QVObjectID.DID_Ship, 1, 26, 26),
    ];

    /// <summary>Replaces the village on the server, fills its stores, and reloads.</summary>
    public void SetUpVillage(params IEnumerable<(QVObjectID Kind, int Level, int X, int Y)> buildings)
    {
        long now = QVGlobal.ServerTimeStamp;
        OnServer(
            (db, player) =>
            {
                var village = new Vantor.Server.Village(db, player.Id);
                int[] old = [.. village.Records().Select(record => (int)record["build_id"]!)];
                village.Apply(new Args(Reply.Of(new { build_ids = old })));
                foreach (var (index, (kind, level, x, y)) in buildings.Index())
                    village.Put(BuildingRecord.Create(index + 1, (int)kind, level, x, y, now));
                player.Gold = player.Food = int.MaxValue;
                player.ObstacleUpdateTime = now;
                player.TownLevel =
                    buildings.Where(it => it.Kind == QVObjectID.BID_TownCenter).Max(it => (int?)it.Level) ?? 1;
            }
        );
        Restart();
    }

    /// <summary>A town centre 5 village with the stores a shrine needs, and a shrine in hand at (20, 20).</summary>
    public QVBuilding StartPlacingAShrine()
    {
        SetUpVillage(
            (QVObjectID.BID_TownCenter, 5, 10, 10),
            (QVObjectID.BID_Hut, 1, 6, 6),
            (QVObjectID.BID_GoldStorage, 8, 6, 12),
            (QVObjectID.BID_Barn, 8, 6, 16)
        );
        return StartPlacing(QVObjectID.BID_Shrine, 20, 20);
    }

    /// <summary>Everything that the top town centre allows, at its top level, with full camps.</summary>
    public void SetUpFullVillage()
    {
        SetUpVillage(FullVillage.Buildings());
        int room = QVGameManager.instance.armyTrain.GetMaxStorageCapacity();
        OnServer((_, player) => player.Army.Storage[Kinds.FirstTroop] = room);
        Home.RepairAll();
        SyncAndRestart();
    }

    private void LookAt(QVBuilding building)
    {
        QVCamera.instance.SetTargetPosition(building.Position);
        Step(2);
    }

    /// <summary>The middle of a cell of the footprint on which no taller neighbour takes the click.</summary>
    private static Vector2 PointOn(QVBuilding building)
    {
        foreach (MapPos cell in building.BuildingRect)
        {
            Vector2 point = CellPoint(cell);
            bool hits = BoxCollider.Pick(QVCamera.instance.camera.ScreenToRay(point), out RayHit hit);
            if (hits && hit.Object.Parent == building.Object && UIPointer.Pick(point).Object == null)
                return point;
        }
        Vector2 middle = CellPoint(building.BuildingRect.leftTop);
        throw new InvalidOperationException(
            $"Nothing of {building.objectID} can be clicked; over it lies {UIPointer.Pick(middle).Object?.Path ?? "nothing of the UI"}."
        );
    }
}
