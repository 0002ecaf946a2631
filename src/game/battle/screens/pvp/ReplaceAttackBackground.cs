namespace Vantor.Battle;

/// <summary>Fits a full-screen frame to the screen, once its flag is set, whatever the aspect.</summary>
public sealed class ReplaceAttackBackground : Component
{
    private const float Margin = 20;

    public bool m_ReplaceNow = true;

    protected override void Update()
    {
        if (!m_ReplaceNow)
            return;
        m_ReplaceNow = false;
        Replace();
    }

    /// <summary>Our frame is one sliced picture, so fitting it is a matter of its size alone.</summary>
    public void Replace()
    {
        if (Object.Get<Image>() is not { } frame)
            return;
        frame.Size = new Vector2(UIScreen.Width - Margin, UIScreen.Height - Margin);
    }
}
