namespace Quorvane.Replay;

/// <summary>What replaying a battle takes besides its entry in the log.</summary>
/// <param name="ReplayData">The defender block, if the defender is a player, then the stream; JSON for a legacy battle.</param>
/// <param name="RawData">The map block, or a JSON map for a generated rival and for a legacy battle.</param>
public sealed record FullLog(string ID, byte[] ReplayData, byte[] RawData, byte[] HeroData)
{
    public bool Legacy => Record.IsLegacyId(ID);
}
