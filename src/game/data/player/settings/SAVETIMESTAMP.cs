namespace Vantor.Data;

/// <summary>The pages for which the device remembers, per account, the newest entry that the player has seen.</summary>
public enum SAVETIMESTAMP
{
    Chat,
    BattleLog,
    Mail,
    News,
    GlobalChat,
    PrivateChat,
    ForceChat,
    SendBattleLog,
}
