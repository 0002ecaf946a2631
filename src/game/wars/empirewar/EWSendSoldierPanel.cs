/*
 * Runs the panel that sends troops to a castle or takes them out, by the mode given to Init. Init
 * clears the last state and asks for the castle's garrison; GetTargetSoldierListCallBack then
 * fills the grids, and the picks change the lists and room counters. A send goes from
 * OnClickSendSoldier through a question to CheckSendSoldierHandle, Send and SendSoldierCallback; a
 * removal goes straight from OnClickDeleteSoldier to DeleteSoldierCallback. _busy is set around
 * these requests, and both of the latter replies write the room through TakeRoom.
 */
namespace Vantor.Wars;

/// <summary>
/// A castle's garrison in the preparation: troops sent to a mate's castle, paid with their training cost, or taken out
/// of one's own.
/// </summary>
public sealed partial class EWSendSoldierPanel : Component, GemPromptBox.IExchangeResource
{
    public int needRed;
    public int needFood;
    public bool mDeleteMode;
    /// <summary>
    /// Handed to EvtGetCastleInfo by Init; the callback then reads the garrison from here.
    /// </summary>
    public readonly List<SoldierData> mServerTargetSoldierDataList = [];
    public readonly List<SoldierData> mWillSoldierDataList = [];
    public EWCityData mCityData = null!;
    public readonly List<SendSelectSoldierEW> mMySoldierCards = [];
    public readonly List<SendSelectSoldierEW> mWillSoldierCards = [];
    /// <summary>
    /// Room as the last reply gave it; picks leave it alone and change friendLeftSpace or
    /// myLeftSpace instead.
    /// </summary>
    public int mLeftSpace;
    public int friendLeftSpace;
    public int myLeftSpace;
    public int mTotalSpace;

    /// <summary>A request is out; taps on the buttons wait for it.</summary>
    private bool _busy;

    public void Init(EWCityData cityData, bool deleteMode)
    {
        Object.SetActive(true);
        (mCityData, mDeleteMode) = (cityData, deleteMode);
        sendPart.SetActive(!deleteMode);
        deletePart.SetActive(deleteMode);
        lblTitle.SetText(deleteMode ? nameof(L.CW_EWSndSoldMine) : nameof(L.CW_EWSndSoldFriend));
        (lblRed.Text, lblFood.Text, needRed, needFood) = ("0", "0", 0, 0);
        mWillSoldierDataList.Clear();
        ClearCards(mMySoldierCards);
        ClearCards(mWillSoldierCards);
        mTargetGrid.DestroyChildren();
        // Set before the request is made, since a reply that came at once would otherwise be
        // overwritten and leave the panel busy.
        _busy = true;
        _ = new EvtGetCastleInfo(
            cityData.playerID,
            mServerTargetSoldierDataList,
            ProcessingMask.Until<int, int, int>(GetTargetSoldierListCallBack)
        );
    }

    /// <summary>
    /// Also run by DeleteSoldierCallback to redraw after a removal, which is why the cards are
    /// cleared again here. If the panel was destroyed meanwhile, the reply only clears _busy.
    /// </summary>
    public void GetTargetSoldierListCallBack(int ret, int leftSpace, int totalSpace)
    {
        _busy = false;
        if (!this.Alive())
            return;
        // A failed read knows no room at all; the castle keeps what it had.
        if (totalSpace <= 0)
        {
            PopupTips.Push(L.CW_GetUnionLeadboardError);
            Object.SetActive(false);
            return;
        }
        mDP.ResetPosition();
        mDPE.ResetPosition();
        (mLeftSpace, mTotalSpace) = (leftSpace, totalSpace);
        mCityData.CastleSpace = friendLeftSpace = myLeftSpace = leftSpace;
        ClearCards(mMySoldierCards);
        ClearCards(mWillSoldierCards);
        mTargetGrid.DestroyChildren();
        if (mDeleteMode)
            foreach (SoldierData troop in mServerTargetSoldierDataList)
                mMySoldierCards.Add(MakeCard(mMyGrid, troop.soldierID, troop.level, troop.num, chosen: false));
        else
        {
            AddGarrisonCards();
            int barracks = VZPlayerManager.instance.mArmyData.GetMaxIdleBuildingLevel();
            // Offers troops that are open, have level data and need no higher barracks than the
            // level found above: at 5, barrackLevel 5 is listed and 6 is not. AddSelectSoldier
            // limits them by room alone and does not read the card's count.
            foreach (var (id, troop) in QVUtility.GetAvatarPredefinedData().GetData())
                if (troop.isOpen && troop.barrackLevel <= barracks && troop.Levels.Length > 0)
                    mMySoldierCards.Add(MakeCard(mMyGrid, id, LevelOf(id), -1, chosen: false));
        }
        LayOut(mMyGrid);
        LayOut(mTargetGrid);
        refreshCurrentNum();
    }

    public void OnClickClose() => Object.SetActive(false);

    /// <summary>
    /// Reports the first obstacle only: full castle, empty pick, too little red, too little food.
    /// Lack of red ends in a tip, while lack of food leads to the gem prompt, whose purchase is
    /// handled by Exchange.
    /// </summary>
    public void OnClickSendSoldier()
    {
        if (_busy)
            return;
        // Tests the room from the server, not friendLeftSpace, which a pick that fills the castle
        // exactly brings to 0 while the troops can still be sent.
        if (mLeftSpace == 0)
            PopupTips.Push(L.CW_EWSendSoilder02);
        else if (mWillSoldierDataList.Count == 0)
            PopupTips.Push(L.SCM_SELECTSOLDIER);
        else if (Village is not { } village)
            return;
        else if (!village.HasEnoughResource(Resource.RESOUECE_Red, -needRed))
            PopupTips.Push(L.WM_RedNotEnough);
        else if (!village.HasEnoughResource(Resource.RESOURCE_Food, -needFood))
            GemPromptBox.SetExchangeCallback(this);
        else
            DialogUI.InitComplexR(CheckSendSoldierHandle, string.Format(L.CW_EWSendSoliderCheck, needFood, needRed));
    }

