namespace Vantor.UI;

/// <summary>Moves its object in a circle about its parent's origin.</summary>
public class MoveCircle : Component
{
    private const float StartAngle = 0.3f;

    public float r = 20;

    /// <summary>Radians a second.</summary>
    public float speed = 10;
    private float w = StartAngle;

    private Vector2 Place => r * new Vector2(MathF.Cos(w), MathF.Sin(w));

    protected override void Wake()
    {
        Object.LocalPosition = new Vector3(Place, 0);
        r = MathF.Abs(r);
    }

    protected override void Update()
    {
        w = (w + speed * Time.Delta) % MathF.Tau;
        Object.PlaceAt(Place);
    }
}
