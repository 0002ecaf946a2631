namespace Quorvane;

public class MetroData : MagicBaseData<MetroUpgradeData>;

public class MetroUpgradeData : MagicUpgradeData
{
    public float damage;

    public override string EffectValueTitle => L.ITT_DAMAGE;
    public override float EffectValueValue => damage;
}

public class IceData : MagicBaseData<IceUpgradeData>;

public class IceUpgradeData : MagicUpgradeData
{
    public float freezeTime;

    public override string EffectValueTitle => L.IBI_FreezeTime;
    public override float EffectValueValue => freezeTime;
    public override string EffectValueString => QVUtility.ConvertToString((int)freezeTime);
}

public class RageData : MagicBaseData<RageUpgradeData>
{
    public override PutTarget PutTarget => PutTarget.Friend;
}

public class RageUpgradeData : MagicUpgradeData
{
    public float speedUp;

    public override string EffectValueTitle => L.IBT_SpeedUp;
    public override float EffectValueValue => speedUp;
    public override string EffectValueString => Utility.ToPercentString(speedUp, 0);
}

public class TornadoData : MagicBaseData<TornadoUpgradeData>
{
    public override PutTarget PutTarget => PutTarget.Any;
}

public class TornadoUpgradeData : MetroUpgradeData;

public class ScoutData : MagicBaseData<ScoutUpgradeData>
{
    public override PutTarget PutTarget => PutTarget.Any;
}

public class ScoutUpgradeData : MagicUpgradeData
{
    /// <summary>The share by which a revealed trapper's aura is shortened.</summary>
    public float duration;

    public override string EffectValueTitle => $"{L.BN_Trapper} {L.IBI_DURATION}";
    public override float EffectValueValue => duration;
    public override string EffectValueString => Utility.ToPercentString(-duration, 0);
}

public class FogData : MagicBaseData<FogUpgradeData>;

public class FogUpgradeData : MagicUpgradeData
{
    public float dodge;

    public override string EffectValueTitle => L.ITT_DODGE;
    public override float EffectValueValue => dodge;
    public override string EffectValueString => Utility.ToPercentString(dodge, 0);
}

public class RecoverData : MagicBaseData<RecoverUpgradeData>
{
    public override PutTarget PutTarget => PutTarget.Friend;
}

public class RecoverUpgradeData : MagicUpgradeData
{
    public float maxRecover;

    public override string EffectValueTitle => L.ITT_MAXRECOVER;
    public override float EffectValueValue => maxRecover;
}

public class AssembleData : MagicBaseData<AssembleUpgradeData>
{
    public override PutMode PutMode => PutMode.Directional;
    public override PutTarget PutTarget => PutTarget.Friend;
    public override PutTarget PutTarget2 => PutTarget.Enemy;
    public override float PutTargetRadius2 => 1;
}

public class AssembleUpgradeData : MagicUpgradeData
{
    public float maxPutLength;

    public override string EffectValueTitle => L.IBI_RANGE;
    public override float EffectValueValue => maxPutLength;
    public override float MaxPutLength => maxPutLength;
}
