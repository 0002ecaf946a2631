namespace Vantor.Buildings;

/// <summary>The collector of gold.</summary>
public class GoldMine : ResourceCollector;
