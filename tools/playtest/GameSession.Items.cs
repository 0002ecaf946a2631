namespace Vantor.Playtest;

public sealed partial class GameSession
{
    public const string HeroWindow = "HeroUI/Panel/";
    public const string HeroPage = HeroWindow + "3-HeroAndBag/";
    public const string BagScreen = HeroPage + "Bag/BagRoot/UIHeroAndBag(Clone)/Root/";
    public const string HeroCards = HeroWindow + "1-Main/Content/Heroes/Grid/";
    public const string ItemMenu = "HeroUI/PanelAdv/PopupItemMenu/Menu/Buttons/";
    public const string ItemDialog = "DialogItemUIRoot/UIRoot/2-will-arm/AnimationArchor/Context/5-btns/";

    /// <summary>The bag's widget of the first item of a code on the shown page, once the page has been built.</summary>
    public SceneObject BagItem(string code)
    {
        UIHerosAndBags? bag = null;
        Until(
            () => (bag = UIHerosAndBags.sInstance.OrNull()) is { Status: UIHerosAndBags.HB_SK.Ready },
            what: "the bag"
        );
        return bag!.mUiItems.First(view => view.itRef.item_code == code).Object;
    }

    /// <summary>Taps an item of the shown bag page and then one button of its menu.</summary>
    public void ChooseInBag(string code, int button)
    {
        Click(BagItem(code));
        Click(ItemMenu + button);
    }

    /// <summary>The widget of what the shown hero wears in a part.</summary>
    public SceneObject WornItem(EConfig.Parts part) =>
        UIHerosAndBags.sInstance!.HeroItems.First(view => ((EquipmentConfig)view.itRef.ItCf).part == part).Object;

    public string HeroCell(EConfig.Parts part) => BagScreen + $"1-hero-cells/{(int)part}-{part}";

    public string BagCell(int index) => BagScreen + $"2-bag-cells/{index:00}";

    /// <summary>Drags one thing onto another, as a player's finger does.</summary>
    public void DragOnto(SceneObject from, string to)
    {
        Run(0.2);
        Drag(Driver.ScreenPoint(from), Driver.ScreenPoint(Find(to)));
        Step(2);
    }
}
