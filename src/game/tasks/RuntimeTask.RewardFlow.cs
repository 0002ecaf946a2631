/*
 * Walks one reward claim from the click to the refreshed screens as a chain of steps: bag room,
 * gold overflow, food overflow, sync, request. The constructor starts the chain, and a step that
 * has to wait passes its successor on as a callback. A refusal at one of the checks or at the sync
 * shows the claim button again and ends the flow. Once the claim is paid, the request's callback
 * runs Completed, which takes the next head task from the shared list and updates the screens.
 */
namespace Vantor.Tasks;

public abstract partial class RuntimeTask
{
    /// <summary>
    /// One claim: checks that the rewards fit, flushes the village sync (the server pays onto the totals it holds),
    /// sends the claim, and moves the list and every screen that shows it on.
    /// </summary>
    public sealed class RewardFlow
    {
        private readonly TaskBriefBoxUI.Common? _cui;
        private readonly RuntimeTask _rt;
        private readonly Action<RuntimeTask?>? _complete;

        public RewardFlow(TaskBriefBoxUI.Common? cui, RuntimeTask rt, Action<RuntimeTask?>? complete = null)
        {
            (_cui, _rt, _complete) = (cui, rt, complete);
            // Hidden before the first check, so that a second click cannot start another flow for
            // this task while this one waits for an answer.
            ShowClaim(false);
            if (rt.GetItems() is { } items && VZItemDataManager.CheckBagCapacity(items, true) != VZItemDataManager.Fits)
            {
                ShowClaim(true);
                return;
            }
            CheckGold();
        }

        public RuntimeTask Data => _rt;

        private void CheckGold()
        {
            // On false the next step runs here; on true it is left to the callback. It must be
            // reached by one way only, or the claim would be sent twice.
            if (!VZPlayerManager.Me.CheckGoldOverflow(_rt.GetReward(Resource.RESOURCE_Gold), ok => Then(ok, CheckFood)))
                CheckFood();
        }

        private void CheckFood()
        {
            if (!VZPlayerManager.Me.CheckFoodOverflow(_rt.GetReward(Resource.RESOURCE_Food), ok => Then(ok, SyncFirst)))
                SyncFirst();
        }

        private void Then(bool ok, Action next)
        {
            if (ok)
                next();
            else
                ShowClaim(true);
        }

        private void SyncFirst()
        {
            ProcessingMask.Show();
            var game = QVGameManager.instance;
            // Both routes end in Synced, as the callback or called here, so the mask shown above
            // is taken down either way.
            if (!game.UseGemCheck((Action<bool>)Synced))
                Synced(true);
        }

        // A sync that the server did not confirm leaves the claim to the player again.
        private void Synced(bool confirmed)
        {
            ProcessingMask.Hide();
            if (confirmed)
                _rt.RequestReward(this);
            else
                ShowClaim(true);
        }

        /// <summary>
        /// A flow started without a box has no button to switch, so this does nothing then.
        /// </summary>
        private void ShowClaim(bool shown) => _cui?.m_RootBtnClaim.SetActive(shown);

        /// <summary>The claim went through: show what it paid and move every screen on.</summary>
        internal void Completed()
        {
            // The base Id is 0, so a task without an id of its own is not logged.
            if (_rt.Id > 0)
                FlurryManager.LogEvent(
                    FlurryManager.EventType.Task2,
                    _rt.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)
                );
            QVGlobal.instance.popupItems.pushCombineGifts(Gifts(_rt), L.DAILY_MailGet, 2);
            // Read after the reply has handed the paid task to the cache's RewardTask, so the
            // bubble and the callback both get the task that follows. Null when no visible
            // Required or Optional task is open.
            var head = HeadTask;
            // -1 marks a recount in progress, so only a count above 0 goes down: 3 becomes 2,
            // while 0 and -1 stay.
            if (_rc is { RewardableCount: > 0 } cache)
                cache.RewardableCount--;
            if (EmpireAndRankUI.Existing is { } hub)
            {
                hub.Object.Call("UpdateTaskClaimableTip");
                hub.Object.Call("RefreshTaskUI");
            }
            if (VZGameManager.instance.OrNull()?.buildUI is { } hud)
            {
                hud.UpdateAchievementAndTaskClaimable();
                if (head != null)
                    hud.taskPopup.Show(head);
                else
                    hud.taskPopup.Hide();
            }
            _complete?.Invoke(head);
        }

        /// <summary>What the table says the task pays, not what the reply says.</summary>
        public static PopupItemsData Gifts(RuntimeTask task)
        {
            var gifts = new PopupItemsData();
            Add(Resource.RESOURCE_Gold, QVObjectID.GID_GOLD);
            Add(Resource.RESOURCE_Food, QVObjectID.GID_FOOD);
            Add(Resource.RESOURCE_Diamond, QVObjectID.GID_DIAMOND);
            Add(Resource.RESOUECE_Red, QVObjectID.GID_RED);
            foreach (var item in task.GetItems() ?? [])
            {
                var shown = VZItemDataManager.Instance.newDefaultItem(item.m_Code, 0, 0);
                shown.stack = item.m_Count;
                gifts.Items.Add(shown);
            }
            return gifts;

            void Add(Resource resource, QVObjectID gift)
            {
                // GiftId and GiftCount grow in step, so one index gives a resource and its amount;
                // a reward of 0 adds to neither.
                if (task.GetReward(resource) is > 0 and var amount)
                {
                    gifts.GiftId.Add(gift);
                    gifts.GiftCount.Add(amount);
                }
            }
        }
    }
}
