namespace Vantor.Village;

/// <summary>A kind of building in a tray. A click puts one into the player's hand.</summary>
public abstract class BuildingCard : Component
{
    public static readonly Vector2 Size = new(92, 112);

    private const float PictureSize = 72;

    public QVObjectID mObjectID;
    public int mLevel;
    public Image bgSprite = null!;
    public UILabelEx lblNumber = null!;
    public UILabelEx lblLevel = null!;

    private SceneObject _picture = null!;
    private Image _hero = null!;
    private int mNumber;

    /// <summary>For a rally point, the hero who will stand there.</summary>
    public QVObjectID heroID
    {
        get;
        set
        {
            field = value;
            _hero.SpriteName = value.IsHero() ? ThemeAtlas.IconOf(value, 1) : null;
        }
    } = QVObjectID.None;

    public void Init(QVObjectID objectId, int number, int level)
    {
        (mObjectID, mLevel) = (objectId, level);
        BuildingInfoUI.CreateBuildingIcon(objectId, Math.Max(1, level), _picture, PictureSize);
        SetNumber(number);
        lblLevel.Text = L.ITT_LEVEL + level;
    }

    public void SetNumber(int number) => lblNumber.Text = Utility.ToCountString(mNumber = number);

    public void AddNumber() => SetNumber(mNumber + 1);

    public void UnSelect() => bgSprite.Color = Color.White;

    public int Number => mNumber;

    public void OnClick()
    {
        if (!CanTake)
            return;
        ClearTraySelection();
        bgSprite.Color = Color.Green;
        QVBuilding? building = VZSceneManager.Active!.OnCreate(mObjectID, QVCamera.instance.GetCenter(), mLevel);
        if (building is RallyPoint post)
            post.heroID = heroID;
        if (building != null)
            Taken(building);
    }

    protected abstract void ClearTraySelection();

    /// <summary>Runs once a click has put the card's building into the player's hand.</summary>
    protected virtual void Taken(QVBuilding building) { }

    /// <summary>Whether a click may put one into the player's hand.</summary>
    protected virtual bool CanTake => true;

    protected void AddParts()
    {
        Box box = (0, 0, Size.X, Size.Y);
        Object.OnClick(Size, OnClick);
        bgSprite = Object.AddImage("Background", "rounded", box);
        Object.AddImage("Face", "card", box.Inset(3, 3));
        _picture = Object.AddGroup("Picture", 0, 5);
        _hero = Object.AddIcon("Hero", null, (-18, 27, 44, 44));
        lblNumber = Object.AddText("Number", "", box.Inset(9, 6).Top(24), Theme.Light, Pivot.Right);
        lblLevel = Object.AddText("Level", "", box.Inset(8, 8).Bottom(18), Theme.Small);
    }
}

/// <summary>A card of the layout editor.</summary>
public sealed class FormEditCard : BuildingCard
{
    protected override void ClearTraySelection() => VZGameManager.instance.formEditUI.ClearAllSelect();

    [Template("UI/Prefab/FormEditCard")]
    private static void Layout(SceneObject root) => root.Add<FormEditCard>().AddParts();
}

/// <summary>A card of the defence battle.</summary>
public sealed class DefBattleCard : BuildingCard
{
    protected override void ClearTraySelection() => VZGameManager.instance.defBattleUI.ClearAllSelect();

    /// <summary>A drill card counts down as its buildings are placed, and gives none once it is spent.</summary>
    protected override bool CanTake => Number > 0;

    // The drill's village fills the middle of the view, so a new building finds ground only towards an edge; the
    // view comes to it, so that it is not left up under the tips.
    protected override void Taken(QVBuilding building) => QVCamera.instance.Centre(building.Object.Position);

    [Template("UI/Prefab/DefBattleCard")]
    private static void Layout(SceneObject root) => root.Add<DefBattleCard>().AddParts();
}
