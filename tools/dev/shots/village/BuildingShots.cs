/*
 * Takes one village through a run of states and photographs each: an upgrade under way, the whole
 * town, a building to collect from, one being placed, harmed buildings and a richer town. The
 * steps share a single session, so a picture inherits the camera, the selection and the buildings
 * left by the steps before it, and a change of order changes the pictures.
 */
using Vantor.Playtest;
using static Vantor.Scene.QVObjectID;

namespace Vantor.Dev;

/// <summary>A grown town, and the looks and widgets of its buildings.</summary>
internal static class BuildingShots
{
    [Shots("buildings")]
    private static void Take(Studio studio)
    {
        using var game = studio.Play();
        game.GrantTown(level: 5);
        game.Skip(TimeSpan.FromMinutes(10));
        // The remainder cycles through three ids from AID_Footman on, so 24 passes give eight
        // troops of each. This relies on the three enum values being consecutive.
        for (int i = 0; i < 24; i++)
            game.Home.CompleteTrainCreateArmy(AID_Footman + i % 3);
        game.Building<Laboratory>(BID_Laboratory).StartResearch(AID_Footman);
        game.Select(BID_GoldStorage);
        game.Home.Upgrade();
        game.Run(8);
        studio.Shoot("buildings-upgrade");

        game.Select(BID_EmpireCastle);
        game.LookAt(Vector3.Zero);
        QVCamera.instance.Size = 15;
        game.Run(1);
        studio.Shoot("buildings-town");

        QVCamera.instance.Size = QVCamera.DEFAULT_SIZE;
        game.Select(BID_Farm);
        game.Run(0.3);
        studio.Shoot("buildings-collect");

        QVBuilding placed = game.Home.OnCreate(BID_Barracks, new MapPos(32, 38))!;
        game.LookAt(placed.Position);
        studio.Shoot("buildings-place");
        // Drops the unplaced barracks before the next scene; the rally point is later created on
        // the same spot, 32, 38.
        game.Home.CancelBuild();

        foreach (QVObjectID kind in (QVObjectID[])[BID_Barn, BID_Wall, BID_Barracks, BID_VulcanStatue])
            game.Building(kind).StateDestory(0);
        var hall = game.Building(BID_TownCenter);
        game.LookAt(hall.Position);
        hall.UpdateShield(0);
        hall.UpdateHP(hall.totalHP / 2);
        hall.UpdataFightTips(HeroFightTips.FightTipType.crtical, 240);
        game.Building(BID_FireBombard).FrozenEffect(5);
        game.Run(0.5);
        studio.Shoot("buildings-harm");

        game.GrantTown(level: 12);
        var post = (RallyPoint)game.Home.OnCreate(BID_RallyPoint, new MapPos(32, 38))!;
        post.heroID = HID_Athena;
        game.LookAt(post.Position + new Vector3(-4, 0, 4));
        // Waits for one fixed index of the wall effect, so that the picture catches the same
        // moment of it on each run.
        game.Until(() => QVGlobal.instance.WallEffectIndex == 62, seconds: 60);
        studio.Shoot("buildings-imperial");
    }
}
