namespace Vantor.Social;

/// <summary>
/// The chat window's voice mode: the send button records, stops and sends, and the voice widget shows the recording and
/// then the clip. The recorder hangs on the voice mode's root, so that hiding the root cancels a recording.
/// </summary>
public partial class VZChatManager
{
    public const int MicrophoneRequest = 1;
    private const string MicrophonePermission = "android.permission.RECORD_AUDIO";

    private float _lastSentV = 0;
    private RecType _rec = RecType.Unknown;
    private float _recMaxVol;

    public UIAudioPlayer m_VoicePlayer = null!;
    public Image m_VoiceToggle = null!;

    public RecType Rec => _rec;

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
        m_VoicePlayer.UpdateGUI(_rec);
        m_VoiceToggle.SpriteName = "V2-BtnChatKey";
        m_SendButton.Icon.SpriteName = _rec is RecType.Recording or RecType.Stoping
            ? "V2-BtnChatStop"
            : "V2-BtnChatRec";
        if (!HasRecordedClip)
            return;
        if (_recMaxVol < kRecMinVol)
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
        else if (_rec is RecType.Idle or RecType.Unknown)
            SBStartVoiceRecord();
        else if (_rec == RecType.Recording)
            SBEndVoiceRecord();
    }

    private void SBStartVoiceRecord()
    {
        if (_rec != RecType.Unknown)
            StartVoiceRecord();
        else
            SDKProxy.CheckAndRequestPermissions(MicrophoneRequest, [MicrophonePermission]);
    }

    public void OnRequestPermissionResult(string permission, int grantResult)
    {
        if (permission != MicrophonePermission)
            return;
        if (grantResult == 0)
            StartVoiceRecord();
        else
            QVGlobal.instance.dialogUI.InitSimple(L.GetString(nameof(L.MSG_RecNoPermision)) ?? "");
    }

    private void StartVoiceRecord()
    {
        if (_rec == RecType.Unknown)
        {
            if (!Utility.IsMicrophoneAvailable())
            {
                QVGlobal.instance.dialogUI.InitSimple(L.GetString(nameof(L.MSG_RecNoPermision)) ?? "");
                return;
            }
            _rec = RecType.Idle;
        }
        _recMaxVol = 0;
        var result = AAC.Recorder.Start(m_ModeRoots[(int)ChatMode.Voice], OnRecorderComplete, OnRecorderUpdate);
        if (result != AAC.Recorder.Error.OK)
        {
            PopupTips.PushRed(
                result switch
                {
                    AAC.Recorder.Error.NoDevice => L.CT_NoMicrophone,
                    AAC.Recorder.Error.NotSupport => L.CT_NoVoiceCodec,
                    _ => string.Format(L.CT_RecorderFailed, result),
                }
            );
            return;
        }
        _rec = RecType.Recording;
        InitModeObject(ChatMode.Voice);
        VZMusicManager.MuteBGM(true);
    }

    private void SBEndVoiceRecord()
    {
        _rec = RecType.Stoping;
        InitModeObject(ChatMode.Voice);
        AAC.Recorder.End();
    }

    private void OnRecorderUpdate(int time, float mvol)
    {
        _recMaxVol = Math.Max(_recMaxVol, mvol);
        m_VoicePlayer.SetTimeAndProgress(time, mvol * kVolScale);
    }

    private void OnRecorderComplete(int time, byte[] data)
    {
        VZMusicManager.MuteBGM(false);
        _rec = RecType.Idle;
        m_VoicePlayer.Length = time;
        m_VoicePlayer.Data = data;
        InitModeObject(ChatMode.Voice);
    }

    public void ClearRecorderData()
    {
        if (_rec != RecType.Unknown)
            _rec = RecType.Idle;
        m_VoicePlayer.ClearData();
        m_VoicePlayer.Length = 0;
    }

    /// <summary>The gates of a world voice message, in order; it goes out once the server has taken a bugle.</summary>
    private void SBSendGlobalVoice()
    {
        if ((GameSettingAssets.Instance.m_VoiceToggle & (1 << (int)ChatType.Global)) == 0)
        {
            PopupTips.PushRed(L.CT_RecorderNotSupport);
            return;
        }
        int length = m_VoicePlayer.Length;
        double wait = _lastSentV + kSVMinItv + length - Time.Real;
        if (wait >= 1)
        {
            PopupTips.PushRed(string.Format(L.CT_SendVoiceTooFreq, QVUtility.ConvertToString((int)wait)));
            return;
        }
        if (PassWorldGates() is not { } bugle)
            return;
        _lastSentV = (float)Time.Real;
        var clip = m_VoicePlayer.Data!;
        ClearRecorderData();
        UseBugle(bugle, new SendGVoiceResult(length, clip));
    }
}
