/*
 * Looks up display text for cities and tiers; a city whose lookup gives null shows its key, an
 * unknown tier an empty text.
 */
namespace Vantor.Wars;

// TODO(wars): build the rest of this class.
public class CWCityData
{
    public static string GetCityName(string mapName, int cityPreId) =>
        L.GetString($"CW_NAME_{mapName}_{cityPreId}") ?? $"CW_NAME_{mapName}_{cityPreId}";

    public static string GetTierName(int tier) =>
        tier switch
        {
            0 => L.CW_TIERNAME_0,
            1 => L.CW_TIERNAME_1,
            2 => L.CW_TIERNAME_2,
            _ => "",
        };
}
