namespace Vantor.Battle;

/// <summary>Slams its object down from large to its own size, with a burst of sparkles as it lands.</summary>
public sealed class CaptureStamp : Component
{
    private const float Seconds = 0.45f;
    private static readonly Curve Slam = Curve.Through((0, 3), (0.7f, 0.9f), (0.85f, 1.06f), (1, 1));

    private float _age = Seconds;

    public void Play()
    {
        _age = 0;
        Object.LocalScale = new Vector3(Slam.Evaluate(0), Slam.Evaluate(0), 1);
    }

    protected override void Update()
    {
        if (_age >= Seconds)
            return;
        _age += Time.Delta;
        float scale = Slam.Evaluate(Maths.Clamp01(_age / Seconds));
        Object.LocalScale = new Vector3(scale, scale, 1);
        if (_age >= Seconds)
        {
            SparkleBurst.At(Object);
            VZMusicManager.instance.PlaySE(BattleStarAnimation.LandingSound);
        }
    }
}
