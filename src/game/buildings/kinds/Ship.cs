namespace Vantor.Buildings;

/// <summary>The decoration that stays where it is moored.</summary>
public class Ship : QVDecoration
{
    public override void InitWithPredefinedData()
    {
        base.InitWithPredefinedData();
        canMove = false;
    }
}
