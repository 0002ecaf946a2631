namespace Vantor.Buildings;

/// <summary>The store of gems. No village has one, as the building table has no row for it.</summary>
public class GemBox : ResourceGarage;
