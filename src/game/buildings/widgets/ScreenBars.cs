namespace Vantor.Buildings;

/// <summary>
/// The bars and buttons that the screen draws along its top and bottom edges over the world. The widgets above a
/// building keep between them, so that neither hides the other.
/// </summary>
[AutoRecycle]
public static class ScreenBars
{
    private static readonly List<Widget> Top = [];
    private static readonly List<Widget> Bottom = [];

    // Where each part stands on the screen, worked out once a frame for all the widgets that ask.
    private static readonly List<Extent> TopFaces = [];
    private static readonly List<Extent> BottomFaces = [];
    private static int _measuredIn = -1;

    /// <summary>
    /// Registers what a group along the top edge shows; a part counts while it is shown. Hidden parts are taken too:
    /// a selection's name and operations are hidden when the screen is made.
    /// </summary>
    public static void AddTop(SceneObject group)
    {
        // A popup that comes and goes, as the builders' list does, leaves its parts behind when it is destroyed.
        Top.RemoveAll(part => !part.Alive());
        Top.AddRange(group.GetAllInChildren<Widget>(includeInactive: true));
    }

    public static void AddBottom(SceneObject group)
    {
        // The editor's tray is made again for a new width.
        Bottom.RemoveAll(part => !part.Alive());
        Bottom.AddRange(group.GetAllInChildren<Widget>(includeInactive: true));
    }

    public static void Clear()
    {
        Top.Clear();
        Bottom.Clear();
        _measuredIn = -1;
    }

    /// <summary>In UI units from the centre: the lowest edge of the top bars that stand over a span; the screen's top when none does.</summary>
    public static float Below(float left, float right)
    {
        Measure();
        float limit = UIScreen.Height / 2;
        foreach (Extent face in TopFaces)
            if (face.Min.X < right && face.Max.X > left)
                limit = MathF.Min(limit, face.Min.Y);
        return limit;
    }

    /// <summary>The highest edge of the bottom bars that stand under a span; the screen's bottom when none does.</summary>
    public static float Above(float left, float right)
    {
        Measure();
        float limit = -UIScreen.Height / 2;
        foreach (Extent face in BottomFaces)
            if (face.Min.X < right && face.Max.X > left)
                limit = MathF.Max(limit, face.Max.Y);
        return limit;
    }

    private static void Measure()
    {
        if (_measuredIn == Time.Frame)
            return;
        _measuredIn = Time.Frame;
        Measure(Top, TopFaces);
        Measure(Bottom, BottomFaces);
    }

    private static void Measure(List<Widget> parts, List<Extent> faces)
    {
        faces.Clear();
        foreach (Widget part in parts)
            if (FaceOf(part) is { IsEmpty: false } face)
                faces.Add(face);
    }

    private static Extent FaceOf(Widget part)
    {
        if (!part.Alive() || !part.Object.ActiveInTree || part.finalAlpha <= 0)
            return Extent.Empty;
        if (part is Label { Text: "" } || WidgetCamera.Showing(part.Object) is not { } camera)
            return Extent.Empty;
        Extent world = part.LocalBounds.Transform(part.Object.Matrix);
        return Extent.Between(
            UIScreen.FromPixels(camera.WorldToScreen(new(world.Min, 0)).XY()),
            UIScreen.FromPixels(camera.WorldToScreen(new(world.Max, 0)).XY())
        );
    }
}
