namespace CustomAttributes;

/// <summary>Marks a diamond confirmation whose price the server deducts, so the prompt must not take it as well.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class PayByServerInterfaceAttribute : Attribute;
