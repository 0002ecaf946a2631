namespace Vantor.Server;

/// <summary>Report bans of the world chat.</summary>
public static class ChatBans
{
    public static bool IsBanned(ChatState state, long now) => state.BannedUntil > now;

    /// <summary>Bans until then, or keeps a longer ban; an earlier appeal no longer counts.</summary>
    public static void Ban(ChatState state, long until)
    {
        state.BannedUntil = Math.Max(state.BannedUntil, until);
        state.Appealed = false;
    }

    /// <summary>The refusal of a bugle to a banned player, with the time the ban has left.</summary>
    public static void Check(Call call)
    {
        if (call.Db.Find<ChatState>(call.Player.Id) is { } state && IsBanned(state, call.Now))
            throw new Refusal(-4, new() { ["remain"] = state.BannedUntil - call.Now });
    }
}
