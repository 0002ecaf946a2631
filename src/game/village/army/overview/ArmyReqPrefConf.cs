/*
 * Keeps the player's choice in the icons themselves: a troop is wanted while its slot is not
 * greyed. Init draws the icons and greys them from the stored bytes, clicks go through Prefer,
 * which repaints the icons and the "any" box together, and OnSaveClick turns the icons back into
 * bytes. An empty stored array means that any troop will do.
 */
namespace Vantor.Village;

/// <summary>Picks the troops that the player would like to be given by the guild. It goes when it closes.</summary>
[AutoRecycle(nameof(Forget))]
public sealed partial class ArmyReqPrefConf : WyxUIBase
{
    private const float UnwantedAlpha = 0.5f;

    private static ArmyReqPrefConf? _instance;

    private readonly List<(QVObjectID Id, Slot Icon)> _icons = [];
    private ScrollList iconGrid = null!;
    private CheckBox prefAny = null!;
    private bool _displayArmyUI;

    public static ArmyReqPrefConf? instance => WyxUIUtility.GetWindow(ref _instance);

    public void Init(bool displayArmyUI)
    {
        _displayArmyUI = displayArmyUI;
        Open();
        // Cleared before the fill, because AddIcon appends to this list and names each cell by its
        // length.
        _icons.Clear();
        iconGrid.Fill(ShopItemDatabase.Data.m_Avatars, AddIcon);
        byte[] stored = VZSaveDataManager.ArmyRequestPrefs ?? [];
        Prefer(id => stored.Length == 0 || stored.Contains(CodeOf(id)));
    }

    public void OnIconClick(QVObjectID clicked)
    {
        bool any = prefAny.Checked;
        // While "any" is checked, a click narrows the choice to that one troop; otherwise it flips
        // just the clicked one. With A and B wanted, clicking B leaves A.
        Prefer(id => any ? id == clicked : IsPreferred(id) != (id == clicked));
    }

    public void OnSaveClick()
    {
        CloseUI();
        VZSaveDataManager.ArmyRequestPrefs = prefAny.Checked
            ? []
            : [.. _icons.Select(icon => icon.Id).Where(IsPreferred).Select(CodeOf)];
    }

    protected override void OnCloseComplete()
    {
        Object.Destroy();
        if (_displayArmyUI)
            ArmyUI.instance?.Display(ArmyUI.OverviewTab);
        base.OnCloseComplete();
    }

    /// <summary>
    /// The distance from the first soldier, so FirstSoldier + 3 is stored as 3. A byte holds
    /// distances up to 255.
    /// </summary>
    private static byte CodeOf(QVObjectID id) => (byte)(id - PlayerData.FirstSoldier);

    /// <summary>
    /// The id must be among the icons, since a failed Find gives an entry whose Icon is null.
    /// </summary>
    private bool IsPreferred(QVObjectID id) => !_icons.Find(icon => icon.Id == id).Icon.Greyed;

    private void Prefer(Func<QVObjectID, bool> wanted)
    {
        foreach (var (id, icon) in _icons)
        {
            // The predicate may read this same icon through IsPreferred, so it is evaluated before
            // the icon changes.
            icon.Greyed = !wanted(id);
            icon.Icon.Alpha = icon.Greyed ? UnwantedAlpha : 1;
        }
        prefAny.SetQuietly(_icons.TrueForAll(icon => !icon.Icon.Greyed));
    }

    private void AddIcon(QVObjectID id)
    {
        SceneObject cell = iconGrid.Content.AddGroup($"{_icons.Count}");
        cell.OnClick(iconGrid.Cell.Size, () => OnIconClick(id));
        _icons.Add((id, cell.AddUnitSlot(iconGrid.Cell, id)));
    }

    private static void Forget() => _instance = null;
}
