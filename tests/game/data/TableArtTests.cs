/*
 * Compares the names and paths that the tables produce with the pictures that exist, so that a
 * missing one shows up here and not as a gap on the screen. Each test gathers its names first and
 * then asserts that none is left without a picture, so a failure lists them all. The Driver is
 * created before the tables are loaded and disposed after each test.
 */
namespace Vantor.Tests.Data;

/// <summary>Checks that the art has a picture for everything that the tables name.</summary>
public sealed class TableArtTests : IDisposable
{
    private readonly Driver _game = new();

    public TableArtTests() => ContentTables.Load();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Everything_on_the_map_is_drawn_at_every_level()
    {
        // Takes the part after the prefix, so BID_Wall gives Wall, the name used in the art paths.
        static string Kind(QVObjectID id) => $"{id}".Split('_')[1];
        var buildings = QVUtility.GetBuildingPredefinedData();
        QVObjectID[] kinds =
        [
            .. buildings.GetAllData().Keys,
            .. QVUtility.GetDecorationPreData().DecorationDict.Keys,
            .. QVUtility.GetNaturalPreData().GetAllData().Keys,
        ];
        string[] paths =
        [
            .. kinds.Select(id => $"Sprites/{Kind(id)}"),
            .. buildings.GetAllData().Keys.Select(id => $"Icon/{Kind(id)}/{buildings.GetMaxLevel(id)}"),
        ];

        Assert.Empty(paths.Except(Resources.AllPaths));
    }

    [Fact]
    public void Every_sprite_name_is_in_the_atlas()
    {
        var stars = QVUtility.GetHeroPreData().upStarConfig;
        string[] names =
        [
            .. QVUtility.GetHeroPreData().GetAllData().Values.Select(row => row.name),
            .. Enum.GetValues<QVObjectID>()
                .Where(id => id.IsTroop())
                .Select(id => QVUtility.GetAvatarPredefinedData().GetData(id).name),
            .. QVUtility.GetTemplePreData().GetDict().Values.Select(row => row.iconName),
            .. stars.starIcon,
            .. stars.starHeroBg,
            .. Enum.GetValues<QVActiveSkillID>()
                .SelectMany(id => QVUtility.GetSkillPreData().GetData(id)?.SkillIcons ?? []),
            .. LogoData
                .Instance.Avatars.Where(row => row.avatarType != AvatarType.HeroMaxLevel)
                .Select(row => row.spriteIcon),
            .. EmpireTeckAssets.Instance.empireTeckData.Select(row => row.teckName),
            .. WelfareAssets.Instance.welfareData.Select(row => row.spriteName),
        ];

        Assert.Empty(names.Where(name => Atlas.Default.Find(name) is null).ToList());
    }
}
