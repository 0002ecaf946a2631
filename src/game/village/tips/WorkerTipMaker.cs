/*
 * Fills a popup with a row for each tip it is given, or with a single line when there is nothing
 * to list. Both AddTip methods lay out a row through AddRow and only then store the tip, because
 * AddRow derives the row's place from the number of tips so far. The constructor arranges the
 * closing: a click outside or the back action destroys the popup.
 */
using static Vantor.Village.WorkerTips;

namespace Vantor.Village;

/// <summary>Lays out the rows of the builders' list, on a box that grows with them.</summary>
public sealed class WorkerTipMaker
{
    private const float Width = 280;
    private const float RowHeight = 50;
    private const float FirstRowY = -48;
    private const float Margin = 10;
    private static readonly Box Line = new(0, 0, Width - 28, RowHeight - 6);
    private static readonly Box Text = Line.Trim(left: 50);

    private readonly List<ITip> _tips = [];
    private readonly SceneObject _tipRoot;
    private readonly Image _box;

    public WorkerTipMaker(SceneObject tipRoot)
    {
        _tipRoot = tipRoot;
        var outside = tipRoot.AddGroup("Outside").Add<BoxCollider>(area => area.Size = new(4000, 4000, 1));
        Listener.On(outside.Object).Click += _ => tipRoot.Destroy();
        BackAction.AddTo(tipRoot, () => tipRoot.Destroy());
        _box = tipRoot.AddImage("box", "panel", default);
    }

    public int TipCount => _tips.Count;
    public ITip[] Tips => [.. _tips];

    public void AddTip(QVBuilding building)
    {
        SceneObject row = AddRow("work", building.objectID, building.level);
        var tip = new WorkingTip(building, row.AddBar("prog", Text.Bottom(20)));
        // Fills the bar and its label at once; later refreshes come from WorkerTips.LateUpdate.
        tip.Update();
        _tips.Add(tip);
    }

    public void AddTip(Alt alt, bool resEnough)
    {
        SceneObject row = AddRow("idle", alt.id, alt.building?.level ?? 0);
        ITip tip = alt.building == null ? new BuildTip(alt.id, alt.catalog) : new UpgradeTip(alt.building);
        row.AddPrice("cost", Text.Bottom(21), Pivot.Left, Theme.Body with { Size = 16 })
            .Set(alt.res, alt.cost, resEnough);
        row.AddIcon("go", alt.building == null ? "shop" : "upgrade", Text.Place(22, 22, Pivot.BottomRight));
        row.OnClick(
            Line.Size,
            () =>
            {
                // The tip already holds what its click needs, so the popup can go first.
                _tipRoot.Destroy();
                tip.Click();
            }
        );
        _tips.Add(tip);
    }

    /// <summary>
    /// Stores no tip, so TipCount stays 0 and a row added afterwards would land on this one. Use it
    /// only for an otherwise empty list.
    /// </summary>
    public void AddEmptyTip() => AddRow("idle").AddText("name", nameof(L.IRT_NONE), Line);

    private SceneObject AddRow(string name, QVObjectID id, int level)
    {
        SceneObject row = AddRow(name);
        // Level 0 borrows the icon of level 1, and the name below then goes without a level.
        row.AddIcon("icon", ThemeAtlas.IconOf(id, Math.Max(level, 1)), Line.Left(44));
        row.AddText("name", "", Text.Top(22), Theme.Body with { Size = 17 }, Pivot.Left).Text =
            WyxUIUtility.ConvertToObjectName(id) + (level == 0 ? "" : $" {L.IBI_LEVEL} {level}");
        return row;
    }

    private SceneObject AddRow(string name)
    {
        // For the third row the drop is 100: the row goes to y -148, and the box becomes 170 high
        // at y -98, halfway between the first and last rows.
        float drop = TipCount * RowHeight;
        _box.Size = new Vector2(Width, drop + RowHeight + 2 * Margin);
        _box.Object.LocalPosition = new Vector3(0, FirstRowY - drop / 2, 0);
        return _tipRoot.AddGroup(name, 0, FirstRowY - drop);
    }
}
