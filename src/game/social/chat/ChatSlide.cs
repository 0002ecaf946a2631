namespace Vantor.Social;

/// <summary>
/// The chat window's slide in from the screen's left edge and back out, kept to that edge as the screen changes shape.
/// </summary>
internal sealed class ChatSlide
{
    private TweenPosition? _tween;
    private float _laidOutFor;

    /// <summary>Under way, either way.</summary>
    public bool Moving => _tween?.Enabled == true;

    /// <summary>Sliding out, or out: from the moment the player closed it until he opens it again.</summary>
    public bool Leaving => _tween?.Finished is not null;

    /// <summary>Laid out for another width of the screen, and still.</summary>
    public bool Stale => UIScreen.Width != _laidOutFor && _tween is { Enabled: false };

    public bool Ready => _tween is not null;

    /// <summary>Lays the slide out for the screen as it is, the window in or out as it stands.</summary>
    public void Place(SceneObject window, bool shown)
    {
        var left = -UIScreen.Width / 2 + UIScreen.Insets.Left * UIScreen.UnitsPerPixel;
        var closedAt = new Vector3(left - VZChatManager.PanelWidth / 2, 0, 0);
        _tween ??= window.GetOrAdd<TweenPosition>();
        (_tween.From, _tween.To, _tween.Duration) = (
            closedAt,
            closedAt + new Vector3(VZChatManager.PanelWidth, 0, 0),
            VZChatManager.SlideSeconds
        );
        _tween.Enabled = false;
        _tween.Sample(shown ? 1f : 0f);
        _laidOutFor = UIScreen.Width;
    }

    public void In()
    {
        (_tween!.Finished, _tween.Ease) = (null, Ease.Out);
        _tween.Restart(forward: true);
    }

    public void Out(Action done)
    {
        (_tween!.Finished, _tween.Ease) = (_ => done(), Ease.Linear);
        _tween.Play(forward: false);
    }

    /// <summary>Out without the slide.</summary>
    public void Shut(Action done)
    {
        (_tween!.Finished, _tween.Enabled) = (_ => done(), false);
        _tween.Sample(0);
        done();
    }
}
