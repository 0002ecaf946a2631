namespace Vantor.Guild;

// TODO(guild): build the rest of this class.
/// <summary>The gateway for guild requests.</summary>
public class VZGuildManager
{
    public static void SetGuildInfo(PlayerData player, JsonObject table) { }

    public static void ClearGuildInfo(bool me) { }
}
