/*
 * Shows the empire's tasks as a two-by-two grid of cards, with a help text that takes the grid's
 * place. Add builds the hidden groups once, and needs the window's tab rows to exist by then.
 * Enter then clears the old cards and calls Fill, at once or through a task request when the data
 * has to be fetched. Fill picks a card for each slot from its state and keeps it in
 * m_CreatedCards, so that the next entry can destroy it.
 */
namespace Vantor.Guild;

public sealed partial class EmpireAndRankUI
{
    /// <summary>The empire task page: its four slots, its help, and the two badges that count what can be claimed.</summary>
    public sealed class CEmpireTaskParams : IWindowPage<Page>
    {
        public SceneObject m_EmpireTaskRoot = null!;
        public SceneObject m_EmpireTaskHelpRoot = null!;
        public SceneObject m_EmpireTaskCardGrid = null!;
        public Badge m_EmpireTaskTipRoot1 = null!;
        public Badge m_EmpireTaskTipRoot2 = null!;
        /// <summary>
        /// Indexed by slot. Entries are null before the first fill and between an entry and its
        /// fill, hence the null checks where cards are destroyed.
        /// </summary>
        public SceneObject?[] m_CreatedCards = new SceneObject?[EmpireTaskExtraData.TaskCount];

        private EmpireAndRankUI _window = null!;

        internal void Add(EmpireAndRankUI window, Box page)
        {
            _window = window;
            // The page has a tab in two rows, third in the achievement row and fourth in the
            // joined row, so each tab gets its own badge. These indices must follow the order in
            // which the tabs are declared.
            m_EmpireTaskTipRoot1 = window
                .m_TabGroups[(int)TabGroup.Achievement]
                .Tabs[2]
                .Object.AddBadge("Claimable", 74, 10);
            m_EmpireTaskTipRoot2 = window
                .m_TabGroups[(int)TabGroup.Joined]
                .Tabs[3]
                .Object.AddBadge("Claimable", 74, 10);
            m_EmpireTaskRoot = window.Object.AddGroup("EmpireTask");
            var size = EmpireTaskCard.Size;
            // The 48 cut from the top keeps the cards clear of the help button, which stands in
            // the top 44. The box holds two cards and one gap each way.
            Box grid = page.Trim(top: 48).Place(2 * size.Width + Theme.Gap, 2 * size.Height + Theme.Gap, Pivot.Top);
            m_EmpireTaskCardGrid = m_EmpireTaskRoot.AddGroup("Grid", grid);
            m_EmpireTaskRoot.AddRoundButton(
                "Help",
                "question",
                page.Top(44).Right(48),
                () => window.SwitchPage(Page.EmpireTaskHelp, Page.EmpireTask),
                Tint.Blue
            );
            // The help is a child of the task root, so Close hides it together with the grid.
            m_EmpireTaskHelpRoot = m_EmpireTaskRoot.AddGroup("Help");
            m_EmpireTaskHelpRoot.AddCard("Back", page.Inset(40, 20), "inset");
            m_EmpireTaskHelpRoot.AddParagraph(
                "Text",
                nameof(L.IET_ET_TIP_HELP),
                page.Inset(60, 40),
                Theme.Body,
                Pivot.TopLeft
            );
            m_EmpireTaskRoot.SetActive(false);
        }

        public void Close() => m_EmpireTaskRoot.SetActive(false);

        /// <summary>The tasks, or their help.</summary>
        public void Enter(Page page) => Enter(page == Page.EmpireTask);

        /// <summary>
        /// Both badges lead to the same page and must show the same number.
        /// </summary>
        internal void ShowClaimable(int count) => m_EmpireTaskTipRoot1.Count = m_EmpireTaskTipRoot2.Count = count;

