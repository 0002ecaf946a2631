namespace Quorvane.Sptasks;

// The tasks that count defeating the defender's heroes.

/// <summary>
/// The enemy heroes defeated, of any kind or of one, by one sort of attacker. Where both are of one kind, the hero's kind
/// is the first in the task's table.
/// </summary>
public sealed class HeroKill(bool oneHero, Attacker by) : TWC_Specified_Specified
{
    public override string Name => by == Attacker.OneArmy ? L.TK_CHALLENGER : L.TK_HEROKILLER;

    public override string Desc =>
        by switch
        {
            Attacker.Anyone => Desc1(L.TK_HEROKILLER1, HeroName),
            Attacker.Hero => Desc1(L.TK_HEROKILLER2, HeroName),
            _ => DescAttack(L.TK_CHALLENGER1, HeroName, NameOf(by, oneHero)),
        };

    private string HeroName => oneHero ? ObjectName : L.TK_HERO_P;

    public override void OnArmyDead(VZHighLimitSceneManger hlsm, int senderID, Army army) =>
        CountIf((oneHero ? !army.friend && IsSpecified(army) : IsEnemyHero(army)) && IsBy(by, senderID, oneHero));
}
