/*
 * Moves troops between the two grids and keeps the lists, the room counters, the bar and the cost
 * in step. Sending uses AddSelectSoldier and RemoveSelectSoldier, which change friendLeftSpace and
 * the cost; removing from one's own castle uses the My pair, which changes myLeftSpace.
 * mWillSoldierDataList is the record of the pick, and refreshWillSendList draws the chosen cards
 * from it. Each of the four refreshes the bar and the cards' state.
 */
using System.Globalization;

namespace Vantor.Wars;

// Picking troops: into the chosen list and back out of it.
public sealed partial class EWSendSoldierPanel
{
    public void AddSelectSoldier(SendSelectSoldierEW card)
    {
        int housing = Housing(card);
        // A troop is taken only if it fits whole: with 5 left, a troop of 5 goes in and leaves 0,
        // and the next is refused. Housing 0, which Housing gives for an unknown troop, is refused
        // too.
        if (friendLeftSpace >= housing && housing > 0)
        {
            Choose(card).num++;
            friendLeftSpace -= housing;
        }
        refreshWillSendList();
        refreshCurrentNum();
        UpdateCardEnable();
        CalcResource();
    }

    public void RemoveSelectSoldier(SendSelectSoldierEW card)
    {
        Unchoose(card);
        friendLeftSpace += Housing(card);
        UpdateWillCardNumber();
        refreshCurrentNum();
        UpdateCardEnable();
        CalcResource();
    }

    public void AddSelectSoldierMy(SendSelectSoldierEW card)
    {
        if (card.mCount > 0)
        {
            Choose(card).num++;
            // Taking a troop out frees room: with 10 of 30 left, removing one of housing 5 makes
            // 15 left, and the bar drops from 20 to 15.
            myLeftSpace += Housing(card);
            card.UpdateData(card.mLevel, card.mCount - 1);
            if (card.mCount == 0)
            {
                mMySoldierCards.Remove(card);
                card.Object.Destroy();
            }
        }
        refreshWillSendList();
        refreshCurrentNum();
        UpdateCardEnable();
    }

    public void RemoveSelectSoldierMy(SendSelectSoldierEW card)
    {
        Unchoose(card);
        // The source card is gone once its last troop was picked, so a new one with count 1 is
        // made in that case.
        if (mMySoldierCards.Find(it => it.mSoldierId == card.mSoldierId && it.mLevel == card.mLevel) is { } pick)
            pick.UpdateData(pick.mLevel, pick.mCount + 1);
        else
            mMySoldierCards.Add(MakeCard(mMyGrid, card.Kind, card.mLevel, 1, chosen: false));
        LayOut(mMyGrid);
        myLeftSpace -= Housing(card);
        UpdateWillCardNumber();
        refreshCurrentNum();
        UpdateCardEnable();
    }

    public void refreshWillSendList()
    {
        mTargetGrid.DestroyChildren();
        // Garrison cards go in first so that the chosen ones follow them, since LayOut places
        // children in their order. Delete mode shows the garrison in the other grid instead.
        if (!mDeleteMode)
            AddGarrisonCards();
        mWillSoldierCards.Clear();
        tarPanel.ResetPosition();
        foreach (SoldierData troop in mWillSoldierDataList)
            mWillSoldierCards.Add(MakeCard(mTargetGrid, troop.soldierID, troop.level, troop.num, chosen: true));
        LayOut(mTargetGrid);
    }

    public void UpdateCardEnable()
    {
        foreach (SendSelectSoldierEW card in mMySoldierCards)
            card.UpdateEnableSpace(friendLeftSpace);
        foreach (SendSelectSoldierEW card in mWillSoldierCards)
            card.UpdateEnableSpace(friendLeftSpace);
    }

    public void UpdateWillCardNumber() => UpdateCardEnable();

