namespace Vantor.Social;

using ChatMode = VZChatManager.ChatMode;
using ChatType = VZChatManager.ChatType;

// Sending: the gates of each channel and the bugle that the world costs.
internal sealed partial class ChatInputArea
{
    private static int PlayerLevel => QVUtility.PlayerExp2Level(VZPlayerManager.Me.GetExp());

    public void Send()
    {
        if (Mode == ChatMode.Voice)
            SendVoice();
        else if (Mode == ChatMode.Text)
            switch (Tab)
            {
                case ChatType.Union:
                    SendUnionText();
                    break;
                case ChatType.Global:
                    SendGlobalText();
                    break;
                case ChatType.Force:
                    SendForceText();
                    break;
            }
    }

    /// <summary>Empties the input once the line may go; the text with its banned words starred and its colour tag.</summary>
    public bool CheckText(out string text)
    {
        text = Field.Text.Trim();
        if (text.Length == 0)
        {
            PopupTips.Push(L.CT_IsEmptyMessage);
            Field.Text = "";
            return false;
        }
        // A line that the phone check holds back stays in the box, to be sent once the phone is bound.
        if (!QVGlobal.instance.verifyIdState.OnChat())
            return false;
        Field.Text = "";
        text = QVGlobal.instance.CheckBanString(text[..Math.Min(text.Length, LongestText)]);
        if (HasChatColor)
            text = ColorTags.Open(ChatColor()) + text;
        return true;
    }

    private void SendUnionText()
    {
        if (!VZPlayerManager.Me.UnionInfo.HasGuild || !CheckText(out var text))
            return;
        VZSocketMessageCenter.instance?.SendChatMessage(text);
        BeginSending();
    }

    private void SendForceText()
    {
        if (PlayerLevel < VZChatManager.ChatLevel)
        {
            PopupTips.Push(L.CT_LevelNotEnough);
            return;
        }
        if (VZPlayerManager.Me.FORCE_ID == VZChatManager.NoForce || !CheckText(out var text))
            return;
        VZSocketMessageCenter.instance?.SendForceMessage(text);
        BeginSending();
    }

    private void SendGlobalText()
    {
        // Without a bugle the text would be lost: look before the input is emptied.
        if (PassWorldGates() is not { } bugle || !CheckText(out var text))
            return;
        UseBugle(bugle, new VZChatManager.SendGTextResult(text));
    }

    /// <summary>The level, the ban and the bugle that the world channel asks for, each with its tip.</summary>
    private Item? PassWorldGates()
    {
        if (PlayerLevel < VZChatManager.ChatLevel)
        {
            PopupTips.Push(L.CT_LevelNotEnough);
            return null;
        }
        if (!VZPlayerManager.Me.CheckIndictee(true))
        {
            SendButton.Greyed = true;
            return null;
        }
        if (VZItemDataManager.Instance.GetItemByCode(VZChatManager.kFreeBugle) is not { } bugle)
        {
            VZChatManager.BuyBugleTip();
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

    /// <summary>The bugle count on the send button; no item means the server refused a world line.</summary>
    public void UpdateBugles(string? itemId)
    {
        if (itemId is null && Mode == ChatMode.Sending)
            StopSending(true);
        if (Tab != ChatType.Global)
            return;
        if (itemId is not null)
        {
            var count = VZItemDataManager.Instance.GetItemCount(itemId);
            SendTip.Count = count;
            if (count == 0)
            {
                SendButton.Greyed = true;
                return;
            }
        }
        SendButton.Greyed = !VZPlayerManager.Me.CheckIndictee(false);
    }

    public void OnRecvItem(Item item)
    {
        if (Mode is ChatMode.Text or ChatMode.Voice && item.item_code == VZChatManager.kFreeBugle)
            UpdateBugles(VZChatManager.kFreeBugle);
    }
}
