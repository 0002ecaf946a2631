using System.Reflection;
using System.Text.RegularExpressions;

namespace WYXLocalization;

/// <summary>
/// Every text a player sees, as one field per key in the language in force. The fields are generated from
/// content/text; changing the language rewrites them in place.
/// </summary>
public static partial class L
{
    public const string SimplifiedChinese = "CN";
    public const string TraditionalChinese = "TC";
    const string sDefaultLanguage = "EN";

    static readonly Regex sRegex = new(@"\{([a-zA-Z_]\w+)\}");
    static readonly Dictionary<string, FieldInfo> sLType = TextFields(typeof(L));
    static readonly Dictionary<string, FieldInfo> sChineseFields = TextFields(typeof(CN));
    static Dictionary<string, string>? sDictDefaultLanguage;
    static string sSelectedLanguage = sDefaultLanguage;

    public static string Language => sSelectedLanguage;
    public static string DefaultLanguage => sDefaultLanguage;
    public static IReadOnlyCollection<string> Keys => sLType.Keys;

    /// <summary>The name of the language in force, written in that language.</summary>
    public static string LanguageName =>
        Language == TraditionalChinese ? OM_HK : GetString("OM_" + Language) ?? Language;

    /// <summary>Rewrites every text. A code without texts is recorded and changes none.</summary>
    public static void SetLanguage(string name)
    {
        if (name == sSelectedLanguage)
            return;
        sDictDefaultLanguage ??= sLType.ToDictionary(key => key.Key, key => Read(key.Value));

        if (name == sDefaultLanguage)
            Rewrite(key => sDictDefaultLanguage[key]);
        else if (name == SimplifiedChinese)
            Rewrite(key => Read(sChineseFields[key]));
        else if (name == TraditionalChinese)
            _CS2T();
        sSelectedLanguage = name;
    }

    /// <summary>The key's text with the keys inside it expanded once, or null when there is no such key.</summary>
    public static string? GetString(string? agent) =>
        agent != null && sLType.TryGetValue(agent, out var field)
            ? sRegex.Replace(Read(field), MatchEvalInnerLocalize)
            : null;

    /// <summary>The key's text in the given language; empty when that language has no table or no such key.</summary>
    public static string GetString(string agent, string lang)
    {
        if (lang == sSelectedLanguage)
            return GetString(agent) ?? "";
        return lang == SimplifiedChinese && sChineseFields.TryGetValue(agent, out var field) ? Read(field) : "";
    }

    static string MatchEvalInnerLocalize(Match match) =>
        sLType.TryGetValue(match.Groups[1].Value, out var field) ? Read(field) : match.Value;

    static void _CS2T() => Rewrite(key => TraditionalScript.Convert(Read(sChineseFields[key])));

    static void Rewrite(Func<string, string> textOf)
    {
        foreach (var (key, field) in sLType)
            field.SetValue(null, textOf(key));
    }

    static string Read(FieldInfo field) => (string)field.GetValue(null)!;

    static Dictionary<string, FieldInfo> TextFields(Type table) =>
        table
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => !field.IsLiteral)
            .ToDictionary(field => field.Name);
}
