namespace Vantor.Art;

/// <summary>
/// Marks a <c>static void (Catalog)</c> method that declares art. It must only declare: models are built later.
/// What it declares belongs to the area named, which loads when it first opens; by default that is the village,
/// which loads at start.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class ArtAttribute(string area = ArtAreas.Village) : Attribute
{
    public string Area => area;
}