    /// <summary>The server charges from the last synced food, so the village's changes go first.</summary>
    public void CheckSendSoldierHandle(bool ok)
    {
        // _busy is tested again because the question may be answered after another request went
        // out.
        if (!ok || _busy)
            return;
        _busy = true;
        ProcessingMask.Show();
        QVGameManager game = QVGameManager.instance;
        // Send is called here when UseGemCheck returns false; otherwise it is left to the
        // callback.
        if (!game.UseGemCheck((Action<bool>)(_ => Send())))
            Send();
    }

    public void SendSoldierCallback(int result, int leftSpace)
    {
        switch (result)
        {
            case 0:
                PopupTips.Push(L.CW_EWSendSoilder00, Color.Green);
                break;
            case EvtSendCastleSoldier.PartlySent:
                PopupTips.Push(L.CW_EWSendSoilder01, Color.Green);
                break;
            case EvtSendCastleSoldier.Full:
                PopupTips.Push(L.CW_EWSendSoilder02);
                break;
        }
        if (!TakeRoom(leftSpace))
            return;
        refreshCurrentNum();
        UpdateCardEnable();
        (lblRed.Text, lblFood.Text, needRed, needFood) = ("0", "0", 0, 0);
        mWillSoldierDataList.Clear();
        mWillSoldierCards.Clear();
        mTargetGrid.DestroyChildren();
        Object.SetActive(false);
    }

    public void OnClickDeleteSoldier()
    {
        if (_busy)
            return;
        if (mWillSoldierDataList.Count == 0)
        {
            PopupTips.Push(L.SCM_SELECTSOLDIER);
            return;
        }
        _busy = true;
        // The spread makes a new list, so clearing mWillSoldierDataList on the reply does not
        // empty the one given to the request.
        _ = new EvtRemoveCastleSoldier(
            [.. mWillSoldierDataList],
            mServerTargetSoldierDataList,
            mLeftSpace,
            ProcessingMask.Until<int, int>(DeleteSoldierCallback)
        );
    }

    public void DeleteSoldierCallback(int result, int leftSpace)
    {
        if (result == 0)
            PopupTips.Push(L.CW_EWDeleteSoilder00, Color.Green);
        else
            PopupTips.Push($"{L.CW_EWDeleteSoilder01} {result}");
        if (!TakeRoom(leftSpace))
            return;
        mWillSoldierDataList.Clear();
        // Reuses the load path with the old total, as a removal changes only the room left; the
        // panel stays open with no troops picked.
        GetTargetSoldierListCallBack(0, leftSpace, mTotalSpace);
    }

    /// <summary>
    /// Writes the castle's room that a reply gives: the map's to show, whether or not the panel still stands. False
    /// when the panel is gone.
    /// </summary>
    private bool TakeRoom(int leftSpace)
    {
        _busy = false;
        mCityData.CastleSpace = leftSpace;
        EWCityManager.instance.OrNull()?.UpdateAllCityAppearance();
        if (!this.Alive())
            return false;
        mLeftSpace = leftSpace;
        return true;
    }

    public void Exchange(Resource resource, int gemNum, int resourceNum)
    {
        // Read before SetExchangeCallback is called again below, so that the prompt closed at the
        // end is the one that stood at the start.
        GemPromptBox? prompt = GemPromptBox.instance;
        if (VZPlayerManager.Me.GetGem() < gemNum)
            PopupTips.Push(L.SCM_NOTENOUGHDIOMAND);
        else if (Village is { } village)
        {
            village.ChangeResource(Resource.RESOURCE_Diamond, -gemNum, QVUtility.EXR(resource));
            village.ChangeResource(resource, resourceNum, ChangeReason.Bought);
            GemPromptBox.SetExchangeCallback(this);
            QVGameManager.instance.BindAllSendData(false);
        }
        prompt?.OnClickClose();
    }

    public static void ClearCards(List<SendSelectSoldierEW> cards)
    {
        // Cards may already be gone, for instance through DestroyChildren on their grid, so only
        // live ones are destroyed.
        foreach (SendSelectSoldierEW card in cards)
            if (card.Alive())
                card.Object.Destroy();
        cards.Clear();
    }

    private static VZBuildSceneManager? Village => QVCamera.instance.OrNull()?.buildSceneManager;

    private static int LevelOf(QVObjectID id) => VZPlayerManager.Me.GetSoldierLevel(id);

    private static int Housing(SendSelectSoldierEW card) =>
        QVUtility.GetAvatarPredefinedData().GetData().TryGetValue(card.Kind, out var troop) ? troop.housingSpace : 0;

    /// <summary>
    /// Lifts the mask that CheckSendSoldierHandle put up, whether or not the panel still stands. If
    /// it was destroyed during the gem check, _busy is released and nothing is sent.
    /// </summary>
    private void Send()
    {
        ProcessingMask.Hide();
        if (!this.Alive())
        {
            _busy = false;
            return;
        }
        _ = new EvtSendCastleSoldier(
            mCityData.playerID,
            [.. mWillSoldierDataList],
            mServerTargetSoldierDataList,
            mLeftSpace,
            ProcessingMask.Until<int, int>(SendSoldierCallback)
        );
    }
}
