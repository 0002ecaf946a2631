namespace Vantor.UI;

/// <summary>Keeps a panel's clip still on the screen while its grandparent moves sideways.</summary>
public sealed class UpdatePanel : Component
{
    public Panel panel = null!;

    protected override void LateUpdate()
    {
        if (panel.Clip is Vector4 clip && panel.Object.Parent?.Parent is { } mover)
            panel.Clip = clip with { X = -mover.LocalPosition.X };
    }
}
