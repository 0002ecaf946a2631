namespace Vantor.Buildings;

/// <summary>The lightning statue, which fades into sight when it first strikes.</summary>
public sealed class JupiterStatue : HiddenDefence
{
    /// <summary>Where the ball sits, from level 1; the last entry serves for higher levels.</summary>
    public Vector3[] electricityBallPos = [];
    public float appearSpeed = 1;
    public SceneObject mElectricityBall = null!;
    public Renderer buildingBase = null!;

    /// <summary>How much of the statue shows.</summary>
    private float mCounter = 1;

    public override bool stealth
    {
        set
        {
            if (value != stealth)
                Reveal(0);
            base.stealth = value;
            buildingBG?.SetActive(value);
        }
    }

    public override void InitWithPredefinedData()
    {
        base.InitWithPredefinedData();
        UpdateElectricityBall();
    }

    /// <summary>Its ruin shows even if it never woke.</summary>
    public override void StateDestory(int senderID)
    {
        stealth = true;
        base.StateDestory(senderID);
    }

    public void UpdateElectricityBall() =>
        mElectricityBall.LocalPosition = electricityBallPos[Math.Clamp(level, 1, electricityBallPos.Length) - 1];

    protected override void Update()
    {
        if (mCounter < 1 && stealth)
            Reveal(mCounter + Time.Delta * appearSpeed);
    }

    private void Reveal(float share) =>
        buildingBase.Color = buildingBase.Color.WithAlpha(mCounter = Maths.Clamp01(share));
}
