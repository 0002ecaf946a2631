/*
 * Loads a two-building layout into a sandbox scene and checks that the layout manager reports each
 * change once. The constructor fills the tables and adds the player manager before the layout is
 * read.
 */
using Vantor.Playtest;

namespace Vantor.Tests.Data;

public sealed class LayoutSceneTests : IDisposable
{
    private readonly Sandbox _box = new();
    private readonly VZDataManager _layout;
    private readonly QVBuilding _wall;

    public LayoutSceneTests()
    {
        ContentTables.Load();
        _box.Scene.Object.Add<VZPlayerManager>();
        _layout = new SceneObject("Layout").Add<VZDataManager>();
        string map =
            """{"map":[{"build_id":4,"build_type":12,"position":100,"level":1},{"build_id":9,"build_type":6,"position":500,"level":1}]}""";
        Assert.True(_layout.LoadFromString((JsonObject)Json.Decode(map)!));
        _wall = (QVBuilding)_box.Scene.GetBuilding(QVObjectID.BID_Wall).Single();
    }

    public void Dispose() => _box.Dispose();

    [Fact]
    public void A_changed_building_is_collected_once()
    {
        _wall.Dirty = true;
        Assert.Equal(2, _layout.SaveToString(true, false)!.GetList("map")!.Count);
        // The full save above left the wall marked, so this partial save still finds it.
        // Collecting it here clears the mark, and the next call returns null.
        Assert.Equal(4, _layout.SaveToString(false, false)!.GetObjects("map").Single().GetInt("build_id"));
        Assert.Null(_layout.SaveToString(false, false));
    }

    [Fact]
    public void Each_step_of_damage_to_a_boss_village_is_reported_once()
    {
        _wall.curHP = 50;
        // The key is the wall's build_id, and the value is a scaled figure, not the raw 50.
        Assert.Equal("""{"4":127}""", Json.Encode(VZDataManager.SaveBossMap()));
        Assert.Null(VZDataManager.SaveBossMap());
    }
}
