/*
 * Lists recent attacks on the village in a pop-up, with the net change in points below them.
 * Announce stores the records first and then switches the pop-up on, because OnEnable builds the
 * rows from what is stored. OnEnable also sends the ids of the shown records, and OnDisable drops
 * both records and rows. NeedFastBattleLog on the game manager is raised by Announce and lowered
 * by closing.
 */
using Quorvane.Replay;

namespace Vantor.Battle;

/// <summary>
/// The pop-up of the attacks on the village since the player last looked. It is built each time it is shown, and only
/// then are they told.
/// </summary>
public sealed class FastLog : Component
{
    private const float FirstRow = 50;
    private const float RowPitch = 55;

    public SceneObject FastLogInfoParent = null!;
    public UILabelEx TotleReputPoint = null!;

    /// <summary>Newest first.</summary>
    private Record[]? logs;
    private ScrollPanel _scroll = null!;

    public void InitLogs(Record[] fastLogs) => logs = fastLogs;

    /// <summary>
    /// The attacks he was not told of, over the village unless the news stands there first; none while he is on his
    /// way elsewhere.
    /// </summary>
    public static void Announce(List<Record> defences)
    {
        if (defences.Count == 0 || TutRoot.sTutorialMode || QVGameManager.instance.toMode != GameMode.MODE_Build)
            return;
        SceneObject popup = VZGameManager.instance.FastLogUI;
        popup.Get<FastLog>()!.InitLogs([.. defences]);
        // When the news is due the pop-up stays off, but its records are already stored and the
        // flag below is still raised, so it can be switched on later without another Announce.
        if (!QVGameManager.instance.NeedNews)
            popup.SetActive(true);
        QVGameManager.instance.NeedFastBattleLog = true;
    }

    public void OnClickClose()
    {
        Object.SetActive(false);
        QVGameManager.instance.NeedFastBattleLog = false;
    }

    protected override void OnEnable()
    {
        // Matches an array with at least one record; null and empty both leave here, so nothing is
        // built or reported.
        if (logs is not [_, ..])
            return;
        Object.SiblingIndex = Object.Parent!.ChildCount;
        // Rows run downwards from the newest: y is 50 for the first, -5 for the second and -60 for
        // the third.
        foreach ((int index, Record record) in logs.Index())
            WyxUIUtility
                .CreateUI<FastLogInfo>(null, FastLogInfoParent, new Vector3(0, FirstRow - RowPitch * index, 0))
                .SetFastLogInfo(record);
        // The sum is signed, so changes of +12 and -30 show as -18.
        TotleReputPoint.ShowChange(logs.Sum(record => record.Opponent.APChange));
        _scroll.ResetPosition();
        // Sent on showing, not on closing: records held back behind the news are not reported
        // until the pop-up really opens.
        _ = new MsgFastLogSeen(logs.Select(record => record.Id));
    }

    protected override void OnDisable()
    {
        // Forgetting the records means that switching the pop-up on again without a new InitLogs
        // shows no old rows and reports nothing twice.
        logs = null;
        FastLogInfoParent.DestroyChildren();
    }

    [GameScenePart]
    private static void AddTo(GameScene scene)
    {
        SceneObject root = scene.Game.FastLogUI = UIRoots.Popups.AddChild(nameof(FastLog));
        root.SetActive(false);
        root.Add<Panel>();
        var popup = root.Add<FastLog>();
        BackAction.AddTo(root, popup.OnClickClose);
        Box outer = (0, -10, 600, 430);
        Box body = outer.Trim(30, 46, 30, 22);
        Box well = body.Trim(top: 44, bottom: 110);
        // The total's strip lies 66 to 104 above the body's lower edge, inside the 110 that the
        // well leaves free for it and the button.
        Box total = body.Trim(bottom: 66).Bottom(38).Trim(right: 22);

        root.AddBlocker("Backdrop", Theme.Dim);
        root.AddCard("Panel", outer, "panel");
        root.AddRibbon("Title", nameof(L.FLT_ENEMYRAID), 0, outer.MaxY - 6, 380);
        root.AddText("Info", nameof(L.FLT_INFO), body.Top(36));
        root.AddImage("Well", "inset", well);
        popup._scroll = root.AddScrollArea("List", well.Inset(6));
        popup.FastLogInfoParent = popup._scroll.Object.AddGroup("Rows");
        root.AddText("Total/Caption", nameof(L.FLT_Totle), total.Trim(right: 116), Theme.Heading, Pivot.Right);
        root.AddIcon("Total/Trophy", "trophy", total.Right(34));
        popup.TotleReputPoint = root.AddText(
            "Total/Sum",
            "",
            total.Trim(right: 40).Right(70),
            Theme.Heading,
            Pivot.Right
        );
        root.AddButton(
            "Close",
            nameof(L.FLT_OK),
            body.Place(200, Theme.ButtonHeight, Pivot.Bottom),
            popup.OnClickClose
        );
    }
}
