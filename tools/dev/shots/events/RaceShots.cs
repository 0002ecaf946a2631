/*
 * Scripts two playthroughs and photographs chosen moments: one slides open the first row of the
 * dice race board, rolls and looks at its ranking, the other shows the online bonus and then two
 * riddles. Each method plays its own session and disposes of it on return, so neither leans on the
 * other's state. Between a click and its picture, game time is run so that the window can catch
 * up.
 */
namespace Vantor.Dev;

/// <summary>The dice race: the board with its rows, a row slid open, a die landed, and a racer's leaderboard.</summary>
internal static class RaceShots
{
    [Shots("race")]
    private static void Take(Studio studio)
    {
        using var game = studio.Play();
        game.Click(VZGameManager.instance.buildUI.mBtnMonopoly);
        // The pattern fails both while the window is closed and while its list is empty, so
        // mCardList[0] below exists once the wait ends.
        game.Until(() => MonopolyUI.instanceIfOpen is { mCardList.Count: > 0 }, seconds: 20);
        game.Settle();
        game.Run(1);
        studio.Shoot("race-board");
        var row = MonopolyUI.instanceIfOpen!.mCardList[0];
        game.Click(row.Object.FindChild("Slide/Lap")!);
        game.Run(0.8);
        game.Click(row.Object.FindChild("Slide/Red")!);
        game.Settle();
        game.Run(1.2);
        studio.Shoot("race-roll");
        game.Run(2.5);
        game.Click(row.Object.FindChild("Slide/Ranking")!);
        game.Settle();
        game.Run(0.5);
        studio.Shoot("race-leaderboard");
    }

    [Shots("bonus")]
    private static void Bonus(Studio studio)
    {
        using var game = studio.Play();
        var hud = VZGameManager.instance.buildUI;
        game.Until(() => hud.mBtnOnline.ActiveSelf, seconds: 10);
        game.Click(hud.mBtnOnline);
        game.Run(1.1);
        studio.Shoot("bonus-online");
        OnlineBonusUI.instance?.CloseUI();
        game.Run(0.5);
        // Each riddle is built only when its turn comes, and the dialog is closed before the next
        // one is shown.
        foreach (
            var (riddle, name) in new (Func<JsonList>, string)[]
            {
                (Choices, "bonus-riddle-choice"),
                (Words, "bonus-riddle-words"),
            }
        )
        {
            LanternUI.Show(riddle(), 2);
            game.Run(1.1);
            studio.Shoot(name);
            LanternUI.instance?.OnClickClose();
            game.Run(0.3);
        }
    }

    private static bool Chinese => L.Language != "EN";

    /// <summary>
    /// The question is followed by four answers here but by a single one in Words, which gives the
    /// dialog its two forms.
    /// </summary>
    private static JsonList Choices() =>
        Chinese
            ? [3, "什么东西有很多牙齿却不会咬人？", "狼", "锯子", "梳子", "鲨鱼"]
            : [3, "What has many teeth but cannot bite?", "A wolf", "A saw", "A comb", "A shark"];

    private static JsonList Words() =>
        Chinese ? [11, "什么东西有眼却看不见？", "针"] : [11, "What has an eye but cannot see?", "needle"];
}
