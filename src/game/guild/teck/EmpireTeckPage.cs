/*
 * Joins the technology cards and the detail panel into one page and runs the level-up. Enter
 * rebuilds the cards and selects a first technology; every later selection goes through
 * SetSelectTeck, which keeps cards and panel on the same type. A press of the button is checked
 * here, confirmed in a dialog and sent as an event, whose answer comes back to
 * EmpireTeckLevelUpHandle.
 */
namespace Vantor.Guild;

using Page = EmpireAndRankUI.Page;

/// <summary>
/// The guild window's technology page: the cards at the left, the selected technology's panel beside them, and its
/// level-up, which tells an officer what still stands in its way before it asks.
/// </summary>
internal sealed class EmpireTeckPage : IWindowPage<Page>
{
    public readonly SceneObject m_TopEmpireTeckUIRoot;
    public readonly EmpireTeckCardRoot mEmpireTeckCardRoot;
    public readonly EmpireTeckObjectRoot mEmpireTeckObjectRoot;

    private readonly EmpireAndRankUI _window;

    public EmpireTeckPage(EmpireAndRankUI window, Box page)
    {
        _window = window;
        m_TopEmpireTeckUIRoot = window.Object.AddGroup("EmpireTeck");
        // Room for two cards, each with a gap, to match the two columns of EmpireTeckCardRoot.
        Box cards = page.Left(2 * (EmpireTeckCardUI.Size.Width + Theme.Gap));
        mEmpireTeckCardRoot = EmpireTeckCardRoot.Add(m_TopEmpireTeckUIRoot, cards);
        mEmpireTeckObjectRoot = EmpireTeckObjectRoot.Add(
            m_TopEmpireTeckUIRoot.AddGroup("Panel"),
            page.Trim(left: cards.Width + Theme.Gap),
            OnEmpireTeckUpdateClick
        );
        m_TopEmpireTeckUIRoot.SetActive(false);
    }

    public void Enter(Page page)
    {
        _window.SetTitle(nameof(L.IET_TAB_EMPIRETECK));
        m_TopEmpireTeckUIRoot.SetActive(true);
        // The cards have to exist before the selection below, which marks them by walking the card
        // list.
        mEmpireTeckCardRoot.Init();
        SetSelectTeck(EmpireTeckType.TeckFood);
    }

    public void Close() => m_TopEmpireTeckUIRoot.SetActive(false);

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
        // The first unmet condition is the one told, so the order matters. AtTop comes before the
        // empire's level, or a finished technology would ask for an empire level past the top one.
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
            // The row and the level are fixed at the click, so the request carries what the player
            // was asked about.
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
        // When Told returns false the stored level, the panel and the cards stay as they are.
        if (!ReplyTips.Told(success, L.IET_TeckLevelUpSuccess, L.IET_TeckLevelUpFail, _window))
            return;
        VZPlayerManager.Me.SetEmpireSkillLevel(type, mEmpireTeckObjectRoot.nLevel);
        // The new level must be stored by now, because both calls read it back from the player.
        // All cards are refreshed, since another technology may have been waiting for this one.
        SetSelectTeck(type);
        mEmpireTeckCardRoot.TeckInfoUpdate();
    }
}
