/*
 * Makes the README's three JPEG pictures: a grown village, the stage chooser and a raid. Take runs
 * one session throughout. Prosper builds the village on the server and restarts into it, and Storm
 * then raids with the heroes given there. Positions and waiting times are tuned to each other, so
 * changing one shifts what the picture catches.
 */
using Vantor.Playtest;
using static Vantor.Scene.QVObjectID;

namespace Vantor.Dev;

/// <summary>The pictures of the README: <c>./dev shots docs/screenshots readme</c>.</summary>
internal static class ReadmeShots
{
    private const int TownLevel = 8;

    private static readonly QVObjectID[] Heroes = [HID_Centurion, HID_DragonK, HID_Zeus, HID_Athena];

    // csharpier-ignore
    private static readonly (QVObjectID Kind, int Count)[] Troops =
        [(AID_Cavalry, 12), (AID_Footman, 18), (AID_Archer, 18), (AID_Griffin, 9)];

    /// <summary>
    /// Matched by position with the heroes in the roster, one post each.
    /// </summary>
    private static readonly (int X, int Y)[] Posts = [(26, 23), (31, 23), (17, 23), (23, 17)];

    // csharpier-ignore
    private static readonly (int X, int Y)[] Gardens =
    [
        (14, 14), (14, 19), (14, 24), (14, 29), (18, 29), (22, 29), (26, 29), (29, 29), (33, 29), (29, 24), (29, 19),
        (29, 14), (33, 14), (33, 19), (24, 14), (18, 14), (10, 33), (18, 33), (22, 33), (26, 33), (30, 33), (12, 35),
        (29, 35), (31, 35), (33, 35), (35, 35), (35, 33), (35, 16), (35, 10), (30, 38), (33, 38), (24, 39), (19, 39),
    ];

    [Shots("readme", AnyLanguage = true)]
    private static void Take(Studio studio)
    {
        using var game = studio.Play();
        Prosper(game);
        QVCamera.instance.Size = 11;
        game.LookAt(new Vector3(1, 0, -1));
        game.Run(4);
        studio.ShootJpeg("village");

        // Index numbers the stages from 0, so stage 2 gets two stars and stage 6, the last, gets
        // one.
        foreach ((int stage, int stars) in ((int[])[3, 3, 2, 3, 3, 2, 1]).Index())
            SinglePlayData.Instance.Record(stage, SinglePlayData.NORMAL, stars);
        game.OpenChooser();
        game.Run(1);
        studio.ShootJpeg("window");
        game.Strike(Key.Escape);
        game.Run(1);

        Storm(game, studio);
    }

    private static void Prosper(GameSession game)
    {
        // Comes before the server step below, which reads the hero roster to set levels and posts.
        game.GiveHeroes(shrineLevel: 5, Heroes);
        // The sample town without its traps and snowman, plus 33 trees that cycle through four
        // kinds by i % 4.
        game.SetUpVillage([
            .. SampleTown.Buildings(TownLevel).Where(it => !it.Kind.IsTrap() && it.Kind != NID_SnowMan),
            .. Gardens.Select((cell, i) => (DID_Tree01 + i % 4, 1, cell.X, cell.Y)),
        ]);
        game.OnServer(
            (db, player) =>
            {
                (player.Exp, player.AchievePoint, player.Gold, player.Food) = (21_000, 1284, 686_400, 593_750);
                player.TroopLevels =
                [
                    .. new Vantor.Server.TownRules(game.Server.Context.Content, TownLevel).TroopLevels,
                ];
                // Zip stops at the shorter list, so a hero beyond the fourth would keep his level
                // and place.
                foreach (var (hero, (x, y)) in db.GetOrAdd<Vantor.Server.HeroRoster>(player.Id).Heroes.Zip(Posts))
                    (hero.Level, hero.Position) = (24, new MapPos(x, y).ToIndex(ObjectType.OT_Building));
            }
        );
        // Long enough for the fields to ripen.
        game.Clock.Advance(TimeSpan.FromHours(6));
        game.Restart();
        // Integer division gives a quarter of each troop: 3 cavalry, 4 footmen, 4 archers and 2
        // griffins.
        foreach ((QVObjectID kind, int count) in Troops)
            for (int i = 0; i < count / 4; i++)
                game.Home.CompleteTrainCreateArmy(kind);
        game.Building<Laboratory>(BID_Laboratory).StartResearch(AID_Footman);
        game.Run(25);
    }

    private static void Storm(GameSession game, Studio studio)
    {
        game.GiveArmy([.. Troops, (TMID_Meteor, 2), (TMID_Rage, 2), (TMID_Frozen, 2)]);
        // A fixed seed belongs with the fixed coordinates below.
        game.StartRaid(townLevel: 6, seed: 2);
        // From the far side, so that the attackers face the camera.
        foreach ((QVObjectID kind, int count) in Troops)
            for (int i = 0; i < count - 6; i++)
                game.Deploy(kind, 12 + 22 * i / count, 3 - i % 3);
        QVCamera.instance.Size = 8;
        game.LookAt(Sandbox.CentreOf(24, 10));
        game.Run(4.5);
        // The ice goes down first and has 1.1 + 0.3 + 0.94 = 2.34 of run time before the picture,
        // the meteor only 0.94.
        game.Deploy(TMID_Frozen, 19, 15);
        game.Run(1.1);
        // Integer division puts the four heroes at x 25, 27, 30 and 32.
        foreach ((int i, QVObjectID hero) in Heroes.Index())
            game.Deploy(hero, 25 + 5 * i / 2, 4);
        game.Run(0.3);
        game.Deploy(TMID_Meteor, 26, 15);
        for (int i = 0; i < 8; i++)
            game.Deploy(i % 2 == 0 ? AID_Footman : AID_Cavalry, 25 + 3 * i / 2, i % 3);
        // The ice has just burst and the meteor is about to land.
        game.Run(0.94);
        studio.ShootJpeg("raid");
    }
}
