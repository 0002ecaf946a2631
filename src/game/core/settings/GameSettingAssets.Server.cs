/*
 * Keeps what the server adds to the table: a word of feature bits and the data for regrowing
 * obstacles. UpdateServerGameConfigs clears both and fills them again, and HasToggleS and
 * mNatureRespawnData give them back. Both live on the object that Instance returns, so they last
 * only as long as that object is the one in use.
 */
namespace Vantor.Core;

// What the server adds at login: a word of switches, and how obstacles grow back.
public sealed partial class GameSettingAssets
{
    public const int STClayoutedit = 1 << 0;
    public const int STCleague = 1 << 1;
    public const int STCgiftCode = 1 << 2;
    public const int STCreboot = 1 << 3;
    public const int STCnoretry = 1 << 4;
    public const int STCufreq = 1 << 5;
    public const int STCbossBattle = 1 << 6;
    public const int STCmonopoly = 1 << 7;
    public const int STCempireWar = 1 << 8;
    public const int STCsrevenge = 1 << 9;
    public const int STCempireMelee = 1 << 10;
    public const int STCheroPatrol = 1 << 11;
    public const int STCserverRule1 = 1 << 12;
    public const int STCcollectAllow = 1 << 13;
    public const int STCtiles = 1 << 14;

    private int _st;

    public NatureServerData? mNatureRespawnData { get; private set; }

    /// <summary>
    /// Bits may be or-ed together, and a single match is enough: a word of 5 answers true for
    /// STCleague | STCgiftCode.
    /// </summary>
    public static bool HasToggleS(int bits) => (Instance._st & bits) != 0;

    public static void ClearAllGameConfigs() => (Instance._st, Instance.mNatureRespawnData) = (0, null);

    /// <summary>A value that is not a number ends the update quietly, keeping what was read before it.</summary>
    public static void UpdateServerGameConfigs(object? st, JsonObject? sc)
    {
        // Clearing first means that a value which fails to convert leaves zero or null, not the
        // setting of an earlier login.
        ClearAllGameConfigs();
        try
        {
            // The word comes bare or as the first item of a list, and null converts to 0. It is
            // stored before nature is read, so a bad nature entry leaves the switches in force.
            Instance._st = Convert.ToInt32(st is JsonList list ? list[0] : st);
            if (sc?.GetObject("nature") is { } nature)
                Instance.mNatureRespawnData = ReadNature(nature);
        }
        catch (Exception failure)
            when (failure is FormatException or InvalidCastException or OverflowException or ArgumentException) { }
    }

    /// <summary>
    /// Members other than "interval" pair an object id with a percentage, so 25 becomes 0.25, and
    /// the rows are sorted from least to most likely. A key that is not a whole number throws
    /// before anything is assigned.
    /// </summary>
    private static NatureServerData ReadNature(JsonObject nature) =>
        new()
        {
            respawnSeconds = Convert.ToInt32(nature["interval"]),
            respawnData =
            [
                .. nature
                    .Where(member => member.Key != "interval")
                    .Select(member => new RespawnData
                    {
                        objectID = (QVObjectID)int.Parse(member.Key),
                        probability = Convert.ToInt32(member.Value) / 100f,
                    })
                    .OrderBy(row => row.probability),
            ],
        };
}
