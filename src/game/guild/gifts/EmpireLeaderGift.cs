/*
 * Runs the leader's gift window: it loads the packages, makes a card for each and shows overlays
 * for choosing a member or reading who has received one. Init sends the request and InitCallback
 * builds the cards. A card then calls back with its package, which AskDetail keeps in mServerData
 * while the server is asked for the receivers. Their list lands in mHistoryData and filters the
 * member rows. A gift being sent waits in _sending until the reply either restores the rows or
 * books the gift locally.
 */
namespace Vantor.Guild;

/// <summary>
/// The leader's packages of the week: what each holds and how many are left, the members who may still receive one,
/// and who has. The Hand gives them, or the Caesar while there is no Hand.
/// </summary>
[AutoRecycle(nameof(Forget))]
public sealed partial class EmpireLeaderGift : WyxUIBase
{
    private static EmpireLeaderGift? _instance;

    public SceneObject grid = null!;
    public SceneObject numberSelectPart = null!;
    public ScrollList nemberSelectGrid = null!;
    public SceneObject historyGiftPart = null!;
    public ScrollList historyDisplayGrid = null!;
    public UILabelEx historyEmpty = null!;
    public SceneObject emptyGiftPart = null!;
    /// <summary>
    /// The cards hold these same entries, so a count lowered on a card is the one GetGiftLeftNumber
    /// reads here.
    /// </summary>
    public readonly List<EmpireLeaderGiftServerData> mGiftData = [];
    /// <summary>
    /// Null before the first answer and after a failed member request; CheckInHistoryData then
    /// finds nobody in it.
    /// </summary>
    public List<EmpireGiftDetailData>? mHistoryData;
    public EmpireLeaderGiftServerData? mServerData;
    public EmpireLeaderGiftCard? mSubCard;

    /// <summary>The member and package of the gift on its way.</summary>
    private (GuildMemberDetailData Member, int GiftID)? _sending;

    /// <summary>
    /// Package ids whose expiry has already caused a reload. Init does not empty it, or a package
    /// still listed after expiry would reload the list again and again.
    /// </summary>
    private readonly HashSet<int> _reloadedFor = [];

    public static EmpireLeaderGift? instance => WyxUIUtility.GetWindow(ref _instance);

    public static EmpireLeaderGift? Existing => _instance.OrNull();

    public static new void Clear() => _instance = null;

    /// <summary>
    /// Also serves as the reload after an expiry, so it closes an open overlay and drops the old
    /// cards before asking again.
    /// </summary>
    public void Init()
    {
        Open(closeOther: false);
        ShowOverlay(null);
        emptyGiftPart.SetActive(false);
        grid.DestroyChildren();
        _ = new EvtGetLeaderGifts(mGiftData, InitCallback);
    }

    public void InitCallback(int retCode)
    {
        // The answer can come after the window has been destroyed, when its parts must not be
        // touched.
        if (!this.Alive())
            return;
        // Cleared here as well as in Init, since two requests may overlap and the second answer
        // would otherwise add its cards to those of the first.
        grid.DestroyChildren();
        // The empty part says that the list could not be had; a week without packages leaves the grid empty.
        emptyGiftPart.SetActive(retCode != 0);
        if (retCode != 0)
            return;
        float step = EmpireLeaderGiftCard.Size.Width + Theme.Gap;
        foreach (var (index, gift) in mGiftData.Index())
        {
            var card = WyxUIUtility.CreateUI<EmpireLeaderGiftCard>(null, grid);
            card.Object.Name = $"Gift{index}";
            // Centres the row on the grid: three cards stand at -1, 0 and 1 steps, two at -0.5 and
            // 0.5. Dividing by 2f keeps the half that integer division would drop.
            card.Object.LocalPosition = new Vector3((index - (mGiftData.Count - 1) / 2f) * step, 0, 0);
            card.Init(gift, this);
        }
    }

    public void DisplaySelectNumberPart(EmpireLeaderGiftServerData serverData, EmpireLeaderGiftCard subCard)
    {
        mSubCard = subCard;
        AskDetail(serverData, DisplaySelectNumberPartCallBack);
    }

    public void DisplaySelectNumberPartCallBack(bool ret, List<EmpireGiftDetailData>? recieveList)
    {
        if (!this.Alive())
            return;
        ShowOverlay(numberSelectPart);
        // Must be set before the rows are built, because ClearSelectNumber filters by it. After a
        // failed answer it is null and every member is listed.
        mHistoryData = ret ? recieveList : null;
        ClearSelectNumber();
    }

    public void DisplayHistoryPart(EmpireLeaderGiftServerData serverData)
    {
        AskDetail(serverData, DisplayHistoryPartCallback);
    }

    /// <summary>Asks who has had the package already; the answer goes to <paramref name="answered"/>.</summary>
    private void AskDetail(EmpireLeaderGiftServerData serverData, Action<bool, List<EmpireGiftDetailData>?> answered)
    {
        // Kept before the request goes out, because the member rows take the package id from it
        // and the history rows the gift's name.
        mServerData = serverData;
        _ = new EvtRequestUnionGiftDetail(serverData.id, ProcessingMask.Until(answered));
    }

    public void DisplayHistoryPartCallback(bool ret, List<EmpireGiftDetailData>? recieveList)
    {
        if (!this.Alive())
            return;
        ShowOverlay(historyGiftPart);
        mHistoryData = recieveList;
        historyDisplayGrid.Fill(recieveList ?? [], AddHistoryRow);
        // The pattern fails for null as well as for an empty list, so the notice shows in both
        // cases.
        historyEmpty.Object.SetActive(recieveList is not { Count: > 0 });
    }

