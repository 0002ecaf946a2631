namespace Vantor.UI;

/// <summary>Draws the emoji pictures into the gaps of an emoji label's text, and holds the game-wide emoji switch.</summary>
[AutoRecycle]
public class UIEmoji : UIEmojiBase
{
    private static EmojiAtlas? _atlas;
    private static State _state;

    private UIEmojiLabel _label = null!;
    private int _labelFill;

    public enum State
    {
        Uninit,
        Available,

        /// <summary>Turned off by the player.</summary>
        Unavailable,

        /// <summary>The machine has no emoji font.</summary>
        Error,
    }

    public static State GlobalState
    {
        get
        {
            if (_state == State.Uninit)
                TryGetAtlas();
            return _state;
        }
    }

    public override Vector2 relativeSize => _label.relativeSize;

    protected override Paint? Paint => _atlas == null ? null : new(_atlas.Texture, Shader.Standard);

    public static Atlas? GetAtlas() => _atlas;

    public static void TryGetAtlas()
    {
        if (VZSaveDataManager.Data[ConfigData.Flag.DisableEmoji])
            _state = State.Unavailable;
        else
            LoadAtlas();
    }

    public static void ChangeEmojiState(bool enabled)
    {
        if (GlobalState != (enabled ? State.Unavailable : State.Available))
            return;
        if (enabled)
            LoadAtlas();
        else
            (_state, _atlas) = (State.Unavailable, null);
        // Writing the setting calls back here, and finds the state already changed.
        VZSaveDataManager.Data[ConfigData.Flag.DisableEmoji] = !enabled;

        foreach (var label in Scenes.FindAll<UIEmojiLabel>())
            label.ChangeEmojiState(_state == State.Available);
        if (_state != State.Available)
            VZChatManager.instance?.ClosePopup(true);
    }

    /// <summary>Makes the companion that lies exactly over a label, as its sibling.</summary>
    public static UIEmoji? TryCreateEmoji(UIEmojiLabel label)
    {
        if (GlobalState != State.Available || label.Object.Parent is not { } parent)
            return null;
        var companion = parent.AddChild(label.Object.Name + "-emoji").Add<UIEmoji>(emoji => emoji._label = label);
        // The emoji sheet is the chat's art, and stays while any emoji is shown.
        companion.Object.UseArt(ArtAreas.Chat);
        companion.Follow();
        return companion;
    }

    public static void Clear() => (_state, _atlas) = (State.Uninit, null);

    public override Sprite? GetAtlasSprite(string sequence) => _atlas?.Find(sequence);

    /// <summary>Takes the label's place, depth and pivot.</summary>
    internal void Follow()
    {
        var source = _label.Object;
        (Object.LocalPosition, Object.LocalRotation, Object.LocalScale) = (
            source.LocalPosition,
            source.LocalRotation,
            source.LocalScale
        );
        (Object.Layer, Depth, Pivot) = (source.Layer, _label.Depth, _label.Pivot);
    }

    protected override bool OnUpdate() => Change(ref _labelFill, _label.FillCount) | base.OnUpdate();

    protected override void OnFill(Geometry geometry) => _label.Print(geometry, Color.White, textMode: false);

    private static void LoadAtlas()
    {
        _atlas = Resources.Load<EmojiAtlas>(EmojiAtlas.ResourcePath);
        _state = _atlas == null ? State.Error : State.Available;
    }
}
