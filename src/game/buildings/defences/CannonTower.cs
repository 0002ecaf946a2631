namespace Vantor.Buildings;

/// <summary>A tower that also shows the ring within which it cannot fire.</summary>
public class CannonTower : Defence
{
    /// <summary>Lies inside the range disc, and so comes and goes with it.</summary>
    public SceneObject forbidRanageBG = null!;

    public override void InitWithPredefinedData()
    {
        base.InitWithPredefinedData();
        forbidRanageBG.LocalScale = new Vector3(Attack.range > 0 ? Attack.forbidRange / Attack.range : 0);
    }
}
