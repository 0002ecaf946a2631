namespace Vantor.Core;

/// <summary>Marks a class with static state, naming the static method that the soft reset calls to clear it.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class AutoRecycleAttribute(string clearActionName = "Clear") : Attribute
{
    public string ClearActionName { get; } = clearActionName;
}
