using System.IO.Hashing;

namespace Quorvane.Replay;

/// <summary>Reports that a raid has really started, and describes it for its replay.</summary>
public sealed class MsgStartBattle : CommonWWWEvent
{
    public MsgStartBattle()
        : base("replay.startBattle")
    {
        BattleData battle = VZPlayerManager.instance.battleData;
        AddData("id", battle.BattleID);
        AddData("uid", VZPlayerManager.instance.Opponent.GUID);
        AddData("type", (int)Manager.CurrentBattleType);

        if (VZSceneManager.Active is VZBattleSceneManager { Defender: { } blocks })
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
