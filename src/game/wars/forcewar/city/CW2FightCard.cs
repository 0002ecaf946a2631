/*
 * Draws one fight of a city as a tappable card, two portraits with a force icon under each. Layout
 * builds the parts for the template, and Init then fills them from the fight's data and the
 * player's own id. The two backgrounds share one box, and Init leaves just one of them active, a
 * state that IsMine reads back. Holds matches a card to a fighter's uid, which lets an open detail
 * find its fight again after the cards are rebuilt.
 */
namespace Vantor.Wars;

/// <summary>A fight running in a city: both fighters, marked when it is the player's own.</summary>
public sealed class CW2FightCard : CW2CityCard<BattleFightData>
{
    public const float Width = 124;
    public const float Height = 76;

    private const int PortraitSize = 36;

    private Image sprMy = null!;
    private Image sprOther = null!;
    private Image _attacker = null!;
    private Image _defender = null!;
    private Image _attackerForce = null!;
    private Image _defenderForce = null!;

    public bool IsMine => sprMy.Object.ActiveSelf;

    public void Init(BattleFightData data, int cityID)
    {
        (mData, CityID) = (data, cityID);
        string me = VZPlayerManager.Me.GUID;
        // The player can stand on either side, so both ids are compared: uid is the fighter drawn
        // as attacker, eUid the one drawn as defender.
        bool mine = data.uid == me || data.eUid == me;
        sprMy.Object.SetActive(mine);
        sprOther.Object.SetActive(!mine);
        LogoData.SetLogoDataIcon(_attacker, (QVObjectID)data.logoID, PortraitSize);
        LogoData.SetLogoDataIcon(_defender, (QVObjectID)data.eLogoID, PortraitSize);
        _attackerForce.SpriteName = QVUtility.GetForceIcon(data.forceID);
        _defenderForce.SpriteName = QVUtility.GetForceIcon(data.eForceID);
    }

    /// <summary>Either fighter speaks from this card.</summary>
    public bool Holds(string uid) => mData is { } fight && (fight.uid == uid || fight.eUid == uid);

    [Template("UI/Prefab/CW2FightCard")]
    private static void Layout(SceneObject root)
    {
        var card = root.Add<CW2FightCard>();
        Box whole = (0, 0, Width, Height);
        card.sprOther = root.AddImage("Other", "tile-gray", whole);
        card.sprMy = root.AddImage("My", "tile-yellow", whole);
        // The tap area covers the full card, and OnInfoClick does nothing until Init has set
        // mData.
        root.OnClick(whole.Size, card.OnInfoClick);
        Box top = whole.Local.Top(50);
        card._attacker = root.AddIcon("Attacker", null, top.Left(58).Place(38, 38));
        card._defender = root.AddIcon("Defender", null, top.Right(58).Place(38, 38));
        card._attackerForce = root.AddIcon("AttackerForce", null, whole.Local.Bottom(28).Left(58).Place(20, 20));
        card._defenderForce = root.AddIcon("DefenderForce", null, whole.Local.Bottom(28).Right(58).Place(20, 20));
        root.AddIcon("Swords", "swords", top.Place(30, 30));
        root.AddIcon("Info", "info", whole.Local.Bottom(28).Place(20, 20));
    }
}
