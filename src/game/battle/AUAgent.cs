namespace Vantor.Battle;

// TODO(battle): build the rest of this class.
/// <summary>One deployable slot of a raid.</summary>
public class AUAgent(QVObjectID id, int count)
{
    public int m_Remain = count;
    public IBattleEntityBaseConfig? m_BaseConfig;

    public QVObjectID Id => id;
    public virtual BattleEntityType Type => m_BaseConfig?.Type ?? BattleEntityType.Unknow;

    public int m_Used;
}
