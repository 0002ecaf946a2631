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
    // The log's classes of a battle, as the card reads its "battleType".
    private const int DefenceClass = 0;
    private const int AttackClass = 1;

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
    /// The share with all that the server holds of it, which the sharer cannot change: the outcome and the change of
    /// honour as the log shows it (the defender's), the other side's name and guild, and which side the sharer was on
    /// with his own portrait. Null for a battle that the server does not hold or that the sharer did not fight. The
    /// guild of an opponent that the server keeps no account for is the sharer's word, as his log shows it.
    /// </summary>
    internal SharedBattle? AsStored(Transaction db, Player sharer)
    {
        if (db.Find<BattleRecord>(BattleId) is not { } battle)
            return null;
        var defended = sharer.Id == battle.DefenderId;
        if (!defended && sharer.Id != battle.AttackerId)
            return null;
        var opponent = db.Find<Player>(defended ? battle.AttackerId : battle.DefenderId);
        var stored = this with
        {
            LogoId = sharer.Head,
            TargetName = defended ? opponent?.Nickname ?? "" : battle.DefenderName,
            Result = battle.Percent,
            Honour = battle.DefenderHonour,
            Stars = battle.Stars,
            BattleType = defended ? DefenceClass : AttackClass,
            IsNpc = battle.IsNpc,
        };
        if (opponent is null)
            return stored;
        var guild = GuildRooms.GuildOf(db, opponent);
        return stored with
        {
            TargetUnionId = guild?.Id ?? "",
            TargetUnionName = guild?.Name ?? "",
            TargetUnionLogo = guild?.Badge ?? 0,
        };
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
