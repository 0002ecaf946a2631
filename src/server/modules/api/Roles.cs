namespace Vantor.Server;

// The role reply: a player's account, heroes and army as every window reads them, and his skills.
public static class Roles
{
    private const int MaxArrangedSkills = 32;
    internal const int NobodyNamed = -1;

    /// <summary>The whole role, whichever part was asked for: every reader picks its own keys.</summary>
    [Api("api.getRoleVar")]
    private static JsonObject GetRole(Call call) =>
        LeagueRecords.LeagueRecord(call)
        // A guild bot fights with heroes wherever it is met, so its role is its own before any village's.
        ?? ForceSquads.BotRole(call)
        ?? CityHolders.Role(call)
        ?? Match.NamedRival(call)?.ToRole(call.Args.Text("uid"))
        ?? ArenaVisits.ArenaRivalRole(call)
        ?? Role(call, NamedPlayer(call));

    /// <summary>A uid that names nobody is refused, not taken as malformed: a rival that a log or a list still shows may
    /// be gone by the time the player opens it.</summary>
    internal static Player NamedPlayer(Call call) =>
        call.Db.Find<Player>(call.Args.OptionalText("uid") ?? call.Player.Id) ?? throw new Refusal(NobodyNamed);

    [Api("api.setSkill")]
    private static JsonObject SetSkills(Call call)
    {
        var skills = call.Args.Texts("skill_list");
        Args.Require(skills.Count <= MaxArrangedSkills, "skill_list");
        call.Own<SkillBook>().ArrangedSkills = skills;
        return [];
    }

    /// <summary>A player as the caller may see it.</summary>
    public static JsonObject Role(Call call, Player player)
    {
        var own = player.Id == call.Player.Id;
        // The game reads its role once it has sent what it kept of a battle that stopped, so one it did not send is given up.
        if (own)
            CutOffBattles.GiveUp(call);
        var skills = call.Db.Find<SkillBook>(player.Id) ?? new SkillBook();
        var role = new JsonObject
        {
            ["uid"] = player.Id,
            ["nickname"] = player.Nickname,
            ["gem"] = own ? player.Gem : 0,
            ["gold"] = player.Gold,
            ["oil"] = player.Food,
            ["exp"] = player.Exp,
            ["achieve_point"] = player.AchievePoint,
            ["shield_end_time"] = player.ShieldEndTime,
            ["obstacle_update_ts"] = player.ObstacleUpdateTime,
            ["solider_levels"] = string.Join(';', player.TroopLevels),
            ["maglvs"] = string.Join(';', player.SpellLevels),
            ["hero_list"] = Reply.List(HeroRoster.Of(call.Db, player.Id).Heroes.Select(hero => hero.ToReply())),
            ["head"] = Reply.Of(
                new { id = player.Head, ids = call.Db.Find<PortraitCollection>(player.Id)?.UnlockedHeads ?? [] }
            ),
            ["medal"] = new JsonArray(player.TotalMedals, player.Medals),
            ["skill"] = new JsonObject
            {
                ["skills"] = Reply.List(skills.SkillExp.Select(pair => (JsonNode)new JsonArray(pair.Key, pair.Value))),
                ["use"] = Reply.Node(skills.ArrangedSkills),
            },
            ["tr"] = own ? player.Army.ToReply() : new JsonObject { ["c"] = player.Army.StoragePairs() },
        };
        if (own)
        {
            role["tutorial"] = player.Tutorial;
            role["event_score"] = player.EventScore;
            var rank = HonourBoard.RankOf(call, player.Id);
            (role["s_rank"], role["g_rank"]) = (rank, rank);
        }
        foreach (var hook in Handlers.OnRole)
            hook(call, player, role);
        return role;
    }
}
