namespace Vantor.UI;

/// <summary>A hit-point bar of world sprites that hides itself a while after its last value.</summary>
public class HpBar : Component
{
    private const float SecondsShown = 2;

    public SpriteRenderer HP_Cover = null!;
    public float dissaperTime;
    private bool _hasValue;

    public void SetValue(float persent)
    {
        HP_Cover.Object.LocalScale = new Vector3(persent / 100, 1, 1);
        (dissaperTime, _hasValue) = (0, true);
        Object.SetActive(true);
    }

    protected override void Start() => Object.SetActive(_hasValue);

    protected override void Update()
    {
        dissaperTime += Time.Delta;
        if (dissaperTime > SecondsShown)
            Object.SetActive(false);
    }
}
