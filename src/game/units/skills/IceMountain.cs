namespace Vantor.Units;

/// <summary>A field of ice spikes that hurts everything around the hero.</summary>
public sealed class IceMountain : QVSkill
{
    /// <summary>The middle share of a quarter's angle and radius over which its loose piece is scattered.</summary>
    public const float PERCENT = 0.5f;

    private const int Quarter = 90;
    private const float ShownAhead = 2;

    public override QVSkillID Id => QVSkillID.IceMountain;

    public override void Trigger()
    {
        float range = Table.iceMountain.attackRange;
        StrikeAround(Hero.Position, range);
        for (int yaw = 0; yaw < 360; yaw += Quarter)
        {
            ShowPiece(yaw + Scatter(Quarter), Scatter(range));
            ShowPiece(yaw, range);
        }
    }

    protected override void _InternalInit(int lvIdx, bool isPvp) => SetUp(Table.iceMountain, lvIdx);

#pragma warning disable RS0030 // Only places a visual.
    private static float Scatter(float span) => span * ((1 - PERCENT) / 2 + Dice.Value * PERCENT);
#pragma warning restore RS0030

    private void ShowPiece(float yaw, float distance)
    {
        Vector3 outwards = Rotations.Euler(0, yaw, 0).Rotate(Vector3.UnitZ);
        Fx.Show("IcePiece", Hero.Position + Hero.forward * ShownAhead + outwards * distance);
    }
}
