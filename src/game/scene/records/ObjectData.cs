namespace Vantor.Scene;

/// <summary>The saved record from which a map object is created.</summary>
public class ObjectData
{
    public int uniqueID;
    public QVObjectID objectID;
    public int level;

    /// <summary>The index of the left-top cell: on the building grid for buildings, the walking grid for units.</summary>
    public int leftTopPos;

    public ObjectData() { }

    public ObjectData(QVObjectID id, int level, int index = 0)
    {
        objectID = id;
        this.level = level;
        leftTopPos = index;
    }

    /// <summary>A shallow copy: lists are shared with this record.</summary>
    public ObjectData Clone() => (ObjectData)MemberwiseClone();

    /// <summary>Sets this record's keys in the table.</summary>
    public virtual void ToJson(JsonObject json)
    {
        json["build_id"] = uniqueID;
        json["build_type"] = (int)objectID;
        json["position"] = leftTopPos;
        json["level"] = level;
    }
}
