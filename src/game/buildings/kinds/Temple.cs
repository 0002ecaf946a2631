namespace Vantor.Buildings;

/// <summary>Where spells are brewed.</summary>
public class Temple : TrainingBuilding;
