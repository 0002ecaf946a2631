namespace Vantor.Game.Tests;

/// <summary>One site for each channel proxy, so that every proxy's own code runs.</summary>
public static class Channels
{
    public static readonly TheoryData<SiteId> OnePerProxy = new(
        SiteId.ND91,
        SiteId.UC,
        SiteId.QH360,
        SiteId.HUAWEI,
        SiteId.XiaoMi,
        SiteId.OPPO,
        SiteId.VIVO,
        SiteId.QuickSDK
    );
}
