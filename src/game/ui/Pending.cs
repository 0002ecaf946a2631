namespace Vantor.UI;

// TODO(ui): stand-ins that go when the real classes arrive.
public class DialogUI
{
    public delegate void deResult(bool ok);

    public bool IsOpenWith(Action handler) => false;

    public void Close() { }

    public static void InitSimpleA(Action handler, string message, string? title = null, string? ok = null) { }

    public void InitSimple(string message, string? title = null) { }

    public void InitComplex(deResult? handler, string message, string title) { }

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
    public static bool IsActive => false;

    public static void Show(string? message = null) { }

    public static void Hide() { }
}
