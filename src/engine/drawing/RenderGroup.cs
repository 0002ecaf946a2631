namespace Vantor.Engine;

/// <summary>
/// Draws every renderer at and below its object as one thing, sorted from this object's place and tinted by its colour.
/// </summary>
public sealed class RenderGroup : Renderer, IDrawsDescendants
{
    [NotCopied]
    private readonly RenderQueue _queue = new();

    /// <summary>Cameras leave it out and its owner calls <see cref="DrawMembers"/>, as a widget showing a model does.</summary>
    public bool Manual;

    public override void Draw(DrawList list, in View view)
    {
        if (!Manual)
            DrawMembers(list, view);
    }

    public void DrawMembers(DrawList list, in View view)
    {
        var outer = list.Tint;
        list.Tint = Look(list).Color;
        Gather(Object, view);
        _queue.Flush(list, view);
        list.Tint = outer;
    }

    private void Gather(SceneObject item, in View view)
    {
        if (item != Object && item.Get<IDrawsDescendants>() is Renderer inner)
        {
            if (inner.IsRunning)
                _queue.Add(inner, view);
            return;
        }
        foreach (var component in item.Components)
            if (component is Renderer { IsRunning: true } renderer && renderer != this)
                _queue.Add(renderer, view);
        foreach (var child in item.Children)
            if (child.ActiveInTree)
                Gather(child, view);
    }
}
