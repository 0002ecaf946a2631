namespace Blo;

/// <summary>The dialogs with which a failed download ends.</summary>
internal static class DownloadFailure
{
    /// <summary>The server did not answer. It may later, perhaps on another port: the login starts over.</summary>
    public static void OfferRetry() =>
        DialogUI.InitSimpleA(
            () =>
            {
                ProcessingMask.Hide();
                WorseAgent.Reaim();
                Scenes.Load(SceneNames.Login);
            },
            L.VC_MSG_FAILD_CHECK_VERSION,
            L.VC_NETTITLE,
            L.VC_RETRY
        );

    public static void Quit(string code) => DialogUI.InitSimpleA(() => QVGlobal.GameQuit(true), Message(code));

    public static void OfferLegacyPath(string code) =>
        DialogUI.InitComplexR(
            retry =>
            {
                if (retry)
                    GameDataLoader.UseLegacyImpl();
                else
                    QVGlobal.GameQuit(true);
            },
            Message(code),
            L.VC_RETRY,
            L.DC_ISEE
        );

    private static string Message(string code) => string.Format(L.WM_DOWNLOAD_FAILED, code);
}
