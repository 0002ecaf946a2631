/*
 * Builds the city battle's screen when it is added to the game scene. AddTo runs LayOut first,
 * because the two later steps hang their parts on anchors looked up in its result: the defence
 * plate under AnchorT/Fight and the attacker's plate under AnchorTR. The name labels come last,
 * since they are found by path and must exist by then.
 */
namespace Vantor.Battle;

public sealed partial class CityBattleUI
{
    private static readonly Box Plate = (0, 0, 300, 68);

    [GameScenePart]
    private static void AddTo(GameScene scene)
    {
        CityBattleUI screen = scene.Game.cityBattleUI = scene.AddPanel<CityBattleUI>("CityBattleUI");
        screen.LayOut();
        screen.LayOutDefence(screen.Object.FindChild("AnchorT/Fight")!);
        screen.LayOutAttacker(screen.Object.FindChild("AnchorTR")!);
        // Holders' and guilds' names are data: no colour tags.
        foreach (
            string name in (string[])
                ["AnchorTL/Name", "AnchorTL/Empire/Name", "AnchorTR/Attacker/Name", "AnchorTR/Attacker/Empire/Name"]
        )
            screen.Object.FindChild(name)!.Get<UILabelEx>()!.Encoding = EncodingStyle.None;
    }

    /// <summary>The city's defence stands where a raid counts its damage and stars, which a city battle has none of.</summary>
    private void LayOutDefence(SceneObject fight)
    {
        m_Damage.Object.SetActive(false);
        SceneObject plate = fight.AddGroup("Defence", 0, -39);
        plate.AddImage("Background", "panel-dark", Plate);
        // The inset takes 7 above and below, leaving 54 of the 68: 20 for the city's name, 28 for
        // the bar and 6 between them.
        Box inside = Plate.Inset(12, 7);
        cityName = plate.AddText("City", "", inside.Top(20), Theme.Tiny with { Size = 15 });
        HPBar = plate.AddBar("Bar", inside.Bottom(28), Tint.Blue);
        // The bar's own label doubles as the percentage text, so a change to one shows in the
        // other.
        cityPercent = HPBar.Label;
        HPBar.Object.Parent!.SetActive(true);
    }

    private void LayOutAttacker(SceneObject corner)
    {
        // The names Attacker, Empire and Name form the paths that AddTo looks up to turn off
        // colour tags. Rename them in both places, as the lookup has no fallback for a missing
        // child.
        SceneObject attacker = corner.AddGroup("Attacker");
        SceneObject level = attacker.AddGroup("Level", -30, -26);
        level.AddIcon("Star", "xp", (0, 0, 38, 38));
        txtAttackLevel = level.AddText("Label", "", (0, -1, 26, 22), Theme.Tiny);
        txtAttackName = attacker.AddText("Name", "", (-148, -24, 176, 30), Theme.Title with { Size = 24 }, Pivot.Right);
        // Banner and guild name hang under one group, so switching it off hides both.
        AttackGuildObject = attacker.AddGroup("Empire", -60, -58);
        AttackGuildFlag = AttackGuildObject.AddIcon("Banner", null, (-11, 0, 23, 23));
        txtAttackGuildName = AttackGuildObject.AddText("Name", "", (-100, 0, 148, 20), Theme.Tiny, Pivot.Right);
    }
}
