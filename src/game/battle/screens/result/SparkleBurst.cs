/*
 * Plays when a star lands on the result screen. At adds a group with this component, Wake makes
 * the images, and Update places them from the age alone, then destroys the group, so the caller
 * has nothing to clean up.
 */
namespace Vantor.Battle;

/// <summary>A ring of sparkles that flies apart and fades, once.</summary>
public sealed class SparkleBurst : Component
{
    private const int Count = 12;
    private const float Seconds = 0.7f;
    private const float Reach = 130;

    private readonly Image[] _sparkles = new Image[Count];
    private float _age;

    public static void At(SceneObject parent) => parent.AddGroup("Burst").Add<SparkleBurst>();

    protected override void Wake()
    {
        for (int i = 0; i < Count; i++)
            _sparkles[i] = Object.AddImage("Sparkle", "sparkle", (0, 0, 1, 1), i % 2 == 0 ? Theme.Gold : Color.White);
    }

    protected override void Update()
    {
        float share = Maths.Clamp01((_age += Time.Delta) / Seconds);
        for (int i = 0; i < Count; i++)
        {
            (float sin, float cos) = MathF.SinCos(i * MathF.Tau / Count);
            // Even sparkles travel from 39 to 130 units, odd ones 0.7 of that, which makes two
            // rings.
            float distance = Reach * (0.3f + 0.7f * Ease.Out.Apply(share)) * (i % 2 == 0 ? 1 : 0.7f);
            _sparkles[i].Object.LocalPosition = new Vector3(sin, cos, 0) * distance;
            // Shrinks from 45 to 1, slowly at first: halfway through it is still 34.
            _sparkles[i].Size = new Vector2(1 + 44 * (1 - share * share));
        }
        if (share >= 1)
            Object.Destroy();
    }
}
