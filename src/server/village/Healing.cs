namespace Vantor.Server;

/// <summary>
/// A wounded hero's health comes back on the server clock from his last wound, which the server dates no earlier than
/// it could have known of it. What comes back sooner was bought at the shrine, and is charged at its price.
/// </summary>
internal static class Healing
{
    /// <summary>Takes the synced start of his recovery and returns the diamonds that his health's rise cost.</summary>
    /// <param name="before">His health and the start of his recovery as the server held them before the batch.</param>
    /// <param name="earliest">The earliest that anything in the batch can have happened.</param>
    public static long Settle(Call call, Limits limits, Hero hero, (int Hp, int Start) before, int sent, long earliest)
    {
        var latest = call.Now + Limits.ClockSlack;
        if (hero.Hp < before.Hp)
        {
            hero.RecoverStartTime = (int)Math.Clamp(sent, earliest, latest);
            return 0;
        }
        // Only a wound moves the start on; the items that move it back are the server's to apply.
        hero.RecoverStartTime = (int)Math.Max(before.Start, Math.Min(sent, latest));
        var (full, seconds) = limits.HeroHealth(hero.Id, hero.Star, hero.Level);
        if (hero.Hp <= before.Hp || full <= 0 || seconds <= 0)
            return 0;
        var regained = Math.Max(0, latest - before.Start) * full / seconds;
        var bought = hero.Hp - before.Hp - regained;
        if (bought <= 0)
            return 0;
        var price = TimePrice.WithTrainingSurcharge(Work.GemsForTime((long)(bought * seconds / full)));
        return new ActivityCalendar(call.Content).HealingPrice(call.Now, hero.Id, price);
    }

    /// <summary>Time bought for training and healing costs a fifth more than time bought for work.</summary>
}
