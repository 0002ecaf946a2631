using System.Formats.Nrbf;

namespace Vantor.Server;

/// <summary>A battle record as a player shared it in a chat: its id, the other side and how it ended.</summary>
public sealed record SharedBattle(
    string BattleId,
    int LogoId,
    string TargetName,
    int TargetUnionLogo,
    string TargetUnionName,
    string TargetUnionId,
    int Result,
    int Honour,
    int Stars,
    int BattleType,
    int Version,
    bool IsNpc
)
{
    public static SharedBattle Read(ClassRecord share)
    {
        string Text(string name) => share.GetString(name) ?? "";
        return new(
            Text("battleId"),
            share.GetInt32("logoID"),
            Text("targetName"),
            share.GetInt32("targetUnionLogo"),
            Text("targetUnionName"),
            Text("targetUnionID"),
            share.GetInt32("battleResult"),
            share.GetInt32("hornerPoint"),
            share.GetInt32("starNum"),
            share.GetInt32("battleType"),
            share.GetInt32("version"),
            share.GetBoolean("isNpc")
        );
    }

    /// <summary>The card's own members in wire order, with the sharer's guild; the world's card also shows its banner
    /// and name.</summary>
    internal List<(string, object?)> Members(string unionId, (int Logo, string Name)? worldUnion = null) =>
        [
            ("battleId", BattleId),
            ("logoID", LogoId),
            ("unionID", unionId),
            .. worldUnion is { } union
                ? [("unionLogo", union.Logo), ("unionName", union.Name)]
                : new (string, object?)[0],
            ("targetName", TargetName),
            ("targetUnionLogo", TargetUnionLogo),
            ("targetUnionName", TargetUnionName),
            ("targetUnionID", TargetUnionId),
            ("battleResult", Result),
            ("hornerPoint", Honour),
            ("starNum", Stars),
            ("battleType", BattleType),
            ("version", Version),
            ("isNpc", IsNpc),
        ];
}
