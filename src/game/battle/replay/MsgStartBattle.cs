using System.IO.Hashing;

namespace Quorvane.Replay;

/// <summary>Reports that a raid has really started, and describes it for its replay.</summary>
public sealed class MsgStartBattle : CommonWWWEvent
{
    public MsgStartBattle()
        : base("replay.startBattle")
    {
        BattleData battle = VZPlayerManager.instance.battleData;
        PlayerData defender = VZPlayerManager.instance.Opponent;
        AddData("id", battle.BattleID);
        AddData("uid", defender.GUID);
        AddData("type", (int)Manager.CurrentBattleType);

        var buildings = VZSceneManager.Active!.GetBuildingList().OfType<QVBuilding>().Select(it => it.BuildingData);
        Manager.PreData village = Manager.PrepareWrite(buildings, defender.heroDict);
        // The server has made a rival's village itself.
        if (!battle.IsNPC)
        {
            AddChecked("map", Manager.WriteMap(village));
            AddChecked("hero", Manager.WriteHero(defender.heroDict));
        }
        AddData("info", Convert.ToBase64String(Manager.WriteResult(battle, village)));
    }

    private void AddChecked(string key, byte[] block)
    {
        AddData(key, Convert.ToBase64String(block));
        AddData(key + "crc", (long)Crc32.HashToUInt32(block));
    }
}
