namespace Vantor.Boot;

/// <summary>Shows the graphics memory over the system memory, in megabytes.</summary>
public sealed class ShowSystemInfo : Component
{
    /// <summary>OpenGL has no portable way to ask.</summary>
    private const int GraphicsMegabytes = 0;

    public Label label = null!;

    protected override void Start() => label.Text = $"{GraphicsMegabytes}\n{Utility.SystemMemory >> 20}";

    [Template("UI/Prefab/" + nameof(ShowSystemInfo))]
    private static void Layout(SceneObject root) =>
        root.Add<ShowSystemInfo>().label = root.AddText("Label", "", (0, 196, 200, 56), Theme.Light);
}
