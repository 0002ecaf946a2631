namespace Vantor.UI;

/// <summary>A label that leaves gaps for emoji, and keeps a companion widget that fills them.</summary>
public class UIEmojiLabel : Label
{
    private UIEmoji? _emoji;

    // It shows what players type, where one long word should not make a whole message small.
    public UIEmojiLabel() => KeepsWords = false;

    protected override UIEmojiBase? Emoji => _emoji;

    public void ChangeEmojiState(bool enabled)
    {
        if (enabled)
            _emoji = _emoji.OrNull() ?? UIEmoji.TryCreateEmoji(this);
        else
        {
            _emoji?.Object.Destroy();
            _emoji = null;
        }
        _emoji?.Enabled = IsRunning;
        MarkTextChanged();
    }

    protected override void OnEnable() => ChangeEmojiState(UIEmoji.GlobalState == UIEmoji.State.Available);

    protected override void OnDisable() => _emoji?.Enabled = false;

    protected override void OnDestroy() => ChangeEmojiState(false);

    protected override void OnParentChanged() => _emoji?.Object.SetParent(Object.Parent);

    protected override void LateUpdate() => _emoji?.Follow();
}
