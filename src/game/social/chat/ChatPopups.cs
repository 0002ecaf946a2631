namespace Vantor.Social;

using ChatType = VZChatManager.ChatType;

/// <summary>
/// The chat window's popups, one open at a time: the player menu and the donation panel, both made at their first use
/// and kept, and the settings dialog and the emoji board, made anew each time. Opening one closes the other.
/// </summary>
internal sealed class ChatPopups
{
    private static readonly Vector3 MenuOffset = new(170, -50, 0);

    private readonly VZChatManager _chat;
    private IPopup? _pop;
    private PopupMenu? _menu;

    /// <summary>Makes the layer, over the window, on which the popups are made.</summary>
    public ChatPopups(VZChatManager chat, SceneObject root) => (_chat, Layer) = (chat, root.AddGroup("Popups"));

    /// <summary>Where the chat's popups are made: the menu, the dialogs and the emoji board.</summary>
    public SceneObject Layer { get; }

    /// <summary>The donation panel, made at its first use and kept.</summary>
    public SendSoldierPanel? SoldierPanel { get; private set; }

    /// <summary>Whether a popup shows, which Escape shuts before the window.</summary>
    public bool Showing => _pop is not null and (not Component or Component { Object.ActiveInTree: true });

    public void Close(bool clear)
    {
        if (_pop is null)
            return;
        var open = _pop;
        _pop = null;
        if (open is not Component component || component.Alive())
            open.Close(clear);
    }

    public void ShowMenu(MsgBase card)
    {
        _menu = _menu.OrNull() ?? PopupMenu.CreateShaded(_chat.Object, Layer, MenuOffset, () => Close(true));
        _menu
            .SetOwner(card.ThisTransform)
            .InitMessage(card, card.MenuButtons, card.Message is GlobalChatMessage or EmpireChatMessage);
        _pop = _menu.Object.ActiveSelf ? _menu : null;
    }

    public void SendSoldier(MsgSendSoldier card)
    {
        Close(true);
        SoldierPanel = SoldierPanel.OrNull() ?? SendSoldierPanel.Create(Layer);
        SoldierPanel.Init(card);
        _pop = SoldierPanel.Object.ActiveSelf ? SoldierPanel : null;
    }

    /// <summary>The settings of the tab on screen; only the world's and the force's may be muted.</summary>
    public void OpenConfig(ChatType tab)
    {
        Close(true);
        var dialog = ChatUtilDialog.CreateInstance();
        var ring = tab == ChatType.NotInit ? _chat.Ring(ChatType.Global) : _chat.Ring(tab);
        dialog.SetModeConfig(ring.IsSilent, tab is ChatType.Global or ChatType.Force);
        _pop = dialog;
    }

    /// <summary>The emoji button opens the board, and pressed again, closes it.</summary>
    public void ToggleEmoji()
    {
        if (UIEmoji.GlobalState != UIEmoji.State.Available)
            return;
        if (_pop is EmojiBoard)
        {
            Close(true);
            return;
        }
        Close(true);
        var board = EmojiBoard.CreateInstance();
        board.Init();
        _pop = board;
    }
}
