namespace Vantor.Social;

// The player menu, the settings dialog, the emoji board and the voice clips that the cards open.
public partial class VZChatManager
{
    private static readonly Vector3 MenuOffset = new(170, -50, 0);

    private PopupMenu? _menu;

    public static void ShowMenu(MsgBase card)
    {
        if (instance is not { } chat)
            return;
        chat._menu =
            chat._menu.OrNull()
            ?? PopupMenu.CreateShaded(chat.Object, chat.m_PopupLayer, MenuOffset, () => chat.ClosePopup(true));
        chat._menu.SetOwner(card.ThisTransform)
            .InitMessage(card, card.MenuButtons, card.Message is GlobalChatMessage or EmpireChatMessage);
        chat._pop = chat._menu.Object.ActiveSelf ? chat._menu : null;
    }

    /// <summary>The donation panel, made at its first use and kept.</summary>
    public SendSoldierPanel? m_PopupSoldierRequest;

    public void PopupSendSoldier(MsgSendSoldier card)
    {
        ClosePopup(true);
        m_PopupSoldierRequest = m_PopupSoldierRequest.OrNull() ?? SendSoldierPanel.Create(m_PopupLayer);
        m_PopupSoldierRequest.Init(card);
        _pop = m_PopupSoldierRequest.Object.ActiveSelf ? m_PopupSoldierRequest : null;
    }

    /// <summary>A troop given to the player: it goes into his guild castle when there is room for it.</summary>
    public void SCMRecieveSoldier(string name, QVObjectID SoldierID, int level)
    {
        var home = QVCamera.instance.OrNull()?.buildSceneManager;
        if (
            home?.empireCastle is not { } castle
            || !QVUtility.GetAvatarPredefinedData().GetData().TryGetValue(SoldierID, out var troop)
            || castle.housingSpace - castle.curHoursed < troop.housingSpace
        )
            return;
        PopupTips.Push(
            string.Format(
                L.SCM_RECIEVEDOLDIER,
                ColorTags.Strip(name),
                WyxUIUtility.ConvertToObjectName(SoldierID),
                level
            )
        );
        home.RecvDonatedArmy(
            new ArmyData
            {
                avatar_id = SoldierID,
                level = level,
                num = 1,
            }
        );
    }

    public void OnClickConfig()
    {
        ClosePopup(true);
        var dialog = ChatUtilDialog.CreateInstance();
        var ring = _currentType == ChatType.NotInit ? Ring(ChatType.Global) : Ring(_currentType);
        dialog.SetModeConfig(ring.IsSilent, _currentType is ChatType.Global or ChatType.Force);
        _pop = dialog;
    }

    public void OnClickEmoji()
    {
        if (UIEmoji.GlobalState != UIEmoji.State.Available)
            return;
        if (_pop is EmojiBoard)
        {
            ClosePopup(true);
            return;
        }
        ClosePopup(true);
        var board = EmojiBoard.CreateInstance();
        board.Init();
        _pop = board;
    }

    /// <summary>Adds the picked emoji to the end of the text.</summary>
    internal void AppendToInput(string text) => Input.Append(text);

    /// <summary>Puts a line in the input for the player to send, unless he has begun one of his own.</summary>
    public void Suggest(string text) => Input.Suggest(text);

    internal void SetChatColor(int index) => Input.SetChatColor(index);
}
