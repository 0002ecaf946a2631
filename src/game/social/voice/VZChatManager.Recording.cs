namespace Vantor.Social;

/// <summary>
/// The chat window's voice mode: the send button records, stops and sends, and the voice widget shows the recording and
/// then the clip. The recorder is a type of its own.
/// </summary>
public partial class VZChatManager
{
    public const int MicrophoneRequest = 1;

    public UIAudioPlayer m_VoicePlayer = null!;
    public Image m_VoiceToggle = null!;

    [NotCopied]
    private VoiceRecording? _recording;

    private VoiceRecording Recording => _recording ??= new(this);

    public RecType Rec => Recording.State;

    private bool HasRecordedClip => m_VoicePlayer.HasData;

    private void UpdateModeVoice()
    {
        if (
            _currentType == ChatType.Union
            || (GameSettingAssets.Instance.m_VoiceToggle & (1 << (int)_currentType)) == 0
        )
        {
            PopupTips.PushRed(L.CT_RecorderNotSupport);
            InitModeObject(ChatMode.Text);
            return;
        }
        _sendBtn.SetActive(true);
        m_SendButton.Greyed = false;
        m_SendTip.Count = 0;
        m_VoicePlayer.UpdateGUI(Rec);
        m_VoiceToggle.SpriteName = "V2-BtnChatKey";
        m_SendButton.Icon.SpriteName = Recording.IsRecording ? "V2-BtnChatStop" : "V2-BtnChatRec";
        if (!HasRecordedClip)
            return;
        if (!Recording.Heard)
            PopupTips.PushRed(L.WM_SPEAKLOUDER);
        else if (m_VoicePlayer.Length >= kRecMinLen && m_VoicePlayer.Data is { Length: > 0 })
        {
            m_VoiceToggle.SpriteName = "V2-BtnChatDel";
            m_SendButton.Icon.SpriteName = "V2-BtnEnter";
            SBUpdateGlobalSendButton(kFreeBugle);
            return;
        }
        else
            PopupTips.PushRed(L.WM_NOVOICEDATA);
        ClearRecorderData();
        InitModeObject(_currentMode);
    }

    public void SBSendVoice()
    {
        if (_currentType != ChatType.Global)
            return;
        if (HasRecordedClip)
            SBSendGlobalVoice();
        else if (Rec is RecType.Idle or RecType.Unknown)
            Recording.Begin();
        else if (Rec == RecType.Recording)
            Recording.End();
    }

    public void OnRequestPermissionResult(string permission, int grantResult) =>
        Recording.OnPermission(permission, grantResult);

    public void ClearRecorderData() => Recording.Clear();

    /// <summary>The gates of a world voice message, in order; it goes out once the server has taken a bugle.</summary>
    private void SBSendGlobalVoice()
    {
        if ((GameSettingAssets.Instance.m_VoiceToggle & (1 << (int)ChatType.Global)) == 0)
        {
            PopupTips.PushRed(L.CT_RecorderNotSupport);
            return;
        }
        int length = m_VoicePlayer.Length;
        double wait = Recording.Wait(length);
        if (wait >= 1)
        {
            PopupTips.PushRed(string.Format(L.CT_SendVoiceTooFreq, QVUtility.ConvertToString((int)wait)));
            return;
        }
        if (PassWorldGates() is not { } bugle)
            return;
        Recording.Sent();
        var clip = m_VoicePlayer.Data!;
        ClearRecorderData();
        UseBugle(bugle, new SendGVoiceResult(length, clip));
    }
}
