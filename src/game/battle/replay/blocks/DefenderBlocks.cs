namespace Quorvane.Replay;

/// <summary>
/// A player's village as its replay will rebuild it. It is taken before the first step, since even while the attacker
/// only looks, overlapping buildings fall and enhancements run out.
/// </summary>
/// <param name="State">What there is to loot, and all that the other two blocks leave out.</param>
public sealed record DefenderBlocks(byte[] Map, byte[] Hero, byte[] State)
{
    public static DefenderBlocks Of(IEnumerable<BuildingData> buildings, PlayerData defender)
    {
        Manager.PreData village = Manager.PrepareWrite(buildings, defender.heroDict);
        return new(
            Manager.WriteMap(village),
            Manager.WriteHero(defender.heroDict),
            Blocks.Write(output => Manager._WriteDefenderBuildingSP(output, defender, village))
        );
    }
}
