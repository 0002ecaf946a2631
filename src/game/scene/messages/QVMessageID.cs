namespace Vantor.Scene;

/// <summary>What a message asks of its receiver.</summary>
public enum QVMessageID
{
    MSG_RESERVED_Enter = 0,
    MSG_RESERVED_Exit = 1,
    MSG_RESERVED_Update = 2,
    MSG_RESERVED_SetState = 3,
    MSG_ChangeState = 4,
    MSG_Attack = 5,
    MSG_BoardcastDestroy = 6,
    MSG_ShockBack = 7,
    MSG_Ice = 8,
}
