namespace CustomAttributes;

/// <summary>Marks a diamond confirmation whose price the server deducts, so the prompt must not take it as well.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class PayByServerInterfaceAttribute : Attribute;

/// <summary>Marks a request whose server call spends diamonds.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class DiamondApiConsumeAttribute : Attribute;
