namespace Vantor.Playtest;

/// <summary>Finds what can be clicked in the interface.</summary>
public static class Controls
{
    /// <summary>Every control that is switched on, even if it is covered or scrolled out of view.</summary>
    public static IEnumerable<SceneObject> Shown() =>
        Below<BoxCollider>().Where(box => box.IsRunning && box.Get<IClickHandler>() != null).Select(box => box.Object);

    /// <summary>The controls that a click would reach right now, among those whose path has some part.</summary>
    public static List<SceneObject> InReach(string? pathPart = null) =>
        [
            .. Shown()
                .Where(control =>
                    (pathPart == null || control.Path.Contains(pathPart))
                    && UIPointer.Pick(Driver.ScreenPoint(control)).Object == control
                ),
        ];

    /// <summary>The active components in all of the interface.</summary>
    public static List<T> Below<T>()
        where T : class
    {
        List<T> found = [];
        foreach (Camera camera in Camera.All)
            if (camera.Get<WidgetCamera>() != null)
                camera.Object.GetAllInChildren(includeInactive: false, found);
        return found;
    }
}
