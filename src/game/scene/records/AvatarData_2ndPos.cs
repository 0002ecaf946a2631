namespace Vantor.Scene;

/// <summary>A unit deployed along a route, whose far end is a second walking-grid index.</summary>
public class AvatarData_2ndPos : AvatarData
{
    public int leftTopPos2;
}
