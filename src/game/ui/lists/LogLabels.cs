namespace Vantor.UI;

/// <summary>The labels that rows about past battles have in common.</summary>
public static class LogLabels
{
    /// <summary>At least 1, as a duration of nothing has no text.</summary>
    public static int SecondsSince(long serverTime) => (int)Math.Max(1, QVGlobal.ServerTimeStamp - serverTime);

    /// <summary>For a name that a player chose: brackets in it are no colour tags.</summary>
    public static UILabelEx AddName(this SceneObject parent, string name, Box box, TextStyle style)
    {
        UILabelEx label = parent.AddText(name, "", box, style, Pivot.Left);
        label.Encoding = EncodingStyle.None;
        return label;
    }

    /// <summary>A gain or loss of honour, with its sign and colour.</summary>
    public static void ShowChange(this Label label, int change) =>
        (label.Text, label.Color) = change switch
        {
            > 0 => ($"+{change}", Theme.Good),
            < 0 => ($"{change}", Theme.Bad),
            _ => ("0", Theme.Ink),
        };
}
