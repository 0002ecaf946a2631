namespace Vantor.UI;

/// <summary>Shows the game's version in the label on its object.</summary>
public class VersionLabel : Component
{
    protected override void Start() => Object.Get<Label>()?.Text = Config.Version;
}
