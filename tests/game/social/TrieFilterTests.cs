/*
 * Fills a fresh TrieFilter from a space-separated word list, then checks the text Replace masks
 * and the first match FindOne reports.
 */
using Filter;

namespace Vantor.Tests.Social;

public class TrieFilterTests
{
    /// <summary>
    /// With "ab" and "abc" the match ends at "ab", whichever was added first, so "abcd" becomes
    /// "**cd". Separators inside a match are skipped but masked too: "a b" gives three stars, and
    /// FindOne returns it with its space.
    /// </summary>
    [Theory]
    [InlineData("ab abc", "abcd", "**cd", "ab")]
    [InlineData("abc ab", "abcd", "**cd", "ab")]
    [InlineData("ab", "a b, a+b b a", "***, *** b a", "a b")]
    [InlineData("abc bcd", "xabcd", "x****", "abc")]
    [InlineData("外挂", "卖外。挂", "卖***", "外。挂")]
    [InlineData("ab a-c", "AB a-c a", "AB a-c a", "")]
    public void Masks_the_shortest_word_at_each_start(string words, string text, string masked, string first)
    {
        var filter = new TrieFilter();
        Array.ForEach(words.Split(' '), filter.Add);
        Assert.Equal((masked, first), (filter.Replace(text, '*'), filter.FindOne(text)));
    }

    [Theory]
    [InlineData("ab", "no match here")]
    [InlineData("", "ab cd")]
    public void Leaves_the_very_same_string_when_nothing_matches(string words, string text)
    {
        var filter = new TrieFilter();
        Array.ForEach(words.Split(' ', StringSplitOptions.RemoveEmptyEntries), filter.Add);
        Assert.Same(text, filter.Replace(text, '*'));
        Assert.Equal("", filter.FindOne(text));
    }
}
