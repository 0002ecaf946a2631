namespace Vantor.Scene;

/// <summary>The state of a map object. A new object is in the global state.</summary>
public enum QVStateID
{
    STATE_Gobal = 0,
    STATE_Idle = 1,
    STATE_Attack = 2,
    STATE_Seek = 3,
    STATE_Destroy = 4,
    STATE_Build = 5,
    STATE_Move = 6,
    STATE_Collect = 7,
    STATE_Produce = 8,
    STATE_Upgrade = 9,
    STATE_Skill = 10,
    STATE_Failure = 11,
    STATE_Ice = 12,
    STATE_HitFly = 13,
    STATE_Revive = 14,
    STATE_Transform = 15,
    STATE_Airborne = 16,
}
