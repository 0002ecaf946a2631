namespace Vantor.Scene;

/// <summary>A wall piece: six shapes for each level, and above level 10 a fire that flares in a wave across the village.</summary>
public sealed class WallAnim : ObjectAnim
{
    private const int ShapeCount = 6;
    private const int LastColdLevel = 10;

    public ParticleEmitter? m_FireEffect;
    public AnimatedSprite WallObject = null!;
    public Wall? mWall;

    public WallDirect currentDir { get; private set; }

    private bool _NeedFire => Level > LastColdLevel;

    private int Frame => (int)currentDir + ShapeCount * (Level - 1);

    public override void SetLevel(int level)
    {
        Level = level;
        if (level != 0)
            ShowLevelFrame(Frame);
        ShowFire(_NeedFire);
    }

    public void SetDirect(WallDirect dir)
    {
        currentDir = dir;
        WallObject.Object.SetActive(true);
        Hold(WallObject, Frame);
        if (m_FireEffect == null)
            return;
        (m_FireEffect.Object.LocalPosition, m_FireEffect.ShapeSize) = dir switch
        {
            WallDirect.DirRE => (new Vector3(0.14f, 0.8f, 0.1f), new Vector3(0.1f, 0.9f, 0)),
            WallDirect.DirLE => (new Vector3(-0.1f, 0.8f, -0.14f), new Vector3(0.9f, 0.1f, 0)),
            _ => (Vector3.UnitY, new Vector3(0.5f, 0.5f, 0)),
        };
    }

    protected override void OnStatus(BuildStatus status)
    {
        if (status == BuildStatus.Idle)
            return;
        ShowFire(false);
        WallObject.Object.SetActive(false);
    }

    protected override void Update()
    {
        // The flames only sweep along the walls for the eye.
        if (!Runtime.HasGraphics)
        {
            Resting = true;
            return;
        }
        if (_NeedFire && mWall != null && mWall.mapPoint() == QVGlobal.instance?.WallEffectIndex)
            m_FireEffect?.Play();
    }

    /// <summary>Only a burning wall has anything to do each frame.</summary>
    private void ShowFire(bool burning)
    {
        m_FireEffect?.Object.SetActive(burning);
        Enabled = burning;
    }
}
