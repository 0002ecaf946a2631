/*
 * Runs the voice mode of the chat input. UpdateModeVoice draws the buttons from the recorder's
 * state and judges a finished clip, keeping or discarding it. SendVoice turns each press into the
 * next step: begin, end, then send. The state lives in _recording and Player, and a clip in Player
 * takes precedence over the recorder's state.
 */
namespace Vantor.Social;

using ChatMode = VZChatManager.ChatMode;
using ChatType = VZChatManager.ChatType;
using RecType = VZChatManager.RecType;

// The voice mode: the send button records, stops and sends, and the voice widget shows the recording and then the
// clip. The recorder is a type of its own.
internal sealed partial class ChatInputArea
{
    public RecType Rec => _recording.State;

    private bool HasRecordedClip => Player.HasData;

    private void UpdateModeVoice()
    {
        // Each tab has the bit of its number: a toggle of 4 admits tab 2 alone. Union is refused
        // whatever its bit.
        if (Tab == ChatType.Union || (GameSettingAssets.Instance.m_VoiceToggle & (1 << (int)Tab)) == 0)
        {
            PopupTips.PushRed(L.CT_RecorderNotSupport);
            Show(ChatMode.Text);
            return;
        }
        _sendBtn.SetActive(true);
        SendButton.Greyed = false;
        SendTip.Count = 0;
        Player.UpdateGUI(Rec);
        VoiceToggle.SpriteName = "V2-BtnChatKey";
        SendButton.Icon.SpriteName = _recording.IsRecording ? "V2-BtnChatStop" : "V2-BtnChatRec";
        if (!HasRecordedClip)
            return;
        // Silence is judged first, so an unheard clip is refused even when it is long enough.
        if (!_recording.Heard)
            PopupTips.PushRed(L.WM_SPEAKLOUDER);
        else if (Player.Length >= VZChatManager.kRecMinLen && Player.Data is { Length: > 0 })
        {
            VoiceToggle.SpriteName = "V2-BtnChatDel";
            SendButton.Icon.SpriteName = "V2-BtnEnter";
            UpdateBugles(VZChatManager.kFreeBugle);
            return;
        }
        else
            PopupTips.PushRed(L.WM_NOVOICEDATA);
        // Both refusals end here; the clip goes before the mode is shown again.
        ClearClip();
        Show(Mode);
    }

    public void SendVoice()
    {
        if (Tab != ChatType.Global)
            return;
        // Tested first, so that a press with a clip waiting sends it instead of recording anew.
        if (HasRecordedClip)
            SendGlobalVoice();
        else if (Rec is RecType.Idle or RecType.Unknown)
            _recording.Begin();
        else if (Rec == RecType.Recording)
            _recording.End();
    }

    public void OnPermission(string permission, int grantResult) => _recording.OnPermission(permission, grantResult);

    public void ClearClip() => _recording.Clear();

    /// <summary>The gates of a world voice message, in order; it goes out once the server has taken a bugle.</summary>
    private void SendGlobalVoice()
    {
        if ((GameSettingAssets.Instance.m_VoiceToggle & (1 << (int)ChatType.Global)) == 0)
        {
            PopupTips.PushRed(L.CT_RecorderNotSupport);
            return;
        }
        int length = Player.Length;
        double wait = _recording.Wait(length);
        // The wait is cut to a whole number for the tip, so less than 1 passes: 0.9 sends, 1.7
        // shows 1.
        if (wait >= 1)
        {
            PopupTips.PushRed(string.Format(L.CT_SendVoiceTooFreq, QVUtility.ConvertToString((int)wait)));
            return;
        }
        // A refusal up to here leaves the clip in place for another press.
        if (PassWorldGates() is not { } bugle)
            return;
        _recording.Sent();
        // Taken before ClearClip, since from here the result object alone carries the clip.
        var clip = Player.Data!;
        ClearClip();
        UseBugle(bugle, new VZChatManager.SendGVoiceResult(length, clip));
    }
}
