namespace Vantor.Social;

/// <summary>
/// The chat's voice clips: one is fetched at a time, and one plays at a time, through a sound source on the owner,
/// whose routines give up a fetch that does not come.
/// </summary>
internal sealed class VoiceClips(Component owner)
{
    // A clip that does not come within this long, by the real clock, is given up so that others can be fetched.
    private const double FetchPatience = 15;

    private AudioSource? _source;
    private UIAudioPlayer? _playing;
    private UIAudioPlayer? _fetching;
    private Routine? _fetchTimeout;

    /// <summary>Asks the server for a widget's clip; false while another fetch is pending.</summary>
    public bool Fetch(UIAudioPlayer ap)
    {
        if (_fetching.Alive() || ap.MessageId is not { } id)
            return false;
        _fetching = ap;
        VZSocketMessageCenter.instance?.SendGetVoiceChatData(id);
        double deadline = Time.Real + FetchPatience;
        _fetchTimeout?.Stop();
        _fetchTimeout = owner.StartRoutine(GiveUpAt(deadline));
        return true;
    }

    /// <summary>The answer to a fetch; one for another message leaves the pending fetch alone.</summary>
    public void Take(string messageId, byte[]? data)
    {
        if (!_fetching.Alive() || _fetching.MessageId != messageId)
            return;
        var ap = _fetching;
        Abandon();
        ap.Data = data;
        if (!_playing.Alive())
            Play(ap);
    }

    /// <summary>Forgets the pending fetch, when the link breaks or the answer is too late.</summary>
    public void Abandon()
    {
        var ap = _fetching;
        (_fetching, _fetchTimeout) = (null, null);
        if (ap.Alive() && !ap.HasData)
            ap.UpdateGUI(VZChatManager.RecType.Idle);
    }

    public void Play(UIAudioPlayer ap)
    {
        var clip = ap.Data is { Length: > 0 } data ? AAC.Recorder.Decode(data, VZChatManager.kVolScale) : null;
        if (clip == null)
        {
            PopupTips.PushRed(L.WM_NOVOICEDATA);
            return;
        }
        _source ??= owner.Object.Add<AudioSource>();
        _playing = ap;
        _source.Clip = clip;
        _source.Play();
        ap.OnPlay(_source);
    }

    /// <summary>Stops the clip that plays, when it is that widget's or no widget is named.</summary>
    public void Stop(UIAudioPlayer? ap)
    {
        if (ap.Alive() && ap != _playing)
            return;
        var playing = _playing;
        _playing = null;
        if (playing.Alive())
            playing.OnStop();
        if (_source?.Clip is { } clip)
        {
            _source.Stop();
            clip.Destroy();
            _source.Clip = null;
        }
    }

    /// <summary>A tap on the clip that plays stops it; a tap on another switches to it.</summary>
    public void Toggle(UIAudioPlayer ap)
    {
        bool other = _playing != ap;
        Stop(null);
        if (other)
            Play(ap);
    }

    private System.Collections.IEnumerator GiveUpAt(double deadline)
    {
        yield return Wait.Until(() => Time.Real >= deadline);
        _fetchTimeout = null;
        Abandon();
    }
}
