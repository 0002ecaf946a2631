namespace Vantor.UI;

/// <summary>What Escape does on a screen without a <see cref="WindowFrame"/>. The screen shown last gets it.</summary>
public sealed class BackAction : Component
{
    private static readonly List<BackAction> Shown = [];

    private Action _goBack = null!;

    public static void AddTo(SceneObject screen, Action goBack) =>
        screen.Add<BackAction>(back => back._goBack = goBack);

    /// <summary>False when no such screen is shown.</summary>
    public static bool Run()
    {
        if (Shown is not [.., var front])
            return false;
        front._goBack();
        return true;
    }

    protected override void OnEnable() => Shown.Add(this);

    protected override void OnDisable() => Shown.Remove(this);
}
