namespace Vantor.Scene;

/// <summary>One hit. Negative damage heals.</summary>
public sealed class AttackMsg : QVMessage
{
    /// <summary>The hit rate of an attack that cannot be dodged.</summary>
    public const int SureHit = int.MaxValue;

    public int damage;
    public bool ignoreArmor;
    public int hitRate;
    public bool isCrtical;

    /// <summary>The kind of object that dealt the hit.</summary>
    public QVObjectID source = QVObjectID.None;

    public AttackMsg() => messageID = QVMessageID.MSG_Attack;
}
