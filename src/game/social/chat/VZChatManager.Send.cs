namespace Vantor.Social;

// The input area and its sending, which a type of their own keeps; the window's members lead there.
public partial class VZChatManager
{
    public const int LongestText = ChatInputArea.LongestText;

    [NotCopied]
    private ChatInputArea? _input;

    private ChatInputArea Input => _input!;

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

    public SceneObject[] m_ModeRoots => Input.Roots;
    public TextInput m_TextInput => Input.Field;
    public ThemeButton m_SendButton => Input.SendButton;
    public Badge m_SendTip => Input.SendTip;
    public UILabelEx m_NothingText => Input.NothingText;

    public ChatMode CurrentMode => _input?.Mode ?? ChatMode.NotInit;

    public void OnClickSend() => Input.Send();

    public void OnModeChanged(string sender) => Input.ChangeMode(sender);

    public void InitModeObject(ChatMode mode) => Input.Show(mode);

    public void SetTargetMode(ChatMode m) => Input.SetTargetMode(m);

    public void StopSending(bool stop) => Input.StopSending(stop);

    /// <summary>Empties the input once the line may go; the text with its banned words starred and its colour tag.</summary>
    public bool SBCheckInputText(out string text) => Input.CheckText(out text);

    /// <summary>The bugle count on the send button; no item means the server refused a world line.</summary>
    public void SBUpdateGlobalSendButton(string? itemId = null) => _input?.UpdateBugles(itemId);

    private void OnRecvItem(Item item) => _input?.OnRecvItem(item);

    public void OnMessageLongPressed(MsgBase card) => Input.Mention(card.m_PlayerName.Text);

    /// <summary>Adds the picked emoji to the end of the text.</summary>
    internal void AppendToInput(string text) => Input.Append(text);

    /// <summary>Puts a line in the input for the player to send, unless he has begun one of his own.</summary>
    public void Suggest(string text) => Input.Suggest(text);

    internal void SetChatColor(int index) => Input.SetChatColor(index);

    public static void BuyBugleTip() =>
        DialogUI.InitComplexR(
            yes =>
            {
                if (yes)
                    ShopUI.Init(ShopUI.Catalog.Diamond);
            },
            L.PMT_BUY_BUGLES
        );
}
