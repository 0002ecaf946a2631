/*
 * Answers the client's questions about a guild's wars. Apart from the reward table, each call
 * starts from EmpireWarState.EmpireWarView and takes its war from Current, from Past when the
 * client names a match, or from the guild's history. Past looks the id up among the guild's own
 * wars, so another guild's war comes back as none. These reads can also write: EmpirePastWars.Kept
 * fights a seeded war the first time it is read and stores the outcome on the match.
 */
namespace Vantor.Server;

// The war's raids, the guild's last wars and their raids, a raid's replay and the reward table. Pages hold 30 raids,
// newest first.
public static class EmpireWarLogs
{
    private const int LogPage = 30;
    private const int NoLog = -1;
    private const int NoReplay = -1;
    /// <summary>
    /// The raid is known but its battle record or tape is not found; NoReplay means that the war,
    /// the raid or its run is missing.
    /// </summary>
    private const int NoDefence = -2;

    /// <summary>
    /// The totals cover the whole war, while "battles" holds one page. "begin" is the number of
    /// newest raids to skip, so pages start at 0, 30, 60; a start beyond the last raid gives an
    /// empty list.
    /// </summary>
    [Api("union.warLog")]
    private static JsonObject WarLog(Call call)
    {
        var view = EmpireWarState.EmpireWarView(call);
        var match = view.Guild is null ? null : Current(call, view);
        if (match is null)
            throw new Refusal(NoLog);
        int side = match.SideOfGuild(view.Guild!.Id);
        var unions = new JsonArray();
        // The asking guild's side comes first, whichever index it has in the match.
        foreach (int s in new[] { side, 1 - side })
            unions.Add(
                new JsonObject
                {
                    ["id"] = EmpireMatch.Unid(s),
                    // The client divides by the side's own castles to show the average.
                    ["destroy"] = match.Destruction(s) * match.Sides[s].Castles.Count,
                    ["star"] = match.Sides[s].Stars,
                    ["score"] = match.Sides[s].Score,
                }
            );
        var page = Page(match, call.Args.OptionalInt("begin", min: 0) ?? 0);
        return new()
        {
            ["unions"] = unions,
            ["battles"] = Reply.List(page.Select(raid => raid.ToReply(raid.Attacker, raid.Defender))),
        };
    }

    /// <summary>
    /// Raids here name their castles by position in "players", which lists just the castles seen on
    /// this page. The numbers therefore hold within one reply and must not be carried over to the
    /// next page.
    /// </summary>
    [Api("union.warDetail")]
    private static JsonObject WarDetail(Call call)
    {
        var view = EmpireWarState.EmpireWarView(call);
        var match = Past(call, view, call.Args.Text("match_id", maxLength: 64)) ?? throw new Refusal(NoLog);
        // Past gives no war to a player without a guild, so the guild is present from here on.
        int side = match.SideOfGuild(view.Guild!.Id);
        List<EmpireCastle> players = [];
        // Numbers castles in order of first mention: raids of castle 7 on 12 and then 12 on 9
        // become 0 on 1 and 1 on 2.
        int Number(int castleId)
        {
            var castle = match.Castle(castleId)!;
            if (!players.Contains(castle))
                players.Add(castle);
            return players.IndexOf(castle);
        }
        // This loop fills the player list as it goes, so it has to finish before "players" is
        // written below.
        var battles = new JsonArray();
        foreach (var raid in Page(match, call.Args.OptionalInt("begin", min: 0) ?? 0))
            battles.Add(raid.ToReply(Number(raid.Attacker), Number(raid.Defender)));
        return new()
        {
            ["battles"] = battles,
            ["players"] = Reply.List(
                players.Select(castle =>
                    Reply.Of(
                        new
                        {
                            uid = castle.Uid,
                            name = castle.Name,
                            head = castle.Head,
                            friend = match.SideOf(castle) == side,
                        }
                    )
                )
            ),
        };
    }

