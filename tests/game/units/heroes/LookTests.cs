/*
 * Checks how FindConfig picks a look for a worn piece from the looks listed for its part. An exact
 * match wins wherever it stands; otherwise a worn piece takes None or Default, whichever is listed
 * first, and a bare part takes nothing but None. Without a match the result is null.
 */
using Quorvane;
using static Quorvane.EquipPartConfig;

namespace Vantor.Tests.Units;

public sealed class LookTests
{
    // Looks are written as their names, in the order that the collection lists them.
    [Theory]
    [InlineData("E1", "None Default", "None")]
    [InlineData("E1", "Default None", "Default")]
    [InlineData("E1", "E0 E1 None", "E1")]
    [InlineData("None", "Default", null)]
    [InlineData("None", "E1 None", "None")]
    [InlineData("E1", "E0", null)]
    [InlineData("E1", "", null)]
    public void AWornPieceWithoutALookOfItsOwnTakesTheStandInButABarePartDoesNot(
        string worn,
        string looks,
        string? shown
    )
    {
        List<Part> parts =
        [
            .. looks
                .Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Select(name => new MultiPart(Enum.Parse<EquipName>(name), [])),
        ];
        Collection[] collections = [.. Enumerable.Range(0, 6).Select(_ => new Collection([]))];
        // The weapon alone has looks, so the neck must give null in each case.
        collections[(int)EConfig.Parts.weapon] = new Collection(parts);
        var config = new EquipPartConfig(collections);

        Part? found = config.FindConfig(EConfig.Parts.weapon, Enum.Parse<EquipName>(worn));

        Assert.Equal(shown, found?.name.ToString());
        Assert.Null(config.FindConfig(EConfig.Parts.neck, Enum.Parse<EquipName>(worn)));
        // The result must be the listed object itself.
        if (found != null)
            Assert.Same(parts.First(part => part.name == found.name), found);
    }
}
