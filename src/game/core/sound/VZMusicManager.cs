namespace Vantor.Core;

/// <summary>Plays the music, and rations sound effects so that a battle does not turn into noise.</summary>
[AutoRecycle]
public sealed partial class VZMusicManager : Component
{
    public const int MAX_PLAYING_SE = 10;
    private const float EffectVolume = 0.8f;
    private const float BirdChance = 0.6f;

    /// <summary>The share of its length for which an effect counts as playing.</summary>
    private const float BusyShare = 0.6f;

    private readonly (string? Name, double Until)[] _playingSE = new (string?, double)[MAX_PLAYING_SE];

    // Saves building the resource path for every shot of a battle.
    private readonly Dictionary<string, AudioClip?> _clips = [];

    private AudioSource _asrcBgm = null!;
    private AudioSource _asrcFx = null!;
    private BGMIndex? _track;

    public static VZMusicManager instance { get; private set; } = null!;

    private static bool EffectsOn => VZSaveDataManager.Data[ConfigData.Flag.Sfx];

    /// <summary>Zero pauses the music, and anything more lets it go on.</summary>
    public void SetMusicVolume(float volume)
    {
        _asrcBgm.Volume = volume;
        if (volume <= 0)
            _asrcBgm.Pause();
        else if (!_asrcBgm.IsPlaying)
            _asrcBgm.Play();
    }

    /// <summary>Effects have one loudness; zero silences those that are still sounding.</summary>
    public void SetSEVolume(float volume) => _asrcFx.Mute = volume <= 0;

    /// <summary>Asking for the current track again changes nothing.</summary>
    public void PlayBGM(BGMIndex index)
    {
        if (index == _track)
            return;
        _asrcBgm.Stop();
        Resources.Unload($"BGM/{_track}");
        _asrcBgm.Clip = Resources.Load<AudioClip>($"BGM/{index}");
        _track = index;
        if (VZSaveDataManager.Data[ConfigData.Flag.Music])
            _asrcBgm.Play();
    }

    public void StopBGM() => _asrcBgm.Stop();

    public static void MuteBGM(bool mute)
    {
        if (instance.Alive())
            instance._asrcBgm.Mute = mute;
    }

    public void PlaySE(string? name)
    {
        if (name == null || !EffectsOn || FreeSlotFor(name) is not int slot)
            return;
        if (!_clips.TryGetValue(name, out AudioClip? clip))
            _clips[name] = clip = Resources.LoadOrWarn<AudioClip>("Audio/" + name);
        if (clip == null)
            return;
        _asrcFx.PlayOneShot(clip, EffectVolume);
        _playingSE[slot] = (name, Time.Real + BusyShare * clip.Length);
    }

    /// <summary>Plays on an object's own source, once or in a loop.</summary>
    public static void PlaySE(AudioSource source, AudioClip clip, bool oneShot)
    {
        if (!EffectsOn)
            return;
        if (oneShot)
            source.PlayOneShot(clip, EffectVolume);
        else
        {
            (source.Clip, source.Loop) = (clip, true);
            source.Play();
        }
    }

    public void PlayBirdSE() => PlaySE(Dice.Value < BirdChance ? "04-Bird" : null);

    public void PlaySeaSE() => PlaySE("06-Sea");

    protected override void Wake()
    {
        if (instance.Alive())
        {
            Remove();
            return;
        }
        instance = this;
        _asrcBgm = Object.Add<AudioSource>(source => source.Loop = true);
        _asrcFx = Object.Add<AudioSource>();
        Button.AnyClicked = _ => PlaySE("ButtonClick");
    }

    /// <summary>None when every slot is busy, or one is busy with this very effect.</summary>
    private int? FreeSlotFor(string name)
    {
        int? free = null;
        for (int slot = 0; slot < _playingSE.Length; slot++)
        {
            if (Time.Real >= _playingSE[slot].Until)
                free = slot;
            else if (_playingSE[slot].Name == name)
                return null;
        }
        return free;
    }

    private static void Clear() => (instance, Button.AnyClicked) = (null!, null);
}
