/*
 * Runs one battle at three frame lengths and requires the same outcome, so the fight may not
 * depend on how frames divide the time. Fight builds the field, runs 90 seconds and describes each
 * troop on a line of its own.
 */
using Vantor.Playtest;
using static Vantor.Scene.QVObjectID;

namespace Vantor.Tests.Units;

/// <summary>Every kind at once, on both sides.</summary>
public sealed class MeleeTests
{
    private static readonly QVObjectID[] Troops = [.. Enum.GetValues<QVObjectID>().Where(kind => kind.IsTroop())];

    // csharpier-ignore
    private static readonly QVObjectID[] Defences =
    [
        BID_ArcherTower, BID_BallistaTower, BID_FireBombard, BID_AntiAirTower, BID_VulcanStatue, BID_JupiterStatue,
        BID_IceTower, BID_BombTower, TID_Trapper, TID_Bomb, TID_BigBomb, TID_FireworkBomb, TID_GFireworkBomb,
    ];

    [Fact]
    public void AFightEndsAlikeAtAnyFrameRate()
    {
        string outcome = Fight(frameLength: 0.02);
        Assert.Equal(outcome, Fight(frameLength: 0.005));
        Assert.Equal(outcome, Fight(frameLength: 0.1));
    }

    private static string Fight(double frameLength)
    {
        using var fight = new Skirmish { FrameLength = frameLength };
        fight.WallIn(12, 12, 20);
        // Sets the buildings four to a row, 4 cells apart: index 5 lands on (18, 18).
        QVBuilding[] buildings =
        [
            .. Defences.Select((kind, i) => fight.Raise(kind, 14 + 4 * (i % 4), 14 + 4 * (i / 4), level: 4)),
        ];
        Army[] troops =
        [
            .. Troops.Select((kind, i) => fight.Send(kind, 13 + i, 30, friend: false)),
            .. Troops.SelectMany(
                (kind, i) => (Army[])[fight.Send(kind, 4, 10 + i, level: 6), fight.Send(kind, 10 + i, 4, level: 6)]
            ),
        ];

        fight.Run(90);
        // Requires the towers to have fallen, which proves that the sides really fought; traps are
        // left out.
        Assert.All(buildings.Where(building => building is not TrapBase), tower => Assert.Equal(0, tower.curHP));
        // Includes exact positions, so even a small drift between two runs makes the texts differ.
        return string.Join(
            '\n',
            troops.Select(troop => $"{troop.objectID} {troop.State} {troop.curHP} {troop.Position}")
        );
    }
}
