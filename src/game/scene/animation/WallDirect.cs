namespace Vantor.Scene;

/// <summary>The shape of a wall piece, chosen by its neighbours.</summary>
public enum WallDirect
{
    Center = 0,
    DirR = 1,
    DirRE = 2,
    DirL = 3,
    DirLE = 4,
    DirRL = 5,
}
