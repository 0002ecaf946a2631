namespace Vantor.Tests;

/// <summary>The short form of <c>./dev bench monkey</c>.</summary>
public sealed class MonkeyTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Random_play_breaks_nothing_and_leaves_the_server_in_step(int seed)
    {
        using var monkey = new Monkey(seed);
        monkey.Play(inputs: 1000);
        Assert.True(monkey.Failures.Count == 0, string.Join("\n\n", monkey.Failures));
    }
}
