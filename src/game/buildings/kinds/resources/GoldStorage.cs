namespace Vantor.Buildings;

/// <summary>The store of gold.</summary>
public class GoldStorage : ResourceGarage;
