namespace Vantor.Battle;

// TODO(battle): build the rest of this class.
public class SmallCastleData : AvatarData
{
    public List<ArmyData> mArmy = [];
}