        internal void Enter(bool isTaskPage)
        {
            _window.SetTitle(nameof(L.IET_TAB_EMPIRETASK));
            m_EmpireTaskRoot.SetActive(true);
            m_EmpireTaskHelpRoot.SetActive(!isTaskPage);
            m_EmpireTaskCardGrid.SetActive(isTaskPage);
            // The help needs no task data, and the cards stay in their hidden grid meanwhile.
            if (!isTaskPage)
                return;
            // Old cards go before the request is sent, so that they do not stand there while the
            // reply is awaited.
            foreach (var card in m_CreatedCards)
                card?.Destroy();
            // Without this, Fill would destroy the same cards a second time.
            Array.Clear(m_CreatedCards);
            _window.UpdateBadges();
            // A player without an empire has no tasks to ask for, so Fill runs directly and shows
            // locked cards.
            if (EmpireTaskExtraData.Instance.m_NeedRequest && VZPlayerManager.Me.UnionInfo.HasGuild)
                _ = new EvtEmpireTaskRequest(ProcessingMask.Until(Fill));
            else
                Fill();
        }

        private void Fill()
        {
            // Fill may run as a late callback, when the window is gone or shows another page, the
            // help included.
            if (!_window.Alive() || _window.CurrentPage != Page.EmpireTask)
                return;
            // Two entries before a reply can lead to two fills, and the second must replace the
            // cards of the first.
            foreach (var card in m_CreatedCards)
                card?.Destroy();
            // Null stands for no empire, and locks all the slots with that reason.
            var slots = VZPlayerManager.Me.UnionInfo.HasGuild ? EmpireTaskExtraData.Instance.m_TaskData : null;
            // Only the first locked slot gets the lock card set up for the player; later ones just
            // say that the previous slot comes first. With Begin, Claimed, Lock, Lock, slot 2 gets
            // Init and slot 3 the warning.
            bool firstLock = true;
            for (int index = 0; index < EmpireTaskExtraData.TaskCount; index++)
            {
                SceneObject card;
                if (slots is null)
                    card = Locked(index, L.IET_ET_E_NOEMPIRE);
                else
                {
                    var slot = slots[index];
                    switch (slot.mState)
                    {
                        case EmpireTaskSingleData.State.Begin:
                            // Open runs this lambda before it returns, so the loop's index still
                            // has this slot's value.
                            card = Open(index, task => task.InitUnclaimed(slot, index));
                            break;
                        case EmpireTaskSingleData.State.Claimed:
                            card = Open(index, task => task.InitClaimed(slot));
                            break;
                        // This case has to stand before the plain Lock case, which would otherwise
                        // take the first locked slot too.
                        case EmpireTaskSingleData.State.Lock when firstLock:
                            firstLock = false;
                            card = CardAt<EmpireTaskCardLock>(index);
                            card.Get<EmpireTaskCardLock>()!.Init(VZPlayerManager.Me, index);
                            break;
                        case EmpireTaskSingleData.State.Lock:
                            card = Locked(index, L.IET_ET_E_PREVIOUS_UNP);
                            break;
                        case EmpireTaskSingleData.State.Disable:
                            card = Locked(index, L.IET_ET_E_DISABLE);
                            break;
                        default:
                            card = Locked(index, L.IET_ET_E_CHANGE);
                            break;
                    }
                }
                m_CreatedCards[index] = card;
            }
        }

        private SceneObject Open(int index, Action<EmpireTaskCard> init)
        {
            var card = CardAt<EmpireTaskCard>(index);
            init(card.Get<EmpireTaskCard>()!);
            return card;
        }

        private SceneObject Locked(int index, string warning)
        {
            var card = CardAt<EmpireTaskCardLock>(index);
            card.Get<EmpireTaskCardLock>()!.InitWithWarning(warning);
            return card;
        }

        /// <summary>Two by two, in slot order.</summary>
        private SceneObject CardAt<T>(int index)
            where T : Component
        {
            var card = Made<T>(m_EmpireTaskCardGrid);
            card.Name = $"Slot{index}";
            var size = EmpireTaskCard.Size;
            // Offsets are half a pitch from the grid's origin, and index / 2 is a whole-number
            // division. Slot 0 lies at (-0.5, 0.5) pitches, slot 1 at (0.5, 0.5), slot 2 at (-0.5,
            // -0.5) and slot 3 at (0.5, -0.5).
            card.LocalPosition = new Vector3(
                (index % 2 - 0.5f) * (size.Width + Theme.Gap),
                (0.5f - index / 2) * (size.Height + Theme.Gap),
                0
            );
            return card;
        }
    }
}
