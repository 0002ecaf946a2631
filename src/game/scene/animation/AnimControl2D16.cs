namespace Vantor.Scene;

/// <summary>A sprite unit with sixteen facings.</summary>
public sealed class AnimControl2D16 : AnimControl2D
{
    /// <summary>The one sector bound that belongs to the sector above it.</summary>
    private const float FirstBound = 11.25f;

    protected override FacingRing Ring => FacingRing.Sixteen;

    protected override (int Min, int Max) StepsPerTurn => (3, 6);

    protected override int FacingOf(float angle) => Ring.FacingOf(angle == FirstBound ? 2 * FirstBound : angle);
}
