namespace Vantor.Widgets;

/// <summary>What lies under a screen point: a collider's object, the list that would scroll there, and their camera.</summary>
public record struct PointerHit(SceneObject? Object, ScrollPanel? List, Camera? Camera);

/// <summary>Where the mouse or finger stands in the interface, and what it is doing there.</summary>
public static class UIPointer
{
    private static PointerRouter _router = new();
    private static SceneObject? _selected;

    static UIPointer() => Runtime.Stopped += () => (_router, _selected) = (new(), null);

    /// <summary>The world must ignore the pointer: it is over the interface, or its present press began there.</summary>
    public static bool IsOverUI => _router.IsOverUI;

    /// <summary>In screen pixels.</summary>
    public static Vector2 Position => _router.Position;

    /// <summary>In the space of the UI camera that was last under it.</summary>
    public static Vector2 WorldPosition =>
        _router.Camera.OrNull()?.ScreenToWorld(Position).XY() ?? UIScreen.FromPixels(Position);

    public static SceneObject? Pressed => _router.Pressed.OrNull();

    /// <summary>The object last clicked; a text field has the keyboard while it is this.</summary>
    public static SceneObject? Selected
    {
        get => _selected.OrNull();
        set
        {
            if (value == _selected)
                return;
            (var old, _selected) = (_selected, value);
            Notify<ISelectHandler, bool>(old, false, static (handler, selected) => handler.OnSelect(selected));
            if (_selected == value)
                Notify<ISelectHandler, bool>(value, true, static (handler, selected) => handler.OnSelect(selected));
        }
    }

    /// <summary>What a press at a screen point would reach, leaving out an object and all below it.</summary>
    public static PointerHit Pick(Vector2 pixel, SceneObject? ignored = null)
    {
        var hit = new PointerHit();
        // Past the edge a camera still finds what it draws there, such as a bubble over a building, but no backdrop
        // covers it and no player sees it. The mouse goes there during a drag.
        if (pixel.X < 0 || pixel.Y < 0 || pixel.X > Screen.Width || pixel.Y > Screen.Height)
            return hit;
        Panel.FindPickable();
        var cameras = Camera.All;
        for (var i = cameras.Count - 1; i >= 0; i--)
        {
            if (cameras[i].Get<WidgetCamera>() is not { Enabled: true })
                continue;
            if (Panel.Pick(cameras[i], cameras[i].ScreenToRay(pixel), ignored, ref hit) || hit.List != null)
                return hit with { Object = hit.Object ?? hit.List!.Object, Camera = cameras[i] };
        }
        return hit;
    }

    /// <summary>Tells an object that it was clicked, as when a popup passes a tap on to what lies behind it.</summary>
    public static void Click(SceneObject? target)
    {
        if (target?.GetInParents<IClickGuard>()?.TakesClicks != false)
            Notify<IClickHandler, bool>(target, true, static (handler, _) => handler.OnClick());
    }

    internal static void Listen()
    {
        Runtime.InputPhase -= Route;
        Runtime.InputPhase += Route;
    }

    /// <summary>Calls every handler on an active object, disabled ones too: some buttons sleep until they are pressed.</summary>
    internal static void Notify<THandler, TValue>(SceneObject? target, TValue value, Action<THandler, TValue> call)
    {
        if (target is not { ActiveInTree: true })
            return;
        var components = target.Components;
        for (int i = 0, count = components.Count; i < count && i < components.Count; i++)
        {
            try
            {
                if (components[i] is THandler handler && !components[i].IsDestroyed)
                    call(handler, value);
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }
    }

    private static void Route() => _router.Step();
}
