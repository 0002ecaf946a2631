namespace Vantor.Village;

/// <summary>How ready the village's army is to march.</summary>
public enum ArmyReadiness
{
    NothingReady,
    HeroesHurt,
    Ready,
    NoFightingHero,
}
