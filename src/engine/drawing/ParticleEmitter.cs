/*
 * Runs a pool of particles held in the first _count slots of an array. Play leads to Restart,
 * which opens a round; each LateUpdate then ages and moves the living before Emit adds new ones,
 * and Draw turns what is left into sprites. Emission and the countdown in _lastDies run without
 * graphics too, while spawning does not. The style decides whether positions and velocities are
 * held in world space or in the object's own, and Spawn, Move and Draw must all agree on that.
 */
namespace Vantor.Engine;

/// <summary>Emits, moves and draws particles. Headless, it keeps only the time, so it still ends when it should.</summary>
public sealed class ParticleEmitter : Renderer
{
    [NotCopied]
    private Particle[] _particles = [];

    [NotCopied]
    private int _count;
    /// <summary>
    /// Seconds into the current round; negative while the style's delay runs.
    /// </summary>
    private float _time;
    /// <summary>
    /// Particles due but not yet emitted; the fraction carries over between frames.
    /// </summary>
    private float _owed;
    /// <summary>
    /// Seconds until the latest emitted particles should be gone, counted down even when nothing
    /// was spawned.
    /// </summary>
    private float _lastDies;
    private bool _burstDue;

    /// <summary>Where it stood a frame ago, so that a fast emitter leaves an even trail.</summary>
    private Vector3? _lastPlace;

    public ParticleStyle Style = new();

    /// <summary>Starts afresh whenever its object is shown.</summary>
    public bool PlayOnEnable = true;
    public float LifeMultiplier = 1;

    /// <summary>Replaces the style's shape size.</summary>
    public Vector3? ShapeSize;

    /// <summary>Replaces the style's particles a second.</summary>
    public float? Rate;

    [field: NotCopied]
    public bool IsEmitting { get; private set; }

    /// <summary>Emitting, or some particle may still be alive.</summary>
    public bool IsPlaying => IsEmitting || _lastDies > 0;

    /// <summary>Starts a round of emission; the emitters below follow unless told otherwise.</summary>
    public void Play(bool withChildren = true) => Apply(Object, withChildren, static e => e.Restart());

    /// <summary>Emits no more; living particles finish.</summary>
    public void Stop(bool withChildren = true) => Apply(Object, withChildren, static e => e.IsEmitting = false);

    /// <summary>
    /// Emission is left as it is, so an emitter that is still emitting fills up again.
    /// </summary>
    public void Clear(bool withChildren = true) =>
        Apply(Object, withChildren, static e => (e._count, e._lastDies) = (0, 0));

    public override void Draw(DrawList list, in View view)
    {
        if (_count == 0)
            return;
        var style = Style;
        // Particles in world space are already placed; the others take the object's matrix at
        // every draw and so follow it.
        var matrix = style.InWorldSpace ? Matrix4x4.Identity : Object.Matrix;
        float scale = MathF.Abs(Object.WorldScale.X);
        var (tint, uv2, additive) = Look(list);
        foreach (ref var particle in _particles.AsSpan(0, _count))
        {
            // Runs from 0 up towards 1, since Move drops a particle once its age reaches its life.
            // With 4 animated sprites, 0.6 picks index 2.
            float t = particle.Age / particle.Life;
            float size = particle.Size * style.SizeOverLife.Evaluate(t) * scale;
            var sprite = style.Sprites[
                style.Animated ? Math.Min((int)(t * style.Sprites.Length), style.Sprites.Length - 1) : particle.Sprite
            ];
            var at = Vector3.Transform(particle.Position, matrix);
            if (!view.Sees(at, size * (sprite.Bounds.Width + sprite.Bounds.Height)))
                continue;

            var (right, up) =
                style.Facing == SpriteFacing.Ground ? (Vector3.UnitX, Vector3.UnitZ) : (view.Right, view.Up);
            float angle = particle.Angle;
            float length = size;
            // Stretched particles ignore their own angle and lie along their motion as seen on the
            // sprite's plane. Size 0.2 at speed 3 with a stretch of 0.1 gives a length of 0.5,
            // while the width stays 0.2.
            if (style.Stretch > 0)
            {
                var velocity = Vector3.TransformNormal(particle.Velocity, matrix);
                angle = MathF.Atan2(Vector3.Dot(velocity, up), Vector3.Dot(velocity, right)) * Maths.RadToDeg;
                length += velocity.Length() * style.Stretch;
            }
            var (sin, cos) = MathF.SinCos(angle * Maths.DegToRad);
            var color = Color.Lerp(style.Color, style.EndColor ?? style.Color, t) * tint;
            uint packed = color.WithAlpha(color.A * style.AlphaOverLife.Evaluate(t)).Pack(additive || style.Additive);
            list.AddSprite(sprite, at, (right * cos + up * sin) * length, (up * cos - right * sin) * size, packed, uv2);
        }
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Restart();
    }

