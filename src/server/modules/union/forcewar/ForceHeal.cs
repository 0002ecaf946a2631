using System.Text.Json.Nodes;

namespace Vantor.Server;

// The war heal: full HP away from home, once in each cool-down, never in a fight.
public static class ForceHeal
{
    private const int Cooling = -5;
    private const int InAFight = -4;

    /// <summary>The use's "effect": now, and when the next heal is allowed.</summary>
    public static JsonArray Heal(Call call)
    {
        var (season, rules, fighter) = ForceWar.Mine(call);
        if (fighter.HealAt > call.Now)
            throw new Refusal(Cooling, new() { ["t"] = fighter.HealAt });
        if (fighter.Status == ForceFighter.Fighting)
            throw new Refusal(InAFight);
        ForceFighters.SetHp(fighter, ForceRules.FullHp, call.Now);
        fighter.HealAt = call.Now + rules.Int("healCooldown");
        return [new JsonObject { ["val"] = call.Now, ["t"] = fighter.HealAt }];
    }
}
