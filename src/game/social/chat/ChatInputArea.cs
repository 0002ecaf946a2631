namespace Vantor.Social;

using ChatMode = VZChatManager.ChatMode;
using ChatType = VZChatManager.ChatType;

/// <summary>
/// The chat window's input area: its mode (text, voice, the wait while a line is on its way, or nothing), the text
/// field, the send button with its bugle count, and the paths that send what the player typed or recorded. The window
/// says which tab shows; the tab decides which modes it offers.
/// </summary>
internal sealed partial class ChatInputArea
{
    public const float InputY = -278;
    public const int LongestText = 100;

    private readonly VZChatManager _chat;
    private readonly VoiceRecording _recording;
    private readonly SceneObject _sendBtn;
    private ChatMode _target = ChatMode.NotInit;
    private Routine? _sendingTimeout;

    /// <summary>Lays the area out: the modes' roots under the window's main root, the send button beside them.</summary>
    public ChatInputArea(VZChatManager chat, SceneObject main, SceneObject root)
    {
        (_chat, _recording) = (chat, new(this));
        var half = VZChatManager.PanelWidth / 2;
        var text = main.AddGroup("MText");
        // Clear of the emoji button on its left, which would cover the first letters.
        Field = text.AddInput("Input", (-30, InputY, 200, 46), LongestText, _ => Send());
        Field.SetPlaceholder(nameof(L.CT_IsEmptyMessage));
        ShowEmojiInInput(Field);
        text.AddRoundButton("BtnEmoji", "smile", (-half + 30, InputY, 44, 44), chat.OnClickEmoji, Tint.Blue);
        text.AddRoundButton("BtnMVoice", "microphone", (96, InputY, 44, 44), () => ChangeMode("BtnMVoice"));

        var voice = main.AddGroup("MVoice");
        var toText = voice.AddRoundButton(
            "BtnMText",
            "V2-BtnChatKey",
            (-half + 30, InputY, 44, 44),
            () => ChangeMode("BtnMText")
        );
        VoiceToggle = toText.Icon;
        // The recorder attaches itself to this root, so that hiding it cancels a recording.
        Player = UIAudioPlayer.AddTo(voice, "Player", (-14, InputY, 240, 42));

        var sending = main.AddGroup("MSending", 0, InputY);
        sending.AddImage("Track", "ring", (0, 0, 40, 40), Theme.FadedInk.WithAlpha(0.3f));
        sending.AddImage("Spinner", "ring", (0, 0, 40, 40), Theme.Gold).Object.Add<UIChatSending>();

        var nothing = main.AddGroup("MNothing", 0, InputY);
        NothingText = nothing.AddParagraph(
            "Text",
            "",
            (0, 0, VZChatManager.PanelWidth - 40, 52),
            Theme.Small,
            Pivot.Center
        );
        Roots = [text, voice, sending, nothing];
        foreach (var mode in Roots)
            mode.SetActive(false);

        Advanced = root.AddGroup("M+PnlAdv");
        SendButton = Advanced.AddRoundButton("BtnSend", "V2-BtnEnter", (half - 38, InputY, 52, 52), Send, Tint.Green);
        SendTip = SendButton.Object.AddBadge("Tip", 20, 20);
        _sendBtn = SendButton.Object.Parent!;
    }

    /// <summary>The input area of each mode, by its value; exactly the current mode's shows.</summary>
    public SceneObject[] Roots { get; }

    /// <summary>What stands beside the window's panel and shows with it: the send button.</summary>
    public SceneObject Advanced { get; }

    public TextInput Field { get; }
    public ThemeButton SendButton { get; }
    public Badge SendTip { get; }
    public UILabelEx NothingText { get; }
    public UIAudioPlayer Player { get; }
    public Image VoiceToggle { get; }

    public ChatMode Mode { get; private set; } = ChatMode.NotInit;

    private ChatType Tab => _chat.CurrentType;

    /// <summary>What the player types shows in his colour; colour 0 adds no tag and keeps the field's ink.</summary>
    private static Color InputColor() => HasChatColor ? ChatColor() : Theme.Body.Color;

    /// <summary>A colour other than 0 that the table has.</summary>
    private static bool HasChatColor =>
        VZSaveDataManager.ChatColor > 0
        && VZSaveDataManager.ChatColor < GameSettingAssets.Instance.colorChatSelect.Count;

    /// <summary>The chosen text colour; a stored index that the table lacks is colour 0.</summary>
    private static Color ChatColor()
    {
        var colours = GameSettingAssets.Instance.colorChatSelect;
        var index = VZSaveDataManager.ChatColor;
        return index >= 0 && index < colours.Count ? colours[index] : colours.FirstOrDefault(Color.White);
    }

    public void Recolour() => Field.Label.Color = InputColor();

    internal void SetChatColor(int index)
    {
        VZSaveDataManager.ChatColor = index;
        Recolour();
    }

