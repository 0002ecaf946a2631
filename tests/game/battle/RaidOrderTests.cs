/*
 * Runs raids in a GameSession and checks what becomes of the player's orders: which are carried
 * out, how they are reported and whether they replay alike. Fight plays one long scripted battle
 * and returns a digest per logic step, so two runs can be compared step by step. The other tests
 * give an army, start a raid, deploy and then read the raid's slots, reports or units. The army
 * has to be given before StartRaid, since the slots are taken from it.
 */
using static Vantor.Scene.QVObjectID;

namespace Vantor.Tests.Battle;

public sealed class RaidOrderTests
{
    private static readonly QVObjectID[] Heroes = [HID_Centurion, HID_IceQ, HID_DragonK];

    [Fact]
    public void The_same_orders_give_the_same_battle_at_any_frame_rate_and_whatever_orders_fail()
    {
        List<StateDigest> smooth = Fight(1 / 60.0, withFailures: false);
        // Rules out a battle in which nothing moves, where two runs would be equal without proving
        // anything.
        Assert.True(smooth.Distinct().Count() > 1000);
        Assert.Equal(smooth, Fight(1 / 23.0, withFailures: true));
    }

    [Fact]
    public void Each_report_lists_the_slots_used_since_the_last()
    {
        using var game = GameSession.Start();
        game.GiveChampions(Heroes, (AID_Footman, 2));
        game.GiveArmy((AID_Footman, 9), (AID_Archer, 9), (TMID_Scout, 1));
        VZBattleSceneManager raid = game.StartRaid();
        Assert.Equal(
            [AID_Footman, AID_Archer, .. Heroes, BID_SmallCastle, TMID_Scout],
            raid.military.Select(slot => slot.Id)
        );
        byte archer = (byte)QVUtility.TID_C2S(AID_Archer);

        game.Deploy(AID_Archer, 1, 1, 3);
        game.Deploy(HID_IceQ, 1, 1, 2);
        game.Deploy(TMID_Scout, 1, 1);
        // Two Ice queens were asked for, but a hero counts once, as the army record further down
        // also shows.
        Assert.Equal([0, 2, 1, archer, 1, 3, 133, 1, 1, 10, 20], Groups(out bool castle));
        Assert.False(castle);

        game.Deploy(AID_Archer, 1, 1, 2);
        game.Deploy(BID_SmallCastle, 1, 1);
        // The archers appear as 5, the 3 reported before plus the 2 new ones: an entry carries the
        // running total, not the increase.
        Assert.Equal([1, 0, 0, 0, archer, 5], Groups(out castle));
        Assert.True(castle);
        // Flushing clears what was pending, so a report without new orders has three zero counts
        // and no entries.
        Assert.Equal([0, 0, 0], Groups(out _));

        var entry = new Quorvane.Replay.Record();
        raid.GetAttackerArmy(VZPlayerManager.Me, entry);
        Assert.Equal(
            [(AID_Archer, 5), (TMID_Scout, 1), (HID_IceQ, 1)],
            entry.Army!.Select(unit => (unit.ID, unit.Count))
        );
        game.Run(2);
        Assert.Equal(8, raid.mDictArmy.Count);

        // The three counts and the entries, without the loot and the stream.
        byte[] Groups(out bool withCastle)
        {
            // Orders need a moment of play to be carried out before the flush can report them.
            game.Run(0.1);
            JsonObject report = [];
            raid.FlushRecords(report);
            withCastle = report.Has("castle");
            byte[] block = Convert.FromBase64String(report.GetString("info"));
            // Bytes 8 to 10 are the counts, and bytes 11 and 12 hold the length of the stream at
            // the end. With a length of 40, the entries run from byte 13 to 40 bytes before the
            // end.
            return [.. block[8..11], .. block[13..^BitConverter.ToUInt16(block, 11)]];
        }
    }

