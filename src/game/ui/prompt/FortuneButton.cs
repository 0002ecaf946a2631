namespace Vantor.UI;

/// <summary>Makes a button open the gift boxes.</summary>
public sealed class FortuneButton : Component
{
    public void OnFortuneClick() => UIFortune.instance?.ShowFortune();

    protected override void Wake() => Get<Button>()!.Clicked = OnFortuneClick;
}
