/*
 * Makes JPEG pictures of a prosperous village, the window for choosing a stage, and a raid, in
 * that order and in one session. Prosper sets up the village through the server's player and then
 * trains part of the army; Storm hands out the full army and fights. The Troops and Heroes tables
 * feed both, so a change to either alters the village and the raid together.
 */
using Vantor.Playtest;
using static Vantor.Scene.QVObjectID;

namespace Vantor.Dev;

/// <summary>The pictures of the README: <c>./dev shots docs/screenshots readme --size 1600x900</c>.</summary>
internal static class ReadmeShots
{
    private const int TownLevel = 7;

    private static readonly QVObjectID[] Heroes = [HID_Centurion, HID_DragonK, HID_Zeus, HID_Athena, HID_MinotaurK];

    // csharpier-ignore
    private static readonly (QVObjectID Kind, int Count)[] Troops =
        [(AID_Cavalry, 8), (AID_Minotaur, 3), (AID_Footman, 24), (AID_Archer, 20), (AID_Griffin, 4)];

    [Shots("readme", AnyLanguage = true)]
    private static void Take(Studio studio)
    {
        using var game = studio.Play();
        Prosper(game);
        QVCamera.instance.Size = 13;
        game.LookAt(new Vector3(5, 0, -5));
        game.Run(4);
        studio.ShootJpeg("village");

        // Index numbers the stages from 0: stage 0 gets three stars, stage 2 gets two and stage 6,
        // the last, gets one.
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
        game.GiveHeroes(shrineLevel: 5, Heroes);
        game.SetUpVillage(SampleTown.Buildings(TownLevel).Where(it => !it.Kind.IsTrap() && it.Kind != NID_SnowMan));
        game.OnServer(
            (_, player) =>
            {
                (player.Exp, player.AchievePoint, player.Gold, player.Food) = (21_000, 1284, 286_400, 193_750);
                player.Heroes.ForEach(hero => hero.Level = 24);
            }
        );
        game.Restart();
        // Whole division puts about a third of the army at home: 24 footmen give 8, 20 archers
        // give 6 and 4 griffins give 1.
        foreach ((QVObjectID kind, int count) in Troops)
            for (int i = 0; i < count / 3; i++)
                game.Home.CompleteTrainCreateArmy(kind);
        game.Building<Laboratory>(BID_Laboratory).StartResearch(AID_Footman);
        game.Run(25);
    }

    private static void Storm(GameSession game, Studio studio)
    {
        game.GiveArmy([.. Troops, (TMID_Meteor, 2), (TMID_Rage, 2), (TMID_Frozen, 2)]);
        VZBattleSceneManager raid = game.StartRaid(TownLevel, seed: 2);
        // Two of each kind stay undeployed. The rest spread along the second coordinate: 22 of the
        // 24 footmen land from 12 to 29, since 20 * 21 / 24 is 17.
        foreach ((QVObjectID kind, int count) in Troops)
            for (int i = 0; i < count - 2; i++)
                game.Deploy(kind, 40, 12 + 20 * i / count);
        foreach ((int i, QVObjectID hero) in Heroes.Index())
            game.Deploy(hero, 41, 14 + 4 * i);
        QVCamera.instance.Size = 9;
        game.LookAt(Sandbox.CentreOf(31, 22));
        game.Run(5);
        game.Deploy(TMID_Frozen, 27, 15);
        game.Deploy(TMID_Rage, 35, 24);
        game.Run(1);
        game.Deploy(TMID_Meteor, 27, 27);
        // The meteor has just been deployed, so these six pictures follow it from 0.4 to 2.4
        // seconds.
        for (int i = 0; i < 6; i++)
        {
            game.Run(0.4);
            studio.ShootJpeg("raid" + i);
        }
    }
}
