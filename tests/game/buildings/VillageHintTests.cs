/*
 * Compares the notices shown over buildings before and after a raid. A spent trap and an empty
 * bomb tower are set up in the village, the raid is given up at once, and the same texts must be
 * back on return.
 */
using Vantor.Playtest;
using static Vantor.Scene.QVObjectID;

namespace Vantor.Tests.Buildings;

/// <summary>What a building waits for is told again when the village comes back from a battle.</summary>
public sealed class VillageHintTests
{
    [Fact]
    public void A_spent_trap_and_an_empty_bomb_tower_say_so_again_after_a_raid()
    {
        using var game = GameSession.Start();
        game.Grant(new Plot(TID_Trapper, 1, 4, 30), new Plot(BID_BombTower, 1, 8, 30));
        var trap = game.Building<TrapBase>(TID_Trapper);
        ((TrapData)trap.BuildingData!).effectEndTime = 0;
        trap.Dirty = true;
        game.SyncAndRestart();
        game.Building<BombTower>(BID_BombTower).mBTData!.resourceNum = 0;
        // Only labels that are really visible count, and sorting makes the comparison independent
        // of their order in the tree.
        string[] Told() =>
            [
                .. UIRoots
                    .ObjectUI.GetAllInChildren<UILabelEx>()
                    .Where(label => label.Object.ActiveInTree && label.Enabled)
                    .Select(label => label.Text)
                    .Where(text => text == L.PM_REPAIR || text == L.ITT_Fill)
                    .Order(),
            ];
        game.Run(0.5);
        string[] before = Told();
        // Without this check two empty lists would pass as equal.
        Assert.Contains(L.PM_REPAIR, before);

        game.StartRaid();
        game.FinishRaid(giveUp: true);
        game.ReturnHome();
        game.Run(0.5);
        Assert.Equal(before, Told());
    }
}