    /// <summary>
    /// A player without a guild, or a guild without past wars, gets an empty history and no
    /// refusal.
    /// </summary>
    [Api("union.warHistory")]
    private static JsonObject WarHistory(Call call)
    {
        var view = EmpireWarState.EmpireWarView(call);
        var history = new JsonArray();
        var wars = view.Guild is null ? [] : view.World.History.GetValueOrDefault(view.Guild.Id) ?? [];
        // Kept returns null for an id whose match is no longer stored, and OfType drops it, so one
        // lost war does not spoil the list.
        foreach (var match in wars.Select(id => EmpirePastWars.Kept(call, view.Rules, id)).OfType<EmpireMatch>())
        {
            int side = match.SideOfGuild(view.Guild!.Id);
            var (own, other) = (match.Sides[side], match.Sides[1 - side]);
            history.Add(
                new JsonObject
                {
                    ["match_id"] = match.Id,
                    ["t"] = view.Rules.FightAt(match.Day),
                    ["our_star"] = own.Stars,
                    ["our_destroy"] = Math.Round(match.Destruction(side), 2),
                    ["our_score"] = own.Score,
                    ["op_id"] = other.GuildId,
                    ["op_name"] = other.Name,
                    ["op_flag"] = other.Badge,
                    ["op_star"] = other.Stars,
                    ["op_destroy"] = Math.Round(match.Destruction(1 - side), 2),
                    ["op_score"] = other.Score,
                    ["op_server"] = Logins.ServerId,
                    ["winner"] = EmpireWarState.Winner(match, side),
                }
            );
        }
        return new() { ["history"] = history };
    }

    [Api("union.warReplay")]
    private static JsonObject WarReplay(Call call)
    {
        var view = EmpireWarState.EmpireWarView(call);
        string battleId = call.Args.Text("battle_id", maxLength: 64);
        // A missing or empty match_id means the war that Current picks.
        var match = call.Args.OptionalText("match_id", maxLength: 64) is { Length: > 0 } id
            ? Past(call, view, id)
            : Current(call, view);
        var raid = match?.Raids.Find(raid => raid.BattleId == battleId);
        if (raid?.Run is not { } run)
            throw new Refusal(NoReplay);
        if (
            call.Db.Find<BattleRecord>(battleId) is not { } battle
            || call.Db.Find<BattleTape>(battleId) is not { } tape
        )
            throw new Refusal(NoDefence);
        // An empty tape is sent as a block of zeros of the shortest length, so that the header is
        // still followed by a stream.
        byte[] stream = tape.Stream.Length > 0 ? tape.Stream : new byte[ProgressBlock.ShortestPiece];
        return new()
        {
            ["replay"] = Convert.ToBase64String([.. EmpireReplayBlock.Write(battle, run), .. stream]),
            ["data"] = Convert.ToBase64String(tape.Map),
            ["gold"] = run.Gold,
            ["oil"] = run.Food,
            ["garrison"] = EmpireTroop.ListOf(run.Garrison),
        };
    }

    /// <summary>
    /// A JSON node can have just one parent, so the tables are cloned; adding them directly would
    /// throw, as they belong to the content's own trees.
    /// </summary>
    [Api("union.warGetReward")]
    private static JsonObject WarGetReward(Call call)
    {
        var rules = EmpireRules.Of(call.Content);
        return new()
        {
            ["win"] = EmpireRewards.Rewards(rules, won: true).DeepClone(),
            ["lost"] = EmpireRewards.Rewards(rules, won: false).DeepClone(),
            ["configs"] = GuildTreasury.File(call.Content)["leaderGifts"]!["configs"]!.DeepClone(),
        };
    }

    /// <summary>The guild's war of the day, or else its last war.</summary>
    private static EmpireMatch? Current(Call call, EmpireWarState.EmpireView view) =>
        view.Match
        ?? (
            view.World.History.GetValueOrDefault(view.Guild!.Id) is [var last, ..]
                ? EmpirePastWars.Kept(call, view.Rules, last)
                : null
        );

    /// <summary>One of the guild's wars: the running one or one it still keeps.</summary>
    private static EmpireMatch? Past(Call call, EmpireWarState.EmpireView view, string matchId) =>
        view.Guild is null ? null
        : view.Match?.Id == matchId ? view.Match
        : view.World.History.GetValueOrDefault(view.Guild.Id)?.Contains(matchId) == true
            ? EmpirePastWars.Kept(call, view.Rules, matchId)
        : null;

    /// <summary>
    /// Called as Enumerable.Reverse because the list's own Reverse would turn the stored raids
    /// round in place. With 70 raids and begin 30, the page runs from the 40th raid down to the
    /// 11th.
    /// </summary>
    private static IEnumerable<EmpireRaid> Page(EmpireMatch match, int begin) =>
        Enumerable.Reverse(match.Raids).Skip(begin).Take(LogPage);
}
