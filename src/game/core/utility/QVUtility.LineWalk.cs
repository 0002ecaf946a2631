/*
 * Walks a segment over the grid in whole-number arithmetic, one cell per call. Init sets the
 * segment, and each Next that returns true leaves a cell in Current. Every step goes one cell
 * along the longer axis; when it also crosses to the next row, the cells touched in between come
 * out before the diagonal one. The state field carries what is still owed from one call to the
 * next.
 */
namespace Vantor.Core;

public static partial class QVUtility
{
    /// <summary>Walks every cell that a straight segment touches, from its start to its end.</summary>
    public sealed class Bresenham_SuperCover_Iterator
    {
        private enum State
        {
            Init,
            LoopStart,
            /// <summary>
            /// A neighbour has been given, and the diagonal cell itself is still to come.
            /// </summary>
            LoopEnd,
            ReturnAlt,
        }

        private State state;
        private MapPos cell;
        private MapPos majorStep;
        private MapPos minorStep;
        private bool steep;
        private int major;
        private int minor;
        /// <summary>
        /// Position across the longer axis, in 1 / (2 * major) of a cell, where major is the
        /// middle.
        /// </summary>
        private int error;
        private int errorPrev;
        private int steps;

        public MapPos Current { get; private set; }

        public void Init(MapPos start, MapPos end)
        {
            int dx = Math.Abs(end.x - start.x);
            int dy = Math.Abs(end.y - start.y);
            var xStep = new MapPos(end.x < start.x ? -1 : 1, 0);
            var yStep = new MapPos(0, end.y < start.y ? -1 : 1);
            steep = dx < dy;
            (major, minor, majorStep, minorStep) = steep ? (dy, dx, yStep, xStep) : (dx, dy, xStep, yStep);
            Current = cell = start;
            error = errorPrev = major;
            steps = 0;
            state = State.Init;
        }

        public bool Next()
        {
            switch (state)
            {
                case State.Init:
                    return Yield(cell, State.LoopStart);
                case State.LoopStart:
                    // With equal ends major is 0, so the start comes out once and every later call
                    // returns false.
                    return steps < major && Advance();
                case State.ReturnAlt:
                    return Yield(cell - majorStep, State.LoopEnd);
                default:
                    return EndStep();
            }
        }

        private bool Advance()
        {
            cell += majorStep;
            error += 2 * minor;
            if (error <= 2 * major)
                return EndStep();

            cell += minorStep;
            error -= 2 * major;
            // The sign tells which neighbour the line crosses. From (0,0) to (2,1), the second
            // step has error 2 and errorPrev 4, so side is 2 and (1,1) precedes (2,1).
            int side = error + errorPrev - 2 * major;
            // Through an exact corner a shallow line touches both neighbours and a steep one only the second.
            if (side == 0 && !steep)
                return Yield(cell - minorStep, State.ReturnAlt);
            return Yield(cell - (side < 0 ? minorStep : majorStep), State.LoopEnd);
        }

        private bool EndStep()
        {
            errorPrev = error;
            steps++;
            return Yield(cell, State.LoopStart);
        }

        private bool Yield(MapPos result, State next)
        {
            Current = result;
            state = next;
            return true;
        }
    }
}
