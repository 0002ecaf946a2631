namespace Vantor.Buildings;

/// <summary>Where troops are trained.</summary>
public class Barracks : TrainingBuilding;
