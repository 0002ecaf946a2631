using WorseData;

namespace Vantor.Net;

public static partial class WorseAgent
{
    private const int NamelessError = 12358;

    /// <summary>Coming back from the background answers an open retry dialog.</summary>
    public static void OnResume()
    {
        if (DialogUI.CloseByHandle(RetryHandler))
            RetryHandler();
    }

    /// <summary>Where every failure that cannot be retried ends: the reset dialog.</summary>
    public static void ResetWithException(Exception error)
    {
        ClearAllMessages();
        var cause = error.GetBaseException();
        QVGlobal.instance.MessageNeedReset(FailureText(cause.Message));
        if (cause is WWWException)
            Log.Warning("Request failed: " + cause.Message);
        else
            Log.Exception(error);
    }

    internal static string FailureText(string message) =>
        message switch
        {
            "" => string.Format(L.VC_COMNETERR, NamelessError),
            [_, not ':', ..] => L.WM_EXPECTION_ERROR,
            ['E' or 'S' or 'W', ..] => string.Format(L.VC_COMNETERR, message),
            ['I' or 'J' or 'Z', ..] => L.VC_DECODEFAIL,
            ['L', ..] => L.VC_DECODEFAIL + message,
            ['O', ..] => L.WM_NOOPMESSAGE,
            ['T', ..] => L.VC_TIMEOUT,
            _ => L.WM_EXPECTION_ERROR,
        };

    private static void OfferRetry(TransportStatus status)
    {
        var (letter, text) = status == TransportStatus.RetryOnline ? ("T", L.VC_TIMEOUT) : ("E", L.VC_NONETWORK);
        if (GameSettingAssets.HasToggleS(GameSettingAssets.STCnoretry))
            throw new WWWException(letter);
        DialogUI.InitSimpleA(RetryHandler, text, L.VC_NETTITLE, L.VC_RETRY);
    }

    private static void RetryHandler() => Guarded(static () => SendMessage(null));

    private static void Guarded(Action work)
    {
        try
        {
            work();
        }
        catch (Exception error)
        {
            ResetWithException(error);
        }
    }
}
