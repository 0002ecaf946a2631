/*
 * Shows one attack as a row with the opponent's portrait, name, time since the attack and change
 * in points. Layout builds the template and keeps the labels, which SetFastLogInfo then fills from
 * a record.
 */
namespace Vantor.Battle;

/// <summary>One attack in the pop-up of recent defences.</summary>
public sealed class FastLogInfo : Component
{
    private const int PortraitSize = 50;

    public Image sprHead = null!;
    public UILabelEx lblPlayerName = null!;
    public UILabelEx lblTime = null!;
    public UILabelEx lblResult = null!;

    public void SetFastLogInfo(Quorvane.Replay.Record r)
    {
        LogoData.SetLogoDataIcon(sprHead, r.Opponent.Head, PortraitSize);
        lblPlayerName.Text = r.Opponent.Name;
        // The age is worked out once, as the row is filled, and does not tick on while the pop-up
        // stays open.
        lblTime.Text = QVUtility.ConvertToString(LogLabels.SecondsSince(r.Time));
        lblResult.ShowChange(r.Opponent.APChange);
    }

    [Template("UI/Prefab/FastLogInfo")]
    private static void Layout(SceneObject root)
    {
        var row = root.Add<FastLogInfo>();
        Box card = (0, 0, 520, 54);
        Box line = card.Inset(12, 8);
        root.AddCard("Card", card);
        row.sprHead = root.AddIcon("Head", null, line.Place(PortraitSize, PortraitSize, Pivot.Left));
        // Measured from the line's right edge, the trophy takes 0 to 34, the result 40 to 104, the
        // time 110 to 215 and the clock 220 to 244, so the name stops at 250.
        row.lblPlayerName = root.AddName("Name", line.Trim(left: 60, right: 250), Theme.Body);
        root.AddIcon("Clock", "clock", line.Trim(right: 220).Place(24, 24, Pivot.Right));
        row.lblTime = root.AddText("Time", "", line.Trim(right: 110).Right(105), Theme.Small, Pivot.Left);
        row.lblResult = root.AddText("Result", "", line.Trim(right: 40).Right(64), Theme.Heading, Pivot.Right);
        root.AddIcon("Trophy", "trophy", line.Right(34));
    }
}
