namespace Vantor.Social;

// Sending: the gates of each channel, the bugle that the world costs, and the voice clip.
public partial class VZChatManager
{
    public const int LongestText = 100;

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

    /// <summary>Empties the input once the line may go; the text with its banned words starred and its colour tag.</summary>
    public bool SBCheckInputText(out string text)
    {
        text = m_TextInput.Text.Trim();
        if (text.Length == 0)
        {
            PopupTips.Push(L.CT_IsEmptyMessage);
            m_TextInput.Text = "";
            return false;
        }
        // A line that the phone check holds back stays in the box, to be sent once the phone is bound.
        if (!QVGlobal.instance.verifyIdState.OnChat())
            return false;
        m_TextInput.Text = "";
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
        // Without a bugle the text would be lost: look before the input is emptied.
        if (PassWorldGates() is not { } bugle || !SBCheckInputText(out var text))
            return;
        UseBugle(bugle, new SendGTextResult(text));
    }

    /// <summary>The level, the ban and the bugle that the world channel asks for, each with its tip.</summary>
    private Item? PassWorldGates()
    {
        if (PlayerLevel < ChatLevel)
        {
            PopupTips.Push(L.CT_LevelNotEnough);
            return null;
        }
        if (!VZPlayerManager.Me.CheckIndictee(true))
        {
            m_SendButton.Greyed = true;
            return null;
        }
        if (VZItemDataManager.Instance.GetItemByCode(kFreeBugle) is not { } bugle)
        {
            BuyBugleTip();
            return null;
        }
        return bugle;
    }

    private void UseBugle(Item bugle, EvtInvUseItem.ICustomData then)
    {
        var request = new EvtInvUseItem { Answered = ItemUseReplies.Show };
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
}
