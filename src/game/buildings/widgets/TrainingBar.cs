namespace Vantor.Buildings;

/// <summary>The place of a training bar among a building's widgets; the name above makes room for it.</summary>
public sealed class TrainingBar : QVObjectUI;
