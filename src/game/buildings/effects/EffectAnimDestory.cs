namespace Vantor.Buildings;

/// <summary>Removes a sprite effect soon after its animation has ended.</summary>
public sealed class EffectAnimDestory : Component
{
    private const float CheckInterval = 0.5f;

    /// <summary>Gives the effect back to its pool instead of destroying it.</summary>
    public bool OnlyDeactivate;

    private float _untilCheck;

    protected override void OnEnable() => _untilCheck = CheckInterval;

    protected override void Update()
    {
        if ((_untilCheck -= Time.Delta) > 0)
            return;
        _untilCheck = CheckInterval;
        if (Get<AnimatedSprite>() is { IsPlaying: true })
            return;
        if (OnlyDeactivate)
            ObjectPoolManager.Unspawn(Object);
        else
            Object.Destroy();
    }
}
