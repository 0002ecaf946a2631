namespace Vantor.Social;

// Sending: the gates of each channel, the bugle that the world costs, and the voice clip.
public partial class VZChatManager
{
    public const int LongestText = 100;

    private float _lastSentV = 0;
    private RecType _rec = RecType.Unknown;

    /// <summary>A world line, sent once the server has taken the bugle.</summary>
    public sealed record SendGTextResult(string text) : EvtInvUseItem.ICustomData
    {
        public void OnItemUsed(JsonObject reply) => VZSocketMessageCenter.instance?.SendGChatMessage(text);
    }

    /// <summary>A world voice clip, sent once the server has taken the bugle.</summary>
    public sealed record SendGVoiceResult(int time, byte[] data) : EvtInvUseItem.ICustomData
    {
        public void OnItemUsed(JsonObject reply) => VZSocketMessageCenter.instance?.SendGVoiceChatMessage(time, data);
    }

    public void OnClickSend()
    {
        if (_currentMode == ChatMode.Voice)
            SBSendVoice();
        else if (_currentMode == ChatMode.Text)
            switch (_currentType)
            {
                case ChatType.Union:
                    SBSendUnionText();
                    break;
                case ChatType.Global:
                    SBSendGlobalText();
                    break;
                case ChatType.Force:
                    SBSendForceText();
                    break;
            }
    }

    private static int PlayerLevel => QVUtility.PlayerExp2Level(VZPlayerManager.Me.GetExp());

    /// <summary>Empties the input whatever follows; the text with its banned words starred and its colour tag.</summary>
    public bool SBCheckInputText(out string text)
    {
        text = m_TextInput.Text.Trim();
        m_TextInput.Text = "";
        if (text.Length == 0)
        {
            PopupTips.Push(L.CT_IsEmptyMessage);
            return false;
        }
        if (!QVGlobal.instance.verifyIdState.OnChat())
            return false;
        text = QVGlobal.instance.CheckBanString(text[..Math.Min(text.Length, LongestText)]);
        if (HasChatColor)
            text = ColorTags.Open(ChatColor()) + text;
        return true;
    }

    private void SBSendUnionText()
    {
        if (!VZPlayerManager.Me.UnionInfo.HasGuild || !SBCheckInputText(out var text))
            return;
        VZSocketMessageCenter.instance?.SendChatMessage(text);
        BeginSending();
    }

    private void SBSendForceText()
    {
        if (PlayerLevel < ChatLevel)
        {
            PopupTips.Push(L.CT_LevelNotEnough);
            return;
        }
        if (VZPlayerManager.Me.FORCE_ID == NoForce || !SBCheckInputText(out var text))
            return;
        VZSocketMessageCenter.instance?.SendForceMessage(text);
        BeginSending();
    }

    private void SBSendGlobalText()
    {
        if (PlayerLevel < ChatLevel)
        {
            PopupTips.Push(L.CT_LevelNotEnough);
            return;
        }
        if (!VZPlayerManager.Me.CheckIndictee(true))
        {
            m_SendButton.Greyed = true;
            return;
        }
        // Without a bugle the text would be lost: look before the input is emptied.
        if (VZItemDataManager.Instance.GetItemByCode(kFreeBugle) is not { } bugle)
        {
            BuyBugleTip();
            return;
        }
        if (!SBCheckInputText(out var text))
            return;
        UseBugle(bugle, new SendGTextResult(text));
    }

    private void UseBugle(Item bugle, EvtInvUseItem.ICustomData then)
    {
        var request = new EvtInvUseItem();
        request.setWithCustomData(EvtInvUseItem.ToWhat.FreeChat, bugle.item_guid, then);
        WorseAgent.PushMessage(request);
        BeginSending();
    }

    public static void BuyBugleTip() =>
        DialogUI.InitComplexR(
            yes =>
            {
                if (yes)
                    ShopUI.Init(ShopUI.Catalog.Diamond);
            },
            L.PMT_BUY_BUGLES
        );

    /// <summary>The bugle count on the send button; no item means the server refused a world line.</summary>
    public void SBUpdateGlobalSendButton(string? itemId = null)
    {
        if (itemId is null && _currentMode == ChatMode.Sending)
            StopSending(true);
        if (_currentType != ChatType.Global)
            return;
        if (itemId is not null)
        {
            var count = VZItemDataManager.Instance.GetItemCount(itemId);
            m_SendTip.Count = count;
            if (count == 0)
            {
                m_SendButton.Greyed = true;
                return;
            }
        }
        m_SendButton.Greyed = !VZPlayerManager.Me.CheckIndictee(false);
    }

    private void OnRecvItem(Item item)
    {
        if (_currentMode is ChatMode.Text or ChatMode.Voice && item.item_code == kFreeBugle)
            SBUpdateGlobalSendButton(kFreeBugle);
    }

    // Voice. The recorder hangs on the voice mode's root, so that hiding the root cancels a recording.

    private bool HasRecordedClip => false; // TODO(voice): the voice widget's recorded clip.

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
        m_SendButton.Icon.SpriteName = _rec is RecType.Recording or RecType.Stoping
            ? "V2-BtnChatStop"
            : "V2-BtnChatRec";
        // TODO(voice): a recorded clip is checked for loudness and length here, and the toggle shows V2-BtnChatDel.
    }

    public void SBSendVoice()
    {
        if (_currentType != ChatType.Global)
            return;
        if (_rec is RecType.Idle or RecType.Unknown)
            SBStartVoiceRecord();
    }

    private void SBStartVoiceRecord()
    {
        if (_rec != RecType.Unknown)
        {
            StartVoiceRecord();
            return;
        }
        SDKProxy.CheckAndRequestPermissions(MicrophoneRequest, ["android.permission.RECORD_AUDIO"]);
    }

    public const int MicrophoneRequest = 1;

    public void OnRequestPermissionResult(string permission, int grantResult)
    {
        if (permission != "android.permission.RECORD_AUDIO")
            return;
        if (grantResult == 0)
            StartVoiceRecord();
        else
            QVGlobal.instance.dialogUI.InitSimple(L.GetString(nameof(L.MSG_RecNoPermision)) ?? "");
    }

    private void StartVoiceRecord()
    {
        if (_rec == RecType.Unknown)
            _rec = RecType.Idle;
        // TODO(voice): AAC.Recorder.Start on the voice mode's root, with OnRecorderComplete and OnRecorderUpdate.
        PopupTips.PushRed(string.Format(L.CT_RecorderFailed, "NotSupport"));
    }

    public void ClearRecorderData()
    {
        if (_rec != RecType.Unknown)
            _rec = RecType.Idle;
        // TODO(voice): drop the voice widget's clip.
    }

    internal float LastSentVoice => _lastSentV;
}
