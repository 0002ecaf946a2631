namespace Vantor.Social;

/// <summary>
/// The chat window's recorder: its state, the loudest that the microphone heard, and when the last clip went out. The
/// recorder hangs on the voice mode's root, so that hiding the root cancels a recording; the input area draws the mode.
/// </summary>
internal sealed class VoiceRecording(ChatInputArea input)
{
    private const string MicrophonePermission = "android.permission.RECORD_AUDIO";

    private float _lastSent;
    private float _loudest;

    public VZChatManager.RecType State { get; private set; } = VZChatManager.RecType.Unknown;

    /// <summary>Whether the clip was loud enough to be heard.</summary>
    public bool Heard => _loudest >= VZChatManager.kRecMinVol;

    public bool IsRecording => State is VZChatManager.RecType.Recording or VZChatManager.RecType.Stoping;

    /// <summary>Starts, once the microphone may be used; the first time asks for it.</summary>
    public void Begin()
    {
        if (State != VZChatManager.RecType.Unknown)
            Start();
        else
            SDKProxy.CheckAndRequestPermissions(VZChatManager.MicrophoneRequest, [MicrophonePermission]);
    }

    public void OnPermission(string permission, int grantResult)
    {
        if (permission != MicrophonePermission)
            return;
        if (grantResult == 0)
            Start();
        else
            QVGlobal.instance.dialogUI.InitSimple(L.GetString(nameof(L.MSG_RecNoPermision)) ?? "");
    }

    private void Start()
    {
        if (State == VZChatManager.RecType.Unknown)
        {
            if (!Utility.IsMicrophoneAvailable())
            {
                QVGlobal.instance.dialogUI.InitSimple(L.GetString(nameof(L.MSG_RecNoPermision)) ?? "");
                return;
            }
            State = VZChatManager.RecType.Idle;
        }
        _loudest = 0;
        var root = input.Roots[(int)VZChatManager.ChatMode.Voice];
        var result = AAC.Recorder.Start(root, OnComplete, OnUpdate);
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
        State = VZChatManager.RecType.Recording;
        input.Show(VZChatManager.ChatMode.Voice);
        VZMusicManager.MuteBGM(true);
    }

    public void End()
    {
        State = VZChatManager.RecType.Stoping;
        input.Show(VZChatManager.ChatMode.Voice);
        AAC.Recorder.End();
    }

    private void OnUpdate(int time, float volume)
    {
        _loudest = Math.Max(_loudest, volume);
        input.Player.SetTimeAndProgress(time, volume * VZChatManager.kVolScale);
    }

    private void OnComplete(int time, byte[] data)
    {
        VZMusicManager.MuteBGM(false);
        State = VZChatManager.RecType.Idle;
        input.Player.Length = time;
        input.Player.Data = data;
        input.Show(VZChatManager.ChatMode.Voice);
    }

    /// <summary>Drops the clip that was recorded.</summary>
    public void Clear()
    {
        if (State != VZChatManager.RecType.Unknown)
            State = VZChatManager.RecType.Idle;
        input.Player.ClearData();
        input.Player.Length = 0;
    }

    /// <summary>The seconds before a clip of this length may go, since the last one went.</summary>
    public double Wait(int length) => _lastSent + VZChatManager.kSVMinItv + length - Time.Real;

    public void Sent() => _lastSent = (float)Time.Real;
}
