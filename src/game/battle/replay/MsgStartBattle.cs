namespace Quorvane.Replay;

/// <summary>Reports that a raid has really started.</summary>
public sealed class MsgStartBattle : CommonWWWEvent
{
    public MsgStartBattle()
        : base("replay.startBattle")
    {
        AddData("id", VZPlayerManager.instance.battleData.BattleID);
        AddData("uid", VZPlayerManager.instance.Opponent.GUID);
        AddData("type", (int)Manager.CurrentBattleType);
        // TODO(replay): add the blocks "map", "hero" and "info".
    }
}
