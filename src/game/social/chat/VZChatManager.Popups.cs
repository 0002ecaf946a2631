namespace Vantor.Social;

// The popups, which a type of their own keeps, and the troops that a donation brings.
public partial class VZChatManager
{
    [NotCopied]
    private ChatPopups? _popups;

    /// <summary>Where the chat's popups are made: the menu, the dialogs and the emoji board.</summary>
    public SceneObject? m_PopupLayer => _popups?.Layer;

    /// <summary>The donation panel, made at its first use and kept.</summary>
    public SendSoldierPanel? m_PopupSoldierRequest => _popups?.SoldierPanel;

    public void ClosePopup(bool clear) => _popups?.Close(clear);

    public static void ShowMenu(MsgBase card) => instance?._popups?.ShowMenu(card);

    public void PopupSendSoldier(MsgSendSoldier card) => _popups?.SendSoldier(card);

    public void OnClickConfig() => _popups?.OpenConfig(_currentType);

    public void OnClickEmoji() => _popups?.ToggleEmoji();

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
}
