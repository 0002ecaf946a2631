namespace Vantor.Data;

/// <summary>A player without a guild, offered for inviting.</summary>
public sealed class InvitePlayerData : MenuPlayerData;
