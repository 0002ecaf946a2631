using System.Collections;

namespace Vantor.Tasks;

/// <summary>
/// Leads the player by the hand: points an arrow at one control at a time, darkens the rest of the screen, and goes on
/// when that control is clicked. A touch anywhere else, or a control that never shows, ends the guide.
/// </summary>
[AutoRecycle]
public sealed partial class TaskGuide : Component
{
    private const int MostLookups = 10;
    private const float LookupSeconds = 0.5f;
    private const float InFront = 0.092f;

    /// <summary>A guide step that yields this ends the whole guide.</summary>
    public static readonly object CancelObject = new();

    private static TaskGuide? _inst;

    public SceneObject m_Arrow = null!;
    public Image m_MaskL = null!;
    public Image m_MaskR = null!;
    public Image m_MaskT = null!;
    public Image m_MaskB = null!;

    private Routine? _current;
    private SceneObject? _target;

    /// <summary>The control that the arrow points at now, if any.</summary>
    public static SceneObject? Target => _inst.OrNull()?._target.OrNull();

    /// <summary>The shade is up around a control that the player is led to.</summary>
    public static bool Shading => _inst.OrNull() is { } guide && guide.m_MaskL.Object.ActiveInTree;

    public static bool GuideRunning => _inst.OrNull()?._current is { IsDone: false };

    private static TaskGuide Instance => _inst.OrNull() ?? Create(UIRoots.Popups);

    public static void Clear() => _inst = null;

    /// <summary>Runs a guide in place of the one that runs now; none leaves the guide hidden.</summary>
    public static void Run(IEnumerator? guide)
    {
        Cancel();
        if (guide == null)
            return;
        var runner = Instance;
        runner.Object.SetActive(true);
        runner._current = Routines.Start(null, runner._DoGuideMain(guide));
    }

    public static void Cancel()
    {
        if (_inst.OrNull() is not { } runner)
            return;
        runner._current?.Stop();
        runner._current = null;
        runner.Release();
        runner.Object.SetActive(false);
    }

    // Steps the guide with nested routines flattened, so that the cancel sentinel of a deep step ends it all.
    private IEnumerator _DoGuideMain(IEnumerator guide)
    {
        var steps = new Stack<IEnumerator>();
        steps.Push(guide);
        while (steps.Count > 0)
        {
            object? value;
            try
            {
                if (!steps.Peek().MoveNext())
                {
                    steps.Pop();
                    continue;
                }
                value = steps.Peek().Current;
            }
            catch (Exception error)
            {
                Log.Warning($"Guide ended: {error.Message}");
                break;
            }
            if (value is IEnumerator nested)
                steps.Push(nested);
            else if (value == CancelObject)
                break;
            else if (value is null or Wait)
                yield return value;
        }
        _current = null;
        Release();
        Object.SetActive(false);
    }

    /// <summary>Finds the control at a full path, looking again every half second, and waits for its click.</summary>
    public static IEnumerator ClickButton(string path, bool center = false)
    {
        for (int miss = 1; ; miss++)
        {
            if (SceneObject.Find(path) is { ActiveInTree: true } found)
            {
                yield return ClickButton(found, center);
                yield break;
            }
            if (miss == MostLookups)
            {
                yield return CancelObject;
                yield break;
            }
            HidePointer();
            yield return Wait.Seconds(LookupSeconds);
        }
    }

    /// <summary>Points at a control and waits for its click; a touch elsewhere ends the guide.</summary>
    public static IEnumerator ClickButton(SceneObject target, bool center = false)
    {
        if (center)
            target.GetInParents<ScrollPanel>()?.CenterOn(target);
        var runner = Instance;
        // A window that zooms away still covers the target, and a tap on it would end the guide.
        while (WyxUIBase.IsAnyClosing)
        {
            runner.ShowPointer(false);
            yield return null;
        }
        var marker = runner.PutArrow(target);
        yield return null;
        while (true)
        {
            if (marker.HasClick)
            {
                runner.Release();
                yield break;
            }
            if (marker.HasInvalidOperation || !target.Alive() || !runner.UpdateArrow(marker, force: false))
            {
                runner.Release();
                yield return CancelObject;
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>Hides the arrow and the shade while a step waits for a screen.</summary>
    public static void HidePointer() => _inst.OrNull()?.ShowPointer(false);

    /// <summary>Selects a building in the village, as a tap on it would, and brings the camera over it.</summary>
    public static IEnumerator SelectBuilding(QVBuilding building)
    {
        var village = QVCamera.instance.buildSceneManager;
        if (village.Selected != building.Object)
            village.OnPress(building.Object, Vector3.Zero);
        QVCamera.instance.SetTargetPosition(building.Position);
        yield return null;
    }

    private TaskClickButton PutArrow(SceneObject target)
    {
        Release();
        // In front of everything under the target, and of the screens over the world too: the hole lets the target
        // show through from a camera behind.
        var root = target.GetInParents<Panel>()?.Root.Object ?? UIRoots.Popups;
        if (root.Get<Camera>() is { } own && own.Depth < UIRoots.Popups.Parent!.Get<Camera>()!.Depth)
            root = UIRoots.Popups;
        if (Object.Parent != root)
            Object.SetParent(root);
        Object.SiblingIndex = root.ChildCount;
        _target = target;
        var marker = target.Add<TaskClickButton>();
        UpdateArrow(marker, force: true);
        return marker;
    }

    private void Release()
    {
        if (_target.OrNull()?.Get<TaskClickButton>() is { } marker)
            marker.Remove();
        _target = null;
    }
}
