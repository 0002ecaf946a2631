namespace Vantor.Boot;

/// <summary>The fields of an HTML form, in order; every value is sent as text.</summary>
public sealed class WebForm : List<(string Name, object? Value)>;
