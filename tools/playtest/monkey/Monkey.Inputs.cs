/*
 * Chooses and carries out one random input at a time for the round loop. Act first lets
 * UpsetNetwork disturb the link, then picks a fight order, typing, a control, a building or one of
 * Fidget's rarer gestures, going by what is on screen. Every choice draws on the seeded _random,
 * and conditions that short-circuit decide how many draws are made, so reordering them changes
 * what a given seed plays. Notes go to the trail and digest, controls and faults to Coverage, and
 * _connectionWasCut tells the later checks which losses to excuse.
 */
namespace Vantor.Playtest;

// The random inputs, and the random troubles of the network.
public sealed partial class Monkey
{
    /// <summary>
    /// One chance in this many at each Act, so a round of 150 inputs meets about one fault.
    /// </summary>
    private const int InputsPerFault = 150;
    private const int InputsPerLag = 20;

    // csharpier-ignore
    private static readonly string[] Phrases =
        ["7", "-1", "999999999999", "Livia", "WELCOME", "雅典娜", "[ff0000]x", "{0}", "\ud83d", "😀 ", new('w', 300)];

    /// <summary>
    /// One height in three shapes: 16:9, 4:3 and 7:3.
    /// </summary>
    private static readonly (int Width, int Height)[] WindowSizes = [(1280, 720), (960, 720), (1680, 720)];

    /// <summary>
    /// Set by the faults that lose a message or a link. While it holds, CheckLogs and CheckForReset
    /// excuse reports of a lost connection; PlayRound clears it only after the round's last checks.
    /// </summary>
    private bool _connectionWasCut;

    /// <summary>False on the login screen, and under a window that fills the screen.</summary>
    private static bool WorldIsShown => VZSceneManager.Active.Alive() && Camera.ForLayer(0) != null;

    /// <summary>
    /// Null until the town center exists and again once the battle is decided, so callers must ask
    /// anew after each step.
    /// </summary>
    private static VZBattleSceneManager? Battle =>
        VZSceneManager.Active.OrNull() is VZBattleSceneManager { townCenter: not null, IsUndecided: true } battle
            ? battle
            : null;

    private void Act()
    {
        // Counted before anything can throw, so a failing input still brings Play nearer to its
        // end.
        Inputs++;
        if (Runtime.QuitRequested)
        {
            Note("quit and come back");
            Relaunch();
        }
        UpsetNetwork();
        if (QVGlobal.instance.Alive())
            WorseAgent.AddListener(QVGlobal.instance, Heard, top: true);

        // Under a window only its controls matter; on a battlefield the map matters most.
        bool covered = WyxUIBase.HasOpenedUI || !WorldIsShown;
        // A branch that finds no target falls through to the next. At home with no text field, 45
        // in 100 go to a control, half of the other 55 to a building, and the rest to Fidget.
        if (Battle != null && !covered && !OneIn(4))
            Fight();
        else if (Controls.Below<TextInput>().Count > 0 && OneIn(3))
            Type();
        else if (_random.Next(100) < (covered ? 75 : 45) && AnyControl() is { } control)
            Click(control);
        else if (!covered && OneIn(2) && AnyBuilding() is { } building)
            Touch(building);
        else
            Fidget();
        _game.Step(_random.Next(5));
    }

