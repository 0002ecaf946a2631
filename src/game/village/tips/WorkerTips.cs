namespace Vantor.Village;

/// <summary>The list under the builder counter. Any click closes it, and one on a suggestion follows it.</summary>
public sealed class WorkerTips : Component
{
    private const float Width = 280;
    private const float RowHeight = 50;
    private const float FirstRowY = -48;
    private static readonly Box Line = new(0, 0, Width - 28, RowHeight - 6);

    private readonly List<WorkingRow> _working = [];

    public IReadOnlyList<WorkerTip> Tips { get; private set; } = [];

    public static WorkerTips Create(SceneObject root, Vector3 position)
    {
        SceneObject popup = root.AddChild(nameof(WorkerTips), position);
        popup.Add<Panel>().Depth = 1;
        var list = popup.Add<WorkerTips>();
        list.LayOut(new WorkerTipsCollector(QVCamera.instance.buildSceneManager).Collect());
        return list;
    }

    protected override void LateUpdate()
    {
        if (_working.TrueForAll(static row => row.Update()))
            return;
        Create(Object.Parent!, Object.LocalPosition);
        Object.Destroy();
    }

    private void LayOut(List<WorkerTip> tips)
    {
        Tips = tips;
        SceneObject outside = Object
            .AddGroup("Outside")
            .Add<BoxCollider>(area => area.Size = new(4000, 4000, 1))
            .Object;
        Listener.On(outside).Click += _ => Object.Destroy();

        float height = Math.Max(tips.Count, 1) * RowHeight + 20;
        Object.AddImage("box", "panel", (0, FirstRowY + RowHeight / 2 + 10 - height / 2, Width, height));
        foreach ((int i, WorkerTip tip) in tips.Index())
            AddRow(Object.AddGroup(tip.IsWorking ? "work" : "idle", 0, FirstRowY - i * RowHeight), tip);
        if (tips.Count == 0)
            Object.AddText("idle", nameof(L.IRT_NONE), Line.Move(0, FirstRowY));
    }

    private void AddRow(SceneObject row, WorkerTip tip)
    {
        int level = tip.Building?.level ?? 0;
        Box text = Line.Trim(left: 50);
        row.AddIcon("icon", ThemeAtlas.IconOf(tip.Id, Math.Max(level, 1)), Line.Left(44));
        row.AddText("name", "", text.Top(22), Theme.Body with { Size = 17 }, Pivot.Left).Text =
            WyxUIUtility.ConvertToObjectName(tip.Id) + (level == 0 ? "" : $" {L.IBI_LEVEL} {level}");
        if (tip.IsWorking)
        {
            _working.Add(new WorkingRow(tip.Building!, row.AddBar("prog", text.Bottom(20))));
            return;
        }
        row.AddPrice("cost", text.Bottom(21), Pivot.Left, Theme.Body with { Size = 16 })
            .Set(tip.Resource, tip.Cost, tip.IsAffordable);
        row.AddIcon("go", tip.Building == null ? "shop" : "upgrade", text.Place(22, 22, Pivot.BottomRight));
        row.OnClick(Line.Size, () => Follow(tip));
    }

    private void Follow(WorkerTip tip)
    {
        Object.Destroy();
        VZBuildSceneManager village = QVCamera.instance.buildSceneManager;
        if (tip.Building == null)
            ShopUI.Init(tip.Catalog);
        else if (tip.Building.Alive())
        {
            // TODO(tasks): run the upgrade guide, which goes on to point at the button.
            village.CancelBuild();
            village.RevertBuilding();
            village.Select(tip.Building.Object);
            QVCamera.instance.SetTargetPosition(tip.Building.Position);
        }
    }

    private sealed class WorkingRow(QVBuilding site, ProgressBar bar)
    {
        private readonly int _level = site.level;
        private int _shown = -1;

        /// <summary>False once the work is done.</summary>
        public bool Update()
        {
            if (!site.Alive() || site.level != _level)
                return false;
            int left = Math.Max(0, site.upgradeLeftTime);
            if (left != _shown)
                (bar.Value, bar.Label.Text) = (1 - (float)left / site.upgradeTime, QVUtility.ConvertToString(left));
            _shown = left;
            return true;
        }
    }
}
