/*
 * Draws one waiting player as a tappable card, tinted by his force and framed when he is the
 * player himself. Layout creates the parts and sets the palette; Init must follow to fill them
 * from the player's data. Init ends in UpdateHp, which can also be called alone to refresh the bar
 * without touching the rest. The read-only properties report what the images currently show and
 * hold no state of their own.
 */
namespace Vantor.Wars;

/// <summary>A player waiting in a city, as an attacker or a defender: portrait, level, force and HP.</summary>
public sealed class CW2WaitCard : CW2CityCard<BattleWaitData>
{
    public const float Width = 96;
    public const float Height = 76;

    private const float HighHp = 0.7f;
    private const float LowHp = 0.3f;
    private const int PortraitSize = 44;

    private UILabelEx lblLevel = null!;
    private Image sprLogo = null!;
    private Image sprForceIcon = null!;
    private Image sprBG = null!;
    private Image sprSelect = null!;
    private Image hpBar = null!;

    /// <summary>
    /// These tints stay white until Layout assigns them. Init and UpdateHp only choose among them,
    /// so a tint changed later shows at the next call.
    /// </summary>
    public Color force1Color = Color.White;
    public Color force2Color = Color.White;
    public Color force3Color = Color.White;
    public Color forceNpcColor = Color.White;
    public Color HpColor1 = Color.White;
    public Color HpColor2 = Color.White;
    public Color HpColor3 = Color.White;

    public float HpFill => hpBar.FillAmount;
    public Color HpColor => hpBar.Color;
    public Color Background => sprBG.Color;
    public bool IsMine => sprSelect.Object.ActiveSelf;

    public void Init(BattleWaitData data, int cityID)
    {
        (mData, CityID) = (data, cityID);
        lblLevel.Text = QVUtility.ConvertExp2LevelStr(data.exp);
        LogoData.SetLogoDataIcon(sprLogo, (QVObjectID)data.logoID, PortraitSize);
        sprForceIcon.SpriteName = QVUtility.GetForceIcon(data.forceID);
        sprSelect.Object.SetActive(data.uid == VZPlayerManager.Me.GUID);
        // A force id outside the three named ones falls through to forceNpcColor.
        sprBG.Color = data.forceID switch
        {
            QVObjectID.FCID_TWO => force2Color,
            QVObjectID.FCID_ONE => force1Color,
            QVObjectID.FCID_THREE => force3Color,
            _ => forceNpcColor,
        };
        UpdateHp(data.HP);
    }

    public void UpdateHp(int hp)
    {
        // The cast forces a fractional division; in whole numbers, HP below the maximum would come
        // out as 0.
        float fill = hp / (float)CityWar2Data.MaxHP;
        hpBar.FillAmount = Math.Clamp(fill, 0, 1);
        // The unclamped fraction picks the colour, and both limits are strict: 0.8 gives HpColor1,
        // 0.5 gives HpColor2, and 0.2 or a negative value gives HpColor3.
        hpBar.Color =
            fill > HighHp ? HpColor1
            : fill > LowHp ? HpColor2
            : HpColor3;
    }

    [Template("UI/Prefab/CW2WaitCard")]
    private static void Layout(SceneObject root)
    {
        var card = root.Add<CW2WaitCard>();
        Box whole = (0, 0, Width, Height);
        card.sprBG = root.AddImage("Background", "tile-white", whole);
        // The negative inset makes the frame reach 4 beyond the card on each side, so it shows
        // around the background.
        card.sprSelect = root.AddImage("Mine", "selection", whole.Inset(-4));
        root.OnClick(whole.Size, card.OnInfoClick);
        card.sprLogo = root.AddIcon("Logo", null, whole.Local.Top(54).Place(44, 44));
        card.sprForceIcon = root.AddIcon("Force", null, whole.Local.Top(26).Right(26).Inset(2));
        root.AddIcon("LevelIcon", "shield", whole.Local.Top(28).Left(28).Inset(1));
        card.lblLevel = root.AddText("Level", "", whole.Local.Top(28).Left(28).Inset(5, 7), Theme.Tiny);
        root.AddIcon("Info", "info", whole.Local.Bottom(40).Right(24).Top(22));
        Box bar = whole.Local.Bottom(20).Inset(8, 4);
        root.AddImage("HpTrack", "bar-track", bar);
        card.hpBar = root.AddImage("Hp", "white", bar.Inset(2));
        // UpdateHp shortens the bar through FillAmount, which relies on this mode.
        card.hpBar.Mode = ImageMode.Filled;
        (card.force1Color, card.force2Color, card.force3Color, card.forceNpcColor) = (
            Color.Hex(0xf2a08c),
            Color.Hex(0x9cc4f2),
            Color.Hex(0xa6dc92),
            Color.Hex(0xd8d2c4)
        );
        (card.HpColor1, card.HpColor2, card.HpColor3) = (Color.Hex(0x3fbf2c), Color.Hex(0xf0b020), Color.Hex(0xd8321e));
    }
}
