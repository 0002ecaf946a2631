/*
 * Defines how each built-in task kind reads its record, tests its goal and reacts to game events.
 * Init copies the parameters and then calls the base, which sets identity, rewards and an unknown
 * marker. Build, Upgrade, Single and Research read their goal from the game's own state, while
 * Train and Exchange count steps through RTCounted. Every test ends in _SetComplete, so reading
 * IsRealComplete also records the result and can show the completion popup; once complete, a task
 * stays so.
 */
using System.Collections;

namespace Vantor.Tasks;

// The built-in kinds: what each listens to, when it is complete and what it says.
public abstract partial class RuntimeTask
{
    /// <summary>
    /// Does nothing by default, so that OnShopItemBought can call it on every task whatever its
    /// kind.
    /// </summary>
    public virtual void OnBought(QVObjectID shopId) { }

    /// <summary>A shop purchase went through, under the shop code that was sent.</summary>
    public static void OnShopItemBought(QVObjectID shopId) => Each(task => task.OnBought(shopId));

    public sealed class RTBuild : RTBase_0
    {
        private QVObjectID _obj;
        private int _count;

        public override PredefTasks.Type Type => PredefTasks.Type.Build;
        public override QVObjectID ObjectId => _obj;

        public override string Desc =>
            _count switch
            {
                1 => string.Format(L.TK_DescBuild1st, NameOf(_obj)),
                2 => string.Format(L.TK_DescBuild2nd, NameOf(_obj)),
                _ => string.Format(L.TK_DescBuild, NameOf(_obj), _count),
            };

        public override RuntimeTask Init(PredefTasks.Task_0 record)
        {
            // Reads m_1 as the building and m_2 as how many. The cast throws on a Task_1, which
            // Faults has refused beforehand.
            var own = (PredefTasks.Task_2)record;
            (_obj, _count) = ((QVObjectID)own.m_1, own.m_2);
            return base.Init(record);
        }

        /// <summary>
        /// Level 0 is a building still under construction and does not count: with a goal of 3, two
        /// finished huts and one site give 2 and leave the task open.
        /// </summary>
        public override bool IsRealComplete => _SetComplete(Village.GetBuildingCount(_obj, minLevel: 1) >= _count);

        public override void OnUpgraded(QVObjectID id, int level)
        {
            if (id != _obj)
                return;
            _UpdateState();
            // _CompleteHelper has an empty body; the work is done by reading IsRealComplete for
            // its argument, which counts again and records the result. Without that read the event
            // would not complete the task.
            _CompleteHelper(IsRealComplete);
        }

        public override IEnumerator? Guide => GuideBuild(_obj, _count);
    }

    public sealed class RTUpgrade : RTBase_0
    {
        private QVObjectID _obj;
        private int _count;
        private int _level;

        public override PredefTasks.Type Type => PredefTasks.Type.Upgrade;
        public override QVObjectID ObjectId => _obj;
        public override bool HasProgress => _count > 1;
        /// <summary>
        /// Counted afresh from the village at each read, with nothing stored. For two buildings of
        /// level 3, levels 2, 3 and 4 give 2 and meet the goal. The value can exceed MaxProgress.
        /// </summary>
        public override int Progress => Village.GetBuildingCount(_obj, minLevel: _level);
        public override int MaxProgress => _count;

        public override string Desc =>
            _count == 1
                ? string.Format(L.TK_DescUpgrade1, NameOf(_obj), _level)
                : string.Format(L.TK_DescUpgrade, NameOf(_obj), _count, _level);

        public override RuntimeTask Init(PredefTasks.Task_0 record)
        {
            // The order is building, count, level, so m_2 is a count here but a level in
            // RTResearch.
            var own = (PredefTasks.Task_3)record;
            (_obj, _count, _level) = ((QVObjectID)own.m_1, own.m_2, own.m_3);
            return base.Init(record);
        }

        public override bool IsRealComplete => _SetComplete(Progress >= MaxProgress);

        public override void OnUpgraded(QVObjectID id, int level)
        {
            if (id != _obj)
                return;
            _UpdateState();
            _CompleteHelper(IsRealComplete);
        }

        public override IEnumerator? Guide => GuideUpgrade(_obj, _count, _level);
    }

    public sealed class RTSingle : RTBase_0
    {
        private int _slv;

        public override PredefTasks.Type Type => PredefTasks.Type.Single;
        public override string Desc => string.Format(L.TK_DescSingle, L.GetString("SSN_" + _slv));

        public override RuntimeTask Init(PredefTasks.Task_0 record)
        {
            // The table counts stages from 1, the game data from 0: m_1 of 5 becomes index 4 and
            // the text key SSN_4.
            _slv = ((PredefTasks.Task_1)record).m_1 - 1;
            return base.Init(record);
        }

        public override bool IsRealComplete => _SetComplete(Won(_slv));

        public override void OnSinglePlay(int idx, int dif)
        {
            // Only a normal-difficulty result for this stage matters, and Won must already find
            // its star in SinglePlayData. Anything else leaves the marker untouched.
            if (dif == SinglePlayData.NORMAL && idx == _slv && Won(idx))
                _SetComplete(true);
        }

        /// <summary>
        /// A stage without challenge data compares null with 0, which is false, so it counts as not
        /// won.
        /// </summary>
        private static bool Won(int idx) => SinglePlayData.GetChallenge(idx, SinglePlayData.NORMAL)?.Star > 0;

        public override IEnumerator? Guide => GuideSingle(_slv);
    }

