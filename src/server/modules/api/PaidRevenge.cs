/*
 * Opens and ends a raid bought with diamonds against the player behind a logged defence. The
 * opening call checks the record, both players' honour and the raider's protection, then charges,
 * marks the record as avenged and opens the match. The ending call passes to the shared challenge
 * code under the same battle kind.
 */
namespace Vantor.Server;

// A paid revenge: a defence may be avenged by diamonds for a while after it, on the one who raided, as a challenge is.
public static class PaidRevenge
{
    private const int DefaultRevengePrice = 500;
    private const int DefaultRevengeWindow = 86400;
    private const int RevengeOneSelf = -1;
    private const int RevengeShielded = -3;
    private const int NotAvengeable = -4;
    private const int RevengeHonourTooLow = -5;
    private const int RevengeUnderAttack = -6;
    private const int RevengeTooFewDiamonds = -8;
    /// <summary>
    /// These four travel as "reason" under NotAvengeable, so -6 here does not clash with
    /// RevengeUnderAttack.
    /// </summary>
    private const int NoRecord = -2;
    private const int NotAPlayer = -6;
    private const int SidesDiffer = -7;
    private const int TooLongAgo = -13;

    [Api("api.SRevenge")]
    private static JsonObject SuperRevenge(Call call)
    {
        Experience.EarnBattle(call);
        var me = call.Player;
        var target = call.Args.Text("appoint_uid", maxLength: 64);
        if (target == me.Id)
            throw new Refusal(RevengeOneSelf);
        var rules = call.Content.Table("GameSettingAssets");
        var battle = call.Db.Find<BattleRecord>(call.Args.Text("battle_id", maxLength: 64));
        // The caller's own defence log must hold the id; otherwise anyone could avenge another
        // player's battle.
        if (battle is null || !call.Own<BattleLog>().Defences.Contains(battle.Id))
            throw NotAvenged(NoRecord);
        if (battle.IsNpc || call.Db.Find<Player>(battle.AttackerId) is not { } raider)
            throw NotAvenged(NotAPlayer);
        if (battle.AttackerId != target || battle.Revenged)
            throw NotAvenged(SidesDiffer);
        // The last second still counts: with the default window, a raid at 1000 can be avenged
        // until 87400.
        if (battle.Time + ((int?)rules["m_SuperRevengeActiveTime"] ?? DefaultRevengeWindow) < call.Now)
            throw NotAvenged(TooLongAgo);
        if (me.AchievePoint < ChallengeLog.LeastHonour || raider.AchievePoint < ChallengeLog.LeastHonour)
            throw new Refusal(RevengeHonourTooLow);
        if (Matchmaking.Protection(raider, call.Now) is { } status)
            throw new Refusal(status == "onshield" ? RevengeShielded : RevengeUnderAttack);
        // Payment follows the checks above, so their refusals cost no diamonds.
        me.SpendGems((int?)rules["SRGem"] ?? DefaultRevengePrice, RevengeTooFewDiamonds);

        Match.Close(call.Db, me);
        battle.Revenged = true;
        var match = Match.Against(call, raider, BattleKind.SuperRevenge);
        // Zeroes entries 0 to StarsToWin - 1 before the stakes are written to the reply, so client
        // and match agree.
        Array.Clear(match.Stakes.Attacker, 0, ChallengeRaids.StarsToWin);
        return match.Stakes.AddTo(new() { ["battle_id"] = match.BattleId, ["gem"] = me.Gem });
    }

    [Api("api.endSRevenge")]
    private static JsonObject EndSuperRevenge(Call call) =>
        ChallengeRaids.EndPaidBattle(call, BattleKind.SuperRevenge, out _);

    private static Refusal NotAvenged(int reason) => new(NotAvengeable, new() { ["reason"] = reason });
}
