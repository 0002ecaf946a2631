namespace Vantor.Scene;

/// <summary>Lets a burst of effects through, then blacks the effect out for a while.</summary>
internal sealed class EffectThrottle(int burst, float blackoutSeconds)
{
    private int _count;
    private float _blackoutLeft;

    public bool TryPass()
    {
        if (_blackoutLeft > 0)
            return false;
        if (_count++ < burst)
            return true;
        (_count, _blackoutLeft) = (0, blackoutSeconds);
        return false;
    }

    public void Advance(float seconds) => _blackoutLeft -= seconds;
}
