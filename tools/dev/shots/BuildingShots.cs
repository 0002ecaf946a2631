/*
 * Takes one play session through a chain of building states and saves a picture of each: an
 * upgrade, the town from afar, a farm being tapped, a barracks being placed, damage, and a town of
 * a higher level. Every step works on the session left by the one before it, so camera, selection
 * and buildings carry over. Moving a step therefore changes the pictures after it.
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
        VZBuildSceneManager Home() => QVCamera.instance.buildSceneManager;
        game.GrantTown(level: 5);
        game.Skip(TimeSpan.FromMinutes(10));
        // The remainder cycles through three consecutive ids from AID_Footman, so 24 rounds make
        // eight of each.
        for (int i = 0; i < 24; i++)
            Home().CompleteTrainCreateArmy(AID_Footman + i % 3);
        game.Building<Laboratory>(BID_Laboratory).StartResearch(AID_Footman);
        var store = game.Building<QVBuilding>(BID_GoldStorage);
        game.Tap(store);
        Home().Upgrade();
        game.Run(8);
        studio.Shoot("buildings-upgrade");

        game.Tap(game.Building<QVBuilding>(BID_EmpireCastle));
        game.LookAt(Vector3.Zero);
        QVCamera.instance.Size = 15;
        game.Run(1);
        studio.Shoot("buildings-town");

        // Undoes the wider view set for the town picture, which would otherwise carry into the
        // close ones.
        QVCamera.instance.Size = QVCamera.DEFAULT_SIZE;
        game.Tap(game.Building<QVBuilding>(BID_Farm));
        game.Run(0.3);
        studio.Shoot("buildings-collect");

        QVBuilding placed = Home().OnCreate(BID_Barracks, new MapPos(32, 38))!;
        game.LookAt(placed.Position);
        studio.Shoot("buildings-place");
        // Ends the pending placement once it is pictured; the rally point further down is created
        // at the same map position.
        Home().CancelBuild();

        foreach (QVObjectID kind in (QVObjectID[])[BID_Barn, BID_Wall, BID_Barracks, BID_VulcanStatue])
            game.Building<QVBuilding>(kind).StateDestory(0);
        var hall = game.Building<QVBuilding>(BID_TownCenter);
        game.LookAt(hall.Position);
        hall.UpdateShield(0);
        hall.UpdateHP(hall.totalHP / 2);
        hall.UpdataFightTips(HeroFightTips.FightTipType.crtical, 240);
        game.Building<QVBuilding>(BID_FireBombard).FrozenEffect(5);
        game.Run(0.5);
        studio.Shoot("buildings-harm");

        game.GrantTown(level: 12);
        var post = (RallyPoint)Home().OnCreate(BID_RallyPoint, new MapPos(32, 38))!;
        post.heroID = HID_Athena;
        game.LookAt(post.Position + new Vector3(-4, 0, 4));
        // Waits for one exact index of the wall effect, so that the picture catches a chosen
        // moment of it.
        game.Until(() => QVGlobal.instance.WallEffectIndex == 62, seconds: 60);
        studio.Shoot("buildings-imperial");
    }
}
