/*
 * Defines the spells as pairs of a kind and a level row. The kind states where the spell may be
 * placed, and inherits a single tap on an enemy point where it overrides nothing. The level row
 * holds the spell's one value and turns it into the SpellEffect that is displayed.
 */
namespace Quorvane;

public class MetroData : MagicBaseData<MetroUpgradeData>;

public class MetroUpgradeData : MagicUpgradeData
{
    public float damage;

    public override SpellEffect Effect => new(L.ITT_DAMAGE, damage);
}

public class IceData : MagicBaseData<IceUpgradeData>;

public class IceUpgradeData : MagicUpgradeData
{
    public float freezeTime;

    /// <summary>
    /// The cast drops the fraction: a freezeTime of 2.5 is formatted as 2, while Value keeps 2.5.
    /// </summary>
    public override SpellEffect Effect => new(L.IBI_FreezeTime, freezeTime, QVUtility.ConvertToString((int)freezeTime));
}

public class RageData : MagicBaseData<RageUpgradeData>
{
    public override PutTarget PutTarget => PutTarget.Friend;
}

public class RageUpgradeData : MagicUpgradeData
{
    public float speedUp;

    public override SpellEffect Effect => new(L.IBT_SpeedUp, speedUp, Utility.ToPercentString(speedUp, 0));
}

public class TornadoData : MagicBaseData<TornadoUpgradeData>
{
    public override PutTarget PutTarget => PutTarget.Any;
}

/// <summary>
/// Inherits damage and its Effect from the Metro row, so a change there alters the tornado too.
/// </summary>
public class TornadoUpgradeData : MetroUpgradeData;

public class ScoutData : MagicBaseData<ScoutUpgradeData>
{
    public override PutTarget PutTarget => PutTarget.Any;
}

public class ScoutUpgradeData : MagicUpgradeData
{
    /// <summary>The share by which a revealed trapper's aura is shortened.</summary>
    public float duration;

    /// <summary>
    /// The minus sign presents the share as a reduction: 0.3 is formatted from -0.3, while Value
    /// stays positive.
    /// </summary>
    public override SpellEffect Effect =>
        new($"{L.BN_Trapper} {L.IBI_DURATION}", duration, Utility.ToPercentString(-duration, 0));
}

public class FogData : MagicBaseData<FogUpgradeData>;

public class FogUpgradeData : MagicUpgradeData
{
    public float dodge;

    public override SpellEffect Effect => new(L.ITT_DODGE, dodge, Utility.ToPercentString(dodge, 0));
}

public class RecoverData : MagicBaseData<RecoverUpgradeData>
{
    public override PutTarget PutTarget => PutTarget.Friend;
}

public class RecoverUpgradeData : MagicUpgradeData
{
    public float maxRecover;

    public override SpellEffect Effect => new(L.ITT_MAXRECOVER, maxRecover);
}

public class AssembleData : MagicBaseData<AssembleUpgradeData>
{
    /// <summary>
    /// Needs two points: the first lies at a friend within the inherited range, the second at an
    /// enemy within a radius of 1.
    /// </summary>
    public override PutMode PutMode => PutMode.Directional;
    public override PutTarget PutTarget => PutTarget.Friend;
    public override PutTarget PutTarget2 => PutTarget.Enemy;
    public override float PutTargetRadius2 => 1;
}

public class AssembleUpgradeData : MagicUpgradeData
{
    public float maxPutLength;

    public override SpellEffect Effect => new(L.IBI_RANGE, maxPutLength);
    /// <summary>
    /// Without this override the limit would stay at the base class's 0, and the level's drag
    /// length wouldn't reach the placement rules.
    /// </summary>
    public override float MaxPutLength => maxPutLength;
}
