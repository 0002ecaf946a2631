namespace Vantor.Engine;

/// <summary>Plays one clip of its own and any number of one-shots. All fall silent when it is disabled.</summary>
public sealed class AudioSource : Component
{
    [NotCopied]
    private bool _paused;

    public AudioClip? Clip;
    public bool Loop;
    public bool Mute;
    public float Volume = 1;

    public bool IsPlaying => !_paused && Mixer.IsPlaying(this);

    /// <summary>Seconds into its own clip; setting it moves there.</summary>
    public float PlayPosition
    {
        get => Mixer.PlayPosition(this);
        set => Mixer.Seek(this, value);
    }

    internal float Gain => Mute ? 0 : Volume;
    internal bool IsPaused => _paused;

    /// <summary>Goes on after a pause; otherwise starts the clip from its beginning.</summary>
    public void Play()
    {
        bool resumes = _paused && Mixer.IsPlaying(this, Clip);
        _paused = false;
        if (resumes || Clip == null || !IsRunning)
            return;
        Mixer.Stop(this, oneShotsToo: false);
        Mixer.Start(this, Clip, 1, oneShot: false);
    }

    public void PlayOneShot(AudioClip clip, float volume = 1)
    {
        if (IsRunning)
            Mixer.Start(this, clip, volume, oneShot: true);
    }

    public void Pause() => _paused = true;

    public void Stop()
    {
        _paused = false;
        Mixer.Stop(this, oneShotsToo: true);
    }

    protected override void OnDisable() => Stop();
}
