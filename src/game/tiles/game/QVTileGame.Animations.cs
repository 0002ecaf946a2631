/*
 * Moves tapped tiles and the tiles of the row over time, as a linked list that StepAnimations
 * walks. A step that returns false takes its animation off the list. Flights with a shift hold a
 * second, private list which they step themselves, and the erasing flight hands its last shift
 * back to the game's queue when it ends. A new flight gets its length from the last queued
 * animation's FollowerDuration.
 */
namespace Quorvane;

public abstract partial class QVTileGame
{
    public abstract class Animation
    {
        public Animation? next;
        protected float _t;

        /// <summary>Advances by the frame time; false once finished.</summary>
        public abstract bool Step(float dt);

        public abstract float FollowerDuration { get; }

        /// <summary>Steps a list in order, unlinks the finished ones and returns the last one kept.</summary>
        public static Animation? UpdateAnimations(ref Animation? head, float dt)
        {
            Animation? prev = null;
            for (var a = head; a is not null; a = a.next)
            {
                if (a.Step(dt))
                {
                    prev = a;
                    continue;
                }
                // The link is read after Step because a finishing FlyShiftEraseAnim may just have
                // appended its successor behind itself; that one is then stepped in this same
                // pass.
                if (prev is null)
                    head = a.next;
                else
                    prev.next = a.next;
            }
            return prev;
        }
    }

    public class FlyAnim(QVTile tile, Vector2 to, float dur) : Animation
    {
        public const float FLY_DURATION = 0.2f;
        public const float SHIFT_DURATION = 0.1f;
        public const float SHIFT_TAIL_DURATION = 0.2f;

        protected readonly QVTile _tile = tile;
        readonly Vector2 _from = tile.Position;
        protected readonly float _dur = dur;

        protected bool StepFly(float dt)
        {
            if (!_tile.Alive())
                return false;
            _t += dt;
            float k = Math.Clamp(_t / _dur, 0, 1);
            _tile.Position = _from + (to - _from) * k;
            return _t / _dur < 1;
        }

        public override bool Step(float dt) => StepFly(dt);

        /// <summary>
        /// Time left plus the tail: a tap halfway through a flight of 0.2 gets 0.1 + 0.2 = 0.3, so
        /// it lands after this one.
        /// </summary>
        public override float FollowerDuration => _dur - _t + SHIFT_TAIL_DURATION;
    }

    public class FlyShiftAnim(QVTile tile, Vector2 to, float dur, Animation? shift) : FlyAnim(tile, to, dur)
    {
        Animation? _shiftAnimHead = shift;
        bool _flying = true;

        public override bool Step(float dt)
        {
            if (_flying)
                _flying = StepFly(dt);
            // The neighbours start moving once 0.2 or less of the flight is left: a flight of 0.3
            // waits about 0.1 first, one of 0.2 shifts from its first step.
            if (_dur - _t <= SHIFT_TAIL_DURATION || !_flying)
                UpdateAnimations(ref _shiftAnimHead, dt);
            return _flying || _shiftAnimHead is not null;
        }

        public override float FollowerDuration => SHIFT_TAIL_DURATION;
    }

    public sealed class FlyShiftEraseAnim(
        QVTile tile,
        Vector2 to,
        float dur,
        Animation? shift,
        QVTile tile0,
        QVTile tile1,
        Animation? after,
        QVTileGame game
    ) : FlyShiftAnim(tile, to, dur, shift)
    {
        public override bool Step(float dt)
        {
            if (base.Step(dt))
                return true;
            if (tile1.Alive())
                game.PlayEraseEffectAt(tile1.Position);
            foreach (var t in (ReadOnlySpan<QVTile>)[tile0, tile1, _tile])
                if (t.Alive())
                    t.Object.Destroy();
            // Queued as an animation of its own, which waits SHIFT_DURATION before it runs the
            // prepared list.
            game.AppendAnimation(new EraseShiftAnim(after));
            return false;
        }

        public override float FollowerDuration => _dur - _t + SHIFT_TAIL_DURATION + SHIFT_DURATION;
    }

    public sealed class EraseShiftAnim(Animation? list) : Animation
    {
        Animation? _shiftAnimHead = list;

        public override bool Step(float dt)
        {
            _t += dt;
            if (_t < FlyAnim.SHIFT_DURATION)
                return true;
            UpdateAnimations(ref _shiftAnimHead, dt);
            return _shiftAnimHead is not null;
        }

        public override float FollowerDuration => FlyAnim.SHIFT_TAIL_DURATION;
    }
}
