namespace Vantor.Net;

/// <summary>The tips with which requests report how they ended.</summary>
public static class ReplyTips
{
    public static void Plain(string text) => QVGlobal.instance.popupTips.PushTip(text);

    public static void Success(string text) => QVGlobal.instance.popupTips.PushTip(text, new Color(0f, 1f, 0f, 1f));

    public static void Hint(string text) =>
        QVGlobal.instance.popupTips.PushTip(text, new Color(1f, 0.92156863f, 0.015686275f, 1f));

    public static void Failure(string text) => PopupTips.PushRed(text);
}
