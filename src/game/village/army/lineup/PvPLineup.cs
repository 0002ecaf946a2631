namespace Vantor.Village;

/// <summary>
/// The rules of the hero-fight line-up, on the player's own records: which hero stands at which of the six positions,
/// in which formation, and which skill items go along. The window shows them; the sync and the set-skill request send them.
/// </summary>
public static class PvPLineup
{
    public const int Positions = 6;
    public const int SkillSlots = 3;

    private static PvPPredefinedData Table => PvPPredefinedData.Instance;

    public static IEnumerable<HeroData> Heroes => VZPlayerManager.Me.heroDict.Values;

    public static List<string> Skills => VZPlayerManager.Me.mSkillAvaterData.mArrangedSkillList;

    public static HeroData? At(int position) => Heroes.FirstOrDefault(hero => hero.PvPPos == position);

    public static int Placed => Heroes.Count(hero => hero.PvPPos != -1);

    /// <summary>Puts a hero from the list on a position, sending its holder back; false for a hero that stands already.</summary>
    public static bool Place(HeroData hero, int position)
    {
        if (hero.PvPPos != -1)
            return false;
        At(position)?.PvPPos = -1;
        hero.PvPPos = position;
        return true;
    }

    /// <summary>Exchanges the heroes of two positions; either may be empty.</summary>
    public static void Swap(int from, int to)
    {
        (HeroData? a, HeroData? b) = (At(from), At(to));
        a?.PvPPos = to;
        b?.PvPPos = from;
    }

    public static void Remove(int position) => At(position)?.PvPPos = -1;

    /// <summary>A formation index beyond the table reads as the first.</summary>
    public static int FormOf(HeroData hero) => (uint)hero.PvPFormID < (uint)Table.pvpForm.Length ? hero.PvPFormID : 0;

    public static void NextForm(HeroData hero) => hero.PvPFormID = (FormOf(hero) + 1) % Table.pvpForm.Length;

    public static string FormName(int form) =>
        L.GetString(Table.pvpForm[form].formID.ToString().Replace("FID_", "IBT_")) ?? "";

    /// <summary>Each benefit as its text and the percentage that it adds, the shrine's bonus included, a line each.</summary>
    public static string FormBenefits(int form)
    {
        float bonus = Shrine.GetPvpAddtionalEffect();
        var lines = Table
            .pvpForm[form]
            .benefits.Select(benefit =>
                BenefitText(benefit.att) is { } text
                    ? $"{text}{MathF.Round((bonus + benefit.value - 1) * 100, MidpointRounding.ToEven)}%"
                    : null
            )
            .OfType<string>();
        return string.Join('\n', lines);
    }

    /// <summary>A benefit's name, or none for an attribute that the fight does not change.</summary>
    public static string? BenefitText(EConfig.Attrs attribute) =>
        attribute switch
        {
            EConfig.Attrs.hp => L.IBT_LifeUp,
            EConfig.Attrs.hit => L.IBT_AttackUp,
            EConfig.Attrs.speed => L.IBT_SpeedUp,
            EConfig.Attrs.attackRange => L.IBT_RangeUp,
            _ => null,
        };

    /// <summary>The last recall token the hero wears, with its level.</summary>
    public static (RecallConfig Config, int Level)? TokenOf(HeroData hero) =>
        hero
            .equipment_list.Select(item => (config: item.ItCf as RecallConfig, item.level))
            .LastOrDefault(entry => entry.config is not null)
            is ({ } config, var level)
            ? (config, level)
            : null;

    /// <summary>The troops a token calls in a hero fight: its bracket cut toward zero, times the scale, at most the cap.</summary>
    public static int Troops(RecallConfig token, int level)
    {
        if (token.enhance_cfgs is not [var squad, ..])
            return 0;
        return Math.Min(Table.ArmyMax, Table.RecallScale * (int)(squad.val + squad.upgradeVal * level));
    }

    /// <summary>Puts a skill on a slot that shows <paramref name="replacing"/>; false for one arranged already.</summary>
    public static bool PlaceSkill(string code, string? replacing)
    {
        if (Skills.Contains(code))
            return false;
        if (replacing is not null)
            Skills.Remove(replacing);
        if (Skills.Count >= SkillSlots)
            return false;
        Skills.Add(code);
        return true;
    }

    /// <summary>The skill items that the configuration knows, in its order.</summary>
    public static IEnumerable<SkillConfig> SkillItems => ItemAssets.Instance.cnf_item_Skill;
}
