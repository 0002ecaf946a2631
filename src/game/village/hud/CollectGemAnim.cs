namespace Vantor.Village;

/// <summary>Shows a collected number while its animation plays, and then hides itself.</summary>
public sealed class CollectGemAnim : Component
{
    public Tween collectGemAnim = null!;
    public Label txtNumber = null!;

    public void Play(int num)
    {
        txtNumber.Text = num.ToString();
        Object.SetActive(true);
        collectGemAnim.Restart();
    }

    protected override void Update() => Object.SetActive(collectGemAnim.Enabled);
}
