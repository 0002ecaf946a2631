namespace Vantor.Boot;

// TODO(boot): stand-ins that go when the real classes arrive.
public class SelectServerUI : Component
{
    public void OnGotServerList(int lastPlay, bool offlineMode) { }
}

public class SDKProxy
{
    public static string? ChannelID => null;
}
