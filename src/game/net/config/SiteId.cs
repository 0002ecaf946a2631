/*
 * ServerConfig casts the configured siteId number straight to this type, so an unlisted number
 * passes without an error, and renumbering a member changes what existing configurations select.
 */
namespace Vantor.Net;

/// <summary>The distribution channel of a build.</summary>
public enum SiteId
{
    NONE = 0,
    ND91 = 1,
    GAME_CENTER = 2,
    DUO_KU = 3,
    G_FAN = 4,
    WAN_DOU_JIA = 5,
    QH360 = 6,
    HUAWEI = 7,
    UC = 8,
    Tecent = 9,
    XiaoMi = 10,
    MeiZu = 11,
    IOS_25PP = 12,
    Lenovo = 13,
    Anzhi = 14,
    DANGLE = 15,
    ZhangYu = 16,
    CHANGMENG = 17,
    OPPO = 28,
    VIVO = 32,
    SOUGOU = 37,
    DEVELOP = 255,
    TEST = 1000,
    Any = 9999,
    QuickSDK = 10000,
}
