namespace Vantor.Boot;

/// <summary>The web pages that the game links to. Their addresses come from the start-up configuration.</summary>
public static class MakerPages
{
    public static bool HasFiling => ServerConfig.Instance.filingUrl != "";

    public static void OpenPolicy() => Open("policy.php");

    public static void OpenAgeRating() => Open("capda.html");

    public static void OpenFiling() => Browser.Open(ServerConfig.Instance.filingUrl);

    private static void Open(string page) =>
        Browser.Open($"{Config.MakeUrl(ServerConfig.Instance.homeUrl, Config.Http)}/{page}?from={Config.IntSite}");
}
