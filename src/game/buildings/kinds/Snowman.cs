namespace Vantor.Buildings;

/// <summary>An obstacle that faces another way, in another colour, each time it is loaded.</summary>
public class Snowman : QVNatural
{
    /// <summary>How much of the hue shows; in full it would drown the snow.</summary>
    private const float TintStrength = 0.25f;

    protected override void Start()
    {
        base.Start();
        if (anim?.NeedLevelList is not [var body, ..] || !body.Select(body.IdOf("Turned")))
            return;
        body.SetFrame(Whim.Range(0, body.FrameCount));
        float hue = Whim.Range(0f, 1f);
        body.Color = Color.Lerp(Color.White, new Color(Channel(0), Channel(2 / 3f), Channel(1 / 3f)), TintStrength);

        float Channel(float offset) => Maths.Clamp01(MathF.Abs(Maths.Repeat(hue + offset, 1) * 6 - 3) - 1);
    }
}
