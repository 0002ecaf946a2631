namespace Vantor.Boot;

public sealed partial class HelpLog
{
    private static readonly HelpConfig[] HelpConfigs =
    [
        new("", "", 0),
        new(nameof(L.IBT_LP0), "NML", 13),
        new(nameof(L.IBT_CITYWAR), "CB", 11),
        new(nameof(L.ITEM_Enhance), "EH", 5),
        new(nameof(L.FA_NAME), "PP", 9),
        new(nameof(L.DAILY_CurTask), "AT", 9),
        new(nameof(L.IET_Challenge), "CL", 5),
        new(nameof(L.HELP_AMB01T), "AMB", 7),
        new(nameof(L.IBT_CITYWAR2), "WAR", 14),
        new(nameof(L.HM_TITLE), "HERO", 7),
        new(nameof(L.IBT_League), "LG", 9),
        new(nameof(L.OM_SellCenter), "SL", 5),
        new(nameof(L.IBI_Monopoly), "MP", 6),
        new(nameof(L.IBT_EmpireWar), "EW", 11),
        new(nameof(L.CT_SRevenge), "SR", 10),
        new(nameof(L.ITEM_Collect), "COL", 7),
    ];

    /// <summary>The topics in the menu: every one, in order.</summary>
    private static readonly HelpType[] Listed = Enum.GetValues<HelpType>()[1..];

    public enum HelpType
    {
        Uninited,
        Strategy,
        CityWar,
        Enhance,
        PVP,
        Activity,
        Challenge,
        Ambush,
        War,
        Hero,
        League,
        Sell,
        Monopoly,
        EmpireWar,
        SRevenge,
        Collect,
    }

    /// <param name="name">The key of the topic's name.</param>
    /// <param name="prefix">What follows "HELP_" in the keys of its cards.</param>
    /// <param name="maxId">The number of its cards.</param>
    private sealed record HelpConfig(string name, string prefix, int maxId);
}
