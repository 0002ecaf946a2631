namespace Vantor.Scene;

/// <summary>A trap: frame 0 is the sprung look, and frame n the armed look of level n.</summary>
public sealed class TrapBaseAnim : TowerAnim
{
    public override void SetLevel(int level) =>
        base.SetLevel(_defence is TrapBase { effective: false } ? 1 : level + 1);
}
