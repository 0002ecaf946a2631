namespace Vantor.Buildings;

/// <summary>Shows hit points and shield. It hides soon after the last change, except above a defending troop.</summary>
public sealed class HealthBar : QVObjectUI
{
    public enum Type
    {
        Uninit,
        Building,
        FriendArmy,
        FriendArmyMono,
        EnemyArmy,
    }

    public static readonly Color PURPLE_COLOR = new(0.52f, 0.33f, 0.95f, 1);
    public static readonly Color GREEN_COLOR = new(0.64f, 1, 0, 1);
    public static readonly Color ORANGE_COLOR = new(1, 0.6f, 0.13f, 1);
    public static readonly Color RED_COLOR = new(0.85f, 0.11f, 0.11f, 1);

    private const float Linger = 2;

    /// <summary>Troops and walls come in crowds, which bars of full size would hide.</summary>
    private const float CrowdScale = 0.55f;

    private Image? mHpBar;
    private Image? mShield;
    private Type mType;
    private float mTotalHP;
    private float _scale = 1;

    /// <summary>Counted down, because hits come on the battle's clock and frames on another.</summary>
    private float _secondsLeft;

    public void Init(float yOffset, QVObject obj)
    {
        if (!InitObjectUI(ObjectUIType.HealthBar, yOffset))
            return;
        (mHpBar, mShield, mTotalHP) = (Part<Image>("hp"), Part<Image>("shieldbar"), obj.totalHP);
        if (mType == Type.Uninit)
        {
            Part<Image>("bg").Color = StarTier.Of(obj is Hero hero ? hero.star : 0).Frame;
            (mHpBar.FillAmount, mShield.FillAmount) = (1, 0);
        }
        _scale = obj is Army and not Hero || obj.objectID == QVObjectID.BID_Wall ? CrowdScale : 1;
        mType = obj switch
        {
            Army { friend: true, objectID: QVObjectID.HID_MinotaurK } => Type.FriendArmyMono,
            Army { friend: true } => Type.FriendArmy,
            Army => Type.EnemyArmy,
            _ => Type.Building,
        };
        mHpBar.Color = mType is Type.Building or Type.EnemyArmy ? PURPLE_COLOR : GREEN_COLOR;
        mActiveNextFrame = mType == Type.EnemyArmy;
    }

    public void ChangeType(Type type) => mType = type;

    public void UpdateHP(int curHP, int totalHP)
    {
        mTotalHP = totalHP;
        UpdateHP(curHP);
    }

    public void UpdateHP(int curHP)
    {
        mActiveNextFrame = true;
        if (mHpBar == null || mTotalHP == 0)
            return;
        float share = mHpBar.FillAmount = curHP / mTotalHP;
        _secondsLeft = Linger;
        if (mType != Type.FriendArmy)
            return;
        (mHpBar.Color, int longer) = share switch
        {
            > 0.6f => (GREEN_COLOR, 0),
            > 0.3f => (ORANGE_COLOR, 2),
            _ => (RED_COLOR, 4),
        };
        _secondsLeft += longer;
    }

    public void UpdateShield(float total) => mShield?.FillAmount = mTotalHP > 0 ? total / mTotalHP : 0;

    /// <summary>The shield spans both amounts; when they exceed a full bar they are shown in proportion.</summary>
    public void UpdateShield(int curHP, int shield)
    {
        float sum = shield < 1 ? 0 : curHP + shield;
        UpdateHP(curHP);
        UpdateShield(MathF.Min(sum, mTotalHP));
        if (sum > mTotalHP)
            mHpBar?.FillAmount = curHP / sum;
    }

    /// <summary>Copies the bar onto the two bars of a hero's card.</summary>
    public void Sync(Image hp, Image? shield)
    {
        if (mHpBar == null)
            return;
        (hp.FillAmount, hp.Color) = (mHpBar.FillAmount, mHpBar.Color);
        shield?.FillAmount = mShield!.FillAmount;
    }

    public override void Clear()
    {
        base.Clear();
        (mHpBar, mShield, mType) = (null, null, Type.Uninit);
    }

    protected override float Scale => _scale;

    // Hidden, it only counts down a linger that the next hit starts afresh.
    protected override bool RestsWhileHidden => true;

    protected override bool OnlySeen => true;

    protected override void Refresh(SceneObject display)
    {
        if (mType != Type.EnemyArmy && (_secondsLeft -= Time.Delta) < 0)
            Hide();
    }

    [Template("ObjectUI/HealthBar")]
    private static void Layout(SceneObject root)
    {
        Box bar = (0, 0, 46, 10);
        root.AddImage("bg", "rounded", bar);
        root.AddImage("shieldbar", "rounded", bar.Inset(1.8f), new Color(0.9f, 0.9f, 0.9f, 1)).Mode = ImageMode.Filled;
        root.AddImage("hp", "rounded", bar.Inset(1.8f)).Mode = ImageMode.Filled;
        root.AddImage("Gloss", "rounded", bar.Inset(3, 2.4f).Top(2), Color.White.WithAlpha(0.35f));
    }
}
