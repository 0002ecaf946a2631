namespace Vantor.UI;

/// <summary>A line of small cards from the left of a box, which shrink when there are too many for it.</summary>
public sealed class CardRow : Component
{
    private float _width;

    public static CardRow Add(SceneObject parent, string name, Box box) =>
        parent.AddGroup(name, box.MinX, box.Y).Add<CardRow>(row => row._width = box.Width);

    public T Add<T>()
        where T : Component => WyxUIUtility.CreateUI<T>(null, Object);

    /// <param name="pitch">From one card to the next at scale 1.</param>
    public void Reposition(float pitch, float largestScale)
    {
        foreach ((int index, SceneObject card) in Object.Children.Index())
            card.LocalPosition = new Vector3((index + 0.5f) * pitch, 0, 0);
        Object.LocalScale = new Vector3(MathF.Min(largestScale, _width / (pitch * Object.ChildCount)));
    }
}
