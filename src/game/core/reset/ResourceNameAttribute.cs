namespace Vantor.Core;

/// <summary>The name of a class's data asset, where it differs from the class name.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ResourceNameAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
