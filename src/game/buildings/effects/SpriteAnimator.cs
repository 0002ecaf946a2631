namespace Vantor.Buildings;

/// <summary>Steps a material through the frames of a sheet, column by column.</summary>
public sealed class SpriteAnimator : Component
{
    /// <summary>Frames across and down.</summary>
    public int x = 1,
        y = 1;

    /// <summary>Seconds that a frame lasts.</summary>
    public float interval;

    private float mTimer;
    private int mCounter;

    protected override void Update()
    {
        if (Get<Renderer>()?.Material is not { } material || (mTimer += Time.Delta) < interval)
            return;
        (int column, int row) = Math.DivRem(mCounter, y);
        material.UvOffset = new Vector2((float)column / x, (float)row / y);
        (mTimer, mCounter) = (0, (mCounter + 1) % (x * y));
    }
}
