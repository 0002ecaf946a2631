/*
 * The methods have empty bodies, so calling them changes nothing, and ChannelID is null for every
 * caller.
 */
namespace Vantor.Boot;

// TODO(boot): stand-ins that go when the real classes arrive.
public class SelectServerUI : Component
{
    public void OnGotServerList(int lastPlay, bool offlineMode) { }

    public void OnLoginComplete() { }

    public void OnLoginCancelled() { }
}

public class LoginMode : Component
{
    /// <summary>
    /// Null until something assigns it; the null! only quiets the compiler.
    /// </summary>
    public SelectServerUI selectServerUI = null!;
}

public class SDKProxy
{
    public static string? ChannelID => null;

    public static void ExtraData(string type) { }

    public static void Exit(bool withUI) { }
}