    public void refreshCurrentNum()
    {
        int left = mDeleteMode ? myLeftSpace : friendLeftSpace;
        int used = mTotalSpace - left;
        // The bar is held to at least 0 used of at least 1, while the label prints the plain
        // numbers.
        sldNum.Set(Math.Max(0, used), Math.Max(1, mTotalSpace));
        lblNum.Text = $"{(mDeleteMode ? L.CW_EWMySpace : L.CW_EWSendSpace)} {used}/{mTotalSpace}";
    }

    public void CalcResource()
    {
        (needFood, needRed) = (0, 0);
        var troops = QVUtility.GetAvatarPredefinedData().GetData();
        foreach (SoldierData chosen in mWillSoldierDataList)
        {
            if (!troops.TryGetValue(chosen.soldierID, out var troop) || troop.Levels.Length == 0)
                continue;
            // Priced at the player's current level of the troop, not at the entry's: a cost of 40
            // with 3 chosen adds 120.
            int cost = troop.GetUpgradeData(Math.Max(1, LevelOf(chosen.soldierID))).trainingCost * chosen.num;
            if (troop.trainingResource == Resource.RESOURCE_Food)
                needFood += cost;
            else if (troop.trainingResource == Resource.RESOUECE_Red)
                needRed += cost;
        }
        lblFood.Text = needFood.ToString(CultureInfo.InvariantCulture);
        lblRed.Text = needRed.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Entries are kept apart by troop and level. A new entry is returned with no count set, so the
    /// caller must raise num.
    /// </summary>
    private SoldierData Choose(SendSelectSoldierEW card)
    {
        if (mWillSoldierDataList.Find(it => it.soldierID == card.Kind && it.level == card.mLevel) is { } entry)
            return entry;
        var added = new SoldierData { soldierID = card.Kind, level = card.mLevel };
        mWillSoldierDataList.Add(added);
        return added;
    }

    private void Unchoose(SendSelectSoldierEW card)
    {
        if (mWillSoldierDataList.Find(it => it.soldierID == card.Kind && it.level == card.mLevel) is not { } entry)
            return;
        entry.num--;
        card.UpdateData(card.mLevel, card.mCount - 1);
        if (entry.num > 0)
            return;
        mWillSoldierDataList.Remove(entry);
        mWillSoldierCards.Remove(card);
        card.Object.Destroy();
        LayOut(mTargetGrid);
    }

    /// <summary>
    /// These cards join neither card list, so it takes DestroyChildren on the grid to remove them.
    /// </summary>
    private void AddGarrisonCards()
    {
        foreach (SoldierData troop in mServerTargetSoldierDataList)
            MakeCard(mTargetGrid, troop.soldierID, troop.level, troop.num, chosen: false, fixedCard: true);
    }

    private SendSelectSoldierEW MakeCard(
        SceneObject grid,
        QVObjectID id,
        int level,
        int count,
        bool chosen,
        bool fixedCard = false
    )
    {
        var card = WyxUIUtility.CreateUI<SendSelectSoldierEW>(null, grid);
        card.Object.Name = $"Troop{(int)id}";
        string sprite = ThemeAtlas.IconOf(id, Math.Max(1, level));
        card.Init((int)id, sprite, level, count, chosen, mDeleteMode, this, fixedCard);
        WyxUIUtility.SetDraggablePanel(card, grid == mMyGrid ? myPanel : tarPanel);
        return card;
    }

    /// <summary>Cards stand in rows from the top left.</summary>
    private static void LayOut(SceneObject grid)
    {
        int i = 0;
        foreach (SceneObject child in grid.Children)
        {
            if (!child.Alive() || child.Get<SendSelectSoldierEW>() is not { } card || !card.Alive())
                continue;
            // With i = 9 the card lands in column 2 of row 1, at (2 × Width, -Height), as integer
            // division gives the row. Skipped children do not raise i, so they leave no gap.
            child.LocalPosition = new(
                (i % PerRow) * SendSelectSoldierEW.Size.Width,
                -(i / PerRow) * SendSelectSoldierEW.Size.Height,
                0
            );
            i++;
        }
    }
}
