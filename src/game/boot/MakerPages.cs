namespace Vantor.Boot;

/// <summary>The web pages that the game links to. Their addresses come from the start-up configuration.</summary>
public static class MakerPages
{
    public static bool HasFiling => ServerConfig.Instance.filingUrl != "";

    public static void OpenPolicy() => Open("policy.php");

    public static void OpenAgeRating() => Open("capda.html");

    public static void OpenFiling() => Show(ServerConfig.Instance.filingUrl);

    private static void Open(string page) =>
        Show($"{Config.MakeUrl(ServerConfig.Instance.homeUrl, Config.Http)}/{page}?from={Config.IntSite}");

    // Without a browser the link would do nothing at all, so the player is told and given the address.
    private static void Show(string address)
    {
        if (Browser.Open(address))
            return;
        Runtime.Host.Clipboard = address;
        QVGlobal.instance.dialogUI.InitSimple(string.Format(L.OM_NoBrowser, address));
    }
}