    /// <summary>Counts a reply and puts it on the trail, which then tells what reached the server.</summary>
    private bool Heard(WWWObject request)
    {
        Note($"reply {request.GetType().Name} = {request.RecvData?.GetInt("code")}");
        return Coverage.Count(request);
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
                // With a building selected, half the drags start on it, a quarter aim for a
                // control and a quarter start anywhere.
                if (OneIn(2) && WorldIsShown && VZSceneManager.Active?.Selected.OrNull() is { } held)
                    pixel = Driver.ScreenPoint(held);
                else if (OneIn(2))
                    pixel = AnyControlPixel();
                Note($"drag from {pixel}");
                // Goes the whole way to a random pixel or a half, third or quarter of it, so the
                // end stays on screen: from 100 towards 500, a divisor of 4 stops at 200.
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
                // Traffic under way is awaited before the clock jumps, so that the outcome does
                // not hang on the machine's speed.
                WebRequest.AwaitTransfers(_game.NetworkPatience);
                LiteChatPeer.AwaitTraffic(_game.NetworkPatience);
                _realm.Clock.Advance(TimeSpan.FromSeconds(seconds));
                Runtime.SetPaused(false);
                break;
            // A 93 passes this guard one time in four; otherwise it falls to the wait below, as 94
            // to 99 do.
            case < 94 when OneIn(4):
                bool crash = OneIn(2);
                Note(crash ? "crash" : "close the window");
                if (crash)
                    _game.Kill();
                Relaunch();
                break;
            default:
                Note("wait");
                _game.Run(VZSceneManager.Active is VZHighLimitSceneManger ? 12 : 2);
                break;
        }
    }

    private void Type()
    {
        // Without a field in reach the phrase is typed all the same.
        if (Controls.Below<TextInput>() is { Count: > 0 } fields)
            Click(Any(fields).Object);
        Note("type");
        _game.Type(Any(Phrases));
    }

    private void Touch(QVObject building)
    {
        Note($"click {building.objectID}");
        QVCamera.instance.SetTargetPosition(building.Position);
        // The camera's move needs a frame before the screen point is taken, and that frame may
        // remove the building or hide the world.
        _game.Step();
        if (building.Alive() && WorldIsShown)
            _game.Click(Driver.ScreenPoint(building.Object));
        // The strip's buttons take a moment to fly in.
        if (OneIn(2))
            _game.Run(0.5);
    }

    private void Fight()
    {
        if (OneIn(3) && AnyControl("BattleUI/AnchorB/") is { } card)
        {
            Click(card);
            return;
        }
        // Mostly the edge of the map, where troops may land.
        const int Last = MapPos.BuildingGridSize - 1;
        // Four of the five choices below lie on an edge, one on each side; the fifth may fall
        // anywhere inside.
        int along = _random.Next(Last);
        (int x, int y) = Any([(0, along), (Last, along), (along, 0), (along, Last), (along, _random.Next(Last))]);
        Note($"order at {x}, {y}");
        QVCamera.instance.SetTargetPosition(Sandbox.CentreOf(x, y));
        _game.Step();
        Vector2 pixel = WorldIsShown ? _game.PixelOf(x, y) : AnyPixel();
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
        // Ends a lag after about 20 inputs on average, unless CalmNetwork does so sooner.
        if (OneIn(InputsPerLag))
            WebRequest.Latency = 0;
        if (!OneIn(InputsPerFault))
            return;
        var faults = _realm.Server.Faults;
        switch (_random.Next(8))
        {
            case 0:
                Upset("drop the next request");
                faults.DropRequest(Server.Faults.Any);
                _connectionWasCut = true;
                break;
            case 1:
                Upset("drop the next reply");
                faults.DropReply(Server.Faults.Any);
                _connectionWasCut = true;
                break;
            case 2:
                // Being busy is no cut: _connectionWasCut is left as it was, so this fault alone
                // excuses no reload or lost connection.
                bool sync = OneIn(2);
                Upset(sync ? "answer the next sync busy" : "answer the next request busy");
                faults.Busy(sync ? "api.cmdsCall" : Server.Faults.Any, tries: 20);
                break;
            // The guard itself does the cutting. With no chat connected it fails and the draw
            // becomes a lag, which then has four chances in eight instead of three.
            case 3 when CutChat():
                Upset("cut the chat link");
                break;
            case 4:
                Upset("silence the chat");
                faults.SilenceChat();
                _connectionWasCut = true;
                break;
            default:
                // From 0.25 to 4.75 seconds in quarters. The figure is noted apart from the
                // fault's name, so Coverage gets the same name for every lag.
                WebRequest.Latency = _random.Next(1, 20) / 4f;
                Upset("lag for a while");
                Note($"lag by {WebRequest.Latency} s");
                break;
        }
    }

    private void Upset(string fault)
    {
        Note(fault);
        Coverage.Upset(fault);
    }

    /// <summary>Cuts the link from the server's end and lets the client's side see it before the next frame.</summary>
    private bool CutChat()
    {
        if (VZSocketMessageCenter.instance?.Peer is not { State: ChatPeerState.Connected })
            return false;
        _connectionWasCut = true;
        _realm.Server.Faults.CutChat(VZPlayerManager.Me.GUID);
        LiteChatPeer.AwaitTraffic(_game.NetworkPatience);
        return true;
    }

    /// <summary>
    /// May scroll a list before choosing. The control scrolled to is picked without regard to the
    /// path part, and need not be the one returned.
    /// </summary>
    private SceneObject? AnyControl(string? pathPart = null)
    {
        // A wheel turned at random seldom gets to the end of a long list.
        if (
            OneIn(4)
            && Coverage.Choose([.. Controls.Shown()], _random) is { } wanted
            && wanted.GetInParents<ScrollPanel>() is { } list
        )
        {
            list.CenterOn(wanted);
            _game.Step();
        }
        return Coverage.Choose(Controls.InReach(pathPart), _random);
    }

    private Vector2 AnyPixel() => new(_random.Next(Screen.Width), _random.Next(Screen.Height));

    /// <summary>
    /// Three times in four the point of a control in reach, if there is one; otherwise any pixel.
    /// </summary>
    private Vector2 AnyControlPixel() =>
        Controls.InReach() is { Count: > 0 } controls && !OneIn(4) ? Driver.ScreenPoint(Any(controls)) : AnyPixel();

    /// <summary>Each kind is as likely as any other, however many walls there are.</summary>
    private QVObject? AnyBuilding() =>
        VZSceneManager.Active.OrNull()?.GetBuildingList().Where(it => it.Alive()).GroupBy(it => it.objectID).ToList()
            is { Count: > 0 } kinds
            ? Any(Any(kinds).ToList())
            : null;
}
