namespace Vantor.Wars;

/// <summary>The titled panel that a detail of the city's fights or waiting players stands on.</summary>
internal static class DetailPanel
{
    /// <summary>Returns the title's label.</summary>
    public static UILabelEx Add(SceneObject root, Box box)
    {
        // The picture's scale is its size already, so its collider is the unit box: the panel holds its clicks, and
        // a click beside it reaches the shade that closes it.
        root.AddImage("Background", "panel", box).Object.Add<BoxCollider>();
        return root.AddText("Title", "", box.Top(56).Inset(20, 8), Theme.Heading);
    }
}
