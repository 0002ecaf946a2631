/*
 * Carries out the choice behind a pressed menu button. OnButtonClick reads the bit index that
 * _SetupButtons stored as the button's name, and its switch acts directly or hands over to a BE
 * method. Close(false) only hides the menu, while Close(true) also closes the window it was opened
 * from and destroys the menu. The friendly battle, the filter and a friend request without a
 * loaded list finish in callbacks.
 */
using Quorvane.Replay;

namespace Vantor.UI;

// What each button does. The player is the row's, taken at the click, so that a later answer acts on him.
public sealed partial class PopupMenu
{
    public void OnButtonClick(SceneObject sender)
    {
        // The name is a bit index as text: "3" gives 1 << 3 = 8, which is Promote. Other text, an
        // index outside 0 to 17 or a menu without a row does nothing.
        if (!int.TryParse(sender.Name, out int index) || index is < 0 or >= ButtonCount || _data is not { } row)
            return;
        var (id, name) = (row.PlayerId, row.PlayerName);
        switch ((Buttons)(1 << index))
        {
            case Buttons.Visit:
                FriendUI.Visit(id);
                Close(true);
                break;
            case Buttons.View when row.Empire is { } shown:
                EmpireAndRankUI.instance?.Init(shown);
                // A root that carries EmpireAndRankUI is kept open, since Close(true) would close
                // the window that shows the chosen empire.
                if (_rootUI?.Get<EmpireAndRankUI>() != null)
                    Close(false);
                else
                    Close(true);
                break;
            case Buttons.Kick:
                BEKick(id);
                break;
            case Buttons.Promote when row is IPromoteData promote:
                BEChangeJob(id, promote.ToJob);
                break;
            case Buttons.Demote:
                BEChangeJob(id, VZPlayerManager.cJobMember);
                break;
            case Buttons.Invite:
                VZGuildManager.instance.InvitePlayer(id);
                Close(false);
                break;
            case Buttons.Impeach or Buttons.Abdicate:
                BEImpeach(id, name);
                break;
            case Buttons.ProHoK or Buttons.DeHoK when row is IPromoteData:
                BEHandOfKing(id);
                break;
            case Buttons.League:
                var icon = row is IDetailData detail ? detail.PlayerIcon : (QVObjectID)(-1);
                LeagueInfo.Show(id, name, icon, row.Empire is { UnionID.Length: > 0 } empire ? empire : null);
                Close(false);
                break;
            case Buttons.Private:
                WyxUIUtility.ShowPrivateMessageDialog(
                    name,
                    text => WyxUIUtility.FilterAndSendPrivateMessage(id, name, text)
                );
                Close(false);
                break;
            case Buttons.SendGift:
                if (WyxUIUtility.SendGift(id, name))
                    Close(true);
                break;
            case Buttons.FriendMatch:
                BEFriendBattle(id);
                break;
            case Buttons.FriendRequest:
                Close(false);
                BEFriendRequest(id);
                break;
            case Buttons.Indict when row is IMesssageData message:
                // InitMessage takes a tap on the remembered message as a wish to close, even while
                // the menu is hidden. Forgetting the row lets the next tap on it open the menu
                // again.
                _data = null;
                Close(false);
                if (VZPlayerManager.Me.CheckIndicter(id, true))
                    ChatUtilDialog.CreateInstance().SetModeReport(message, id, name);
                break;
            case Buttons.SRevenge when row is Record record:
                PaidBattleStart.SuperRevenge(id, record.Id);
                break;
            case Buttons.Filter:
                _data = null;
                Close(false);
                if (id != VZPlayerManager.Me.GUID)
                    BEChatFilter(id, name);
                break;
        }
    }

    /// <summary>Asks first; a muted player's world and force lines leave at once.</summary>
    private static void BEChatFilter(string id, string name) =>
        DialogUI.Confirm(string.Format(L.CT_MaskAdd, name), () => VZChatManager.instance?.AddFilterPlayer(id, name));

    private void BEFriendBattle(string id)
    {
        if (_rootUI?.Get<FriendListUI>() is not { } friends)
            return;
        long wait = friends.NextTime - QVGlobal.ServerTimeStamp;
        // A NextTime already past gives a negative wait and the battle goes ahead; from one second
        // up the player only gets a tip with the time left.
        if (wait >= 1)
        {
            PopupTips.PushRed(string.Format(L.MSG_TryBattleErrorCode02, QVUtility.ConvertToString((int)wait)));
            return;
        }
        // The answer may come after Close(true) has cleared _rootUI, so the callback keeps its own
        // reference and checks that the window is alive and still holds a friend list.
        var owner = _rootUI;
        VZPlayerManager.ReadyToBattle(ready =>
        {
            if (!ready)
                ArmyUI.instance?.Display(0);
            else if (owner.Alive() && owner!.Get<FriendListUI>() is { } list)
                QVGameManager.instance.TryBattleAttackPlayerWithID(id, list.OnTryBattleServerReturn);
        });
    }

    /// <summary>Loads the friend list first when it is not kept; one request in ten seconds, from any panel.</summary>
    public static void BEFriendRequest(string id)
    {
        var data = VZPlayerManager.instance.FriendData;
        if (data == null)
        {
            _ = new EvtFriendGetList(
                ProcessingMask.Until<int>(code =>
                {
                    // Starting over runs the pause, toggle and limit checks below on the loaded
                    // list; another code ends the request.
                    if (code == 0)
                        BEFriendRequest(id);
                })
            );
            return;
        }
        if (Time.Real - FriendData.SendRequestTime < FriendData.RequestPause)
            return;
        // Stored before the toggle and the friend limit are checked, so a request that they turn
        // down starts the pause too.
        FriendData.SendRequestTime = Time.Real;
        if (
            GameSettingAssets.HasToggleS(GameSettingAssets.STCufreq)
            && data.Friends.Count < GameSettingAssets.Instance.FriendMax
        )
            _ = new EvtFriendRequest(id, FriendListUI.Asked);
    }
}
