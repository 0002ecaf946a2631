/*
 * Checks that sprite names taken from tables, converters and enums exist in the default atlas, and
 * that an icon asked for at a level that has none falls back to the plain name.
 */
using System.Text.RegularExpressions;

namespace Vantor.Tests.UI;

public sealed class SpriteContentTests : IDisposable
{
    readonly Driver _driver = new();

    public void Dispose() => _driver.Dispose();

    [Fact]
    public void Every_sprite_that_data_or_converters_name_exists()
    {
        // The pattern takes either the value of a "sprite" field or a quoted name with one of
        // three prefixes. Just one group takes part in a match and the other gives an empty
        // string, so joining the two yields the name.
        var inTables = Directory
            .GetFiles(Path.Combine(Paths.Content, "tables"))
            .SelectMany(file =>
                Regex.Matches(File.ReadAllText(file), "\"sprite\": *\"(\\w+)\"|\"(Logo\\d+|HeroStar\\d|Skill_\\w+)\"")
            )
            .Select(match => match.Groups[1].Value + match.Groups[2].Value);
        string[] names =
        [
            .. inTables,
            .. Enum.GetValues<Resource>().Select(WyxUIUtility.ConvertResourceType2Constant),
            .. Enumerable.Range(1, 4).Select(WyxUIUtility.ConvertRank2RankBackground),
            .. Enum.GetValues<QVSkillID>().Select(skill => $"V2-Skill-{skill}"),
            .. Enum.GetNames<QVObjectID>().Where(kind => kind.StartsWith("IID_")),
        ];

        // Comparing a list with empty makes a failure print the missing names, each once.
        Assert.Empty(names.Where(name => Atlas.Default.Find(name) == null).Distinct().ToList());
    }

    [Theory]
    [InlineData(QVObjectID.BID_Farm, 3, "BID_Farm/3")]
    [InlineData(QVObjectID.BID_Farm, 0, "BID_Farm")]
    [InlineData(QVObjectID.TMID_Rage, 2, "TMID_Rage")]
    public void A_kind_without_an_icon_for_the_level_shows_its_plain_one(QVObjectID kind, int level, string expected)
    {
        Assert.Equal(expected, ThemeAtlas.IconOf(kind, level));
        Assert.NotNull(Atlas.Default.Find(expected));
    }
}
