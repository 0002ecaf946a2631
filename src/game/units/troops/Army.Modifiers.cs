namespace Vantor.Units;

// What spells, guild technology and the arena do to a troop's numbers.
public partial class Army
{
    protected float mMoveSpeedMod = 1;

    public override float moveSpeed => base.moveSpeed * mMoveSpeedMod;

    public void ResetSpeedMod() => mMoveSpeedMod = 1;

    /// <param name="percent">A fraction; its negative takes it back.</param>
    public void ChangeSpeedMod(float percent) => mMoveSpeedMod += percent;

    /// <summary>Speeds up both the walk and the blows by a fraction.</summary>
    public void Hasten(float fraction)
    {
        anim?.SpeedScale += fraction;
        ChangeSpeedMod(fraction);
    }

    public void DamageMod(float rv) => attackComponent!.damage = Maths.RoundToInt(attackComponent.damage * rv);

    public void ArmyAddition(float addition) => DamageMod(addition);

    /// <summary>Applies the levels of the guild's attack and defence technologies.</summary>
    public void TechBouns(int attack, int defence)
    {
        if (TechFactor(EmpireTeckType.TeckAttack, attack) is > 1 and float sharper)
            attackComponent!.damage = (int)(sharper * attackComponent.damage);
        if (TechFactor(EmpireTeckType.TeckDefence, defence) is > 1 and float tougher)
        {
            ScaleHealth(tougher);
            HealthBar.UpdateHP(curHP, totalHP);
        }
    }

    /// <summary>Applies the arena's handicaps.</summary>
    public virtual void ArmyReduce()
    {
        _ApplyReduces(PvPPredefinedData.Instance.GetReduces(objectID));
        _ApplyReduces(PvPPredefinedData.Instance.GetReduces(QVObjectID.AID_ALL));
    }

    protected void _ApplyReduces(PVPReduceAttr[]? reduces)
    {
        foreach ((EConfig.Attrs attribute, float value) in reduces ?? [])
        {
            switch (attribute)
            {
                case EConfig.Attrs.hp:
                    ScaleHealth(value);
                    break;
                case EConfig.Attrs.hit:
                    DamageMod(value);
                    break;
                case EConfig.Attrs.speed:
                    ChangeSpeedMod(value);
                    break;
                case EConfig.Attrs.attackRange:
                    attackComponent!.range *= value;
                    break;
            }
        }
    }

    /// <summary>A formation's benefit in a hero fight. Health and damage are cut to whole points.</summary>
    public void FormBenefit(EConfig.Attrs attribute, float factor)
    {
        switch (attribute)
        {
            case EConfig.Attrs.hp:
                ScaleHealth(factor);
                HealthBar.UpdateHP(curHP, totalHP);
                break;
            case EConfig.Attrs.hit:
                attackComponent!.damage = (int)(attackComponent.damage * factor);
                break;
            case EConfig.Attrs.speed:
                ChangeSpeedMod(factor);
                break;
            case EConfig.Attrs.attackRange:
                attackComponent!.range *= factor;
                break;
        }
    }

    private static float TechFactor(EmpireTeckType technology, int techLevel) =>
        1 + EmpireTeckAssets.Instance.GetEmpireTeckData(technology).GetBonusPrecent(techLevel);

    private void ScaleHealth(float factor) => (curHP, totalHP) = ((int)(factor * curHP), (int)(factor * totalHP));
}
