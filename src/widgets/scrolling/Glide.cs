namespace Vantor.Widgets;

/// <summary>The feel of dragged content: it follows the pointer, coasts when let go and springs back from beyond its ends.</summary>
internal struct Glide
{
    // Spring rates, a second: coasting within the ends, coasting beyond them, and the pull back inside.
    private const float Friction = 4;
    private const float BrakeBeyondEnd = 30;
    private const float SpringStrength = 14;

    /// <summary>The share of a drag further beyond its ends that content follows.</summary>
    private const float Resistance = 0.4f;

    /// <summary>How quickly the coasting speed takes up the pointer's, while held.</summary>
    private const float SpeedSmoothing = 25;

    // Content rests below this speed, in units a second, and this near its ends.
    private const float RestSpeed = 6;
    private const float Close = 0.2f;

    private Vector2 _dragged;
    private Vector2 _pending;
    private bool _disturbed;

    public Vector2 Velocity { get; private set; }
    public bool Held { get; private set; }

    /// <summary>Whether <see cref="Step"/> has work to do.</summary>
    public bool Moving { get; set; }

    /// <summary>A plain click on resting content leaves it where it is, even a little beyond its ends.</summary>
    public void Press(bool pressed) =>
        this = pressed
            ? new Glide
            {
                Held = true,
                Moving = true,
                _disturbed = Moving,
            }
            : this with
            {
                Held = false,
                Moving = _disturbed,
            };

    public void Stop() => this = new Glide { Held = Held, Moving = Held };

    /// <summary>Eases the content by a distance over the next frames.</summary>
    public void Push(Vector2 distance) => (_pending, Velocity, Moving) = (_pending + distance, default, true);

    /// <summary>How far the content follows a drag, given the move that would bring it back within its ends.</summary>
    public Vector2 Drag(Vector2 delta, Vector2 correction)
    {
        (_dragged, _disturbed) = (_dragged + delta, true);
        return delta
            * new Vector2(correction.X * delta.X < 0 ? Resistance : 1, correction.Y * delta.Y < 0 ? Resistance : 1);
    }

    /// <summary>This frame's part of the distance pushed.</summary>
    public Vector2 TakePush(float seconds)
    {
        var step = Approach(_pending, seconds);
        _pending -= step;
        return step;
    }

    /// <summary>This frame's coasting and springing.</summary>
    public Vector2 Step(Vector2 correction, float seconds)
    {
        if (seconds <= 0)
            return default;
        if (Held)
        {
            (Velocity, _dragged) = (
                Vector2.Lerp(Velocity, _dragged / seconds, Easing.Spring(SpeedSmoothing, seconds)),
                default
            );
            return default;
        }
        Velocity *= new Vector2(Decay(correction.X, seconds), Decay(correction.Y, seconds));
        if (Velocity.Length() < RestSpeed)
            Velocity = default;
        Moving = Velocity != default || _pending != default || correction.Length() > Close;
        return Velocity * seconds + Approach(correction, seconds);
    }

    private static Vector2 Approach(Vector2 way, float seconds) =>
        way.Length() <= Close ? way : way * Easing.Spring(SpringStrength, seconds);

    private static float Decay(float correction, float seconds) =>
        1 - Easing.Spring(correction == 0 ? Friction : BrakeBeyondEnd, seconds);
}
