namespace Vantor.Battle;

/// <summary>
/// Rules move things 50 times a second and frames show them 60 times, which would judder. So for drawing, whatever
/// moves is put part of the way through its last step, and put back exactly before the rules look again.
/// </summary>
internal sealed class StepSmoother
{
    /// <summary>Nothing travels this far in one step: it was put there.</summary>
    private const float Jump = 1.5f;

    private readonly List<Track> _tracks = [];
    private bool _displaced;
    private float _lastFraction = -1;

    public void BeginStep(Manger<ILogicObject> units)
    {
        Forget();
        // Frames a whole number of steps long come at the same point between two steps, so they show every step
        // evenly as it stands: there is nothing to smooth. Nor is there behind a still picture, as for a fight played
        // many steps a frame.
        if (Time.StepFraction == _lastFraction || Screen.IsStill)
            return;
        // One call each rather than type tests and a state: the walk covers every unit and building of the fight.
        foreach (ILogicObject unit in units)
            if (unit.MovingBody is { } body)
                _tracks.Add(new Track(body, body.LocalPosition));
    }

    public void Draw(float stepFraction)
    {
        _lastFraction = stepFraction;
        Restore();
        Span<Track> tracks = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_tracks);
        // All are noted before any is moved: a unit under a spell is listed twice.
        foreach (ref Track track in tracks)
            track.Exact = track.Drawn = track.Body.LocalPosition;
        foreach (ref Track track in tracks)
        {
            if (Vector3.DistanceSquared(track.Before, track.Exact) is > 0 and < Jump * Jump)
                track.Body.LocalPosition = track.Drawn = Vector3.Lerp(track.Before, track.Exact, stepFraction);
        }
        _displaced = true;
    }

    public void Restore()
    {
        if (!_displaced)
            return;
        _displaced = false;
        foreach (Track track in _tracks)
            // Whatever was moved since, as a shot back into its pool, stays there.
            if (track.Drawn != track.Exact && track.Body.LocalPosition == track.Drawn)
                track.Body.LocalPosition = track.Exact;
    }

    public void Forget()
    {
        Restore();
        _tracks.Clear();
    }

    private record struct Track(SceneObject Body, Vector3 Before)
    {
        public Vector3 Exact;
        public Vector3 Drawn;
    }
}
