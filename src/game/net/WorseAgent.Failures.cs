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

    /// <summary>Says once what keeps the queue waiting; a request that fails again while it is asked adds nothing.</summary>
    private static void OfferRetry(TransportStatus status)
    {
        var (letter, text) = status == TransportStatus.RetryOnline ? ("T", WaitingText()) : ("E", L.VC_NONETWORK);
        if (GameSettingAssets.HasToggleS(GameSettingAssets.STCnoretry))
            throw new WWWException(letter);
        if (!DialogUI.IsAsking(RetryHandler))
            DialogUI.InitSimpleA(RetryHandler, text, L.VC_NETTITLE, L.VC_RETRY);
        _retryOffered = true;
    }

    /// <summary>A server that answers but cannot save is told apart from one that does not answer.</summary>
    private static string WaitingText() => StoreFaultText(mObjManager?.WaitingFault) ?? L.VC_TIMEOUT;

    /// <summary>What the player is told of a server whose store failed, or null when it named no such failure.</summary>
    private static string? StoreFaultText(string? fault) =>
        fault switch
        {
            null => null,
            WirePacking.DiskFull => L.VC_SERVERFULL,
            _ => L.VC_SERVERUNSAVED,
        };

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
