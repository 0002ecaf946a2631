namespace Vantor.Tasks;

// Identity, rewards and the completion marker that every numbered task shares.
public abstract partial class RuntimeTask
{
    public enum CompletionState
    {
        Unknown,
        Incomplete,
        Complete,
    }

    public abstract class RTBase_0 : RuntimeTask
    {
        protected CompletionState _cpd;
        private int _id;
        private PredefTasks.Priority _p;
        private PredefTasks.ItemReward[]? _items;
        private int[] _rw = [];

        public override int Id => _id;
        public override PredefTasks.Priority Priority => _p;
        public CompletionState Marker => _cpd;

        public virtual RuntimeTask Init(PredefTasks.Task_0 record)
        {
            _previous = new RuntimeTask?[record.m_PreviousIds.Length];
            _cpd = CompletionState.Unknown;
            (_id, _p, _items, _rw) = (record.m_Id, record.m_Priority, record.m_Items, record.m_RewardData);
            return this;
        }

        public override PredefTasks.ItemReward[]? GetItems() => _items;

        public override int GetReward(Resource resource)
        {
            if (_rw.Length != 4)
                _rw = PredefTasks.Spread(_rw);
            return _rw[(int)resource] & PredefTasks.AmountMask;
        }

        public override bool IsComplete =>
            _cpd == CompletionState.Unknown ? IsRealComplete : _cpd == CompletionState.Complete;

        public override bool IsRealComplete => _cpd == CompletionState.Complete;

        /// <summary>Records a check. The first completion shows itself: badge, bubble, and with the option on, the box.</summary>
        public bool _SetComplete(bool v)
        {
            if (_cpd == CompletionState.Complete)
                return true;
            if (!v)
            {
                _cpd = CompletionState.Incomplete;
                return false;
            }
            _cpd = CompletionState.Complete;
            // Only the server can keep what a guide task saw done, so that a restart finds it done too.
            if (this is RTCustom)
                _ = new EvtUpdateTaskProgress(this);
            _UpdateState();
            RefreshRewardableCount();
            if (VZGameManager.instance.OrNull() is not { } game)
                return true;
            game.buildUI.UpdateAchievementAndTaskClaimable();
            game.buildUI.taskPopup.Show(this);
            if (
                !WyxUIBase.HasOpenedUI
                && !Placing
                && QVCamera.instance.activeSceneManager is VZBuildSceneManager
                && VZSaveDataManager.Data[ConfigData.Flag.TaskAutoShowComplete]
            )
                game.buildUI.taskPopup.OnClick();
            return true;
        }

        protected static void _CompleteHelper(bool v) { }

        protected static VZBuildSceneManager Village => QVCamera.instance.buildSceneManager;

        protected static string NameOf(QVObjectID id) => WyxUIUtility.ConvertToObjectName(id);
    }

    /// <summary>The base of the kinds named by a code.</summary>
    public abstract class RTCustom : RTBase_0
    {
        public override PredefTasks.Type Type => PredefTasks.Type.Custom;

        public override RuntimeTask Init(PredefTasks.Task_0 record)
        {
            Init(((PredefTasks.Task_C)record).m_1);
            return base.Init(record);
        }

        public virtual void Init(int data) { }

        /// <summary>One once done: what the server keeps for it, and reads back at login.</summary>
        public override int Progress
        {
            get => _cpd == CompletionState.Complete ? 1 : 0;
            set
            {
                if (value > 0)
                    _cpd = CompletionState.Complete;
            }
        }
    }

    /// <summary>A reminder hung after a task. It is never rewarded, so it stays until the list is loaded again.</summary>
    public sealed class RTRemind(PredefTasks.Priority priority) : RuntimeTask
    {
        public override PredefTasks.Type Type => PredefTasks.Type.Remind;
        public override PredefTasks.Priority Priority => priority;
        public override string Desc => "";

        // It has no text of its own to show.
        public override bool Visible => false;
    }
}
