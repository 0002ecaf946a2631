namespace Vantor.UI;

/// <summary>A framed picture with a level in its top corner and a count in its bottom one.</summary>
public sealed class Slot : Component
{
    public Image Frame = null!;
    public Image Icon = null!;
    public UILabelEx Count = null!;
    public UILabelEx Level = null!;
    internal SceneObject Selection = null!;

    public bool Selected
    {
        get => Selection.ActiveSelf;
        set => Selection.SetActive(value);
    }

    public bool Greyed
    {
        get => Frame.grayScale > 0;
        set => Frame.grayScale = Icon.grayScale = value ? 1 : 0;
    }
}
