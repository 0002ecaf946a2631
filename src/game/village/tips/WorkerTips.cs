namespace Vantor.Village;

/// <summary>The list under the builder counter. Any click closes it, and one on a suggestion follows it.</summary>
public sealed class WorkerTips : Component
{
    public interface ITip
    {
        void Click();
    }

    public interface IUpdate
    {
        /// <summary>False once the row is out of date.</summary>
        bool Update();
    }

    public ITip[] Tips { get; private set; } = [];

    public static WorkerTips Create(SceneObject root, Vector3 position)
    {
        SceneObject popup = root.AddChild(nameof(WorkerTips), position);
        popup.Add<Panel>().Depth = 1;
        var list = popup.Add<WorkerTips>();
        var maker = new WorkerTipMaker(popup);
        new WorkerTipsCollector(QVCamera.instance.buildSceneManager).Collect(maker);
        if (maker.TipCount == 0)
            maker.AddEmptyTip();
        list.Tips = maker.Tips;
        // It hangs from the top bar: a selected building's name steps down clear of it as it does of the bar.
        ScreenBars.AddTop(popup);
        return list;
    }

    protected override void LateUpdate()
    {
        if (!Array.Exists(Tips, static tip => tip is IUpdate row && !row.Update()))
            return;
        Create(Object.Parent!, Object.LocalPosition);
        Object.Destroy();
    }

    /// <summary>A builder at work.</summary>
    public sealed class WorkingTip(QVBuilding site, ProgressBar bar) : ITip, IUpdate
    {
        private int _shown = -1;

        public QVBuilding m_Building => site;

        public void Click() { }

        public bool Update()
        {
            if (!site.Alive() || !site.IsUpgrading)
                return false;
            int left = site.upgradeLeftTime;
            if (left != _shown)
                (bar.Value, bar.Label.Text) = (1 - (float)left / site.upgradeTime, QVUtility.ConvertToString(left));
            _shown = left;
            return true;
        }
    }

    /// <summary>Leads to a building that could be upgraded.</summary>
    public sealed record UpgradeTip(QVBuilding m_Building) : ITip
    {
        public void Click()
        {
            if (!m_Building.Alive())
                return;
            VZBuildSceneManager village = QVCamera.instance.buildSceneManager;
            village.CancelBuild();
            village.RevertBuilding();
            TaskGuide.Run(RuntimeTask.G_Upgrade(m_Building));
        }
    }

    /// <summary>Leads to the shelf of a building that could be bought.</summary>
    public sealed record BuildTip(QVObjectID m_Id, ShopUI.Catalog m_Catalog) : ITip
    {
        public void Click() => ShopUI.Init(m_Catalog);
    }
}
