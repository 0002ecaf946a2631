/*
 * Summarises one force in a row and leads to its guild ranking. Init takes a snapshot of the
 * shared CityWar2Data, so the row does not follow later changes; the task page makes new rows when
 * its reply arrives. Layout builds the labels that Init fills, and a tap goes through the window's
 * static instance.
 */
namespace Vantor.Wars;

/// <summary>One force: its cities, and whether it holds the first two task cities. A tap opens its guild ranking.</summary>
public sealed class ForceRankCard : Component
{
    public const float Width = 720;
    public const float Height = 62;

    private static readonly Color Held = new(1, 0, 0, 1);
    private static readonly Color NotHeld = new(0.5f, 0.5f, 0.5f, 1);

    private Image _icon = null!;
    private UILabelEx _name = null!;
    private UILabelEx _cities = null!;
    /// <summary>
    /// Two task slots for each row. The length must agree with the loop in Layout, which creates
    /// the labels; a slot without one would fail in Init.
    /// </summary>
    private readonly UILabelEx[] _status = new UILabelEx[2];
    private readonly UILabelEx[] _taskCity = new UILabelEx[2];

    public QVObjectID mForceID { get; private set; }

    public string StatusText(int task) => _status[task].Text;

    public string TaskCityText(int task) => _taskCity[task].Text;

    public void Init(QVObjectID forceID)
    {
        mForceID = forceID;
        // Counts the cities of world 0, and gives 0 while that world is not loaded.
        _cities.Text = $"{CityWar2Data.GetForceCityNum(forceID)}";
        _icon.SpriteName = QVUtility.GetForceIcon(forceID);
        _name.Text = QVUtility.GetForceName(forceID);
        List<ForceTaskData> tasks = CityWar2Data.Instance.Tasks;
        for (int i = 0; i < _status.Length; i++)
        {
            // A season with fewer tasks leaves the missing ones unknown.
            if (i >= tasks.Count)
            {
                (_status[i].Text, _status[i].Color, _taskCity[i].Text) = (L.CW_Unknow, NotHeld, L.CW_Unknow);
                continue;
            }
            // The comparison is with this row's force, not the player's: a city held by force two
            // reads as occupied in that row and as contested, in grey, in the other two.
            bool held = tasks[i].curForce == forceID;
            _status[i].Text = held ? L.CW_Occupy : L.CW_OnWar;
            _status[i].Color = held ? Held : NotHeld;
            _taskCity[i].Text = CW2TaskMain.CityName(tasks[i].cityID);
        }
    }

    /// <summary>
    /// The row keeps no reference to its window; with no instance to be had, the tap does nothing.
    /// </summary>
    public void OnClick() => CW2RankAndTaskUI.instance?.GotoRank(mForceID);

    [Template("UI/Prefab/ForceRankCard")]
    private static void Layout(SceneObject root)
    {
        var card = root.Add<ForceRankCard>();
        Box whole = (0, 0, Width, Height);
        root.AddCard("Row", whole, "card", card.OnClick);
        Box line = whole.Inset(12, 6);
        card._icon = root.AddIcon("Icon", null, line.Left(44));
        card._name = root.AddText("Name", "", line.Trim(left: 54).Left(150), Theme.Heading, Pivot.Left);
        root.AddIcon("CitiesIcon", "stronghold", line.Move(214, 0).Left(30).Place(28, 28));
        card._cities = root.AddText("Cities", "", line.Move(250, 0).Left(50), Theme.Number, Pivot.Left);
        for (int i = 0; i < 2; i++)
        {
            // The offset comes to i * 190, so slots 180 wide start at 0 and 190 with a gap of 10.
            // The upper half names the city, the lower half gives its status.
            Box task = line.Right(380).Move(i * 190 - 190 + 190, 0).Left(180);
            card._taskCity[i] = root.AddText($"TaskCity{i}", "", task.Top(task.Height / 2), Theme.Small);
            card._status[i] = root.AddText($"Status{i}", "", task.Bottom(task.Height / 2), Theme.Body);
        }
        root.AddIcon("Go", "next", line.Right(24));
    }
}
