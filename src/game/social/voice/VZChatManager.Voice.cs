namespace Vantor.Social;

/// <summary>Voice clips: one is fetched at a time, and one plays at a time, through the chat's own sound source.</summary>
public partial class VZChatManager
{
    /// <summary>The recording state of the chat window, which the voice widget draws its button from.</summary>
    public enum RecType
    {
        Idle,
        Recording,
        Stoping,
        Unknown,
    }

    // A clip that does not come within this long, by the real clock, is given up so that others can be fetched.
    private const double VoiceFetchPatience = 15;

    [NotCopied]
    private AudioSource? _audioSource;

    [NotCopied]
    private UIAudioPlayer? _audioPlayer;

    [NotCopied]
    private UIAudioPlayer? _fetchPlayer;

    [NotCopied]
    private Routine? _fetchTimeout;

    /// <summary>Asks the server for a widget's clip; false while another fetch is pending.</summary>
    public bool FetchVoiceData(UIAudioPlayer ap)
    {
        if (_fetchPlayer.Alive() || ap.MessageId is not { } id)
            return false;
        _fetchPlayer = ap;
        VZSocketMessageCenter.instance?.SendGetVoiceChatData(id);
        double deadline = Time.Real + VoiceFetchPatience;
        _fetchTimeout?.Stop();
        _fetchTimeout = StartRoutine(GiveUpAt(deadline));
        return true;
    }

    /// <summary>The answer to a fetch; one for another message leaves the pending fetch alone.</summary>
    public void OnReturnVoiceData(string messageId, byte[]? data)
    {
        if (!_fetchPlayer.Alive() || _fetchPlayer.MessageId != messageId)
            return;
        var ap = _fetchPlayer;
        AbandonVoiceFetch();
        ap.Data = data;
        if (!_audioPlayer.Alive())
            PlayAudio(ap);
    }

    /// <summary>Forgets the pending fetch, when the link breaks or the answer is too late.</summary>
    public void AbandonVoiceFetch()
    {
        var ap = _fetchPlayer;
        (_fetchPlayer, _fetchTimeout) = (null, null);
        if (ap.Alive() && !ap.HasData)
            ap.UpdateGUI(RecType.Idle);
    }

    public void PlayAudio(UIAudioPlayer ap)
    {
        var clip = ap.Data is { Length: > 0 } data ? AAC.Recorder.Decode(data, kVolScale) : null;
        if (clip == null)
        {
            PopupTips.PushRed(L.WM_NOVOICEDATA);
            return;
        }
        _audioSource ??= Object.Add<AudioSource>();
        _audioPlayer = ap;
        _audioSource.Clip = clip;
        _audioSource.Play();
        ap.OnPlay(_audioSource);
    }

    /// <summary>Stops the clip that plays, when it is that widget's or no widget is named.</summary>
    public void StopAudio(UIAudioPlayer? ap)
    {
        if (ap.Alive() && ap != _audioPlayer)
            return;
        var playing = _audioPlayer;
        _audioPlayer = null;
        if (playing.Alive())
            playing.OnStop();
        if (_audioSource?.Clip is { } clip)
        {
            _audioSource.Stop();
            clip.Destroy();
            _audioSource.Clip = null;
        }
    }

    /// <summary>A tap on the clip that plays stops it; a tap on another switches to it.</summary>
    public void OnClickAudioPlayer(UIAudioPlayer ap)
    {
        bool other = _audioPlayer != ap;
        StopAudio(null);
        if (other)
            PlayAudio(ap);
    }

    private System.Collections.IEnumerator GiveUpAt(double deadline)
    {
        yield return Wait.Until(() => Time.Real >= deadline);
        _fetchTimeout = null;
        AbandonVoiceFetch();
    }
}
