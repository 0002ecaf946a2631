/*
 * Shows the operations for a chosen city as buttons on a circle that grows on opening and shrinks
 * on closing. OpenOrCreate closes the open rings, then takes a closed one under the same parent or
 * creates one; Open places it, sets up its buttons and spaces them. Wake and OnDestroy keep the
 * static list from which rings are reused.
 */
namespace Vantor.Wars;

/// <summary>The ring of operations that opens around a chosen city. Rings are kept and reused.</summary>
[AutoRecycle]
public sealed partial class CWCityOperationManager : Component
{
    private const float OpenSeconds = 0.15f;
    private static readonly Vector3 ClosedScale = new(0.1f, 0.1f, 1);
    private static readonly List<CWCityOperationManager> sListOperationManagers = [];

    public float m_Radius = 92;
    /// <summary>
    /// Turns true only when the shrinking ends, so OpenOrCreate does not take a ring that is still
    /// closing; a quick second choice gets a different ring.
    /// </summary>
    private bool mIsClosed = true;
    private CWCityOperationButton[] mOperationButtons = [];

    public bool IsClosed => mIsClosed;

    public IReadOnlyList<CWCityOperationButton> Buttons => mOperationButtons;

    /// <summary>The rings that stand; one whose map is gone counts as none.</summary>
    public static IEnumerable<CWCityOperationManager> Rings => sListOperationManagers.Where(ring => ring.Alive());

    public static void Clear() => sListOperationManagers.Clear();

    /// <summary>
    /// Drops the rings that stand under the given map, and dead ones with them, so that none is
    /// found again through the static list.
    /// </summary>
    public static void Forget(CWCityManager map) =>
        sListOperationManagers.RemoveAll(ring => !ring.Alive() || ring.Object.IsAtOrBelow(map.Object));

    public static CWCityOperationManager OpenOrCreate(CWCity city, SceneObject parent)
    {
        CloseAll();
        var ring =
            Rings.FirstOrDefault(ring => ring.mIsClosed && ring.Object.Parent == parent)
            ?? WyxUIUtility.CreateUI<CWCityOperationManager>("CWCityOperation", parent);
        ring.Open(city);
        return ring;
    }

    public static void CloseAll()
    {
        foreach (var ring in Rings.ToList())
            if (!ring.mIsClosed)
                ring.Close();
    }

    protected override void Wake()
    {
        mOperationButtons =
        [
            .. Object.Children.Select(child => child.Get<CWCityOperationButton>()).OfType<CWCityOperationButton>(),
        ];
        sListOperationManagers.Add(this);
    }

    protected override void OnDestroy() => sListOperationManagers.Remove(this);

    public void Open(CWCity city)
    {
        Object.SetActive(true);
        Object.LocalPosition = city.Object.LocalPosition;
        foreach (var button in mOperationButtons)
            button.Init(city);
        // Spacing counts the buttons active at this moment, so it must follow every button's Init.
        Reposition();
        Object.LocalScale = ClosedScale;
        TweenScale.Begin(Object, OpenSeconds, Vector3.One, Ease.Out);
        mIsClosed = false;
    }

    /// <summary>Two buttons sit left and right; otherwise the first sits on top and the rest go round.</summary>
    public void Reposition()
    {
        var shown = mOperationButtons.Where(button => button.Object.ActiveSelf).ToList();
        if (shown.Count == 0)
            return;
        // With the default radius, four buttons start at the top and step a quarter turn: (0, 92),
        // (-92, 0), (0, -92), (92, 0). Two start at angle 0 and land on (92, 0) and (-92, 0).
        float angle = shown.Count == 2 ? 0 : MathF.PI / 2;
        foreach (var button in shown)
        {
            button.Object.LocalPosition = new Vector3(MathF.Cos(angle) * m_Radius, MathF.Sin(angle) * m_Radius, 0);
            angle += 2 * MathF.PI / shown.Count;
        }
    }

    public void Close()
    {
        foreach (var button in mOperationButtons)
            button.Disable();
        var shrink = TweenScale.Begin(Object, OpenSeconds, ClosedScale);
        shrink.Finished = _ => OnTweenFinished();
    }

    public void OnTweenFinished()
    {
        Object.SetActive(false);
        mIsClosed = true;
    }
}
