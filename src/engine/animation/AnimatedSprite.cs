namespace Vantor.Engine;

/// <summary>A sprite that plays the clips of a library. Rate and looping belong to the player, not to the shared clip.</summary>
public sealed class AnimatedSprite : SpriteRenderer
{
    private float _position;

    public SpriteLibrary? Library;

    /// <summary>The clip shown at first; the library's first when null.</summary>
    public string? DefaultClip;
    public bool PlayAutomatically = true;

    /// <summary>Called with the sprite and the clip's id when a clip that does not loop has ended.</summary>
    public Action<AnimatedSprite, int>? Completed;

    /// <summary>-1 before any clip was chosen.</summary>
    public int ClipId { get; private set; } = -1;
    public SpriteClip? Clip => ClipId >= 0 && ClipId < Library?.Clips.Count ? Library.Clips[ClipId] : null;
    public int Frame { get; private set; }
    public int FrameCount => CurrentOrDefault()?.Frames.Length ?? 0;
    public bool IsPlaying
    {
        get;
        private set
        {
            field = value;
            if (value)
                Resting = false;
        }
    }

    /// <summary>Frames a second; choosing a clip resets it to the clip's own.</summary>
    public float FrameRate { get; set; }

    /// <summary>Choosing a clip resets it to the clip's own.</summary>
    public bool Loops
    {
        get;
        set
        {
            field = value;
            // A clip that stops looping has an end to reach, and may report it.
            if (!value && IsPlaying)
                Resting = false;
        }
    }

    public int IdOf(string clip) => Library?.IdOf(clip) ?? -1;

    /// <summary>Plays the current clip, or the default one, from its start, keeping rate and looping.</summary>
    public void Play()
    {
        SetFrame(0);
        IsPlaying = Clip != null;
    }

    public void Play(string clip) => Play(IdOf(clip));

    /// <summary>An id that the library lacks changes nothing.</summary>
    public void Play(int clipId)
    {
        if (Select(clipId))
            Play();
    }

    /// <summary>Shows a clip's first frame without playing it.</summary>
    public bool Select(int clipId)
    {
        if (Library == null || clipId < 0 || clipId >= Library.Clips.Count)
            return false;
        ClipId = clipId;
        (FrameRate, Loops, IsPlaying) = (Clip!.FrameRate, Clip.Loops, false);
        SetFrame(0);
        return true;
    }

    public void Stop() => IsPlaying = false;

    public void Resume() => IsPlaying = CurrentOrDefault() != null;

    /// <summary>Shows a frame of the current clip, or the nearest that exists.</summary>
    public void SetFrame(int frame)
    {
        if (CurrentOrDefault() is not { Frames.Length: > 0 } clip)
            return;
        _position = Frame = Math.Clamp(frame, 0, clip.Frames.Length - 1);
        Sprite = clip.Frames[Frame];
    }

    protected override void Wake() => CurrentOrDefault();

    protected override void Start()
    {
        if (PlayAutomatically && !IsPlaying)
            Resume();
    }

    protected override void LateUpdate()
    {
        // A loop never ends or reports, so its frames only change the picture: without pictures it need not turn.
        if (!IsPlaying || Loops && !Runtime.HasGraphics)
        {
            Resting = true;
            return;
        }
        if (Clip is not { Frames.Length: > 0 } clip)
            return;
        int count = clip.Frames.Length;
        _position += Time.Delta * FrameRate;
        bool ended = !Loops && _position >= count;
        if (Loops)
            _position %= count;
        Frame = Math.Clamp((int)_position, 0, count - 1);
        Sprite = clip.Frames[Frame];
        if (!ended)
            return;
        IsPlaying = false;
        Completed?.Invoke(this, ClipId);
    }

    private SpriteClip? CurrentOrDefault()
    {
        if (Clip == null)
            Select(DefaultClip == null ? 0 : IdOf(DefaultClip));
        return Clip;
    }
}
