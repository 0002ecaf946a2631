namespace Vantor.Social;

// The voice mode, which the input area keeps; the window's members lead there.
public partial class VZChatManager
{
    public const int MicrophoneRequest = 1;

    public UIAudioPlayer m_VoicePlayer => Input.Player;
    public Image m_VoiceToggle => Input.VoiceToggle;

    public RecType Rec => _input?.Rec ?? RecType.Unknown;

    public void SBSendVoice() => Input.SendVoice();

    public void OnRequestPermissionResult(string permission, int grantResult) =>
        _input?.OnPermission(permission, grantResult);

    public void ClearRecorderData() => _input?.ClearClip();
}
