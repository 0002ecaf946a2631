namespace Vantor.Playtest;

// The random inputs, and the random troubles of the network.
public sealed partial class Monkey
{
    private const int InputsPerFault = 150;
    private const int InputsPerLag = 20;

    // csharpier-ignore
    private static readonly string[] Phrases =
        ["7", "-1", "999999999999", "Livia", "WELCOME", "雅典娜", "[ff0000]x", "{0}", "\ud83d", "😀 ", new('w', 300)];

    private static readonly (int Width, int Height)[] WindowSizes = [(1280, 720), (960, 720), (1680, 720)];

    private static VZBattleSceneManager? Battle =>
        VZSceneManager.Active.OrNull() is VZBattleSceneManager { townCenter: not null, IsUndecided: true } battle
            ? battle
            : null;

    private void Act()
    {
        Inputs++;
        if (Runtime.QuitRequested)
        {
            Note("quit and come back");
            Relaunch();
        }
        UpsetNetwork();

        // Under a window only its controls matter; on a battlefield the map matters most.
        bool covered = WyxUIBase.HasOpenedUI;
        if (Battle != null && !covered && !OneIn(4))
            Fight();
        else if (_random.Next(100) < (covered ? 75 : 45) && Coverage.Choose(Controls.InReach(), _random) is { } control)
            Click(control);
        else if (!covered && OneIn(2) && AnyBuilding() is { } building)
            Touch(building);
        else
            Fidget();
        _game.Step(_random.Next(5));
    }

    private void Fidget()
    {
        Vector2 pixel = AnyPixel();
        switch (_random.Next(100))
        {
            case < 25:
                Note($"click {pixel}");
                _game.Click(pixel);
                break;
            case < 45:
                if (OneIn(2) && VZSceneManager.Active?.Selected.OrNull() is { } held)
                    pixel = Driver.ScreenPoint(held);
                else if (OneIn(2))
                    pixel = AnyControlPixel();
                Note($"drag from {pixel}");
                _game.Drag(pixel, pixel + (AnyPixel() - pixel) / _random.Next(1, 5), frames: 4);
                break;
            case < 52:
                pixel = AnyControlPixel();
                Note($"hold {UIPointer.Pick(pixel).Object} at {pixel}");
                _game.Hold(pixel, 0.9);
                break;
            case < 70:
                Note("wheel");
                _game.Scroll(AnyControlPixel(), _random.Next(-6, 7));
                break;
            case < 80:
                Type();
                break;
            case < 90:
                var key = (Key)_random.Next((int)Key.Escape, (int)Key.Backspace + 1);
                Note($"strike {key}");
                _game.Strike(key);
                break;
            case < 92:
                Note("resize");
                (int width, int height) = Any(WindowSizes);
                Screen.Resize(width, height);
                break;
            case < 93:
                int seconds = OneIn(3) ? _random.Next(4000) : _random.Next(20);
                Note($"minimise for {seconds} s");
                Runtime.SetPaused(true);
                WebRequest.AwaitTransfers(_game.NetworkPatience);
                _realm.Clock.Advance(TimeSpan.FromSeconds(seconds));
                Runtime.SetPaused(false);
                break;
            default:
                Note("wait");
                _game.Run(2);
                break;
        }
    }

    private void Type()
    {
        if (Scenes.FindAll<TextInput>() is { Count: > 0 } fields)
            Click(Any(fields).Object);
        Note("type");
        _game.Type(Any(Phrases));
    }

    private void Touch(QVObject building)
    {
        Note($"click {building.objectID}");
        QVCamera.instance.SetTargetPosition(building.Position);
        _game.Step();
        if (building.Alive())
            _game.Click(Driver.ScreenPoint(building.Object));
        // The strip's buttons take a moment to fly in.
        if (OneIn(2))
            _game.Run(0.5);
    }

    private void Fight()
    {
        if (OneIn(3) && Coverage.Choose(Controls.InReach("BattleUI/AnchorB/"), _random) is { } card)
        {
            Click(card);
            return;
        }
        // Mostly the edge of the map, where troops may land.
        const int Last = MapPos.BuildingGridSize - 1;
        int along = _random.Next(Last);
        (int x, int y) = Any([(0, along), (Last, along), (along, 0), (along, Last), (along, _random.Next(Last))]);
        Note($"order at {x}, {y}");
        QVCamera.instance.SetTargetPosition(Sandbox.CentreOf(x, y));
        _game.Step();
        Vector2 pixel = _game.PixelOf(x, y);
        if (OneIn(5))
            _game.Drag(pixel, AnyPixel(), frames: 4);
        else
            _game.Hold(pixel, OneIn(2) ? 0 : 1);
    }

    private void Click(SceneObject control)
    {
        Note($"click {control.Path}");
        Coverage.Click(control, _game);
    }

    private void UpsetNetwork()
    {
        if (OneIn(InputsPerLag))
            WebRequest.Latency = 0;
        if (!OneIn(InputsPerFault))
            return;
        var faults = _realm.Server.Faults;
        switch (_random.Next(6))
        {
            case 0:
                Note("drop the next request");
                faults.DropRequest(Server.Faults.Any);
                break;
            case 1:
                Note("drop the next reply");
                faults.DropReply(Server.Faults.Any);
                break;
            case 2:
                Note("answer busy");
                faults.Busy(Server.Faults.Any, 1);
                break;
            default:
                WebRequest.Latency = _random.Next(1, 20) / 4f;
                Note($"lag by {WebRequest.Latency} s for a while");
                break;
        }
    }

    private Vector2 AnyPixel() => new(_random.Next(Screen.Width), _random.Next(Screen.Height));

    private Vector2 AnyControlPixel() =>
        Controls.InReach() is { Count: > 0 } controls && !OneIn(4) ? Driver.ScreenPoint(Any(controls)) : AnyPixel();

    /// <summary>Each kind is as likely as any other, however many walls there are.</summary>
    private QVObject? AnyBuilding() =>
        VZSceneManager.Active.OrNull()?.GetBuildingList().Where(it => it.Alive()).GroupBy(it => it.objectID).ToList()
            is { Count: > 0 } kinds
            ? Any(Any(kinds).ToList())
            : null;
}
