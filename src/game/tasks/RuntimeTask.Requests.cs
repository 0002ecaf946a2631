namespace Vantor.Tasks;

// The three "mission" calls: load the state, report progress, claim a reward.
public abstract partial class RuntimeTask
{
    private const int ClaimReason = 19;

    /// <summary>Claims only while the task still holds when the sync before it is back; only then does an answer come.</summary>
    public void RequestReward(RewardFlow flow)
    {
        if (flow.Data.IsRealComplete)
            _ = new EvtRewardTask(
                flow,
                ProcessingMask.Until<bool>(paid =>
                {
                    if (paid)
                        flow.Completed();
                })
            );
    }

    /// <summary>Loads which tasks were rewarded and what was counted, and builds the list anew.</summary>
    public sealed class EvtGetTaskData() : CommonWWWEvent("mission.getMissionData")
    {
        public override void response(int code)
        {
            base.response(code);
            if (code != 0)
                return;
            var progress = new List<(int, int)>();
            foreach (var entry in RecvData.GetObjects("data"))
                progress.Add((entry.GetInt("id"), entry.GetInt("value")));
            Load(GameDataLoader.Load<PredefTasks>(PredefTasks.TableName), RecvData.GetString("finish"), progress);
        }
    }

    public sealed class EvtUpdateTaskProgress : CommonWWWEvent
    {
        private readonly bool _guide;

        public EvtUpdateTaskProgress(RuntimeTask task)
            : base("mission.setMission")
        {
            _guide = task is RTCustom;
            AddData("id", task.Id);
            AddData("compelete_lv", 0);
            AddData("value", task.Progress);
        }

        // A guide task's word that it is done only spares a restart from asking again; a refusal of it costs nothing
        // that the claim would not check anew.
        public override void response(int code)
        {
            if (code > 0 || code < 0 && !_guide)
                QVGlobal.instance.MessageNeedReset("");
        }
    }

    /// <summary>Claims a reward; the callback gets whether it was paid, once, however often the reply is read.</summary>
    public sealed class EvtRewardTask : CommonWWWEvent
    {
        private RewardFlow? _flow;
        private readonly Action<bool> _answered;

        public EvtRewardTask(RewardFlow flow, Action<bool> answered)
            : base("mission.setMission")
        {
            (_flow, _answered) = (flow, answered);
            AddData("id", flow.Data.Id);
            AddData("compelete_lv", 1);
            AddData("value", 0);
        }

        public override void response(int code)
        {
            var flow = _flow;
            _flow = null;
            if (code != 0)
            {
                QVGlobal.instance.MessageNeedReset(L.WM_SSOERROR);
                _answered(false);
                return;
            }
            var me = VZPlayerManager.Me;
            // A value that is no count of 0 or more is a fault of the reply, not a total of nothing.
            if (Total("gem") is { } gem)
                me.InitGem(GemTotal(gem));
            if (Total("event_score") is { } score)
                EmpireTaskExtraData.EventScore = CrystalTotal(score);
            if (Total("gold") is { } gold)
                me.InitGold(gold, ClaimReason);
            if (Total("oil") is { } food)
                me.InitFood(food, ClaimReason);
            if (RecvData.Has("items"))
                VZItemDataManager.CollectLoots(this, "items");
            if (flow == null)
                return;
            _rc?.RewardTask(flow.Data);
            _answered(true);
        }

        private int? Total(string key) => RecvData.GetInt(key, -1) is >= 0 and var total ? total : null;
    }
}
