using System.Text.RegularExpressions;

namespace Vantor.Playtest;

// What must hold: a way home from everywhere, clean logs, and a server that agrees with the client.
public sealed partial class Monkey
{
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

    /// <summary>The names of the buttons that a player would try in order to leave; the chat slides shut by its toggle, and the start screen after a lost answer leads on by its retry.</summary>
    [GeneratedRegex(
        "Close|Exit|Home|Return|Leave|Surrender|End|Finish$|Ok$|Cancel|BtnStart|ChangeName|BtnToggle|Retry$"
    )]
    private static partial Regex WayOut { get; }

    /// <summary>The true reports of a cut: the call allowed no retry, the offer of one lapsed, or the tables were lost.</summary>
    [GeneratedRegex(@"^Request failed: (E: |O$|S:6$)|client reports ""\[RL\]")]
    private static partial Regex LostConnection { get; }

    private const string ClientReport = "client reports ";

    /// <summary>The count of a line that came again; the line itself was checked when it first came.</summary>
    [GeneratedRegex(@"^Server: \(the line above (once|[\d,]+ times) more\)$")]
    private static partial Regex RepeatCount { get; }

    /// <summary>The top frames of the exceptions already counted, which the client also reports to the server.</summary>
    private readonly HashSet<string> _countedFaults = [];

    private void CountedOnce(string failure)
    {
        foreach (Match frame in TopFrame.Matches(failure))
            _countedFaults.Add(frame.Groups[1].Value);
    }

    /// <summary>The first frame under an exception's message.</summary>
    [GeneratedRegex(@"Exception: [^\n]*\n\s+(at [^\n]+)")]
    private static partial Regex TopFrame { get; }

    private void CalmNetwork()
    {
        _realm.Server.Faults.Clear();
        WebRequest.Latency = 0;
    }

    private void GoHome()
    {
        CalmNetwork();
        if (!OneIn(3))
            WatchToTheEnd();
        for (int tries = 0; !StaysHome(); tries++)
        {
            if (tries == TriesToGetHome)
                throw new InvalidOperationException(
                    $"No way home from {Scenes.Current}, {VZSceneManager.Active} (clouds {CloudFadeUI.IsActive}, mask {ProcessingMask.IsActive}); on offer: {string.Join(", ", Controls.InReach())}"
                );
            if (Runtime.QuitRequested)
                Relaunch();
            else if (QVGlobal.instance.Alive() && WyxUIBase.IsOpenedUI(_game.Dialog))
                AnswerDialog();
            // The offline scene asks with a dialog of its own, and home lies through its yes (quit the game, leave).
            else if (OfflineMode.FindInstance()?.m_Dialog is { } offline && WyxUIBase.IsOpenedUI(offline))
                Click(offline.m_OK.Object.GetInParents<Button>()!.Object);
            // Now and then anywhere, since the chat's toggle is always on offer and a tip closes by a click beside it.
            else if (tries % 10 == 9)
                _game.Click(AnyPixel());
            else if (Controls.InReach().FindAll(control => WayOut.IsMatch(control.Name)) is { Count: > 0 } exits)
                Click(Any(exits));
            _game.Run(0.6);
        }
    }

    private void AnswerDialog()
    {
        CheckForReset();
        Note($"answer \"{_game.Dialog.m_Message.Text}\"");
        _game.AnswerDialog(_game.Dialog.m_Message.Text != L.WM_QUITWARNING);
    }

    private void WatchToTheEnd()
    {
        if (Battle is not { HasBattleStarted: true } && VZSceneManager.Active is not VZReplaySceneManager)
            return;
        var scene = (VZHighLimitSceneManger)VZSceneManager.Active!;
        Note("watch to the end");
        for (
            int second = 0;
            second < 240 && scene.Alive() && scene.BattleState != VZHighLimitSceneManger.State.Ended;
            second++
        )
            _game.Run(1);
    }

    private bool StaysHome()
    {
        for (int frames = 0; IsHome; _game.Step())
            if (++frames == 15)
                return true;
        return false;
    }

    /// <summary>Errors, missing assets, unknown or malformed calls and server exceptions all end up in a log.</summary>
    private void CheckLogs()
    {
        List<string> lines = [.. _game.Warnings];
        _game.Warnings.Clear();
        while (_realm.ServerLog.TryDequeue(out string? line))
            lines.Add("Server: " + line);
        if (_connectionWasCut)
            lines.RemoveAll(LostConnection.IsMatch);
        lines.RemoveAll(line => line.Contains(ClientReport) && _countedFaults.Any(line.Contains));
        lines.RemoveAll(RepeatCount.IsMatch);
        if (lines.Count > 0)
            throw new InvalidOperationException("Logged: " + string.Join("\n", lines.Distinct()));
    }

    /// <summary>Reloading would hide that the client and the server had fallen out.</summary>
    private void CheckForReset()
    {
        if (!QVGlobal.isInResetMode || !QVGlobal.instance.Alive() || !WyxUIBase.IsOpenedUI(_game.Dialog))
            return;
        string reason = _game.Dialog.m_Message.Text;
        bool lostConnection = reason.StartsWith(L.VC_COMNETERR.Split('{')[0]) || reason == L.WM_EXPECTION_ERROR;
        if (reason != L.WM_NOOPMESSAGE && !(lostConnection && _connectionWasCut))
            throw new InvalidOperationException($"The game had to reload: {reason}");
    }

    private void CompareWithServer() => Holdings.Compare(_game);
}
