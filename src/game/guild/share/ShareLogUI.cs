/*
 * Lets the player send a battle record with a comment to the guild, or to the world by using a
 * bugle. Init loads the bugle count and the time of the last share, and ShowPause turns these into
 * the countdown and the state of both buttons, again whenever the server time changes. Either
 * click goes through Shareable, which yields the record only when the pause is over. A guild share
 * is sent at once; a world share waits for a dialog and then for the item's use, whose reply sends
 * the message. Describe fills the fields that both messages have in common.
 */
using Quorvane.Replay;

namespace Vantor.Guild;

/// <summary>Shares a battle with the guild or, for a bugle, with the world. One pause follows either kind.</summary>
[AutoRecycle(nameof(Forget))]
public sealed partial class ShareLogUI : WyxUIBase
{
    private const int ShareTime = 1800;
    private const int WorldChatLevel = 20;
    private const int ServerIdShift = 8;

    private static ShareLogUI? _instance;

    private string mBattleId = "";
    private int mItemNum;
    private long mLastSaveTimeStamp;
    private long _shownSecond;

    private long SinceLastShare => QVGlobal.ServerTimeStamp - mLastSaveTimeStamp;
    /// <summary>
    /// Null while the pause runs and also when GetRecord finds nothing. It is worked out anew at
    /// each read, so a check made before the dialog does not stand for the one after it.
    /// </summary>
    private Record? Shareable => SinceLastShare > ShareTime ? Manager.Instance.GetRecord(mBattleId) : null;

    /// <summary>
    /// Stored as an int offset from Record.TS_BASE; Init has to add the same base back.
    /// </summary>
    public static void StartPause() =>
        VZSaveDataManager.SaveTimeStamp(SAVETIMESTAMP.SendBattleLog, (int)(QVGlobal.ServerTimeStamp - Record.TS_BASE));

    /// <summary>Over the guild window when that is open.</summary>
    public static ShareLogUI? instance =>
        WyxUIUtility.GetWindow(ref _instance, parent: EmpireAndRankUI.Existing?.Object);

    public void Init(string battleId)
    {
        mBattleId = battleId;
        Open(closeOther: false);
        mItemNum = VZItemDataManager.Instance.GetItemCount(ItemCodes.Bugle);
        lblNum.Text = $"x{mItemNum}";
        long stored = VZSaveDataManager.LoadTimeStamp(SAVETIMESTAMP.SendBattleLog) + Record.TS_BASE;
        // A stored time ahead of the server's would make SinceLastShare negative and stretch the
        // pause beyond ShareTime; 0 stands for a share long past, so the buttons open.
        mLastSaveTimeStamp = stored > QVGlobal.ServerTimeStamp ? 0 : stored;
        ShowPause();
    }

    public void OnClickShareEmpire()
    {
        if (Shareable is not { } record)
            return;
        if (!VZPlayerManager.Me.UnionInfo.HasGuild)
        {
            PopupTips.Push(L.CT_NoGuild);
            return;
        }
        VZSocketMessageCenter.instance?.SendBattleLogUnion(Describe(record, new CSBattleLogUnion()), record);
        CloseUI();
    }

    public void OnClickShareWorld()
    {
        if (Shareable == null)
            return;
        if (QVUtility.PlayerExp2Level(VZPlayerManager.Me.GetExp()) < WorldChatLevel)
            PopupTips.Push(L.CT_LevelNotEnough);
        else if (mItemNum == 0)
            PopupTips.Push(L.SHARE_NoItemTips);
        else
            DialogUI.InitComplexR(OnClickWorldShareHandle, L.CT_UseChatItem);
    }

    protected override void Update()
    {
        if (_shownSecond != QVGlobal.ServerTimeStamp)
            ShowPause();
    }

    protected override void OnCloseComplete()
    {
        base.OnCloseComplete();
        Object.Destroy();
    }

    private void ShowPause()
    {
        _shownSecond = QVGlobal.ServerTimeStamp;
        // The pause has to be exceeded: with 1800 elapsed the buttons are still off, with 1801
        // they can open. After 600 the label counts 1200.
        bool free = SinceLastShare > ShareTime;
        lblLeftTime.Text = free ? "" : L.MSG_Left + QVUtility.ConvertToStringShort((int)(ShareTime - SinceLastShare));
        (btnShareEmpire.Interactable, btnShareWorld.Interactable) = (free, free && mItemNum > 0);
    }

    private void OnClickWorldShareHandle(bool confirmed)
    {
        if (!confirmed)
            return;
        // Pause, record and bugle are looked up again, as time has passed in the dialog; if one is
        // lacking, the window closes with nothing sent.
        if (Shareable is { } record && VZItemDataManager.Instance.GetItemByCode(ItemCodes.Bugle) is { } bugle)
        {
            // The shift multiplies by 256, so server 3 goes out as 768.
            var message = new CSBattleLogWorld { serverID = VZPlayerManager.Me.SERVER_ID << ServerIdShift };
            if (VZPlayerManager.Me.UnionInfo is { HasGuild: true } guild)
                (message.unionName, message.unionLogo) = (guild.UnionName ?? "", guild.BannerId);
            // The finished message travels inside the request as its custom data, and OnItemUsed
            // sends it. The pause starts with the request, not with that reply.
            var request = new EvtInvUseItem { Answered = ItemUseReplies.Show };
            request.setWithCustomData(
                EvtInvUseItem.ToWhat.FreeChat,
                bugle.item_guid,
                new SendGBattleLogResult(Describe(record, message), record)
            );
            WorseAgent.PushMessage(request);
            StartPause();
        }
        CloseUI();
    }

    private T Describe<T>(Record record, T message)
        where T : CSBattleLog
    {
        MePlayerData me = VZPlayerManager.Me;
        var battle = message.Battle;
        (battle.battleId, battle.battleType, battle.version) = (record.Id, (int)record.Class, record.Version);
        (battle.battleResult, battle.starNum, battle.isNpc) = (record.Destroy, record.Star, record.IsNPC);
        (battle.targetName, battle.hornerPoint, battle.logoID) = (
            record.Opponent.Name,
            record.Opponent.APChange,
            (int)me.CurLogo
        );
        (message.name, message.exp) = (me.GetNickName(), me.GetExp());
        message.KeyMessage = QVGlobal.instance.CheckBanString(iptMessage.Text);
        if (record.Empire is { } theirs)
        {
            (battle.targetUnionID, battle.targetUnionName) = (theirs.UnionID ?? "", theirs.UnionName ?? "");
            battle.targetUnionLogo = theirs.BannerId;
        }
        // A player without a guild leaves unionID and job at the message's defaults.
        if (me.UnionInfo.HasGuild)
            (battle.unionID, message.job) = (me.UnionInfo.UnionID ?? "", me.UnionInfo.Job);
        return message;
    }

    /// <summary>Sends the message once the bugle has been paid.</summary>
    private sealed record SendGBattleLogResult(CSBattleLogWorld msg, Record rec) : EvtInvUseItem.ICustomData
    {
        public void OnItemUsed(JsonObject reply) => VZSocketMessageCenter.instance?.SendBattleLogWorld(msg, rec);
    }

    private static void Forget() => _instance = null;
}