    /// <summary>Adds the picked emoji to the end of the text.</summary>
    public void Append(string text) => Field.Text += text;

    /// <summary>Puts a line in the input for the player to send, unless he has begun one of his own.</summary>
    public void Suggest(string text)
    {
        if (Field.Text.Trim().Length == 0)
            Field.Text = text;
    }

    /// <summary>In the text mode, the input becomes a word to the card's sender.</summary>
    public void Mention(string name)
    {
        if (Mode == ChatMode.Text)
            Field.Text = "@" + name + "-";
    }

    /// <summary>The mode that a tab offers, and where nothing can be typed, how lines come there.</summary>
    public void EnterTab(ChatType type)
    {
        var me = VZPlayerManager.Me;
        var kept = Mode is ChatMode.Text or ChatMode.Voice or ChatMode.Sending ? Mode : ChatMode.Text;
        var mode = type switch
        {
            ChatType.Union => me.UnionInfo.HasGuild ? kept : ChatMode.Nothing,
            ChatType.Global => kept,
            ChatType.Force => me.FORCE_ID == VZChatManager.NoForce ? ChatMode.Nothing : ChatMode.Text,
            _ => ChatMode.Nothing,
        };
        // The force page's heading already says it has none.
        NothingText.SetText(
            type switch
            {
                ChatType.Private => nameof(L.CT_PrivateHint),
                ChatType.Union when mode == ChatMode.Nothing => nameof(L.PMT_JOIN_GUILD),
                _ => "",
            }
        );
        Show(mode);
    }

    public void ChangeMode(string sender)
    {
        if (sender == "BtnMVoice")
            Show(ChatMode.Voice);
        else if (Mode == ChatMode.Voice && HasRecordedClip)
        {
            ClearClip();
            Show(ChatMode.Voice);
        }
        else
            Show(ChatMode.Text);
    }

    /// <summary>Shows a mode's area and redraws it; while a line is on its way, only remembers it for afterwards.</summary>
    public void Show(ChatMode mode)
    {
        if (Mode == ChatMode.Sending)
        {
            if (mode is ChatMode.Text or ChatMode.Voice or ChatMode.Nothing)
                _target = mode;
            return;
        }
        if (mode != Mode)
        {
            Mode = mode;
            if (mode == ChatMode.Sending)
                _chat.ClosePopup(false);
            for (var i = 0; i < Roots.Length; i++)
                Roots[i].SetActive(i == (int)mode);
        }
        switch (mode)
        {
            case ChatMode.Text:
                UpdateModeText();
                break;
            case ChatMode.Voice:
                UpdateModeVoice();
                break;
            default:
                UpdateModeOther(mode);
                break;
        }
    }

    private void UpdateModeText()
    {
        Field.Text = "";
        ClearClip();
        _sendBtn.SetActive(true);
        SendButton.Greyed = false;
        SendButton.Icon.SpriteName = "V2-BtnEnter";
        if (Tab == ChatType.Global)
            UpdateBugles(VZChatManager.kFreeBugle);
        else
            SendTip.Count = 0;
    }

    private void UpdateModeOther(ChatMode mode)
    {
        _sendBtn.SetActive(false);
        ClearClip();
        if (mode != ChatMode.Sending)
            return;
        _sendingTimeout?.Stop();
        _sendingTimeout = _chat.StartRoutine(SendingTimeout());
    }

    private System.Collections.IEnumerator SendingTimeout()
    {
        yield return Wait.RealSeconds(VZChatManager.SendingPatience);
        _sendingTimeout = null;
        if (Mode == ChatMode.Sending)
            StopSending(false);
    }

    public void SetTargetMode(ChatMode m)
    {
        if (m is ChatMode.Text or ChatMode.Voice or ChatMode.Nothing)
            _target = m;
    }

    public void StopSending(bool stop)
    {
        var m = _target;
        Mode = ChatMode.NotInit;
        Show(m);
        if (stop)
        {
            _sendingTimeout?.Stop();
            _sendingTimeout = null;
        }
    }

    /// <summary>Remembers the mode to come back to, and waits for the echo.</summary>
    private void BeginSending()
    {
        SetTargetMode(Mode);
        Show(ChatMode.Sending);
    }

    /// <summary>A picked emoji shows as itself while it is typed, as it does on the cards, not as the plain font's blanks.</summary>
    private static void ShowEmojiInInput(TextInput input)
    {
        var plain = input.Label;
        var at = plain.Object.LocalPosition;
        var label = input.Object.AddGroup("EmojiLabel", at.X, at.Y).Add<UIEmojiLabel>();
        (label.FontSize, label.Color, label.Outline) = (plain.FontSize, plain.Color, plain.Outline);
        (label.Pivot, label.FitBox, label.LineWidth) = (plain.Pivot, plain.FitBox, plain.LineWidth);
        plain.Object.Destroy();
        label.Object.Name = "Label";
        input.Label = label;
    }
}
