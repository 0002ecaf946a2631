namespace Vantor.Units;

/// <summary>The giant. Its template, not its side, says whether it steps over walls.</summary>
public sealed class Titan : Army
{
    public bool isThroughWall;

    public override void Init(ObjectData data)
    {
        base.Init(data);
        throughWall = isThroughWall;
    }
}
