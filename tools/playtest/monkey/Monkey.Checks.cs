using System.Text.RegularExpressions;

namespace Vantor.Playtest;

public sealed partial class Monkey
{
    private const int InputsPerFault = 150;
    private const int InputsPerLag = 40;
    private const int TriesToGetHome = 400;

    private static bool IsHome =>
        Scenes.Current == SceneNames.Game
        && !QVGlobal.isInResetMode
        && VZGameManager.instance.currentMode == GameMode.MODE_Build
        && WorseAgent.IsIdle
        && !ProcessingMask.IsActive
        && !WyxUIBase.HasOpenedUI
        && SceneObject.Find("AnchorButtomRight/Build") is { } shop
        && UIPointer.Pick(Driver.ScreenPoint(shop)).Object == shop;

    /// <summary>The names of the buttons that a player would try in order to leave.</summary>
    [GeneratedRegex("Close|Exit|Home|Return|Surrender|End|Finish$|Cancel|BtnStart|ChangeName")]
    private static partial Regex WayOut { get; }

    private void UpsetNetwork()
    {
        if (_random.Next(InputsPerLag) == 0)
            WebRequest.Latency = 0;
        if (_random.Next(InputsPerFault) != 0)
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

    private void GoHome()
    {
        _realm.Server.Faults.Clear();
        WebRequest.Latency = 0;
        for (int tries = 0; !StaysHome(); tries++)
        {
            if (tries == TriesToGetHome)
                throw new InvalidOperationException(
                    $"No way home from {Scenes.Current}, {VZSceneManager.Active}; on offer: {string.Join(", ", Controls())}"
                );
            if (Runtime.QuitRequested)
            {
                _game.Dispose();
                Relaunch();
            }
            else if (QVGlobal.instance.Alive() && WyxUIBase.IsOpenedUI(_game.Dialog))
                _game.AnswerDialog(_game.Dialog.m_Message.Text != L.WM_QUITWARNING);
            else if (Controls().FindAll(control => WayOut.IsMatch(control.Name)) is { Count: > 0 } exits)
                Click(exits[_random.Next(exits.Count)]);
            else if (tries % 10 == 9)
                _game.Click(AnyPixel());
            _game.Run(0.6);
        }
    }

    private bool StaysHome()
    {
        for (int frames = 0; IsHome; _game.Step())
            if (++frames == 20)
                return true;
        return false;
    }

    private void CompareWithServer()
    {
        // Builders and barracks work on, so what counts is the moment at which the sync is made.
        QVGameManager.ForceSync();
        var me = VZPlayerManager.Me;
        var shown = Describe(
            me.GetGold(),
            me.GetFood(),
            _game
                .Home.GetBuildingList()
                .OfType<QVBuilding>()
                .Where(building => building is { uID: not 0 } and not RallyPoint)
                .Select(building =>
                    (
                        building.uID,
                        (int)building.objectID,
                        building.BuildingData.level,
                        building.BuildingData.leftTopPos
                    )
                )
        );
        _game.Step(2);
        _game.Settle();
        _game.OnServer(
            (db, player) =>
            {
                var kept = Describe(
                    player.Gold,
                    player.Food,
                    new Server.Village(db, player.Id)
                        .Records()
                        .Select(record =>
                            (
                                (int)record["build_id"]!,
                                (int)record["build_type"]!,
                                (int)record["level"]!,
                                (int)record["position"]!
                            )
                        )
                );
                if (!shown.SetEquals(kept) || player.Gem != me.GetGem())
                    throw new InvalidOperationException(
                        $"The client has {me.GetGem()} diamonds, {string.Join("; ", shown.Except(kept))}. The server has {player.Gem}, {string.Join("; ", kept.Except(shown))}."
                    );
            }
        );
    }

    private static HashSet<string> Describe(
        int gold,
        int food,
        IEnumerable<(int Id, int Kind, int Level, int Cell)> buildings
    ) =>
        [
            $"gold {gold}",
            $"food {food}",
            .. buildings.Select(b => $"#{b.Id} {(QVObjectID)b.Kind} level {b.Level} at {b.Cell}"),
        ];
}
