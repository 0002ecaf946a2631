namespace Vantor.Scene;

/// <summary>The kinds of widget that float above map objects.</summary>
public enum ObjectUIType
{
    HealthBar = 0,
    UpgradeBar = 1,
    TrainingBar = 2,
    BriefInfo = 3,
    BuildOrNot = 4,
    TargetArrow = 5,
    ResearchBar = 6,
    CollectResource = 7,
    OperateHint = 8,
    EmpireBadge = 9,
    ResourceCount = 10,
    CallBar = 11,
    HeroName = 12,
    BombIcon = 13,
    FightTips = 14,
    FormEditCancel = 15,
    _End = 16,
}
