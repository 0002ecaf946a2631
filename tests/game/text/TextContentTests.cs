using System.Text;
using System.Text.RegularExpressions;

namespace Vantor.Tests.Text;

// TODO(text): once every text is written, also check that no key lacks "en" or "cn".
public class TextContentTests
{
    static readonly Regex InnerKey = new(@"\{[a-zA-Z_]\w+\}");

    [Theory]
    [InlineData("EN")]
    [InlineData("CN")]
    public void Inner_keys_resolve_in_one_pass_and_placeholders_are_well_formed(string language)
    {
        L.SetLanguage(language);
        var texts = L.Keys.Select(key => (Key: key, Text: L.GetString(key)!)).ToList();
        L.SetLanguage("EN");

        Assert.All(
            texts,
            entry =>
            {
                Assert.DoesNotMatch(InnerKey, entry.Text);
                Assert.InRange(CompositeFormat.Parse(entry.Text).MinimumArgumentCount, 0, 5);
            }
        );
    }
}
