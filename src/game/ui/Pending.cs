/*
 * Gives the UI calls of the game something to bind to, with almost no effect of their own.
 * Messages, tips and masks are dropped, and dialog handlers are not called, so code that waits for
 * an answer gets none. FadeIn does run its callback, and UIRoots does create an object.
 */
namespace Vantor.UI;

// TODO(ui): stand-ins that go when the real classes arrive.
public class DialogUI
{
    public delegate void deResult(bool ok);

    public bool IsOpenWith(Action handler) => false;

    public void Close() { }

    public static void InitSimpleA(Action handler, string message, string? title = null, string? ok = null) { }

    public void InitSimple(string message, string? title = null) { }

    public void InitComplex(deResult? handler, string message, string? title = null) { }

    public void InitReset(deResult? handler, string message, string title, string ok, string? cancel) { }

    public static void InitComplexR(deResult? handler, string message, string ok, string cancel) { }
}

public class PopupTips
{
    public static void Push(string tip) { }

    public static void Push(string tip, Color color) { }

    public static void PushRed(string tip) { }
}

public class ProcessingMask
{
    /// <summary>
    /// Stays false even after Show, so it cannot tell whether a mask was requested.
    /// </summary>
    public static bool IsActive => false;

    public static void Show(string? message = null) { }

    public static void Hide() { }
}

public class CloudFadeUI
{
    public static CloudFadeUI instance = new();

    /// <summary>
    /// Runs the callback before returning, so its work is finished when the caller goes on.
    /// </summary>
    public static void FadeIn(Action callback) => callback();

    public void FadeOut() { }
}

public static class TutRoot
{
    public static bool sTutorialMode;
}

public static class UILayers
{
    public const int Mask = 0xFC00;
}

public static class UIRoots
{
    public static SceneObject InGame = null!,
        Chat = null!;

    /// <summary>
    /// Both roots are one object, so hiding or destroying either affects both. They are null until
    /// this runs.
    /// </summary>
    public static void AddGameRoots(SceneObject scene) => InGame = Chat = scene.AddChild("UI");

    public static (SceneObject Root, DialogUI Dialog, PopupTips Tips) AddMessages(SceneObject holder) =>
        (holder, new(), new());
}

public static partial class WyxUIUtility
{
    public static string ConvertToObjectName(QVObjectID id) => id.ToString();
}
