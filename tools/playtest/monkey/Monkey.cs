namespace Vantor.Playtest;

/// <summary>
/// Plays the whole game at random over a bad network. Between rounds it finds its way home by real input and checks
/// that the server holds what the client shows. A seed repeats a run as far as the server's own dice allow.
/// </summary>
public sealed partial class Monkey : IDisposable
{
    private const int InputsPerRound = 400;

    private static readonly string[] Phrases =
    [
        "7",
        "-1",
        "999999999999",
        "Livia",
        "雅典娜",
        "[ff0000]x",
        "{0}",
        "\ud83d",
        "😀 ",
        new('w', 300),
    ];

    private readonly Realm _realm = new();
    private readonly Random _random;
    private readonly Queue<string> _trail = new();
    private readonly List<SceneObject> _controls = [];
    private GameSession _game;

    public Monkey(int seed)
    {
        _random = new Random(seed);
        _game = _realm.Enter();
        Dice.Seed(seed);
        Equip(seed);
        _game.FrameLength = 1 / 30.0;
    }

    public int Inputs { get; private set; }
    public List<string> Failures { get; } = [];

    /// <summary>Every control that was clicked, by path, to show what a run has covered.</summary>
    public SortedSet<string> Clicked { get; } = [];

    public void Play(int inputs)
    {
        while (Inputs < inputs)
        {
            try
            {
                for (int end = Math.Min(inputs, Inputs + InputsPerRound); Inputs < end; )
                    Act();
                GoHome();
                CompareWithServer();
            }
            catch (Exception error)
            {
                Failures.Add($"After input {Inputs}: {error.Message}\nLast inputs:\n  {string.Join("\n  ", _trail)}");
                _game.Kill();
                Relaunch();
            }
        }
    }

    public void Dispose()
    {
        _game.Dispose();
        _realm.Dispose();
    }

    // A new player, a middling town or a grand one, so that all screens have something to show.
    private void Equip(int seed)
    {
        if (seed % 3 != 0)
        {
            _game.GrantTown(seed % 3 == 1 ? 4 : 9);
            _game.GiveHeroes(2, QVObjectID.HID_Centurion, QVObjectID.HID_Zeus);
        }
        _game.OnServer(
            (_, player) =>
                (player.Gem, player.Gold, player.Food) = (
                    200_000,
                    VZPlayerManager.Me.GetGold(),
                    VZPlayerManager.Me.GetFood()
                )
        );
        _game.Restart();
        _game.GiveArmy((QVObjectID.AID_Footman, 10), (QVObjectID.AID_Archer, 5));
    }

    private void Act()
    {
        Inputs++;
        if (Runtime.QuitRequested)
        {
            Note("quit and come back");
            _game.Dispose();
            Relaunch();
        }
        UpsetNetwork();

        var pixel = AnyPixel();
        switch (_random.Next(100))
        {
            case < 52 when AnyControl() is { } control:
                Clicked.Add(control.Path);
                Click(control);
                break;
            case < 66 when AnyBuilding() is { } building:
                Note($"click {building.objectID}");
                _game.Click(Driver.ScreenPoint(building.Object));
                break;
            case < 80:
                Note($"click {pixel}");
                _game.Click(pixel);
                break;
            case < 88:
                pixel =
                    _random.Next(2) == 0 && VZSceneManager.Active?.Selected.OrNull() is { } held
                        ? Driver.ScreenPoint(held)
                        : pixel;
                Note($"drag from {pixel}");
                _game.Drag(pixel, pixel + (AnyPixel() - pixel) / 3, frames: 4);
                break;
            case < 90:
                pixel = AnyControl() is { } button && _random.Next(2) == 0 ? Driver.ScreenPoint(button) : pixel;
                Note($"hold {pixel}");
                _game.Hold(pixel, 0.9);
                break;
            case < 93:
                Note("wheel");
                _game.Scroll(pixel, _random.Next(-3, 4));
                break;
            case < 95:
                Note("type");
                _game.Type(Phrases[_random.Next(Phrases.Length)]);
                break;
            case < 98:
                var key = (Key)_random.Next((int)Key.Escape, (int)Key.Backspace + 1);
                Note($"strike {key}");
                _game.Strike(key);
                break;
            default:
                Note("wait");
                _game.Run(2);
                break;
        }
        _game.Step(_random.Next(6));
    }

    private void Click(SceneObject control)
    {
        Note($"click {control.Path}");
        _game.Click(Driver.ScreenPoint(control));
    }

    private void Relaunch()
    {
        _realm.Server.Faults.Clear();
        // Long enough for a raid that was left open to lapse.
        _realm.Clock.Advance(TimeSpan.FromMinutes(_random.Next(10, 600)));
        _game = _realm.Launch();
        _game.FrameLength = 1 / 30.0;
        _game.LogIn();
    }

    private Vector2 AnyPixel() => new(_random.Next(Screen.Width), _random.Next(Screen.Height));

    private SceneObject? AnyControl() =>
        Controls() is { Count: > 0 } controls ? controls[_random.Next(controls.Count)] : null;

    private QVObject? AnyBuilding() =>
        VZSceneManager.Active.OrNull()?.GetBuildingList().FindAll(building => building.Alive() && building is not Wall)
            is { Count: > 0 } all
            ? all[_random.Next(all.Count)]
            : null;

    /// <summary>What a click would reach right now.</summary>
    private List<SceneObject> Controls()
    {
        _controls.Clear();
        foreach (var box in Scenes.FindAll<BoxCollider>())
            if (
                box.IsRunning
                && box.Get<IClickHandler>() != null
                && WidgetCamera.Showing(box.Object) != null
                && UIPointer.Pick(Driver.ScreenPoint(box.Object)).Object == box.Object
            )
                _controls.Add(box.Object);
        return _controls;
    }

    private void Note(string input)
    {
        _trail.Enqueue(input);
        if (_trail.Count > 12)
            _trail.Dequeue();
    }
}
