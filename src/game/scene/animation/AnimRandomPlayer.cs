namespace Vantor.Scene;

/// <summary>Decoration: plays a random clip of a list, waits, and plays another.</summary>
public sealed class AnimRandomPlayer : Component
{
    public AnimatedSprite animSprite = null!;
    public string[] clipName = [];
    public float waitTime;

    protected override void Wake() => animSprite.Completed = (_, _) => After(waitTime, PlayRandomClip);

    // Hiding the object ends the wait, so showing it starts the round again.
    protected override void OnEnable() => PlayRandomClip();

    private void PlayRandomClip()
    {
        if (clipName.Length == 0)
            return;
#pragma warning disable RS0030 // For the eye only.
        animSprite.Play(Dice.Pick(clipName));
#pragma warning restore RS0030
        animSprite.Loops = false;
    }
}
