/*
 * Checks the item tables against the texts, icons, rules and other content that refer to them,
 * without playing the game. Rows joins the seven tables for checks that hold for every kind, while
 * the others go to the table they concern. Lookups go through ItemAssets.getItemConfig, whose
 * UnknownConfig result marks a code without a row. Most checks use Assert.All, which goes through
 * the whole list and reports all failing rows together.
 */
using System.Text.RegularExpressions;
using Vantor.Playtest;

namespace Vantor.Tests.Items;

/// <summary>The item table's share of the content check.</summary>
public class ItemContentTests : PlayerFixture
{
    private static ItemAssets Assets => ItemAssets.Instance;

    /// <summary>
    /// A new kind of item has to be added here and in the test below, or its rows go unchecked.
    /// </summary>
    private static ItemConfig[] Rows =>
        [
            .. Assets.cnf_item_equipments,
            .. Assets.cnf_item_consumables,
            .. Assets.cnf_item_decompositions,
            .. Assets.cnf_item_compounds,
            .. Assets.cnf_item_gifts,
            .. Assets.cnf_item_Recall,
            .. Assets.cnf_item_Skill,
        ];

    /// <summary>
    /// Lists the tables one by one, because an empty one would not be noticed in the joined Rows.
    /// The last entry makes sure that some equipment belongs to a suit, which the suit tests need
    /// to check anything.
    /// </summary>
    [Fact]
    public void Every_kind_of_item_has_rows() =>
        Assert.All(
            new ItemConfig[][]
            {
                [.. Assets.cnf_item_equipments],
                [.. Assets.cnf_item_consumables],
                [.. Assets.cnf_item_decompositions],
                [.. Assets.cnf_item_compounds],
                [.. Assets.cnf_item_gifts],
                [.. Assets.cnf_item_Recall],
                [.. Assets.cnf_item_Skill],
                [.. Assets.cnf_item_equipments.Where(row => row.suit.Count > 0)],
            },
            Assert.NotEmpty
        );

    [Fact]
    public void Every_row_is_found_by_its_code_and_has_rules_for_its_quality() =>
        Assert.All(
            Rows,
            row =>
            {
                // A code is seven characters: a decimal digit, then six digits or capital letters
                // from A to F, as in 1030011.
                Assert.Matches("^[0-9][0-9A-F]{6}$", row.item_code);
                // Asks for the same object, so two rows sharing a code fail: the lookup can return
                // just one of them.
                Assert.Same(row, Assets.getItemConfig(row.item_code));
                Assert.Equal(row.quality, Assets.getQualityConfig(row)?.quality);
            }
        );

    [Theory]
    [InlineData("EN")]
    [InlineData("CN")]
    public void Every_item_and_suit_has_its_texts(string language)
    {
        L.SetLanguage(language);
        var suits = Assets.cnf_item_equipments.SelectMany(row => row.suit).Distinct();
        // The array is filled while the chosen language is set, so the language can be put back
        // before the assertion, which may throw.
        string?[] texts =
        [
            .. Rows.Select(row => row.Name),
            .. Rows.Where(row => row.GetType() != typeof(EquipmentConfig)).Select(row => row.GetDesc(null)),
            .. suits.Select(suit => L.GetString("ITEM_" + suit.ID)),
        ];
        L.SetLanguage("EN");

        // Rejects an empty or null text, a key shown in place of its text, and a placeholder left
        // unfilled.
        Assert.All(texts, text => Assert.DoesNotMatch(@"^$|ITEM_|\{", text ?? ""));
    }

    [Fact]
    public void Every_code_that_the_rules_or_the_content_name_has_a_row()
    {
        // The fields hold either one code or an array of codes; both are flattened into one list.
        var inRules = typeof(ItemCodes)
            .GetFields()
            .Select(field => field.GetValue(null))
            .SelectMany(value => value as string[] ?? [(string)value!]);
        // Takes quoted codes unless a colon follows: "1030011" as a value counts, but as a
        // property name it does not.
        var inContent = Directory
            .GetFiles(ContentTables.Folder)
            .Concat(Directory.GetFiles(Path.Combine(Paths.Content, "server"), "*.json"))
            .SelectMany(path => Regex.Matches(File.ReadAllText(path), "(?<=\")[0-9][0-9A-F]{6}(?=\"(?!:))"))
            .Select(match => match.Value);

        Assert.DoesNotContain(inRules.Concat(inContent), code => Assets.getItemConfig(code) is UnknownConfig);
    }

    [Fact]
    public void Every_hero_has_a_piece_of_each_part_and_one_of_his_own_in_each_quality()
    {
        foreach (var hero in QVUtility.GetHeroPreData().GetAllData().Keys)
        foreach (var quality in Assets.qualityRates.Select(rules => rules.quality))
        {
            var pieces = Assets.cnf_item_equipments.FindAll(row =>
                row.quality == quality && row.IsHeroClassMatch(hero)
            );
            // Pieces for all classes count towards the six parts, but at least one must be closed
            // to other classes by not listing All.
            Assert.Equal(6, pieces.DistinctBy(row => row.part).Count());
            Assert.Contains(pieces, row => !row.occupation_requirements.Contains(EConfig.HeroClass.All));
        }
    }

    [Fact]
    public void Every_suit_can_be_worn_whole() =>
        Assert.All(
            Assets.cnf_item_equipments.SelectMany(row => row.suit).Distinct(),
            suit =>
            {
                // No two pieces of a suit may share a part, or they could not be worn together.
                // For a suit of four, that means four parts and 100 at index 3 of reduce_percent.
                var parts = suit.targets.Select(code => ((EquipmentConfig)Assets.getItemConfig(code)).part).Distinct();
                Assert.Equal((suit.targets.Count, 100), (parts.Count(), suit.reduce_percent[suit.targets.Count - 1]));
            }
        );

    [Fact]
    public void Every_item_has_an_icon() => Assert.DoesNotContain(Rows, row => Atlas.Default.Find(row.sprite) is null);

    [Fact]
    public void Every_box_holds_loot_that_exists_at_every_tier_that_a_player_can_be_shown() =>
        Assert.All(
            Assets.cnf_item_gifts,
            box =>
            {
                Assert.NotEmpty(box.target_items);
                Assert.NotNull(Atlas.Default.Find(PrayIcon.PictureOf(box)));
                foreach (var level in new[] { 1, 20, 30 })
                foreach (var loot in box.target_items)
                {
                    // The code shown can differ from the one in the box, depending on the box and
                    // the player's level, so the result is looked up at three levels.
                    string shown = UIFortuneLottery.CheckLevelLoot(loot.item_code, box.item_code, level);
                    Assert.IsNotType<UnknownConfig>(Assets.getItemConfig(shown));
                }
            }
        );
}
