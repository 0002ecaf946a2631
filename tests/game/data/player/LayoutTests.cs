/*
 * Checks how saved building entries become records and back, and how a list of records is cleaned
 * and ordered. Entries go through LayoutReader, while the position check and the sort order come
 * from VZDataManager and work on the records it read.
 */
namespace Vantor.Tests.Data;

public class LayoutTests : PlayerFixture
{
    [Theory]
    [InlineData(1, """ "upgrade_building_id":7 """)]
    [InlineData(2, """ "last_clear_time":5,"plundered_num":6,"ambt":203,"ambc":515 """)]
    [InlineData(10, """ "is_research":true,"research_id":204,"research_end_time":9 """)]
    [InlineData(
        13,
        """ "solider_list":[{"avatar_id":202,"level":2,"num":3}],"total_vol":9,"cur_vol":3,"last_request_time":4,"is_complete":1 """
    )]
    [InlineData(24, """ "resource_type":1,"resource_num":8 """)]
    [InlineData(517, """ "left_resource":12 """)]
    [InlineData(702, """ "effect_end_time":13 """)]
    public void An_entry_is_written_back_as_it_was_read(int kind, string extras)
    {
        var entry = Table(
            $$"""{"build_id":5,"build_type":{{kind}},"position":91,"level":2,"status":9,"update_end_time":77,{{extras}}}"""
        );
        var written = new JsonObject();
        LayoutReader.ParseBuildingData(entry).ToJson(written);
        // Each member becomes its key plus its encoded value, and the strings are sorted. Key
        // order therefore does not matter, but a lost, added or altered member fails.
        Assert.Equal(Members(entry), Members(written));

        static IEnumerable<string> Members(JsonObject table) =>
            table.Select(pair => pair.Key + Json.Encode(pair.Value)).Order();
    }

    [Theory]
    [InlineData(10)]
    [InlineData(13)]
    public void An_entry_without_its_required_state_is_malformed(int kind) =>
        Assert.Throws<FormatException>(() => LayoutReader.ParseBuildingData(new() { ["build_type"] = kind }));

    [Fact]
    public void A_battle_map_drops_what_is_off_the_grid_except_the_town_centre()
    {
        var map = Table(
            """{"map":[{"build_type":14,"position":""},{"position":3},{"build_type":0,"position":2000},{"build_type":12,"position":1935}]}"""
        );
        List<ObjectData> records = [.. LayoutReader.Read(map.GetList("map")!)];
        VZDataManager.CheckAllBuildingPosition(records);
        // Of four entries two survive. Kind 0 at 2000 is moved to 90 instead of being dropped, and
        // kind 12 keeps 1935.
        Assert.Equal([90, 1935], records.Select(record => record.leftTopPos));
    }

    [Fact]
    public void The_town_centre_is_created_first_and_the_shrine_last()
    {
        (int Kind, int Position)[] order = [(0, 300), (7, 10), (501, 7), (12, 3), (12, 5), (1, 50), (11, 0)];
        // The list above is the expected result, so it is fed in backwards to make the sort do the
        // work. Kinds do not follow their numbers, and the two of kind 12 go by position, 3 before
        // 5.
        var records = order
            .Reverse()
            .Select(entry => new ObjectData((QVObjectID)entry.Kind, 1, entry.Position))
            .ToList();
        records.Sort(VZDataManager.SortBuilding);
        Assert.Equal(order, records.Select(record => ((int)record.objectID, record.leftTopPos)));
    }
}
