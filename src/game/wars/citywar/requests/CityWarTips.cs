using System.Globalization;

namespace Vantor.Wars;

/// <summary>What the screens show for the city war's replies.</summary>
public static class CityWarTips
{
    /// <summary>A name goes into texts that read colour tags, so its brackets must not open one.</summary>
    public static string UnderAttackBy(string name) => string.Format(L.MSG_CB_Error03, ColorTags.Quote(name));

    public static void LogReward(int amount, string kind)
    {
        var guild = VZPlayerManager.Me.UnionInfo;
        FlurryManager.LogEvent(
            FlurryManager.EventType.CityWarReward,
            amount.ToString(CultureInfo.InvariantCulture),
            kind,
            guild.HasGuild ? guild.UnionID ?? "NONE" : "NONE"
        );
    }

    /// <summary>The red tip for a refused repair, or null for a code that shows none.</summary>
    public static string? RepairRefusal(int code) =>
        code switch
        {
            -1 => L.MSG_CB_Error01,
            -2 => L.CW_ERR_BUILDFULL,
            -3 => UnderAttackBy(""),
            -4 => L.MSG_CB_Error04,
            -5 => L.MSG_CB_Error05,
            -6 => L.MSG_InputNotEnough,
            _ => null,
        };
}
