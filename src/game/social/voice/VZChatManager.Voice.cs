namespace Vantor.Social;

// Voice clips, which a type of their own fetches and plays.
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

    [NotCopied]
    private VoiceClips? _clips;

    private VoiceClips Clips => _clips ??= new(this);

    /// <summary>Asks the server for a widget's clip; false while another fetch is pending.</summary>
    public bool FetchVoiceData(UIAudioPlayer ap) => Clips.Fetch(ap);

    /// <summary>The answer to a fetch; one for another message leaves the pending fetch alone.</summary>
    public void OnReturnVoiceData(string messageId, byte[]? data) => Clips.Take(messageId, data);

    public void PlayAudio(UIAudioPlayer ap) => Clips.Play(ap);

    /// <summary>Stops the clip that plays, when it is that widget's or no widget is named.</summary>
    public void StopAudio(UIAudioPlayer? ap) => Clips.Stop(ap);

    /// <summary>A tap on the clip that plays stops it; a tap on another switches to it.</summary>
    public void OnClickAudioPlayer(UIAudioPlayer ap) => Clips.Toggle(ap);
}
