namespace Vantor.Buildings;

/// <summary>The granary, whose stock lies higher as the building grows.</summary>
public class Barn : ResourceGarage
{
    public override void UpdateAnim()
    {
        base.UpdateAnim();
        float height = level switch
        {
            < 7 => -0.0823f,
            < 9 => 0.21f,
            _ => 0.5174f,
        };
        if (anim is not StorageAnim { StorageNumObject: { } stock })
            return;
        stock.Object.LocalPosition = new Vector3(0, height, 0);
        // Lowering it also moves it away from the camera.
        stock.SortBias = 0.02f - MathF.Min(height, 0);
    }
}
