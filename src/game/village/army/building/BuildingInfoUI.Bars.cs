/*
 * Turns figures of a building into captioned bars in the window's bar grid. Level figures come
 * from Rows, so the building and mode must be set first. The helpers differ in how they word the
 * caption and choose the next value, and all of them end in AddBar, which scales both values by
 * the same maximum.
 */
namespace Vantor.Village;

public sealed partial class BuildingInfoUI
{
    private const string HealthIcon = "V2-IconHitpoint";
    private const string TroopsIcon = "V2-IconTroops";
    private const string DamageIcon = "V2-Train";

    private static string IconOf(Resource resource) => WyxUIUtility.ConvertResourceType2Constant(resource);

    /// <summary>How full something is now.</summary>
    private void AddStock(string icon, string name, int held, int most) =>
        AddBar(icon, $"{name}:{held}/{most}", held, 0, most);

    /// <summary>A value of the level rows against its top level; in an upgrade, with its gain.</summary>
    private void AddFigure<T>(string icon, string name, Func<T, int> value, string suffix = "")
        where T : BuildingUpgradePredefinedData
    {
        var (current, next, max) = Rows<T>();
        AddGain(icon, name, value(current), value(Upgrading ? next : current), value(max), suffix);
    }

    /// <summary>
    /// 100 now and 120 next reads "100+20". A next value that is not higher adds nothing to the
    /// text.
    /// </summary>
    private void AddGain(string icon, string name, int current, int next, int max, string suffix = "") =>
        AddBar(icon, $"{name}: {current}{(next > current ? $"+{next - current}" : "")}{suffix}", current, next, max);

    /// <summary>A value of the trapper's aura, unless it has no such effect at the level shown.</summary>
    private bool AddAura(
        string icon,
        string name,
        Func<TrapperUpgradePredefinedData, float> value,
        string format,
        string suffix
    )
    {
        var rows = Rows<TrapperUpgradePredefinedData>();
        float current = value(rows.Current);
        float next = Upgrading ? value(rows.Next) : current;
        // The test is on the next value, so an upgrade also shows an effect that the present level
        // lacks.
        if (next == 0)
            return false;
        // A loss brings its own minus sign, so only a space goes before it: from 3 to 2.5 with
        // "#.#" reads "3 -.5".
        string gain = next == current ? "" : (next > current ? " +" : " ") + (next - current).ToString(format);
        AddBar(
            icon,
            $"{name}: {(current == 0 ? "" : current.ToString(format))}{gain}{suffix}",
            current,
            next,
            value(rows.Max)
        );
        return true;
    }

    private void AddBar(string icon, string text, float current, float next, float max) =>
        BuildingInfoAttriBar.CreateInstance(
            m_AttrDataParent.Object,
            icon,
            text,
            BuildingInfoAttriBar.GetRate(current, max),
            BuildingInfoAttriBar.GetRate(next, max)
        );
}
