/*
 * Copies one JSON entry into plain fields under other names: "type" becomes configID, of the same
 * id type as a gift's configId, and "count" and "total" become curNumber and maxNumber.
 */
namespace Vantor.Data;

/// <summary>One kind of the leader's packages as the server reports it.</summary>
public class EmpireLeaderGiftServerData
{
    public int id;
    public QVObjectID configID;
    public long expiryData;
    public int curNumber;
    public int maxNumber;

    public static EmpireLeaderGiftServerData Read(JsonObject entry) =>
        new()
        {
            id = entry.GetInt("id"),
            configID = (QVObjectID)entry.GetInt("type"),
            expiryData = entry.GetLong("expiry"),
            curNumber = entry.GetInt("count"),
            maxNumber = entry.GetInt("total"),
        };
}
