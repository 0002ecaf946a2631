namespace Vantor.Scene;

/// <summary>What a special decoration does with its gems, and how many it holds.</summary>
public class DecorationBinefit
{
    public DecorationBinefitType effectType;
    public int maxValue;
}
