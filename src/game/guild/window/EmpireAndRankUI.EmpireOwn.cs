namespace Vantor.Guild;

// The empire's shop (with its guild gifts and donations) and its technologies.
public sealed partial class EmpireAndRankUI
{
    public EmpireShopObjectRoot mEmpireShopObjectRoot = null!;
    public EmpireTeckObjectRoot mEmpireTeckObjectRoot = null!;
    public EmpireTeckCardRoot mEmpireTeckCardRoot = null!;

    private SceneObject m_TopEmpireTeckUIRoot = null!;

    partial void AddEmpireOwnPages(Box page)
    {
        mEmpireShopObjectRoot = EmpireShopObjectRoot.Add(Object, page);

        m_TopEmpireTeckUIRoot = Object.AddGroup("EmpireTeck");
        Box cards = page.Left(2 * (EmpireTeckCardUI.Size.Width + Theme.Gap));
        mEmpireTeckCardRoot = EmpireTeckCardRoot.Add(m_TopEmpireTeckUIRoot, cards);
        mEmpireTeckObjectRoot = EmpireTeckObjectRoot.Add(
            m_TopEmpireTeckUIRoot.AddGroup("Panel"),
            page.Trim(left: cards.Width + Theme.Gap),
            OnEmpireTeckUpdateClick
        );
        m_TopEmpireTeckUIRoot.SetActive(false);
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
        mEmpireTeckCardRoot.Init();
        SetSelectTeck(EmpireTeckType.TeckFood);
    }

    partial void CloseEmpireOwnPages()
    {
        mEmpireShopObjectRoot.Object.SetActive(false);
        m_TopEmpireTeckUIRoot.SetActive(false);
    }

    /// <summary>After a donation, whichever page shows.</summary>
    public void RedrawShopDonation() => mEmpireShopObjectRoot.UpdateDonate();

    public void SetSelectTeck(EmpireTeckType type)
    {
        mEmpireTeckCardRoot.SetSelectTeck(type);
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
        mEmpireTeckCardRoot.TeckInfoUpdate();
    }
}
