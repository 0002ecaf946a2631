namespace Vantor.Art;

/// <summary>Marks a <c>static void (Catalog)</c> method that declares art. It must only declare: models are built later.</summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class ArtAttribute : Attribute;
