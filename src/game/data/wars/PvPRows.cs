/*
 * Gives the arena table its row shapes, whose array fields start empty so that a row without them
 * can still be walked.
 */
namespace Vantor.Data;

public class PVPReduce
{
    public QVObjectID targetID;
    public EConfig.Attrs att;
    public float reduceValue;
}

/// <summary>
/// Carries no target, because the dictionary that GetReduces reads has it as the key.
/// </summary>
public readonly record struct PVPReduceAttr(EConfig.Attrs att, float reduceValue);

public class PVPColliderSize
{
    public QVObjectID targetID;
    public float size;
}

/// <summary>Where a hero stands in its formation.</summary>
public enum HeroPos
{
    Front,
    Tail,
}

public class PVPForm
{
    /// <summary>
    /// Set explicitly because the enum's zero value is Front; a row that gives no position counts
    /// as Tail.
    /// </summary>
    public HeroPos pos = HeroPos.Tail;
    public QVObjectID formID;
    public int[] form = [];
    public FormBinifit[] benefits = [];
}

public class FormBinifit
{
    public EConfig.Attrs att;
    public float value;
}

public class PVPSkillCost
{
    public QVObjectID targetID;
    public float skillCost;
}

public class FormAddition
{
    public QVObjectID formID;
    public QVObjectID[] targetFormID = [];
    public float attackAddition;
}

public class HeroAddition
{
    public QVObjectID heroID;
    public QVObjectID[] targetHeroID = [];
    public float attackAddition;
}

public class ArmyAddition
{
    public QVObjectID armyID;
    public QVObjectID[] targetArmyID = [];
    public float attackAddition;
}
