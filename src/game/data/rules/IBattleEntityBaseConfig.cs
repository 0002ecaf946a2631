namespace Vantor.Data;

public enum BattleEntityType
{
    Solider,
    Hero,
    Magic,
    SmallCastle,
    Unknow,
}

/// <summary>One tap, or a tap and a drag to a second point.</summary>
public enum PutMode
{
    Point,
    Directional,
}

/// <summary>Where a point of a placement may lie.</summary>
public enum PutTarget
{
    None,
    Empty,
    Any,
    Enemy,
    Friend,
}

/// <summary>The placement rules of anything that can be put on a battle map.</summary>
public interface IBattleEntityBaseConfig
{
    BattleEntityType Type { get; }
    PutMode PutMode => PutMode.Point;
    PutTarget PutTarget => PutTarget.Empty;
    float PutTargetRadius => 0;
    PutTarget PutTarget2 => PutTarget.None;
    float PutTargetRadius2 => 0;

    IBattleEntityUpgradeConfig GetUpgradeData(int level);
}

/// <summary>The drag length that one level of a directional placement allows.</summary>
public interface IBattleEntityUpgradeConfig
{
    float MaxPutLength => 0;
    float MinPutLength => 0;
}