    protected override void OnDisable() => (IsEmitting, _count, _lastDies) = (false, 0, 0);

    protected override void LateUpdate()
    {
        if (!IsPlaying)
        {
            Resting = true;
            return;
        }
        // Counted down before Emit, which may set it anew, so fresh particles keep their full
        // time. They also first move in the next frame.
        _lastDies -= Time.Delta;
        // Most emitters, and all when headless, have nothing alive to move.
        if (_count > 0)
            Move(Time.Delta);
        if (IsEmitting)
            Emit(Time.Delta);
        else if (_lastDies <= 0)
            _count = 0;
    }

    /// <summary>
    /// Walks down through children that have no emitter as well, so emitters deeper in the tree are
    /// still reached.
    /// </summary>
    private void Apply(SceneObject item, bool withChildren, Action<ParticleEmitter> action)
    {
        if (item == Object)
            action(this);
        else if (item.Get<ParticleEmitter>() is { } emitter)
            action(emitter);
        if (withChildren)
            foreach (var child in item.Children)
                Apply(child, true, action);
    }

    /// <summary>
    /// Living particles stay. Forgetting the last place keeps a jump made while idle from being
    /// smeared into a trail.
    /// </summary>
    private void Restart()
    {
        (IsEmitting, _time, _owed, _burstDue, _lastPlace) = (true, -Style.Delay, 0, true, null);
        Resting = false;
    }

    private void Emit(float delta)
    {
        _time += delta;
        if (_time < 0)
            return;
        // A rate of 30 at 0.016 seconds owes 0.48 a frame: nothing for two frames, then one
        // particle at 1.44 with 0.44 carried on. The burst is added once a round.
        _owed += (Rate ?? Style.Rate) * delta + (_burstDue ? Style.Burst : 0);
        _burstDue = false;
        if (_owed >= 1)
            _lastDies = Style.Life.Max * LifeMultiplier;
        // Headless nothing spawns, so where it stands, which costs settling its parents, is not asked.
        bool spawns = Runtime.HasGraphics;
        var moved = Vector3.Zero;
        if (spawns)
        {
            var place = Object.Position;
            moved = place - (_lastPlace ?? place);
            _lastPlace = place;
        }
        // Spreads the frame's particles back along the path moved. With 2.5 owed, two spawn at 0.6
        // and 0.2 of the way back and 0.5 remains. The debt is paid even when nothing can spawn,
        // so it never piles up.
        for (float due = _owed; _owed >= 1; _owed--)
            if (spawns && _count < Style.MaxParticles && Style.Sprites.Length > 0)
                Spawn(moved * ((_owed - 1) / due));
        // A looping style begins its next round at 0, without the delay but with a new burst.
        if (_time < Style.Duration)
            return;
        (_time, _burstDue, IsEmitting) = (0, true, Style.Loops);
    }

