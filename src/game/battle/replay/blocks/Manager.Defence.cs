namespace Quorvane.Replay;

// The start block of a raid that the server decided while the player was away: he defends, and the raider attacks.
public sealed partial class Manager
{
    /// <summary>Laid out as <see cref="WriteResult"/> lays out a raid's, with the sides the other way round.</summary>
    public static byte[] WriteDefenceStart(DueRaid raid, PlayerData defender, byte[] state)
    {
        int heroes = raid.Heroes.Length;
        int troops = raid.Army.Length - heroes;
        var flag = new Record { AttackerHasUnion = false, DefenderHasUnion = defender.UnionInfo.HasGuild };
        var defence = VZHighLimitSceneManger._FindUnionBattleTech(defender);
        return Blocks.Write(output =>
        {
            output.WriteBytes(flag.Flag, troops, heroes);
            output.Write((ushort)Config.IntVersion);
            output.Write((byte)BattleType.Match);
            output.WriteBytes(0, VZHighLimitSceneManger.UnionTech.Serialize(defence), 0);
            output.Write((uint)(raid.Time - Record.TS_BASE));
            output.WriteBytes(0);
            output.Write(GUID_S2BA(defender.GUID));
            output.Write(GUID_S2BA(raid.RaiderId));
            WriteStanding(output, defender);
            output.Write((ushort)Math.Clamp(raid.Honour, 0, ushort.MaxValue));
            output.WriteBytes(0);
            output.Write(new byte[2 * sizeof(int) + troops * TroopEntrySize + heroes * HeroEntrySize]);
            output.Write(state);
            output.Write(raid.Seed);
        });
    }
}
