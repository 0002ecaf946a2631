namespace Vantor.Buildings;

/// <summary>The name and level of the selected building.</summary>
public sealed class BriefInfo : QVObjectUI
{
    private const float AboveBar = 1.8f;
    private const float AboveBubble = 3;
    private const float NameLine = 34;
    private const float LevelLine = 8;

    protected override float Reach => 54;

    protected override Vector2 Spread => new(110, 6);

    // A neighbour's bubble or a hero's level in front of the building would hide its name.
    protected override bool JoinsHints => true;

    public void Init(float yOffset, QVObjectID kind, int level)
    {
        if (!InitObjectUI(ObjectUIType.BriefInfo, yOffset))
            return;
        Part<UILabelEx>("Name").SetText(() => WyxUIUtility.ConvertToObjectName(kind));
        // A building going up has no level yet: its name takes the empty line, so it sits on the timer bar.
        Part("Name").LocalPosition = new Vector3(0, level > 0 ? NameLine : LevelLine, 0);
        var writer = Part<UpdateObjectLevelLabel>("Level");
        writer.level = level;
        writer.OnUpdateLanguage(Part<UILabelEx>("Level"));
    }

    protected override void UpdateWorldPos()
    {
        base.UpdateWorldPos();
        // A bubble that stays up while the building is selected reaches higher than any bar.
        if (IsShowing<CollectResource>() || IsShowing<OperateHint>())
            mPos.Y += AboveBubble;
        else if (IsShowing<UpgradeBar>() || IsShowing<TrainingBar>() || IsShowing<ResearchBar>())
            mPos.Y += AboveBar;
    }

    [Template("ObjectUI/BriefInfo")]
    private static void Layout(SceneObject root)
    {
        root.AddText("Name", "", (0, NameLine, 340, 38), Theme.Title with { Size = 27 });
        root.AddText("Level", "", (0, LevelLine, 200, 28), Theme.Number with { Size = 19 })
            .Object.Add<UpdateObjectLevelLabel>();
    }
}
