namespace Vantor.Scene;

/// <summary>What the gems inside a special decoration pay for.</summary>
public enum DecorationBinefitType
{
    None = 0,
    AutoTrap = 1,
    AutoHero = 2,
}
