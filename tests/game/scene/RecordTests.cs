/*
 * Checks the exact JSON text that object records write. Each case pairs a record with its expected
 * text and is encoded through a fresh JsonObject, so the names, the order and the form of the
 * values all count.
 */
namespace Vantor.Tests.Scene;

public class RecordTests
{
    /// <summary>
    /// Opens the object with the keys the building cases share and leaves it unclosed, so each case
    /// adds its own keys and the brace.
    /// </summary>
    private const string Building =
        """{"build_id":0,"build_type":0,"position":0,"level":0,"status":0,"update_end_time":0,""";

    /// <summary>
    /// The hero's hp of 5 and the archer's friend flag must not appear. The ambush counts 3 and 7
    /// share one number, 3 + 7 * 256 = 1795. The guild castle's is_complete is written as 1, while
    /// is_research stays a JSON false.
    /// </summary>
    [Fact]
    public void RecordsWriteTheKeysThatTheServerStores()
    {
        (ObjectData Record, string Text)[] cases =
        [
            (
                new HeroData { objectID = QVObjectID.HID_Zeus, hp = 5 },
                """{"build_id":0,"build_type":607,"position":0,"level":0}"""
            ),
            (
                new AvatarData(QVObjectID.AID_Archer, 2, new MapPos(3, 2), true),
                """{"build_id":0,"build_type":203,"position":267,"level":2}"""
            ),
            (new BombTowerData(), Building + """ "resource_type":5,"resource_num":0}"""),
            (
                new LaboratoryData { researchID = QVObjectID.AID_Titan },
                Building + """ "is_research":false,"research_id":211,"research_end_time":0}"""
            ),
            (
                new ResourceCollectorData { ambushCount = 3, ambOCount = 7 },
                Building + """ "last_clear_time":0,"plundered_num":0,"ambt":0,"ambc":1795}"""
            ),
            (
                new GuildCastleData
                {
                    militaryList = [new() { avatar_id = QVObjectID.AID_Thief, num = 2 }],
                    isComplete = true,
                },
                Building
                    + """ "solider_list":[{"avatar_id":204,"level":0,"num":2}],"total_vol":0,"cur_vol":0,"last_request_time":0,"is_complete":1}"""
            ),
        ];
        foreach ((ObjectData record, string text) in cases)
        {
            var json = new JsonObject();
            record.ToJson(json);
            // The spaces only make the expected texts readable, so they are stripped before
            // comparing.
            Assert.Equal(text.Replace(" ", ""), Json.Encode(json));
        }
    }
}
