namespace Vantor.Items;

/// <summary>A hero's button on the enhance tab: it picks every piece that the hero wears and that can be enhanced.</summary>
public sealed class HeroEnhanceSlot : Component
{
    Image _background = null!;
    Image _icon = null!;
    SceneObject _fighting = null!;

    public QVObjectID Hero { get; private set; }

    public void Init(QVObjectID id)
    {
        Hero = id;
        Object.Name = $"{(int)id}";
        var record = VZPlayerManager.Me.heroDict[id];
        _background.SpriteName = QVUtility.GetHeroColor(record.starValue);
        _icon.SpriteName = ThemeAtlas.IconOf(id);
        _fighting.SetActive(record.slotAttackIndex > 0);
    }

    public void OnClick() => UIEnhancement.sInstance?.SelectHeroEquipment(Hero);

    [Template("UI/Prefab/HeroEnhanceSlot")]
    static void Layout(SceneObject root)
    {
        var slot = root.Add<HeroEnhanceSlot>();
        Box box = (0, 0, 84, 84);
        var card = root.AddCard("Card", box, "card", slot.OnClick);
        slot._background = card.AddImage("Background", null, box.Inset(4));
        slot._icon = card.AddIcon("Icon", null, box.Inset(8));
        slot._fighting = card.AddIcon("Fight", "swords", box.Inset(2).Place(30, 30, Pivot.TopRight)).Object;
    }
}
