namespace Vantor.Guild;

// The empire's shop (with its guild gifts and donations) and its technologies.
public sealed partial class EmpireAndRankUI
{
    private const float ShopHeader = 64;

    public EmpireShopObjectRoot mEmpireShopObjectRoot = null!;
    public EmpireTeckObjectRoot mEmpireTeckObjectRoot = null!;
    public List<EmpireTeckCardUI> mEmpireTeckCards = [];

    private SceneObject m_TopEmpireTeckUIRoot = null!;
    private SceneObject _teckGrid = null!;

    partial void AddEmpireOwnPages(Box page)
    {
        var shop = Object.AddGroup("EmpireShop");
        var root = mEmpireShopObjectRoot = shop.Add<EmpireShopObjectRoot>();
        Box header = page.Top(ShopHeader);
        Box[] labels = header.Trim(right: 190).Columns(3, Theme.Gap);
        UILabelEx Line(string name, Box box) => shop.AddText(name, "", box, Theme.Small, Pivot.Left);
        root.lblEmpireDonate = Line("EmpireDonate", labels[0].Top(28));
        root.lblEmpireGem = Line("EmpireGem", labels[0].Bottom(28));
        root.lblMyDonate = Line("MyDonate", labels[1].Top(28));
        root.lblMedal = Line("Medal", labels[1].Bottom(28));
        root.lblShopTecklevel = Line("ShopLevel", labels[2].Top(28));
        root.lblNextDonateTime = Line("NextDonate", labels[2].Bottom(28));
        root.btnDonate = shop.AddButton(
            "Donate",
            nameof(L.IET_DonateNow),
            header.Right(130).Inset(0, 6),
            root.OnClickDonate
        );
        shop.AddRoundButton("Help", "question", header.Right(186).Left(48).Inset(0, 8), root.OnClickHelp, Tint.Blue);
        Box list = page.Trim(top: ShopHeader + Theme.Gap);
        root.mGrid = shop.AddList(
            "List",
            list,
            new(EmpireShopCard.Size.Width + Theme.Gap, EmpireShopCard.Size.Height + Theme.Gap)
        );
        root.mGrid.Grid.Sorted = true;
        shop.SetActive(false);

        m_TopEmpireTeckUIRoot = Object.AddGroup("EmpireTeck");
        Box cards = page.Left(2 * (EmpireTeckCardUI.Size.Width + Theme.Gap));
        _teckGrid = m_TopEmpireTeckUIRoot.AddGroup("Cards", cards);
        AddTeckPanel(m_TopEmpireTeckUIRoot.AddGroup("Panel"), page.Trim(left: cards.Width + Theme.Gap));
        m_TopEmpireTeckUIRoot.SetActive(false);
    }

    private void AddTeckPanel(SceneObject panel, Box box)
    {
        var root = mEmpireTeckObjectRoot = panel.Add<EmpireTeckObjectRoot>();
        panel.AddCard("Back", box, "inset");
        Box inner = box.Inset(14, 10);
        Box head = inner.Top(70);
        root.teckLogo = panel.AddIcon("Logo", null, head.Left(64));
        root.teckName = panel.AddText("Name", "", head.Trim(left: 76).Top(34), Theme.Heading, Pivot.Left);
        root.teckLevel = panel.AddText("Level", "", head.Trim(left: 76).Bottom(30), Theme.Body, Pivot.Left);
        root.teckDesp = panel.AddParagraph("Desp", "", inner.Trim(top: 76).Top(52), Theme.Small);
        Box table = inner.Trim(top: 134).Top(150);
        Box[] rows = table.Rows(4, 4);
        UILabelEx Cell(string name, Box cell, string text = "") =>
            panel.AddText(name, text, cell, Theme.Body, Pivot.Left);
        Box[] Cols(Box row) => row.Columns(3, Theme.Gap);
        var (now, next) = (Cols(rows[1]), Cols(rows[2]));
        root.teckDetail = [panel.AddText("Detail", "", rows[0], Theme.Heading, Pivot.Left)];
        Cell("NowTitle", now[0], nameof(L.IET_TeckNow));
        root.curLevel = Cell("CurLevel", now[1]);
        root.curLevelValue = Cell("CurValue", now[2]);
        Cell("NextTitle", next[0], nameof(L.IET_TeckNext));
        root.nextLevel = Cell("NextLevel", next[1]);
        root.nextLevelValue = Cell("NextValue", next[2]);
        panel.AddText("CostTitle", nameof(L.IET_TeckCost), rows[3], Theme.Heading, Pivot.Left);
        Box costs = inner.Trim(top: 290).Top(70);
        Box[] costRows = costs.Rows(2, 4);
        panel.AddIcon("PepIcon", "star-coin", costRows[0].Left(30));
        root.curPep = panel.AddText("CurPep", "", costRows[0].Trim(left: 40).Left(120), Theme.Body, Pivot.Left);
        root.needPep = panel.AddText("NeedPep", "", costRows[0].Trim(left: 170), Theme.Body, Pivot.Left);
        panel.AddIcon("MedalIcon", "medal-gold", costRows[1].Left(30));
        root.curMedal = panel.AddText("CurMedal", "", costRows[1].Trim(left: 40).Left(120), Theme.Body, Pivot.Left);
        root.needMedal = panel.AddText("NeedMedal", "", costRows[1].Trim(left: 170), Theme.Body, Pivot.Left);
        root.btnLevelUp = panel.AddButton(
            "LevelUp",
            nameof(L.IET_TeckLevelUp),
            inner.Bottom(54).Place(220, 54),
            OnEmpireTeckUpdateClick
        );
    }

