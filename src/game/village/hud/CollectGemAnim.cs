/*
 * Shows a gain as a plus and a number that rise beside the gem counter. Add builds the parts and
 * leaves them hidden, Play shows them and restarts the tween, and Update hides them when the tween
 * is no longer enabled.
 */
namespace Vantor.Village;

/// <summary>Shows a collected number while its animation plays, and then hides itself.</summary>
public sealed class CollectGemAnim : Component
{
    private const float Seconds = 1.6f;
    private const float Rise = 26;

    public Tween collectGemAnim = null!;
    public Label txtNumber = null!;

    public static CollectGemAnim Add(SceneObject parent, Box box)
    {
        SceneObject root = parent.AddGroup("CollectGem", box);
        var effect = root.Add<CollectGemAnim>();
        SceneObject gain = root.AddGroup("Gain", 0, -Rise);
        gain.AddIcon("Icon", "plus", box.Local.Left(box.Height).Inset(5));
        effect.txtNumber = gain.AddText("Number", "", box.Local.Trim(left: box.Height), Theme.Number, Pivot.Left);
        // The group starts 26 below its place and moves up to zero in 1.6 seconds.
        effect.collectGemAnim = TweenPosition.Begin(gain, Seconds, Vector3.Zero, Ease.Out);
        root.SetActive(false);
        return effect;
    }

    public void Play(int num)
    {
        txtNumber.Text = num.ToString();
        Object.SetActive(true);
        // Must happen in the same call as the activation, or Update would find the tween idle and
        // hide the number again. A second gain during the animation replaces the number and starts
        // the rise over.
        collectGemAnim.Restart();
    }

    protected override void Update() => Object.SetActive(collectGemAnim.Enabled);
}
