/*
 * Measures the processor time and garbage of a shop page that is left open. The guild is created
 * through the client, but its gifts and the donation time are written straight into the server's
 * store, and the game restarts before the page opens. Nothing is composed or drawn, so the figures
 * cover the game's step alone.
 */
using Vantor.Playtest;
using Vantor.Server;

namespace Vantor.Dev;

/// <summary>Idle frames on the empire's shop page, with ten guild gifts counting down and the donation countdown.</summary>
internal static class GuildShopBench
{
    private const int Gifts = 10;
    private const int WarmUp = 120;
    private const int Frames = 1200;

    [Bench("guild")]
    private static void Measure(Figures figures)
    {
        using var game = GameSession.Start();
        game.OnServer((_, player) => player.CastleRepaired = true);
        var manager = VZGuildManager.instance;
        manager.CreateGuild("Lantern", "", 3, -1);
        game.Until(() => !manager.isLocked && VZPlayerManager.Me.MyEmpire.HasGuild);
        string empire = VZPlayerManager.Me.MyEmpire.UnionID!;
        long now = game.Server.Context.Now;
        game.Server.Context.Store.Transact(db =>
        {
            var vault = GuildVault.Of(db, empire);
            // Adds nine gifts, one fewer than the ten cards checked for below. Their expiries run
            // from now + 3600 to now + 32400, so each card counts down to a different time.
            for (int i = 0; i < Gifts - 1; i++)
                vault.Gifts.Add(
                    new GuildGift
                    {
                        Id = 100 + i,
                        SenderId = "bot",
                        SenderName = $"Sender {i}",
                        Gem = 10,
                        Count = 5,
                        Expiry = now + 3600 * (i + 1),
                    }
                );
        });
        game.OnServer((db, player) => GuildMember.Of(db, player.Id).GuildDonatedAt = now);
        game.Restart();

        EmpireAndRankUI.instance!.Init(EmpireAndRankUI.Page.EmpireShop);
        game.Settle();
        int cards = SceneObject.Find("EmpireShop/List/Grid")!.GetAllInChildren<EmpireGiftCard>().Count;
        // Without all its countdowns the page would give figures that look too good, so the bench
        // stops instead.
        if (cards != Gifts || SceneObject.Find("EmpireShop/NextDonate") is null)
            throw new InvalidOperationException($"The shop shows {cards} gift cards and no countdown.");
        game.Step(WarmUp);

        // The 1200 frames run once, inside a single allocation measurement, and hand their times
        // out through this variable; the division makes the bytes per frame.
        double[] times = [];
        figures.Add(
            "guild.shop_alloc_bytes",
            Figures.Allocation(1, () => times = Figures.Time(Frames, () => game.Step())) / Frames
        );
        figures.Add("guild.shop_cpu_p99_ms", Figures.Percentile(times, 0.99));
    }
}
