/*
 * Builds a made-up village with chosen towers, walls and traps, and stages moments that are hard
 * to catch in a normal raid. Buildings and units are toughened first so that they last through the
 * pictures. Heroes and the airship are deployed from the army, while later troops are put on the
 * map directly by Send. Each picture then waits for its effect, such as a torpedo, a recoil or a
 * wall's particles, to appear.
 */
using Quorvane;
using Vantor.Playtest;
using static Vantor.Scene.QVObjectID;

namespace Vantor.Dev;

/// <summary>Close looks at what is rare or brief in a raid: towers firing, mud, wrecks, veterans and the heroes' orders.</summary>
internal static class CombatShots
{
    private const float CloseUp = 6.5f;

    [Shots("combat", AnyLanguage = true)]
    private static void Take(Studio studio)
    {
        using var game = studio.Play();
        game.GiveChampions([HID_IceQ, HID_DragonK]);
        game.GiveArmy((AID_Airship, 1), (AID_Footman, 1));
        QVObjectID[] towers = [BID_ArcherTower, BID_FireBombard, BID_VulcanStatue, BID_IceTower, BID_AntiAirTower];
        VZBattleSceneManager raid = game.RaidVillage([
            new(BID_TownCenter, 10, 36, 36),
            .. towers.Select((kind, i) => new Plot(kind, 4, 14 + 2 * i, 28 - 3 * i)),
            .. Enumerable.Range(0, 8).Select(i => new Plot(BID_Wall, 12, 13 + i, 32)),
            new(TID_Trapper, 2, 12, 24),
            new(TID_Trapper, 4, 19, 14),
        ]);

        foreach (QVObject tower in raid.mDictDefense)
            Skirmish.Toughen(tower);

        game.Deploy(HID_IceQ, 3, 8);
        game.Deploy(HID_DragonK, 3, 12);
        game.DeployAlong(AID_Airship, new MapPos(8, 18), new MapPos(14, 20));
        game.Run(0.2);
        // The units exist only after they are deployed and a little time has run, so they are
        // toughened here and not with the towers.
        foreach (QVObject unit in raid.mDictArmy)
            Skirmish.Toughen(unit);
        Airship airship = raid.mDictArmy.OfType<Airship>().Single();
        Skirmish.Hurt(airship, Skirmish.Sturdy * 4 / 5);
        game.SelectSlot(HID_DragonK);
        raid.PushActiveSkillOrder(raid.SelectedAUAgent, MapPos.Null);
        game.ClickCard(HID_IceQ);
        QVCamera.instance.Size = 10;
        game.Run(0.3);
        studio.Shoot("combat-orders");

        QVCamera.instance.Size = CloseUp;
        game.ClickCard(AID_Footman);
        game.Run(1);
        game.LookAt(airship.Position + new Vector3(-1, 0, 1));
        studio.Shoot("combat-airship");

        foreach (
            (QVObjectID kind, int x, int y) in new[] { (AID_Titan, 12, 24), (AID_Titan, 19, 14), (AID_Sailor, 14, 21) }
        )
            Send(kind, 1, x, y);
        // The footmen stand on a diagonal, from level 1 at (13, 21) to level 6 at (18, 16), while
        // the griffins share one spot.
        for (int level = 1; level <= 6; level++)
        {
            Send(AID_Footman, level, 12 + level, 22 - level).ChangeSpeedMod(-1);
            Send(AID_Griffin, 1, 11, 27).ChangeSpeedMod(-1);
        }
        game.LookAt(Sandbox.CentreOf(16, 22));
        game.Until(() => SceneObject.Find("SailorTorpedo(Clone)") != null);
        game.Run(0.2);
        studio.Shoot("combat-torpedo");
        foreach (QVObjectID kind in (QVObjectID[])[BID_VulcanStatue, BID_FireBombard])
        {
            Recoil recoil = ((TowerAnim)game.Building<Defence>(kind).anim!).Recoil!;
            // Waits for a running recoil to end and the next to begin. Without the first wait the
            // picture could fall anywhere in a recoil already under way, instead of 0.08 seconds
            // into a fresh one.
            game.Until(() => !recoil.Enabled);
            game.Until(() => recoil.Enabled);
            game.Run(0.08);
            studio.Shoot("combat-" + kind.ToNoPrefix().ToLowerInvariant());
        }
        game.LookAt(Sandbox.CentreOf(15, 30));
        game.Until(() => raid.mDictWall.Any(wall => wall.Object.GetInChildren<ParticleEmitter>()!.IsPlaying), 30);
        game.Run(0.35);
        studio.Shoot("combat-walls");

        // Creates a toughened troop on the given plot without using an army slot, which is how
        // kinds missing from the army above can appear. The enter message is sent once the troop
        // exists.
        Army Send(QVObjectID kind, int level, int x, int y)
        {
            // A plot is three avatar cells wide, and adding 1 picks its middle cell: plot (12, 24)
            // becomes cell (37, 73).
            int cell = new MapPos(3 * x + 1, 3 * y + 1).ToIndex(ObjectType.OT_Avatar);
            var troop = (Army)Skirmish.Toughen(raid.OnCreate(new AvatarData(kind, level, cell, true))!);
            MessageRouter.instance.SendMessage(QVMessageID.MSG_RESERVED_Enter, troop);
            return troop;
        }
    }
}
