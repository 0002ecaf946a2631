namespace Vantor.Server;

/// <summary>Applies a client's batch of village changes, whether it comes alone or as the "cmd" of a battle report.</summary>
public static class VillageSync
{
    /// <summary>The one code at which the client gives up its copy of the village and reloads.</summary>
    public const int Rejected = -1;

    /// <summary>Returns the sync's reply. The village is the client's to run; diamonds are the server's to count.</summary>
    public static JsonObject Apply(Call call, Args changes)
    {
        var player = call.Player;
        var reply = new JsonObject();
        player.SeenAt = call.Now;

        // Nothing that the batch brings can have happened before the server last heard from the village.
        var earliest = call.Own<SyncLedger>().Earliest(player);
        var research = Research.Before(call, player, changes);
        var income = Income.Before(call, player, changes, earliest);
        VillageRules.Apply(call, player, changes);
        var limits = call.Server.Service<Limits>();
        ApplyTotals(call, limits, research, changes);
        income?.Apply(call, limits, player, changes);
        // Looking for a shrine reads the whole village, so only a hero that it would bring asks.
        var shrine = new Lazy<bool>(() => new Village(call.Db, player.Id).OfKind(Kinds.Shrine).Any());
        long healed = 0;
        foreach (var hero in changes.Tables("hero_list"))
            healed += ApplyHero(call, limits, hero, shrine, earliest);
        NoteHeroesOnPosts(call);
        BuildingWork.Charge(call, healed);
        SpellCosts.Settle(call, changes.List("tr"), reply);

        // Rewards come before spending, since the player may have spent them already.
        Achievements.SyncAchievements(call, changes);
        Experience.Claim(call, changes);
        BuildingWork.SpendReported(call, changes.OptionalInt("gem", min: 0) ?? 0);
        Shields.SyncShields(call, changes, reply);

        foreach (var hook in Handlers.OnSync)
            hook(call, changes, reply);
        reply["gem"] = player.Gem;
        return reply;
    }

    /// <summary>
    /// Honour is the raids' to change and the town's level its town centre's, so neither is read here; experience is
    /// claimed once the batch's achievements have paid theirs.
    /// </summary>
    private static void ApplyTotals(Call call, Limits limits, Research? research, Args changes)
    {
        var player = call.Player;
        player.Gold = changes.OptionalInt("gold", min: 0) ?? player.Gold;
        player.Food = changes.OptionalInt("oil", min: 0) ?? player.Food;
        player.Tutorial = changes.OptionalInt("tutorial") ?? player.Tutorial;
        player.FriendTryOption = changes.OptionalInt("fmt") ?? player.FriendTryOption;
        player.AutoEnhanceOption = changes.OptionalInt("ae") ?? player.AutoEnhanceOption;
        if (changes.Has("castle"))
            player.CastleRepaired = changes.Bool("castle");
        var troops = changes.OptionalText("solider_levels") is { } troopText
            ? Levels(troopText, Kinds.TroopCount, i => limits.TroopTopLevel(Kinds.FirstTroopId + i))
            : null;
        var spells = changes.OptionalText("maglvs") is { } spellText
            ? Levels(spellText, Kinds.SpellCount, i => limits.SpellTopLevel(i))
            : null;
        research?.Apply(call, limits, player, troops, spells);
        player.TroopLevels = troops ?? player.TroopLevels;
        player.SpellLevels = spells ?? player.SpellLevels;
    }

    private static List<int> Levels(string text, int count, Func<int, int?> topLevel)
    {
        var levels = text.Split(';').Select(part => int.TryParse(part, out var level) ? level : 0).ToList();
        Args.Require(
            levels.Count == count && levels.Index().All(pair => pair.Item >= 1 && pair.Item <= topLevel(pair.Index)),
            "levels"
        );
        return levels;
    }

    private static void NoteHeroesOnPosts(Call call)
    {
        var deeds = call.Own<Deeds>();
        deeds.MostOnPosts = Math.Max(
            deeds.MostOnPosts,
            call.Own<HeroRoster>().Heroes.Count(hero => hero.Position >= 0)
        );
    }

    /// <summary>Returns the diamonds that his healing cost.</summary>
    private static long ApplyHero(Call call, Limits limits, Args sent, Lazy<bool> shrine, long earliest)
    {
        var id = sent.Int("hero_id", Kinds.FirstHero, Kinds.LastHero);
        var roster = call.Own<HeroRoster>();
        var hero = roster.Find(id);
        // Heroes are hired for souls; the sync adds only the first, which the shrine's first level brings.
        if (hero is null && (id != Kinds.FirstHero || !shrine.Value))
            return 0;
        var hired = hero is null;
        if (hired)
            hero = roster.Hire(id, hp: 0);
        var before = (hero!.Hp, hero.RecoverStartTime);
        HeroGrowth.Apply(limits, hero, sent);
        var start = sent.Int("recover_start_time");
        var healed = hired ? 0 : Healing.Settle(call, limits, hero, before, start, earliest);
        if (hired)
            hero.RecoverStartTime = start;
        hero.Slot = sent.Int("slot_index");
        hero.AttackSlot = sent.Int("slot_attack_index");
        hero.Position = sent.Int("position");
        hero.PvpPosition = sent.Int("pvp_pos");
        hero.PvpForm = sent.Int("pvp_id");
        return healed;
    }
}
