namespace Vantor.Scene;

/// <summary>Selects a grid: the 44 x 44 building grid or the 132 x 132 walking grid.</summary>
public enum ObjectType
{
    OT_Building = 0,
    OT_Avatar = 1,
}