    /// <summary>Rebuilds the member rows: every member of the empire who has not received this package.</summary>
    public void ClearSelectNumber() =>
        nemberSelectGrid.Fill(
            VZPlayerManager.instance.guildDetail.guildMemberDetail.Where(member => !CheckInHistoryData(member.UID)),
            member => SelectNumberCard.Add(nemberSelectGrid, member, this, mServerData?.id ?? 0)
        );

    /// <summary>A package that the server still lists after its expiry reloads the list once, not every second.</summary>
    public void ReloadExpired(int giftID)
    {
        // Add returns true only the first time an id is put in. An expired card calls this about
        // once a second, and the later calls end here.
        if (_reloadedFor.Add(giftID))
            Init();
    }

    public bool CheckInHistoryData(string uid) => mHistoryData?.Exists(receiver => receiver.uID == uid) == true;

    public void SendGift(GuildMemberDetailData member, int giftID)
    {
        // Taking the rows away also takes their send buttons, so no second gift can be started
        // from them while the reply is out. SendGiftCallBack rebuilds them or closes the overlay.
        nemberSelectGrid.Content.DestroyChildren();
        _sending = (member, giftID);
        _ = new EvtSendLeaderGifts(giftID, member.UID, SendGiftCallBack);
    }

    private void SendGiftCallBack(int retCode)
    {
        // Comes before the check on the window, so the player learns the result even when the
        // window has gone meanwhile.
        ShowSent(retCode);
        if (!this.Alive() || _sending is not var (member, giftID))
            return;
        _sending = null;
        if (retCode != 0)
        {
            // SendGift emptied the list, so a refusal has to bring the rows back; the count and
            // the receivers stay as they were.
            ClearSelectNumber();
            return;
        }
        (mHistoryData ??= []).Add(
            new()
            {
                uID = member.UID,
                head = (int)member.LogoID,
                name = member.NickName,
            }
        );
        // Must precede the check below, which reads the count that the cards lower. With one left
        // it falls to 0 and the overlay closes; with two left the rows are rebuilt without the
        // member just added to mHistoryData.
        UseOne(giftID);
        if (GetGiftLeftNumber(giftID) <= 0)
            OnClickCloseSelectNumber();
        else
            ClearSelectNumber();
    }

    /// <summary>
    /// A code outside these cases raises no tip here.
    /// </summary>
    private static void ShowSent(int code)
    {
        switch (code)
        {
            case 0:
                ReplyTips.Success(L.IET_LGiftSent);
                break;
            case -8:
                ReplyTips.Failure(L.IET_LGiftNoRight);
                break;
            case -4:
                ReplyTips.Failure(L.IET_LGiftHadOne);
                break;
            case -3:
                ReplyTips.Failure(L.IET_LGiftMemberLeft);
                break;
            case -2 or -1:
                ReplyTips.Failure(L.IET_LGiftNoConfig);
                break;
        }
    }

    /// <summary>Every card of the package loses one, each from the list entry it shows.</summary>
    public void UseOne(int giftID)
    {
        foreach (var card in grid.GetAllInChildren<EmpireLeaderGiftCard>().Where(card => card.mGiftID == giftID))
            card.UseOne();
    }

    /// <summary>
    /// A package no longer in the list counts as having none left.
    /// </summary>
    public int GetGiftLeftNumber(int giftID) => mGiftData.Find(gift => gift.id == giftID)?.curNumber ?? 0;

    public void OnClickCloseSelectNumber()
    {
        nemberSelectGrid.Scroll.ResetPosition();
        ShowOverlay(null);
    }

    public void OnClickCloseHistory()
    {
        historyDisplayGrid.Scroll.ResetPosition();
        ShowOverlay(null);
    }

    /// <summary>At most one of the two overlays shows, and the chests hide beneath it.</summary>
    private void ShowOverlay(SceneObject? shown)
    {
        // With null both comparisons are false, since the parts are set in Layout, so both
        // overlays hide and the grid returns.
        numberSelectPart.SetActive(shown == numberSelectPart);
        historyGiftPart.SetActive(shown == historyGiftPart);
        grid.SetActive(shown == null);
    }

    private void AddHistoryRow(EmpireGiftDetailData receiver)
    {
        Box cell = historyDisplayGrid.Cell;
        var row = historyDisplayGrid.Content.AddCard("Row", cell, "row-gray");
        Box line = cell.Local.Inset(10, 4);
        row.AddIcon("Portrait", $"Logo{receiver.head}", line.Left(30));
        row.AddText("Name", "", line.Trim(left: 40).Left(200), Theme.Light, Pivot.Left).Text = receiver.name;
        // The gift's name comes from the package asked about, not from the receiver's entry, and
        // stays blank when no config matches.
        var config = mServerData is { } package ? EmpireLeaderGiftCard.ConfigOf(package.configID) : null;
        row.AddText("Gift", "", line.Trim(left: 250), Theme.Light, Pivot.Left).Text = string.Format(
            L.IET_HistoryGiftTips,
            config is null ? "" : L.GetString(config.giftName) ?? ""
        );
    }

    protected override void OnCloseComplete()
    {
        base.OnCloseComplete();
        // Destroyed only if the window does not count as open once closing has finished.
        if (!IsOpenedUI(this))
            Object.Destroy();
    }

    private static void Forget() => _instance = null;
}
