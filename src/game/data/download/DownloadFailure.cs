namespace Blo;

/// <summary>The two dialogs with which a failed download ends.</summary>
internal static class DownloadFailure
{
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