    [Fact]
    public void A_spell_that_finds_nothing_is_given_back_and_keeps_the_raid_open()
    {
        using var game = GameSession.Start();
        game.GiveArmy((TMID_Assemble, 1), (TMID_Meteor, 1));
        VZSaveDataManager.Data[ConfigData.Flag.DisableMagicCastCheck] = true;
        VZBattleSceneManager raid = game.StartRaid();

        game.DeployAlong(TMID_Assemble, new(1, 1), new(5, 1));
        game.Deploy(TMID_Meteor, 1, 1);
        game.Run(15);

        Assert.Equal((1, true), (raid.military.Single(slot => slot.Id == TMID_Assemble).m_Remain, raid.IsUndecided));
        // Only the spell that found nothing is still in the player's store; the meteor was spent.
        Assert.Equal([TMID_Assemble], VZPlayerManager.instance.mMagicData.storageList.Keys);
    }

    [Fact]
    public void A_landing_is_open_only_along_the_coast_and_a_closed_point_can_move_there()
    {
        using var game = GameSession.Start();
        game.GiveArmy((AID_Footman, 2));
        VZBattleSceneManager raid = game.StartRaid();
        QVGameManager.instance.putAreaMode = PutAreaMode.Landing;
        VZSaveDataManager.Data[ConfigData.Flag.FindNearbyEmptySpace] = false;
        // With the search for a nearby space switched off, the answer is for the exact cell: in
        // row 0, x 41 is closed and 42 is open.
        Assert.Equal([false, true], new[] { 41, 42 }.Select(x => raid.CanPutEmpty(Sandbox.CentreOf(x, 0))));

        VZSaveDataManager.Data[ConfigData.Flag.FindNearbyEmptySpace] = true;
        game.Deploy(AID_Footman, 10, 0);
        game.Until(() => raid.mDictArmy.Count > 0);
        // The order at x 10 was closed, so the landing moved to 42, the first open cell found
        // above.
        Assert.Equal(42, QVUtility.WorldPosToMapPos(raid.mDictArmy.Single().Position, ObjectType.OT_Building).x);
    }

    /// <summary>
    /// Plays the same script at the given frame length and returns the state digests from step 300
    /// on, at most 2500 of them. The list is shorter if the raid is decided early, which a
    /// comparison of two runs also notices.
    /// </summary>
    private static List<StateDigest> Fight(double frameLength, bool withFailures)
    {
        const int FirstStep = 300;
        const int Steps = 2500;
        QVObjectID[] kinds = [.. Enum.GetValues<QVObjectID>().Distinct().Where(id => id.IsTroop() || id.IsSpell())];
        using var game = GameSession.Start();
        game.GiveChampions(Heroes, (AID_Archer, 5));
        game.GiveArmy([.. kinds.Select(kind => (kind, 2))]);
        VZSaveDataManager.Data[ConfigData.Flag.DisableMagicCastCheck] = true;
        game.FrameLength = frameLength;
        VZBattleSceneManager raid = game.StartRaid(townLevel: 7);
        RandomManager.instance.seed = 7;

        List<StateDigest> steps = [];
        // Orders are given from the end of a logic step, not from a frame, so they fall on the
        // same step at any frame rate.
        raid.StepEnded += () =>
        {
            int step = Time.Steps - FirstStep;
            if (step is < 0 or >= Steps)
                return;
            // The digest is taken before this step's orders, whose effect shows from the next one.
            steps.Add(raid.StateHash());
            // One slot is used every 20 steps: step 40 deploys slot 2 from row 8. Past the last
            // slot, ElementAtOrDefault gives null and nothing is sent.
            if (step % 20 == 0 && raid.military.ElementAtOrDefault(step / 20) is { } slot)
            {
                int row = 6 + step / 20;
                if (slot.PutMode == PutMode.Directional)
                    game.DeployAlong(slot.Id, new(1, row), new(14, 22));
                else
                    game.Deploy(slot.Id, 1, row, slot.m_Remain + (withFailures ? 2 : 0));
            }
            if (step == 700)
                raid.PushActiveSkillOrder(Array.FindIndex(raid.military, it => it.Id == HID_IceQ), new MapPos(15, 22));
            // Adds orders for a spell far from the fight at steps 1, 34, 67 and so on. They must
            // leave no trace in the digests, not even in the random sequence.
            if (withFailures && step % 33 == 1)
                game.DeployAlong(TMID_Assemble, new(43, 0), new(43, 3));
        };
        game.Until(() => steps.Count == Steps || !raid.IsUndecided, seconds: 90);
        return steps;
    }
}
