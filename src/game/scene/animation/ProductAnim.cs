namespace Vantor.Scene;

/// <summary>A building that shows an effect while it trains or researches.</summary>
public sealed class ProductAnim : ObjectAnim
{
    public SceneObject? ProductEffect;

    public void SetProductState(bool on) => ProductEffect?.SetActive(on);

    protected override void OnStatus(BuildStatus status)
    {
        if (status != BuildStatus.Idle)
            SetProductState(false);
    }
}