    partial void InitEmpireOwnPage(Page page)
    {
        if (page == Page.EmpireShop)
        {
            _frame.Title.SetText(nameof(L.IET_TAB_EMPIRESHOP));
            mEmpireShopObjectRoot.Show();
            return;
        }
        _frame.Title.SetText(nameof(L.IET_TAB_EMPIRETECK));
        m_TopEmpireTeckUIRoot.SetActive(true);
        InitTeckCards();
        SetSelectTeck(EmpireTeckType.TeckFood);
    }

    partial void CloseEmpireOwnPages()
    {
        mEmpireShopObjectRoot.Object.SetActive(false);
        m_TopEmpireTeckUIRoot.SetActive(false);
    }

    /// <summary>After a donation, whichever page shows.</summary>
    public void RedrawShopDonation() => mEmpireShopObjectRoot.UpdateDonate();

    private void InitTeckCards()
    {
        _teckGrid.DestroyChildren();
        mEmpireTeckCards.Clear();
        var size = EmpireTeckCardUI.Size;
        foreach (var (index, row) in EmpireTeckAssets.Instance.empireTeckData.Index())
        {
            var card = WyxUIUtility.CreateUI<EmpireTeckCardUI>(null, _teckGrid);
            card.Object.Name = $"Teck{index}";
            (int line, int column) = Math.DivRem(index, 2);
            card.Object.LocalPosition = new Vector3(
                (column - 0.5f) * (size.Width + Theme.Gap),
                (1.5f - line) * (size.Height + Theme.Gap),
                0
            );
            card.Init(row);
            mEmpireTeckCards.Add(card);
        }
    }

    public void SetSelectTeck(EmpireTeckType type)
    {
        foreach (var card in mEmpireTeckCards)
            card.SetSelect(card.mData.teckType == type);
        mEmpireTeckObjectRoot.Init(type);
    }

    public void OnEmpireTeckUpdateClick()
    {
        var me = VZPlayerManager.Me;
        var panel = mEmpireTeckObjectRoot;
        if (!me.MyEmpire.HasGuild || panel.mData is not { } row)
            return;
        if (me.MyEmpire.Job < VZPlayerManager.cJobPraetor)
            PopupTips.Push(L.IET_NoAuthority);
        else if (row.preTeck != EmpireTeckType.TeckNone && !panel.CheckPreTaskLevel())
            PopupTips.Push(
                string.Format(
                    L.IET_NeedPreTeckLevelDetail,
                    EmpireTeckCardUI.PreName(row),
                    row.GetNeedPreTeckLevel(panel.nLevel)
                )
            );
        else if (EmpireTeckCardUI.AtTop(row, panel.nLevel))
            PopupTips.Push(L.IET_ET_E_LEVELMAX);
        else if (row.preTeck == EmpireTeckType.TeckNone && !panel.CheckTeckEmpireRank())
            PopupTips.Push(string.Format(L.IET_NeedUnionLevelDetail, row.GetNeedLevel(panel.nLevel)));
        else if (!panel.CheckTeckResource())
            PopupTips.Push(L.IET_NoEnoughResource);
        else
        {
            int next = panel.nLevel;
            DialogUI.InitComplexR(
                ok =>
                {
                    if (ok)
                        _ = new EvtUnionSkillLevelUp(
                            row.teckType,
                            next,
                            ProcessingMask.Until<bool, EmpireTeckType>(EmpireTeckLevelUpHandle)
                        );
                },
                L.IET_TeckLevelUpTips
            );
        }
    }

    private void EmpireTeckLevelUpHandle(bool success, EmpireTeckType type)
    {
        if (!ReplyTips.Told(success, L.IET_TeckLevelUpSuccess, L.IET_TeckLevelUpFail, this))
            return;
        VZPlayerManager.Me.SetEmpireSkillLevel(type, mEmpireTeckObjectRoot.nLevel);
        SetSelectTeck(type);
        foreach (var card in mEmpireTeckCards)
            card.TeckInfoUpdate();
    }
}
