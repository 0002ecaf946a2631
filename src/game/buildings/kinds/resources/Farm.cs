namespace Vantor.Buildings;

/// <summary>The collector of food.</summary>
public class Farm : ResourceCollector;
