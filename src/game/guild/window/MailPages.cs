/*
 * Fills the common card list with battle records or mails. SwitchPage sets the current page and
 * calls Enter, which sets title, read mark, badges and status line before any card is made. The
 * inbox is drawn at once from the mails already held, while a battle log waits for the reply of
 * MsgGetResult and draws only if its page still shows. Mails removed later go through
 * RemoveInboxCards, which fades and shifts cards instead of rebuilding the list.
 */
using Quorvane.Replay;

namespace Vantor.Guild;

using Page = EmpireAndRankUI.Page;

/// <summary>
/// The guild window's two battle logs and its inbox, in the common list. Entering a page marks its kind as read, and
/// counts what is unread of the other on its tab.
/// </summary>
internal sealed class MailPages : IWindowPage<Page>
{
    private const int MailsShown = 30;
    private const float FadeSpeed = 4;
    private const float FlySpeed = 400;

    public readonly Badge m_BattleLogTips;
    public readonly Badge m_MailTips;

    private readonly EmpireAndRankUI _window;
    private readonly CommonCardList _list;

    private Page CurrentPage => _window.CurrentPage;
    private SceneObject Cards => _list.Cards;

    public MailPages(EmpireAndRankUI window, CommonCardList list, TabStrip tabs)
    {
        (_window, _list) = (window, list);
        // Tabs are taken by position: 0 carries the battle log's badge and 2 the inbox's, so
        // reordering the strip would move the badges to the wrong tabs.
        Badge AddTabBadge(int tab) => tabs.Tabs[tab].Object.AddBadge("Unread", 74, 10);
        (m_BattleLogTips, m_MailTips) = (AddTabBadge(0), AddTabBadge(2));
    }

    /// <summary>The common list empties for the next page.</summary>
    public void Close() => _list.Close();

    /// <summary>
    /// Whatever is not the inbox is treated as a battle log. The methods below read CurrentPage,
    /// which must be set before this call.
    /// </summary>
    public void Enter(Page page)
    {
        if (page == Page.Inbox)
            InitPageInbox();
        else
            InitPageBattleLog();
    }

    private static List<QVMailData> Mails => VZPlayerManager.instance.mails;

    public void InboxRefreshed()
    {
        // Entering the page again rebuilds it from the held mails. Page.Empty is needed as the
        // second argument, because SwitchPage returns at once when both pages are equal.
        if (CurrentPage == Page.Inbox)
            _window.SwitchPage(Page.Inbox, Page.Empty);
    }

    public InboxSysGiftCardUI? FindMessageCard(string mailId) =>
        Cards.GetAllInChildren<InboxSysGiftCardUI>().Find(card => card.mMailData?.MailId == mailId);

    /// <summary>Fades out the card of a mail, or with null those of all invitations, and closes the gaps.</summary>
    public void RemoveInboxCards(string? mailId)
    {
        if (CurrentPage != Page.Inbox)
            return;
        // Counts the cards that stay, and so gives each its new row. With cards A, B, C and D and
        // B removed, A goes to 0, C to one row down and D to two; this relies on the children
        // coming in order from the top.
        int kept = 0;
        foreach (InboxCardUI card in Cards.GetAllInChildren<InboxCardUI>())
        {
            // One that is still fading from an earlier call must not be given a row again.
            if (card.mMailData is not { } mail)
                continue;
            if (mailId == null ? mail is QVMailData.Invite : mail.MailId == mailId)
            {
                // Clearing the mail marks the card as leaving, so later calls and FindMessageCard
                // pass it over while it fades.
                card.mMailData = null;
                card.Object.GetOrAdd<CardFadeEffect>().Play(0, FadeSpeed, RemoveFadedCard);
            }
            else
                card.Object.GetOrAdd<CardFlyEffect>()
                    .Play(new Vector3(0, -InboxCardUI.RowHeight * kept++, 0), FlySpeed, _ => KeepListInView());
        }
        // Looks at the held mails and not at the cards, so the caller must have taken the mail off
        // that list first.
        if (Mails.Count == 0)
            ShowStatus(nameof(L.IET_NOMAIL), "mail");
    }

