using System.Globalization;

namespace CustomPlugins;

/// <summary>
/// Conversions of dynamic values. The server sends numbers both bare and quoted, so either form converts;
/// null and anything that makes no sense as the wanted type give the fallback.
/// </summary>
public static class JsonValue
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public static int ToInt(object? value, int fallback = 0) =>
        (int)Math.Clamp(ToLong(value, fallback), int.MinValue, int.MaxValue);

    /// <summary>Fractions are cut toward zero.</summary>
    public static long ToLong(object? value, long fallback = 0) =>
        value switch
        {
            long whole => whole,
            string text when long.TryParse(text, Invariant, out long whole) => whole,
            _ => TryNumber(value, out double number) ? (long)number : fallback,
        };

    public static float ToFloat(object? value, float fallback = 0) => (float)ToDouble(value, fallback);

    public static double ToDouble(object? value, double fallback = 0) =>
        TryNumber(value, out double number) ? number : fallback;

    public static bool ToBool(object? value, bool fallback = false) =>
        value switch
        {
            string text when bool.TryParse(text, out bool flag) => flag,
            _ => TryNumber(value, out double number) ? number != 0 : fallback,
        };

    public static string ToText(object? value, string fallback = "") =>
        value is IConvertible scalar ? scalar.ToString(Invariant) : fallback;

    private static bool TryNumber(object? value, out double number)
    {
        number = 0;
        if (value is string text)
            return double.TryParse(text, NumberStyles.Float, Invariant, out number);
        if (value is not IConvertible scalar || value is char or DateTime)
            return false;
        number = scalar.ToDouble(Invariant);
        return true;
    }
}
