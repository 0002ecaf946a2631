namespace Vantor.Server;

/// <summary>The "replay" module: raids and their logs.</summary>
public static partial class ReplayModule
{
    // TODO(battle): add the recent defences, each under its battle id.
    [Api("replay.getFastLog")]
    private static JsonObject GetFastLog(Call call) =>
        call.Args.Has("shield") ? new() { ["shield_end_time"] = call.Player.ShieldEndTime } : [];
}
