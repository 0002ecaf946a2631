/*
 * Checks the converters that turn join requirements and victory runs into list entries and display
 * texts, including values at and past their ends.
 */
using static Vantor.UI.WyxUIUtility;

namespace Vantor.Tests.UI;

public sealed class ConverterTests
{
    // The texts are read in English, whatever language a game test of this process left behind.
    public ConverterTests() => L.SetLanguage("EN");

    [Fact]
    public void Join_requirements_survive_the_editors_list_and_read_well()
    {
        int[] entries = [.. Enumerable.Range(0, GetJoinEmpireRequirementCount())];
        // Goes from entry to requirement and back, so two entries that shared a requirement would
        // fail here.
        Assert.Equal(entries, entries.Select(ConvertJoinEmpireRequirement).Select(ConvertJoinEmpireRequirementInv));
        Assert.Equal((-1, 0), (ConvertJoinEmpireRequirement(7), ConvertJoinEmpireRequirementInv(1200)));
        Assert.Equal(
            ["Closed", "Invite only", "Anyone can join", "Closed", "Honour>1200"],
            new[] { -3, -2, -1, 0, 1200 }.Select(ConvertJoinEmpireRequirementText)
        );
    }

    /// <summary>
    /// 99 is the last run shown as a number; 100 already reads "Invincible".
    /// </summary>
    [Fact]
    public void A_run_of_victories_is_counted_up_to_99() =>
        Assert.Equal(["None", "1", "99", "Invincible"], new[] { 0, 1, 99, 100 }.Select(ConvertCVC));
}
