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
    /// <summary>The share as a client sent it; a member it lacks reads as empty or 0.</summary>
    public static SharedBattle Read(ClassRecord share)
    {
        string Text(string name) => share.HasMember(name) ? share.GetString(name) ?? "" : "";
        int Number(string name) => share.HasMember(name) ? share.GetInt32(name) : 0;
        return new(
            Text("battleId"),
            Number("logoID"),
            Text("targetName"),
            Number("targetUnionLogo"),
            Text("targetUnionName"),
            Text("targetUnionID"),
            Number("battleResult"),
            Number("hornerPoint"),
            Number("starNum"),
            Number("battleType"),
            Number("version"),
            share.HasMember("isNpc") && share.GetBoolean("isNpc")
        );
    }

    /// <summary>
    /// The share with the outcome and the other side of the stored battle, which the sharer cannot change: the
    /// defender, unless the defender shares it; the change of honour as the log shows it, the defender's. Null for a
    /// battle that the server does not hold.
    /// </summary>
    internal SharedBattle? AsStored(Transaction db, string sharer) =>
        db.Find<BattleRecord>(BattleId) is not { } battle
            ? null
            : this with
            {
                TargetName =
                    sharer == battle.DefenderId
                        ? db.Find<Player>(battle.AttackerId)?.Nickname ?? ""
                        : battle.DefenderName,
                Result = battle.Percent,
                Honour = battle.DefenderHonour,
                Stars = battle.Stars,
                IsNpc = battle.IsNpc,
            };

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
