/*
 * Fills the two battle logs and the inbox, which share one card parent, one scroll panel and one
 * status line. A battle log shows a waiting text, asks for its records and draws them when the
 * reply comes, while the inbox draws at once from the player's mails. Single inbox cards can later
 * be faded out without rebuilding the page; the remaining ones then fly up to close the gaps.
 */
using Quorvane.Replay;

namespace Vantor.Guild;

// The two battle logs and the inbox. Entering a page marks its kind as read, and counts what is unread of the other.
public sealed partial class EmpireAndRankUI
{
    private const int MailsShown = 30;
    private const float FadeSpeed = 4;
    private const float FlySpeed = 400;

    public UILabelEx m_BattleLogTip = null!;
    public Badge m_BattleLogTips = null!;
    public Badge m_MailTips = null!;

    private SceneObject m_BattleLogRoot = null!;
    private ScrollPanel m_NormalCardRoot = null!;
    private InboxRefreshButton _refresh = null!;

    /// <summary>Fills the page while it has no cards.</summary>
    private Image _emblem = null!;

    /// <summary>The parent of the common list's cards.</summary>
    public SceneObject Cards { get; private set; } = null!;

    private static List<QVMailData> Mails => VZPlayerManager.instance.mails;

    /// <summary>
    /// Entering the page again rebuilds its cards from the current mails; on another page nothing
    /// needs redrawing.
    /// </summary>
    public void InboxRefreshed()
    {
        if (CurrentPage == Page.Inbox)
            SwitchPage(Page.Inbox, Page.Empty);
    }

    /// <summary>
    /// A card that is fading out has already lost its mMailData, so its mail's id no longer finds
    /// it.
    /// </summary>
    public InboxSysGiftCardUI? FindMessageCard(string mailId) =>
        Cards.GetAllInChildren<InboxSysGiftCardUI>().Find(card => card.mMailData?.MailId == mailId);

    /// <summary>Fades out the card of a mail, or with null those of all invitations, and closes the gaps.</summary>
    public void RemoveInboxCards(string? mailId)
    {
        if (CurrentPage != Page.Inbox)
            return;
        // Counts the cards that stay, which gives each its new row. This relies on the cards
        // coming in row order: when the second of three goes, the first flies to 0 and the third
        // to one RowHeight below it.
        int kept = 0;
        foreach (InboxCardUI card in Cards.GetAllInChildren<InboxCardUI>())
        {
            // One that is still fading from an earlier call must not be given a row again.
            if (card.mMailData is not { } mail)
                continue;
            if (mailId == null ? mail is QVMailData.Invite : mail.MailId == mailId)
            {
                // Clearing the mail marks the card as leaving, for any call that comes while it
                // still fades.
                card.mMailData = null;
                card.Object.GetOrAdd<CardFadeEffect>().Play(0, FadeSpeed, RemoveFadedCard);
            }
            else
                card.Object.GetOrAdd<CardFlyEffect>()
                    .Play(new Vector3(0, -InboxCardUI.RowHeight * kept++, 0), FlySpeed, _ => KeepListInView());
        }
        // This counts the mails and not the cards, so a caller must have taken the removed mail
        // out of the list first for the text to appear.
        if (Mails.Count == 0)
            ShowStatus(nameof(L.IET_NOMAIL), "mail");
    }

    /// <summary>
    /// Uses the server's time, not the device's clock.
    /// </summary>
    private static void MarkRead(SAVETIMESTAMP kind) =>
        VZSaveDataManager.SaveTimeStamp(kind, (int)QVGlobal.ServerTimeStamp);

    private void InitPageBattleLog()
    {
        ShowMailPage(nameof(L.IET_TAB_BATTLELOG));
        MarkRead(SAVETIMESTAMP.BattleLog);
        (m_BattleLogTips.Count, m_MailTips.Count) = (0, VZPlayerManager.instance.CheckMailTipsCount());
        ShowStatus(nameof(L.MSG_WAITING));
        // The side is fixed here, because CurrentPage may have changed by the time the reply
        // comes.
        ResultClass side = CurrentPage == Page.BattleLogA ? ResultClass.Attack : ResultClass.Defence;
        MsgGetResult.GetResult(
            side,
            refused =>
            {
                // Even a refused request draws the records already held, and the failure tip comes
                // on top of them.
                FillPageBattleLog(side);
                if (refused)
                    ReplyTips.Failure(L.CW_ERR_VIEWLOG);
            }
        );
    }

    private void FillPageBattleLog(ResultClass side)
    {
        bool attacks = side == ResultClass.Attack;
        // A late reply must not draw over another page, nor attacks over the defence log.
        if (!this.Alive() || CurrentPage != (attacks ? Page.BattleLogA : Page.BattleLogD))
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
            m_NormalCardRoot,
            null
        );
    }

    private void InitPageInbox()
    {
        ShowMailPage(nameof(L.IET_TAB_INBOX));
        MarkRead(SAVETIMESTAMP.Mail);
        (m_BattleLogTips.Count, m_MailTips.Count) = (VZPlayerManager.instance.CheckBattleLogTipsCount(), 0);
        // With no mails the status text and emblem are all the page shows.
        if (Mails.Count == 0)
        {
            ShowStatus(nameof(L.IET_NOMAIL), "mail");
            return;
        }
        ShowStatus(nameof(L.IET_INBOXTIP));
        // ToArray hands over a copy of the list, so mails added or removed later do not change
        // what is being laid out.
        CardCreator.Mail.Begin(
            CardCreator.Prefab<InboxSysGiftCardUI>(),
            CardCreator.Prefab<InboxInviteCardUI>(),
            Mails.ToArray(),
            MailsShown,
            Cards,
            InboxCardUI.RowWidth,
            InboxCardUI.RowHeight,
            m_NormalCardRoot
        );
    }

    /// <summary>
    /// CurrentPage must already be the new page here, as it decides whether the inbox's refresh
    /// button shows.
    /// </summary>
    private void ShowMailPage(string title)
    {
        _frame.Title.SetText(title);
        m_BattleLogRoot.SetActive(true);
        _refresh.Object.SetActive(CurrentPage == Page.Inbox);
    }

    /// <summary>
    /// Leaving out the emblem clears the one set before, so pages with cards call this without it.
    /// </summary>
    private void ShowStatus(string text, string? emblem = null)
    {
        m_BattleLogTip.SetText(text);
        _emblem.SpriteName = emblem;
    }

    private void RemoveFadedCard(CardFadeEffect faded)
    {
        faded.Object.Destroy();
        KeepListInView();
    }

    /// <summary>
    /// Runs after each fade or flight, as the shortened list may leave the scroll position beyond
    /// its end.
    /// </summary>
    private void KeepListInView() => m_NormalCardRoot.RestrictWithinBounds(instant: false);
}
