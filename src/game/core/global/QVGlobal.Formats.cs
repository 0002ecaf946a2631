namespace Vantor.Core;

// The server sends many lists as tables keyed by id; the screens read them as lists.
public sealed partial class QVGlobal
{
    /// <summary>A table whose one entry lists those values that are tables holding <paramref name="serverTestKey"/>.</summary>
    public static JsonObject ConvertServerFormat(JsonObject serverFormat, string localKey, string serverTestKey) =>
        new() { [localKey] = JsonList.From(serverFormat.Objects().Where(entry => entry.ContainsKey(serverTestKey))) };

    public static JsonObject ToLocalBattleResultFormat(JsonObject table) =>
        ConvertServerFormat(table, "logs", "battle_id");

    public static JsonObject ToLocalBuildFormat(JsonObject table) => ConvertServerFormat(table, "map", "build_id");

    public static JsonObject ToLocalBattleLogFormat(JsonObject table) =>
        ConvertServerFormat(table, "playdata", "act_type");

    public static JsonObject ToLocalPlayerRankFormat(JsonObject table) =>
        ConvertServerFormat(table, "playerRank", "achieve_point");

    public static JsonObject ToLocalChallengeRankFormat(JsonObject table) =>
        ConvertServerFormat(table, "players", "achieve_point");
}