    /// <summary>Counts something locally and tells the server each step, up to the goal.</summary>
    public abstract class RTCounted : RTBase_0
    {
        protected QVObjectID _obj;
        protected int _count;
        protected int _prog;

        public override bool HasProgress => _count > 1;
        public override int MaxProgress => _count;

        // The server's stored value is taken only before anything was counted here.
        public override int Progress
        {
            get => _prog;
            set
            {
                // A value arriving later cannot overwrite steps counted since the task was
                // created.
                if (_prog == 0)
                    _prog = value;
            }
        }

        public override RuntimeTask Init(PredefTasks.Task_0 record)
        {
            var own = (PredefTasks.Task_2)record;
            (_obj, _count) = ((QVObjectID)own.m_1, own.m_2);
            return base.Init(record);
        }

        /// <summary>
        /// Counts and reports but does not test the goal; the caller must do that afterwards.
        /// </summary>
        protected void CountOne()
        {
            _prog++;
            _UpdateState();
            // Steps past the goal are not sent: with a goal of 3, the counts 1, 2 and 3 go out and
            // 4 does not. The count is raised first, so the event is made from a task that already
            // holds the new step.
            if (_count >= _prog)
                _ = new EvtUpdateTaskProgress(this);
        }
    }

    public sealed class RTTrain : RTCounted
    {
        public override PredefTasks.Type Type => PredefTasks.Type.Train;
        public override QVObjectID ObjectId => _obj;
        public override string Desc => string.Format(L.TK_DescTrain, NameOf(_obj), _count);
        public override bool IsRealComplete => _SetComplete(_prog >= _count);

        public override void OnTrained(QVObjectID id)
        {
            if (id != _obj)
                return;
            CountOne();
            _CompleteHelper(IsRealComplete);
        }

        /// <summary>
        /// The guide gets a function, not a number, because it compares queued plus trained troops
        /// with the goal again after each click.
        /// </summary>
        public override IEnumerator? Guide => GuideTrain(_obj, _count, () => _prog);
    }

    public sealed class RTResearch : RTBase_0
    {
        private QVObjectID _obj;
        private int _level;

        public override PredefTasks.Type Type => PredefTasks.Type.Research;
        public override QVObjectID ObjectId => _obj;
        public override string Desc => string.Format(L.TK_DescResearch, NameOf(_obj), _level);

        public override RuntimeTask Init(PredefTasks.Task_0 record)
        {
            var own = (PredefTasks.Task_2)record;
            (_obj, _level) = ((QVObjectID)own.m_1, own.m_2);
            return base.Init(record);
        }

        public override bool IsRealComplete => _SetComplete(VZPlayerManager.Me.GetSoldierLevel(_obj) >= _level);

        public override void OnResearched(QVObjectID id, int level)
        {
            if (id != _obj)
                return;
            _UpdateState();
            // Uses the level the event brings, so the result does not depend on whether
            // GetSoldierLevel already returns the new one. A level that is too low cannot undo an
            // earlier completion.
            _SetComplete(level >= _level);
        }

        public override IEnumerator? Guide => GuideResearch(_obj, _level);
    }

    /// <summary>Exchanges a crystal pack: <c>m_1</c> is the pack, as the red exchange tab lists it.</summary>
    public sealed class RTExchange : RTCounted
    {
        public override PredefTasks.Type Type => PredefTasks.Type.Exchange;

        /// <summary>
        /// The troop the pack grants, not the pack itself: pack to gift code, code to item, and the
        /// item's first effect if that is a soldier. A break anywhere in this chain gives None, and
        /// Desc then falls back to the item's name.
        /// </summary>
        public override QVObjectID ObjectId
        {
            get
            {
                if (GiftCode(_obj) is not { } code)
                    return QVObjectID.None;
                var config = VZItemDataManager.Instance.getItemConfigByCode(code) as ConsumableConfig;
                return config?.effects.FirstOrDefault() is { att: EConfig.Attrs.solider } effect
                    ? (QVObjectID)(int)effect.val
                    : QVObjectID.None;
            }
        }

        // A pack that grants no troop is named by its item, not by "none".
        public override string Desc =>
            string.Format(
                L.TK_DescExchange,
                ObjectId != QVObjectID.None ? NameOf(ObjectId)
                    : GiftCode(_obj) is { } code ? VZItemDataManager.Instance.getItemConfigByCode(code).Name
                    : "",
                _count
            );

        /// <summary>
        /// Either condition is enough, as &amp;&amp; binds before ||. Having the pack's item
        /// completes the task even at 0 of 3 exchanges; without it the count decides, which covers
        /// an item already used up.
        /// </summary>
        public override bool IsRealComplete =>
            _SetComplete(
                GiftCode(_obj) is { } code && VZItemDataManager.Instance.GetItemByCode(code) != null || _prog >= _count
            );

        public override void OnBought(QVObjectID shopId)
        {
            // The event carries the shop code while the task holds the pack id, so the exchange
            // row has to translate between them. An unknown pack or another purchase counts
            // nothing.
            if (ShopData.m_Exchange.Find(row => row.m_Id == _obj) is not { } row || row.mShopId != shopId)
                return;
            CountOne();
            if (_prog >= _count)
                _SetComplete(true);
        }

        public override IEnumerator? Guide => GuideExchange(_obj);

        private static ShopItemPredefinedData ShopData => ShopItemDatabase.Data;

        /// <summary>
        /// Null where the pack has no gift data or no item code; callers test for that before
        /// looking up the item. GuideExchange uses it as well, to find the item in the bag.
        /// </summary>
        public static string? GiftCode(QVObjectID pack) => ShopData.GetItemGiftData(pack)?.item_code;
    }
}
