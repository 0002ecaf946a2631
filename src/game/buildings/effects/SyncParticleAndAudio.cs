namespace Vantor.Buildings;

/// <summary>Plays a sound each time the particles of its object start.</summary>
public sealed class SyncParticleAndAudio : Component
{
    public string m_AudioName = "";

    private bool mIsPlayingLastFrame;

    protected override void OnEnable() => mIsPlayingLastFrame = false;

    protected override void Update()
    {
        bool playing = Get<ParticleEmitter>() is { IsPlaying: true };
        if (playing && !mIsPlayingLastFrame)
            VZMusicManager.instance?.PlaySE(m_AudioName);
        mIsPlayingLastFrame = playing;
    }
}
