/*
 * Most methods here send something and return at once: they build a request, fill it through its
 * setData or similar, and push it to WorseAgent, so any result arrives later through a callback
 * given to the request. Chat calls go through a null-conditional accessor and do nothing while
 * there is no message center. The word filter starts without words and is filled by SetFliterWord,
 * which has to run before the two lookups can find anything. Both gift senders share one answer
 * handler, which raises GiftSent for listeners.
 */
namespace Vantor.Core;

// What many screens need and no screen owns: the word filter, the chat socket, a few requests, login callbacks.
public sealed partial class QVGlobal
{
    private readonly Filter.TrieFilter stringFilter = new();

    private static MePlayerData Me => VZPlayerManager.Me;
    private static VZSocketMessageCenter? Chat => VZSocketMessageCenter.instance;

    public void SetFliterWord()
    {
        // Clearing first makes a repeated call replace the words; otherwise those gone from
        // BanString would stay banned.
        stringFilter.Clear();
        foreach (string word in BanString.Instance.banString)
            stringFilter.Add(word);
    }

    public string CheckBanString(string input) => stringFilter.Replace(input, '*');

    public string FindBanString(string input) => stringFilter.FindOne(input);

    public void CreateSocket() => Chat?.CreateSocket(Me.GUID, Me.NickName ?? "");

    public void CloseSocket() => Chat?.CloseSocket();

    public void JoinChatGuild()
    {
        // Without a guild nothing is sent, so the missing ids never go out as empty texts.
        if (Me.UnionInfo.HasGuild)
            Chat?.SendJoinGuild(Me.UnionInfo.UnionID ?? "", Me.UnionInfo.UnionName ?? "");
    }

    public void RequestArmy(int current, int max) => Chat?.SendRequestArmy(current, max);

    public void LogLevelUp() => Chat?.SendLevelUp();

    public void GetLoginServerTime()
    {
        var request = new EvtGetServerTS();
        request.setData();
        WorseAgent.PushMessage(request);
    }

    /// <summary>
    /// Constructing the event is the whole call; unlike the requests around it, it is not pushed
    /// here.
    /// </summary>
    public void UpdateSoldierVal(int curVol, int totalVol) => _ = new EvtUpdateSoldierVol(curVol, totalVol);

    public void UseWarRecoverItem(string item_guid)
    {
        var request = new EvtInvUseItem { Answered = ItemUseReplies.Show };
        request.setTargetAndGuid(EvtInvUseItem.ToWhat.WarRecover, item_guid);
        WorseAgent.PushMessage(request);
    }

    public void SendGiftEvent(string targetID, QVObjectID shopItem, int count)
    {
        var request = new EvtSendGift();
        request.setData(targetID, shopItem, count, GiftAnswer(free: false));
        WorseAgent.PushMessage(request);
    }

    public void SendFreeGiftEvent(string targetID, string itemCode, int count)
    {
        var request = new EvtSendFreeGift();
        request.setData(targetID, itemCode, count, GiftAnswer(free: true));
        WorseAgent.PushMessage(request);
    }

    /// <summary>A gift has gone: true for one from the bag, false for one paid with diamonds.</summary>
    public event Action<bool>? GiftSent;

    /// <summary>The mask until a gift's answer, its tip, and the news that it was sent.</summary>
    private Action<int, string> GiftAnswer(bool free) =>
        ProcessingMask.Until<int, string>(
            (code, tip) =>
            {
                // Any code but 0 is a refusal: the tip is shown plainly and GiftSent stays silent,
                // so listeners react only to gifts that went through.
                if (code != 0)
                {
                    ReplyTips.Plain(tip);
                    return;
                }
                ReplyTips.Success(tip);
                GiftSent?.Invoke(free);
            }
        );

    public void SendSetSkillEvent()
    {
        var request = new EvtSetSkill();
        // setData decides whether there is anything to send; on false the request is dropped.
        if (request.setData())
            WorseAgent.PushMessage(request);
    }

    /// <summary>Adds to the running shield, or starts one now.</summary>
    public void SetPlayerShield(int time) => Me.SetShieldTime((int)Math.Max(ServerTimeStamp, Me.ShieldEndTime) + time);

    /// <summary>Nothing to do: the server drops the shield when an attack starts.</summary>
    public void ClearPlayerShield() { }

    public bool GetNewWelfare() => VZPlayerManager.instance.mWelfareDataList.Exists(welfare => welfare.ShowTips);

    public static string GetHardID() => Utility.DeviceId;

    /// <summary>
    /// Gives null when the login object, its LoginMode or the panel is missing, so the login
    /// callbacks below skip the panel then.
    /// </summary>
    public static SelectServerUI? FindSelectServerUI() =>
        SceneObject.Find("/LoginMain")?.Get<LoginMode>()?.selectServerUI;

    public void Get91PassPort(string loginID)
    {
        // The id is stored before the panel hears of the login, so whatever OnLoginComplete starts
        // already finds the new account.
        Me.DT_ID = loginID;
        FindSelectServerUI()?.OnLoginComplete();
    }

    public void CancelLogin(string info) => FindSelectServerUI()?.OnLoginCancelled();

    public void LogoutSuccessd() => GameQuit(true);

    public static void GameQuit(bool isQuit)
    {
        if (isQuit)
            Runtime.Quit();
    }
}
