/*
 * Follows troops hidden in collectors through the editing window, the limit on how many may spring
 * out, and a raid between two accounts of one realm. The window tests start from OpenWindow, which
 * stocks the camp on the server, builds the collectors and opens the window on the mine that
 * Mine() picks. Mine() and InStock() read the running client, so after a restart they show what
 * the server had stored.
 */
using Vantor.Playtest;
using static Vantor.Scene.QVObjectID;

namespace Vantor.Tests.Buildings;

public sealed class AmbushTests
{
    private const string Window = "AmbushSystem/";

    [Fact]
    public void TroopsHiddenInAMineLeaveTheCampAndAreStoredOnTheServer()
    {
        using GameSession game = OpenWindow();
        game.Click(Window + "Troops/Grid/Footman");
        game.Click(Window + "Troops/Grid/Archer");
        game.AnswerDialog(yes: true);
        game.Run(0.3);
        // Holding the button keeps adding archers until GetRestSpace reports no room for another.
        game.Hold(Driver.ScreenPoint(game.Find(Window + "Troops/Grid/Archer")), 1.1);
        Assert.Equal(0, Ambsys.Instance!.GetRestSpace(AID_Archer));
        game.Click(Window + "Clear");
        game.AnswerDialog(yes: true);
        game.Run(0.3);
        game.Click(Window + "Frame/Close");
        game.Settle();

        // The restart throws the client's own figures away, so the checks below read stored ones.
        game.Restart();
        ResourceCollectorData record = Mine().mRCData;
        Assert.Equal((AID_Archer, 6, 6), (record.ambushType, record.ambushCount, record.ambOCount));
        // Out of 5 footmen and 10 archers, one footman and seven archers have left the camp.
        Assert.Equal((4, 3), (InStock(AID_Footman), InStock(AID_Archer)));
    }

    [Fact]
    public void AnEditIsDroppedWholeWhenItsTroopsHaveLeftMeanwhile()
    {
        using GameSession game = OpenWindow();
        game.Click(Window + "Troops/Grid/Footman");
        // Takes all five footmen while the edit exists only in the window, so closing it finds
        // nothing to hide and must save nothing.
        VZPlayerManager.instance.mArmyData.UseStorage(AID_Footman, 5);
        game.Click(Window + "Frame/Close");
        Assert.Equal((L.AMB_SAVEERR, 0), (game.Dialog.m_Message.Text, Mine().mRCData.ambushCount));
    }

    [Fact]
    public void TheCollectorsThatFallFirstUseUpTheCappedSpace()
    {
        using var fight = new Skirmish();
        // The farms have to stand before AmbsysBattle is made, since it is given the scene they
        // are in.
        for (int i = 0; i < 12; i++)
            fight.Raise(BID_Farm, 3 + 3 * i, 10, level: 12);
        var budget = new AmbsysBattle(fight.Scene);
        (QVObjectID Kind, int Hidden)[] ambushes =
        [
            (AID_Centaur, 7),
            (AID_Cavalry, 3),
            (None, 1),
            (AID_Archer, 3),
            (AID_Archer, 3),
        ];
        // The calls share one budget, so their order matters. Six of seven centaurs fit, and room
        // for four archers remains: too little for cavalry, then 3, then 1 of 3. A kind that gets
        // nothing uses up nothing.
        Assert.Equal([6, 0, 0, 3, 1], ambushes.Select(ambush => budget.GetSpawnCount(ambush.Kind, ambush.Hidden)));
    }

    [Fact]
    public void AnAmbushSpringsFromAFallenMineAndItsOwnerFindsTheLosses()
    {
        using var realm = new Realm();
        using (GameSession owner = realm.Enter("owner"))
        {
            owner.Grant(new Plot(BID_GoldMine, 12, 4, 30));
            // Hidden troops leave the storage as the window saves them, so the server is told of these directly.
            owner.OnServer(
                (db, player) =>
                {
                    // Level 12 picks the granted mine. Its "ambc" packs two counts into one
                    // number: 3 << 8 | 3 is 771, a 3 in each of the two low bytes, read back as
                    // ambushCount and ambOCount.
                    var mine = new Vantor.Server.Village(db, player.Id)
                        .OfKind((int)BID_GoldMine)
                        .Single(record => (int)record["level"]! == 12);
                    (mine["ambt"], mine["ambc"]) = ((int)AID_Archer, 3 << 8 | 3);
                }
            );
            // The record was changed behind the client's back, so the village is loaded anew.
            owner.Restart();
        }

        using (GameSession raider = realm.Enter("raider"))
        {
            raider.Run(151);
            raider.GiveArmy((AID_Titan, 1));
            VZBattleSceneManager raid = raider.StartRaid();
            raider.Deploy(AID_Titan, 1, 31);
            raider.Until(() => raid.mDictEnemyArmy.Count == 3, seconds: 20);
            // Waits for two of the three to be lost, then gives up, so that one survivor is left
            // to report.
            raider.Until(() => Mine().mRCData.ambushCount == 1, seconds: 20);
            raider.FinishRaid(giveUp: true);
        }

        using GameSession again = realm.Enter("owner");
        // The losses lower only ambushCount; ambOCount keeps the three that were hidden.
        Assert.Equal((1, 3), (Mine().mRCData.ambushCount, Mine().mRCData.ambOCount));
    }

    private static int InStock(QVObjectID kind) => VZPlayerManager.instance.mArmyData.storageList[kind].num;

    /// <summary>
    /// The highest level wins, which picks the level 12 mine over others. It looks in the active
    /// scene, so it also works during a raid.
    /// </summary>
    private static ResourceCollector Mine() =>
        (ResourceCollector)VZSceneManager.Active!.GetBuilding(BID_GoldMine).MaxBy(mine => mine.level)!;

    /// <summary>Two collectors with seven spaces between them, five footmen and ten archers.</summary>
    private static GameSession OpenWindow()
    {
        var game = GameSession.Start();
        // The server keys its storage by its own ids, hence the conversion with TID_C2S.
        game.OnServer(
            (_, player) =>
                (
                    player.Army.Storage[QVUtility.TID_C2S(AID_Footman)],
                    player.Army.Storage[QVUtility.TID_C2S(AID_Archer)]
                ) = (5, 10)
        );
        game.Grant(new Plot(BID_GoldMine, 12, 4, 30), new Plot(BID_Farm, 12, 8, 30));
        game.Select(Mine());
        game.Operate("5-EditAmbush");
        return game;
    }
}
