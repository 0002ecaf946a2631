/*
 * Spreads one breath over many ticks. Trigger sets _state to 0 and forgets the last breath's
 * victims; UpdateLogic then counts _state up and calls Sweep for one sector at every fourth tick,
 * until it returns to Idle. Sweep strikes each foe at most once per breath and may add the burn
 * that _InternalInit prepared.
 */
namespace Vantor.Units;

/// <summary>The dragon's breath: it sweeps a quarter circle from left to right, and may set what it strikes on fire.</summary>
public sealed partial class Apocalypto : QVSkill
{
    private const int Idle = -1;
    private const int Sectors = 10;
    private const int TicksPerSector = 4;
    private const float SectorDegrees = 9;

    /// <summary>Whatever stands this near is in every sector.</summary>
    private const float PointBlank = 1;

    private readonly HashSet<int> mAttackedList = [];
    private float mAttackRange;
    private float mBurnProbability;
    private BurnState.Data _burn = null!;
    private int _state = Idle;

    public override QVSkillID Id => QVSkillID.Apocalypto;

    public override void Trigger()
    {
        Fx.Show("DragonBreath", Hero.mRoot.Position, Rotations.Euler(Hero.localEulerAngles));
        _state = 0;
        mAttackedList.Clear();
    }

    public override void UpdateLogic()
    {
        if (_state == Idle)
            return;
        if (_state % TicksPerSector == 0)
            Sweep(_state / TicksPerSector);
        // Sectors 0 to 9 fall on states 0, 4 and so on to 36; after 36 nothing is left to sweep,
        // so the breath ends there.
        _state = _state < (Sectors - 1) * TicksPerSector ? _state + 1 : Idle;
    }

    protected override void _InternalInit(int lvIdx, bool isPvp)
    {
        ApocalyptoUpgradePredefinedData row = SetUp(Table.apocaly, lvIdx);
        (mAttackRange, mBurnProbability) = (row.attackRange, row.burnProbability + row.upBurnProbability * lvIdx);
        _burn = new(Hero.ClassifiedUID, row.burnCount, row.burnDamagePercent + row.upBurnDamagePercent * lvIdx);
        _state = Idle;
    }

    private static float YawOf(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * Maths.RadToDeg;

    private void Sweep(int sector)
    {
        Vector3 facing = Hero.forward;
        // The facing is read anew for each sector, so the arc turns with the hero. It begins 45
        // degrees to the left.
        float leftEdge = YawOf(facing) - Sectors * SectorDegrees / 2;
        using var foes = new FoesAround(Hero, Hero.Position + facing * Table.apocaly.baseDistance, mAttackRange);
        foreach (QVObject foe in foes)
        {
            Vector3 offset = (foe.Position - Hero.Position) with { Y = 0 };
            bool inSector =
                offset.LengthSquared() <= PointBlank
                || (int)(Maths.Repeat(YawOf(offset) - leftEdge, 360) / SectorDegrees) == sector;
            // The order matters: a foe is marked only once its sector comes, and only a survivor
            // costs a draw from the hero's random stream.
            if (inSector && mAttackedList.Add(foe.uID) && Strike(foe) && Roll(mBurnProbability))
                foe.AddExState(_burn);
        }
    }
}
