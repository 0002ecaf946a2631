/*
 * Shows one waiting player and, where the rules of IsAttackable allow it, a button that starts a
 * fight with him. Add builds the panel hidden; Init stores the player and city, fills the
 * PlayerLine and sets the button and title. A click on the button goes through CW2ClickAttack,
 * which uses the stored pair and hands over to the map only while the map awaits a choice.
 * PlayerLine is shared with the fight detail, which uses two of them.
 */
namespace Vantor.Wars;

/// <summary>The detail of a player waiting in the city; on an enemy who can be fought, it offers Attack.</summary>
public sealed class CW2WaitInfo : Component
{
    private const int PortraitSize = 80;

    private UILabelEx _title = null!;
    private PlayerLine _player;
    private ThemeButton _attack = null!;

    public BattleWaitData? mData { get; private set; }
    public int CityID { get; private set; }

    /// <summary>
    /// Reads the button's own active flag, which Init sets from IsAttackable.
    /// </summary>
    public bool CanAttack => _attack.Object.ActiveSelf;
    public string Title => _title.Text;

    public void Init(BattleWaitData data, int cityID)
    {
        (mData, CityID) = (data, cityID);
        _player.Show(data.name, data.exp, data.logoID, data.forceID);
        bool enemy = IsAttackable(data, cityID);
        _attack.Object.SetActive(enemy);
        // A player of another force is an enemy wherever he waits, though only one across the city can be fought.
        _title.SetText(
            data.uid == VZPlayerManager.Me.GUID ? nameof(L.CW_SelectWarMy)
            : data.forceID == CityWar2Data.MyForce ? nameof(L.CW_SelectWarFriend)
            : nameof(L.CW_SelectWarEnemy)
        );
    }

    /// <summary>A free player of another force, on the other side from the player in this city.</summary>
    public static bool IsAttackable(BattleWaitData data, int cityID)
    {
        // A city that is not found yields null here, which does not equal the player's force, so
        // it counts as not ours.
        bool cityIsOurs = CityWar2Data.Instance.City(cityID)?.mForceID == CityWar2Data.MyForce;
        // In our own city the opponents are those attacking it, elsewhere those defending it, so
        // the two flags must be equal. With the city ours, a free enemy with isAttackForce true
        // can be fought; in a foreign city the same player cannot, since he attacks it too.
        return data.status == 0 && data.forceID != CityWar2Data.MyForce && data.isAttackForce == cityIsOurs;
    }

    public void CW2ClickAttack()
    {
        // Nothing to attack before the first Init.
        if (mData is not { } data)
            return;
        // The pattern also fails when there is no current map, so both cases end in the tip and
        // map is never null below.
        if (CW2CityManager.Current is not { mLocalAvaterStatus: CW2CityManager.LocalAvaterStatus.Choice } map)
        {
            PopupTips.Push(L.CW_CannotAttackTips);
            return;
        }
        map.BeginAttack(CityID, data.uid);
    }

    public static CW2WaitInfo Add(SceneObject parent)
    {
        var root = parent.AddGroup("Wait");
        var info = root.Add<CW2WaitInfo>();
        info._title = DetailPanel.Add(root, (0, 0, 380, 300));
        info._player = PlayerLine.Add(root, "Player", (0, 20, 340, 110), PortraitSize);
        info._attack = root.AddButton(
            "Attack",
            nameof(L.CW_OP_ATTACK),
            (0, -100, 180, 60),
            info.CW2ClickAttack,
            Tint.Red,
            "swords"
        );
        // Stays hidden until the city view selects a waiting player.
        root.SetActive(false);
        return info;
    }
}

/// <summary>Portrait, name, level and force of one player in a detail panel.</summary>
public readonly struct PlayerLine
{
    /// <summary>
    /// References to labels and images made by Add. The struct is readonly, yet Show works on it
    /// because it changes those objects, not the fields.
    /// </summary>
    private readonly Image _portrait;
    private readonly UILabelEx _name;
    private readonly UILabelEx _level;
    private readonly Image _force;
    private readonly UILabelEx _forceName;
    private readonly int _size;

    private PlayerLine(Image portrait, UILabelEx name, UILabelEx level, Image force, UILabelEx forceName, int size) =>
        (_portrait, _name, _level, _force, _forceName, _size) = (portrait, name, level, force, forceName, size);

    public void Show(string name, int exp, int logo, QVObjectID force)
    {
        _name.Text = name;
        _level.Text = QVUtility.ConvertExp2LevelStr(exp);
        LogoData.SetLogoDataIcon(_portrait, (QVObjectID)logo, _size);
        _force.SpriteName = QVUtility.GetForceIcon(force);
        _forceName.Text = QVUtility.GetForceName(force);
    }

    public static PlayerLine Add(SceneObject parent, string name, Box box, int size)
    {
        var group = parent.AddGroup(name, box);
        // Children are placed relative to the group, so the box is used without its own offset
        // from here on.
        Box local = box.Local;
        var portrait = group.AddIcon("Portrait", null, local.Left(size + 10).Place(size, size));
        // Leaves a gap of 10 after the portrait's column: with size 80 that column is 90 wide and
        // the text starts at 100, leaving 240 of a 340 wide box.
        Box text = local.Trim(left: size + 20);
        var label = group.AddText("Name", "", text.Top(local.Height / 2), Theme.Body, Pivot.Left);
        // A player's name is shown as he wrote it.
        label.Encoding = EncodingStyle.None;
        group.AddIcon("LevelIcon", "shield", text.Bottom(local.Height / 2).Left(34).Place(32, 32));
        // Uses the same 34 wide strip as the shield, so the number sits on the icon.
        var level = group.AddText("Level", "", text.Bottom(local.Height / 2).Left(34).Inset(6, 10), Theme.Tiny);
        var force = group.AddIcon("Force", null, text.Bottom(local.Height / 2).Move(44, 0).Left(30).Place(28, 28));
        // The level ends at 34 and the force icon's strip runs from 44 to 74, so a start at 80
        // clears both.
        var forceName = group.AddText(
            "ForceName",
            "",
            text.Bottom(local.Height / 2).Trim(left: 80),
            Theme.Small,
            Pivot.Left
        );
        return new(portrait, label, level, force, forceName, size);
    }
}
