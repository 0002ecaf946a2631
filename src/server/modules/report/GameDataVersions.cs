namespace Vantor.Server;

// The version of the bundle of tables.
public static class GameDataVersions
{
    /// <summary>Asked before the login, to learn whether the bundle of all the tables must be fetched again.</summary>
    [Api("report.requestGameDataVersion", Anonymous = true)]
    private static JsonObject GameDataVersion(Call call) =>
        new() { ["version"] = call.Server.Service<LegacyBundle>().Version, ["common"] = 1 };
}
