using System.IO.Hashing;

namespace Quorvane.Replay;

/// <summary>
/// Reports that a raid has really started, and describes it for its replay, with the defender's village as the battle
/// holds it (none for a generated rival, whose village the server made).
/// </summary>
public sealed class MsgStartBattle : CommonWWWEvent
{
    public MsgStartBattle(DefenderBlocks? defender)
        : base("replay.startBattle")
    {
        BattleData battle = VZPlayerManager.instance.battleData;
        AddData("id", battle.BattleID);
        AddData("uid", VZPlayerManager.instance.Opponent.GUID);
        AddData("type", (int)Manager.CurrentBattleType);

        if (defender is { } blocks)
        {
            AddChecked("map", blocks.Map);
            AddChecked("hero", blocks.Hero);
        }
        AddData("info", Convert.ToBase64String(Manager.WriteResult(battle)));
    }

    private void AddChecked(string key, byte[] block)
    {
        AddData(key, Convert.ToBase64String(block));
        AddData(key + "crc", (long)Crc32.HashToUInt32(block));
    }
}
