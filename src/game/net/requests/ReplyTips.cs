namespace Vantor.Net;

/// <summary>The tips with which requests report how they ended.</summary>
public static class ReplyTips
{
    public static void Plain(string text) => PopupTips.Push(text);

    public static void Success(string text) => PopupTips.Push(text, new Color(0f, 1f, 0f, 1f));

    public static void Hint(string text) => PopupTips.Push(text, new Color(1f, 0.92156863f, 0.015686275f, 1f));

    public static void Failure(string text) => PopupTips.PushRed(text);

    /// <summary>
    /// Tells how a request went, in red or in green; true when it went and <paramref name="asker"/> is still there to
    /// redraw, since the answer may come after the player has moved on.
    /// </summary>
    public static bool Told(bool went, string success, string failure, Component asker)
    {
        if (!went)
        {
            Failure(failure);
            return false;
        }
        Success(success);
        return asker.Alive();
    }
}