    private static void MarkRead(SAVETIMESTAMP kind) =>
        VZSaveDataManager.SaveTimeStamp(kind, (int)QVGlobal.ServerTimeStamp);

    private void InitPageBattleLog()
    {
        ShowMailPage(nameof(L.IET_TAB_BATTLELOG));
        MarkRead(SAVETIMESTAMP.BattleLog);
        (m_BattleLogTips.Count, m_MailTips.Count) = (0, VZPlayerManager.instance.CheckMailTipsCount());
        ShowStatus(nameof(L.MSG_WAITING));
        ResultClass side = CurrentPage == Page.BattleLogA ? ResultClass.Attack : ResultClass.Defence;
        // The side is fixed at entry, so a late reply is matched to the log it was asked for. A
        // refused request still draws the records already held, then reports the failure.
        MsgGetResult.GetResult(
            side,
            refused =>
            {
                FillPageBattleLog(side);
                if (refused)
                    ReplyTips.Failure(L.CW_ERR_VIEWLOG);
            }
        );
    }

    private void FillPageBattleLog(ResultClass side)
    {
        bool attacks = side == ResultClass.Attack;
        // The player may have closed the window or gone to another page, even the other log,
        // before the reply came.
        if (!_window.Alive() || CurrentPage != (attacks ? Page.BattleLogA : Page.BattleLogD))
            return;
        List<Record> records = Manager.Instance.GetRecords(side);
        if (records.Count == 0)
        {
            ShowStatus(
                attacks ? nameof(L.IET_NOBATTLELOGAttack) : nameof(L.IET_NOBATTLELOG),
                attacks ? "swords" : "shield"
            );
            return;
        }
        ShowStatus(attacks ? nameof(L.IET_BATTLELOGTIPAttack) : nameof(L.IET_BATTLELOGTIP));

        // A player who left the page and came back before the reply has had it filled once already.
        Cards.DestroyChildren();
        CardCreator.Begin(
            CardCreator.Prefab<BattleLogCardUI>(),
            records,
            Cards,
            InboxCardUI.RowWidth,
            InboxCardUI.RowHeight,
            _list.Scroll,
            null
        );
    }

    private void InitPageInbox()
    {
        ShowMailPage(nameof(L.IET_TAB_INBOX));
        MarkRead(SAVETIMESTAMP.Mail);
        (m_BattleLogTips.Count, m_MailTips.Count) = (VZPlayerManager.instance.CheckBattleLogTipsCount(), 0);
        if (Mails.Count == 0)
        {
            ShowStatus(nameof(L.IET_NOMAIL), "mail");
            return;
        }
        ShowStatus(nameof(L.IET_INBOXTIP));
        // ToArray copies the list, so mails that come or go afterwards do not change what this run
        // works through.
        CardCreator.Mail.Begin(
            CardCreator.Prefab<InboxSysGiftCardUI>(),
            CardCreator.Prefab<InboxInviteCardUI>(),
            Mails.ToArray(),
            MailsShown,
            Cards,
            InboxCardUI.RowWidth,
            InboxCardUI.RowHeight,
            _list.Scroll
        );
    }

    private void ShowMailPage(string title)
    {
        _window.SetTitle(title);
        // CurrentPage already names the page being entered, so refresh is true for the inbox and
        // false for both logs.
        _list.Show(refresh: CurrentPage == Page.Inbox);
    }

    private void ShowStatus(string text, string? emblem = null) => _list.ShowStatus(text, emblem);

    private void RemoveFadedCard(CardFadeEffect faded)
    {
        // The card is destroyed only once its fade has ended; the list is then shorter, so its
        // scroll position is checked again.
        faded.Object.Destroy();
        KeepListInView();
    }

    private void KeepListInView() => _list.KeepInView();
}
