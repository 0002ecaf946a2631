namespace Vantor.Scene;

/// <summary>The record of a unit.</summary>
public class AvatarData : ObjectData
{
    /// <summary>The unit is on the local player's side.</summary>
    public bool friend;

    public AvatarData() { }

    public AvatarData(QVObjectID id, int level, int index, bool friend)
        : base(id, level, index) => this.friend = friend;

    public AvatarData(QVObjectID id, int level, MapPos leftTop, bool friend)
        : this(id, level, leftTop.ToIndex(ObjectType.OT_Avatar), friend) { }
}
