using System.Globalization;

namespace Vantor.Wars;

/// <summary>What the screens show for the city war's replies.</summary>
public static class CityWarTips
{
    /// <summary>A name goes into texts that read colour tags, so its brackets must not open one.</summary>
    public static string UnderAttackBy(string name) => string.Format(L.MSG_CB_Error03, ColorTags.Quote(name));

    public static void ShowError(int code) => DialogUI.InitSimpleA(null, string.Format(L.WM_CWERROR, code));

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

    /// <summary>Launches the battle, or says why the server refused.</summary>
    public static void OnAttackBegun(EvtCityWarBeginAttack reply)
    {
        ProcessingMask.Hide();
        string? tip = reply.Code switch
        {
            0 => null,
            -1 => L.MSG_CB_Error01,
            -2 => L.MSG_CB_Error02,
            -3 => UnderAttackBy(reply.Nickname),
            -4 => L.MSG_CB_Error04,
            -5 => L.MSG_CB_Error05,
            -6 => L.MSG_CB_Error06,
            -13 => string.Format(L.MSG_CB_Error13, ColorTags.Quote(reply.Nickname)),
            -14 => L.MSG_CB_Error14,
            _ => L.MSG_CB_ErrorD,
        };
        if (tip is null)
            QVGameManager.instance.OnMapBattleClick();
        else
            PopupTips.Push(tip);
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
            _ => null,
        };
}
