/*
 * Turns the game's battle kind into the type that reports carry, and writes the loot and stream
 * length at the head of a report's block.
 */
using System.Buffers.Binary;

namespace Quorvane.Replay;

// TODO(battle): build the rest of this class.
public class Manager : Singleton<Manager>
{
    public int CountNewRecords(int since) => 0;

    public void ResetResultGot() { }

    public Record? GetRecord(string battleId) => null;

    public void SaveResults() { }

    public void GenerateAttackRecord() { }

    /// <summary>
    /// Reports depend on this choice: MsgInBattle.Fill throws on Citywar, and SetData adds no sync
    /// data for Friend. Unlisted kinds, such as LocalBattle, become Undefined, which Fill accepts.
    /// </summary>
    public static BattleType CurrentBattleType =>
        QVGameManager.instance.battleType switch
        {
            QVGameManager.BattleType.NormalBattle => BattleType.Match,
            QVGameManager.BattleType.AppointBattle => BattleType.Revenge,
            QVGameManager.BattleType.CityBattle => BattleType.Citywar,
            QVGameManager.BattleType.ChallengeBattle => BattleType.Challenge,
            QVGameManager.BattleType.TryBattle => BattleType.Friend,
            QVGameManager.BattleType.EmpireBattle => BattleType.Empire,
            QVGameManager.BattleType.SuperRevenge => BattleType.SuperRevenge,
            _ => BattleType.Undefined,
        };

    /// <summary>Writes the loot so far and the length of the stream into a report's block.</summary>
    public static void WriteInfo(byte[] block, VZBattleSceneManager raid, int streamLength)
    {
        BinaryPrimitives.WriteInt32LittleEndian(block, raid.goldPlundered);
        BinaryPrimitives.WriteInt32LittleEndian(block.AsSpan(4), raid.foodPlundered);
        // Bytes 8 to 10 are left for the caller's three group counts. The length has two bytes,
        // low one first: 300 is stored as 44, 1, and beyond 65535 the cast keeps only the low 16
        // bits.
        BinaryPrimitives.WriteUInt16LittleEndian(block.AsSpan(11), (ushort)streamLength);
    }
}
