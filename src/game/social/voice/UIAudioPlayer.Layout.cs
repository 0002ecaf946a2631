/*
 * Builds the widget's objects under a parent and hands the ones that change to the player's
 * fields, which its display methods then write to without null checks.
 */
namespace Vantor.Social;

public sealed partial class UIAudioPlayer
{
    /// <summary>The widget in a strip: the button at the left, the bar, and the time at the right.</summary>
    public static UIAudioPlayer AddTo(SceneObject parent, string name, Box box)
    {
        var root = parent.AddGroup(name, box);
        // Added before its parts, because the button needs this player's OnClick.
        var player = root.Add<UIAudioPlayer>();
        var strip = box.Local;
        root.AddImage("Back", "pill", strip);
        var button = strip.Left(strip.Height).Inset(2);
        player.m_Button = root.AddRoundButton("Control", "V2-ChatPlay", button, player.OnClick, Tint.Green);
        player.m_Control = player.m_Button.Icon!;
        // The 52 kept free at the right holds the 48-wide time and a gap of 4.
        var lane = strip.Trim(left: strip.Height + 6, right: 52);
        // Centres a bar 10 high: a lane of 40 is inset 15 above and below.
        var bar = lane.Inset(0, (lane.Height - 10) / 2);
        root.AddImage("Track", "V2-ProgressBG", bar);
        player.m_Prog = root.AddImage("Bar", "bar-blue", bar);
        (player.m_Prog.Mode, player.m_Prog.FillDirection, player.m_Prog.FillAmount) = (
            ImageMode.Filled,
            FillDirection.Right,
            0
        );
        player.m_Time = root.AddText("Time", "0\"", strip.Right(48), Theme.Light);
        // Takes the button's box, so the clock shows there during a fetch.
        player.m_Wait = root.AddGroup("Wait", button);
        player.m_Wait.AddIcon("Sign", "clock", button.Local).Object.Add<Spin>(spin => spin.DegreesPerSecond = -180);
        player.m_Wait.SetActive(false);
        return player;
    }
}
