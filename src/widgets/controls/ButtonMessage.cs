namespace Vantor.Widgets;

/// <summary>On a click, calls a method by name on another object, passing the clicked object if it takes one.</summary>
public sealed class ButtonMessage : Component, IClickHandler
{
    public SceneObject? Target;
    public string Method = "";

    public void OnClick() => (Target.Alive() ? Target : Object).Call(Method, Object);
}
