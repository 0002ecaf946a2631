namespace Vantor.Scene;

/// <summary>A sprite unit with eight facings.</summary>
public sealed class AnimControl2D8 : AnimControl2D
{
    protected override FacingRing Ring => FacingRing.Eight;

    protected override (int Min, int Max) StepsPerTurn => (2, 4);
}