    private void Spawn(Vector3 behind)
    {
        if (_count == _particles.Length)
            Array.Resize(ref _particles, Math.Max(16, _count * 2));
        var (sin, cos) = MathF.SinCos(Dice.Value * MathF.Tau);
        var (rim, ball) = (new Vector3(cos, 0, sin), Dice.InsideSphere);
        // Shapes are laid out around the origin and then scaled by half the shape size, so a size
        // of 2 puts the rim at radius 1. The square root spreads a disc evenly by area instead of
        // crowding its middle.
        var (place, direction) = Style.Shape switch
        {
            EmitterShape.Sphere => (ball, ball.Normalized()),
            EmitterShape.Box => (new Vector3(Dice.Value, Dice.Value, Dice.Value) * 2 - Vector3.One, Vector3.UnitY),
            EmitterShape.Disc => (rim * MathF.Sqrt(Dice.Value), Vector3.UnitY),
            _ => (rim, rim),
        };
        place = place * (ShapeSize ?? Style.ShapeSize) / 2 + Style.Offset;
        var velocity =
            (direction + Dice.InsideSphere * Style.Scatter).Normalized() * Style.Speed.Roll() + Style.Velocity;
        // Only world-space particles are shifted back along the path, as the others move with the
        // object. The floor on life keeps Draw from dividing by zero.
        _particles[_count++] = new Particle
        {
            Position = Style.InWorldSpace ? Object.TransformPoint(place) - behind : place,
            Velocity = Style.InWorldSpace ? Vector3.TransformNormal(velocity, Object.Matrix) : velocity,
            Life = MathF.Max(0.01f, Style.Life.Roll() * LifeMultiplier),
            Size = Style.Size.Roll(),
            Angle = Style.Angle.Roll(),
            Spin = Style.Spin.Roll(),
            Sprite = Dice.Range(0, Style.Sprites.Length),
        };
    }

    private void Move(float delta)
    {
        // A drag of 2 over 0.016 seconds keeps 0.968 of the velocity. The floor at 0 makes a long
        // frame stop a particle rather than reverse it.
        float keep = MathF.Max(0, 1 - Style.Drag * delta);
        var orbit = Rotations.Around(Vector3.UnitY, Style.Orbit * delta);
        var axis = Style.InWorldSpace ? Object.Position : default;
        int living = 0;
        // Survivors are packed down in place. The write index never passes the one being read, so
        // no unread particle is overwritten.
        foreach (ref var particle in _particles.AsSpan(0, _count))
        {
            particle.Age += delta;
            particle.Velocity = (particle.Velocity - Vector3.UnitY * (Style.Gravity * delta)) * keep;
            particle.Position += particle.Velocity * delta;
            // The ground is height 0 in the particles' own space. Requiring a fall as well keeps a
            // rising particle from being turned back down; at a bounce of 0.5, a fall of 4 becomes
            // a rise of 2.
            if (Style.Bounce is { } bounce && particle is { Position.Y: < 0, Velocity.Y: < 0 })
            {
                particle.Position.Y = 0;
                particle.Velocity *= new Vector3(bounce, -bounce, bounce);
                particle.Spin *= bounce;
            }
            // Velocity turns with position, so the heading stays true to the orbit.
            particle.Angle += particle.Spin * delta;
            if (Style.Orbit != 0)
                (particle.Position, particle.Velocity) = (
                    axis + orbit.Rotate(particle.Position - axis),
                    orbit.Rotate(particle.Velocity)
                );

            // The order is kept, or overlapping particles would flicker whenever one died.
            if (particle.Age < particle.Life)
                _particles[living++] = particle;
        }
        _count = living;
    }

    /// <summary>
    /// Angle is in degrees and Spin in degrees a second. Sprite is rolled at birth and goes unused
    /// when the style is animated.
    /// </summary>
    private struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Age;
        public float Life;
        public float Size;
        public float Angle;
        public float Spin;
        public int Sprite;
    }
}
