using System.Diagnostics.CodeAnalysis;

namespace Vantor.Core;

/// <summary>Small helpers with no rule of the game in them. This file holds those for texts, ids and bit words.</summary>
public static partial class Utility
{
    private const int IdPrefixLength = 4;

    /// <summary>A share as a percentage: rounded without decimals, and cut or padded to any other number of them.</summary>
    public static string ToPercentString(float share, int digit = 0)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(digit);
        float percent = share * 100;
        return digit == 0
            ? $"{(int)MathF.Round(percent)}%"
            : Math.Round((decimal)percent, digit, MidpointRounding.ToZero).ToString("F" + digit) + "%";
    }

    public static string ToLevelString(int level) => string.Format(L.HM_Level, level);

    public static string ToCountString(int count, bool printZero = false) => Times(count, printZero, "D");

    public static string ToCountStringThousands(long count, bool printZero = false) => Times(count, printZero, "#,0");

    public static string ToNoPrefix(this QVObjectID id) =>
        id.ToString() is { Length: > IdPrefixLength } name ? name[IdPrefixLength..] : "";

    public static int ToClassifiedUID(this QVObjectID id) => QVUtility.CreateClassifiedUID(UIDClass.ObjectId, (int)id);

    public static bool HasFlag(int value, int flag) => (value & flag) != 0;

    /// <summary>Sets the bits unless one of them is set already, and tells whether it did.</summary>
    public static bool TrySetFlag(ref int value, int flag)
    {
        if (HasFlag(value, flag))
            return false;
        value |= flag;
        return true;
    }

    public static void SetFlag(ref int value, int flag) => value |= flag;

    public static void RemFlag(ref int value, int flag) => value &= ~flag;

    public static bool IsNullOrEmpty<T>([NotNullWhen(false)] T[]? array) => array == null || array.Length == 0;

    public static string[] Split(string text, string separator) => text.Split(separator);

    private static string Times(long count, bool printZero, string format)
    {
        if (count <= 0 && !printZero)
            return "";
        string number = Math.Max(count, 0).ToString(format);
        return L.Language == L.DefaultLanguage ? number + "x" : "×" + number;
    }
}
