using System.Text.RegularExpressions;

namespace Vantor.Tests.Text;

public class TextContentTests
{
    private static readonly Regex InnerKey = new(@"\{[a-zA-Z_]\w+\}");
    private static readonly Regex Placeholder = new(@"\{(\d+)[^}]*\}");
    private static readonly Regex Word = new("[A-Za-z]{2}");
    private static readonly Regex Hanzi = new(@"\p{IsCJKUnifiedIdeographs}");

    /// <summary>The most arguments that any caller passes.</summary>
    private static readonly object[] Arguments = [1, 2, 3, 4, 5];

    private static readonly string[] LatinInChinese = [nameof(L.OM_EN), nameof(L.IET_PRE_VIP)];

    /// <summary>The English wording of these does without the figure that the Chinese one shows.</summary>
    private static readonly string[] FigureOnlyInChinese =
    [
        nameof(L.IBT_PURCHASEENERGYTIP),
        nameof(L.ITT_SpeedUpTips),
        nameof(L.MSG_FoodFullTips),
        nameof(L.MSG_GoldFullTips),
    ];

    private readonly Dictionary<string, string> _english;
    private readonly Dictionary<string, string> _chinese;

    public TextContentTests()
    {
        _chinese = TextsIn("CN");
        _english = TextsIn("EN");
    }

    [Fact]
    public void Every_key_is_written_in_both_languages()
    {
        // A missing English text reads as its key, and a missing Chinese one as the English.
        Assert.DoesNotContain(L.Keys, key => _english[key] == key || IsBlank(_english[key]) || IsBlank(_chinese[key]));
        Assert.DoesNotContain(
            L.Keys.Except(LatinInChinese),
            key => Word.IsMatch(_chinese[key]) && !Hanzi.IsMatch(_chinese[key])
        );
    }

    /// <summary>Callers, stored settings and the server's mails name texts by these keys: a text may change, its key not.</summary>
    [Fact]
    public void Every_listed_key_is_still_in_the_tables() =>
        Assert.Empty(File.ReadAllLines(Path.Combine(Paths.Content, "text", "keys.txt")).Except(L.Keys));

    /// <summary>The players' board shows its award line alone, so the line says what the top players win.</summary>
    [Fact]
    public void The_players_award_line_is_a_whole_sentence() =>
        Assert.Equal(
            (true, true),
            (
                _english[nameof(L.WM_TOPPLAYERREWARD)].Contains("diamonds", StringComparison.Ordinal),
                _chinese[nameof(L.WM_TOPPLAYERREWARD)].Contains("钻石", StringComparison.Ordinal)
            )
        );

    [Fact]
    public void Both_languages_use_the_same_placeholders() =>
        Assert.Equal(
            FigureOnlyInChinese.Order(),
            L.Keys.Where(key => !Placeholders(_english[key]).SetEquals(Placeholders(_chinese[key]))).Order()
        );

    [Fact]
    public void Every_text_formats_and_its_inner_keys_resolve_in_one_pass() =>
        Assert.All(
            _english.Concat(_chinese),
            entry =>
            {
                Assert.DoesNotMatch(InnerKey, entry.Value);
                Assert.DoesNotMatch(Placeholder, string.Format(entry.Value, Arguments));
            }
        );

    private static Dictionary<string, string> TextsIn(string language)
    {
        L.SetLanguage(language);
        return L.Keys.ToDictionary(key => key, key => L.GetString(key)!);
    }

    private static bool IsBlank(string text) => text.Trim() is "" or "*";

    private static HashSet<string> Placeholders(string text) =>
        [.. Placeholder.Matches(text).Select(match => match.Groups[1].Value)];
}
