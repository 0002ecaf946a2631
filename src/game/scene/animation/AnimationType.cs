namespace Vantor.Scene;

/// <summary>What a unit is shown doing. Models read the number from their "ActionType" parameter.</summary>
public enum AnimationType
{
    Idle = 0,
    Walk = 1,
    Attack = 2,
    StandBy = 3,
    Dead = 4,
    SAttack = 5,
    LevelUp = 7,
    ChangeCloth = 8,
    ChangeHead = 9,
    ChangeWeapon = 10,
}
