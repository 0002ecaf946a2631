namespace Vantor.Engine;

/// <summary>
/// Some window systems hand the game each quick click twice, the copy a fraction of a millisecond after the release.
/// Passed on, the copy would reach whatever the first click opened under the pointer, so it is dropped here.
/// </summary>
internal sealed class ClickEchoes
{
    /// <summary>Far quicker than any hand can press again.</summary>
    private const double EchoSeconds = 0.008;

    private Vector2 _pointer;
    private (Key Key, double Seconds, Vector2 Where)? _released;
    private Key? _swallowRelease;

    public bool IsEcho(InputEvent input)
    {
        switch (input.Kind)
        {
            case InputKind.MouseMove:
                _pointer = input.Position;
                return false;
            case InputKind.KeyDown when input.Key < Key.Escape:
                bool echo =
                    input.Seconds > 0
                    && _released is var (key, seconds, where)
                    && key == input.Key
                    && where == _pointer
                    && input.Seconds - seconds < EchoSeconds;
                _released = null;
                _swallowRelease = echo ? input.Key : null;
                return echo;
            case InputKind.KeyUp when input.Key < Key.Escape:
                if (_swallowRelease == input.Key)
                {
                    _swallowRelease = null;
                    return true;
                }
                _released = (input.Key, input.Seconds, _pointer);
                return false;
            default:
                return false;
        }
    }

    public void Clear() => (_released, _swallowRelease) = (null, null);
}
