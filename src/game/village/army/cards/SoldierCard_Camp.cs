namespace Vantor.Village;

/// <summary>The card of a troop, spell or hero: a deployable slot in a battle, a picture anywhere else.</summary>
public class SoldierCard_Camp : Component
{
    public static readonly Vector2 Size = new(84, 100);

    private const int DisplayOnly = -1;
    private const int FirstReserve = -10;

    public UILabelEx m_Count = null!;
    public UILabelEx m_Level = null!;
    public Image m_Icon = null!;
    public Image m_Background = null!;

    /// <summary>A slot of the battle from 0 up; a reserve hero from <see cref="FirstReserve"/> down.</summary>
    protected int _index = DisplayOnly;
    private Slot _slot = null!;

    public bool Selected
    {
        get => _slot.Selected;
        set => _slot.Selected = value;
    }

    protected static Box Face => (0, 0, Size.X, Size.Y);

    protected static VZBattleSceneManager? Battle => VZSceneManager.Active as VZBattleSceneManager;

    public void Init(int count, int level, string icon, BattleEntityType type)
    {
        SetIndex(DisplayOnly);
        UpdateCount(count);
        (m_Background.Color, m_Icon.SpriteName) = (QVUtility.GetCardBgColor(type), icon);
        m_Level.ShowLevel(level);
    }

    public void Init(int a_idx, int count, int level, string icon, BattleEntityType type)
    {
        Init(count, level, icon, type);
        SetIndex(a_idx);
    }

    /// <summary>Turns a battle's slot into a picture.</summary>
    public void Retire() => SetIndex(DisplayOnly);

    /// <summary>A hero in reserve.</summary>
    public void Init(int r_idx, int level, QVObjectID id, bool isHealth) =>
        Init(FirstReserve - r_idx, isHealth ? 1 : 0, level, QVUtility.GetHeroIconName(id), BattleEntityType.Hero);

    public virtual void OnClick()
    {
        if (Battle is not { } bsm)
            return;
        if (_index >= 0)
            bsm.mUI?.OnSoldierCardSelected(bsm, this, _index);
        else if (_index <= FirstReserve)
            bsm.mUI?.OnHeroExchange(bsm, FirstReserve - _index);
    }

    public virtual void UpdateCount(int count)
    {
        m_Count.Text = Utility.ToCountString(count);
        SetGreyed(count <= 0);
    }

    /// <param name="consResult">How many are left in the slot after a deploy order.</param>
    public virtual void Consume(VZBattleSceneManager bsm, int consResult)
    {
        UpdateCount(consResult);
        if (consResult == 0)
            bsm.mUI?.OnSoldierCardEmpty(bsm, _index);
    }

    public virtual void OnUnselected() { }

    public void SetLayer(int layer) => Object.SetLayerInTree(layer);

    public void SetGreyed(bool greyed) => _slot.Greyed = greyed;

    protected void AddFace()
    {
        _slot = Object.AddSlot("Slot", Face, tint: Tint.White);
        (m_Background, m_Icon, m_Count) = (_slot.Frame, _slot.Icon, _slot.Count);
        m_Level = Object.AddLevelBadge(Face);
        Object.OnClick(Size, OnClick);
    }

    // A picture must not swell and click as a button does.
    private void SetIndex(int index) => (_index, Get<BoxCollider>()!.Enabled) = (index, index != DisplayOnly);

    [Template("UI/Prefab/SoldierCard_Camp")]
    private static void Layout(SceneObject root) => root.Add<SoldierCard_Camp>().AddFace();
}
