namespace Vantor.Server;

/// <summary>The city changes that go out on the chat link to those watching the map.</summary>
public static class CityNews
{
    /// <summary>Socket changes go out only for what happened this recently; the next city list shows the rest.</summary>
    private const long FreshSeconds = 60;

    /// <summary>A socket change for the city as it now stands, when it happened within the last minute.</summary>
    public static void Tell(Call call, City city, CityWatch.CityChangeKind kind, long at, bool holderChanged = false)
    {
        if (at < call.Now - FreshSeconds)
            return;
        call.Server.Service<ChatService>()
            .CityWatch.TellCity(
                call.Db,
                new(
                    kind,
                    city.Key,
                    city.Defence,
                    city.HolderName,
                    city.HolderTown,
                    city.HasHolder,
                    city.GuildId,
                    city.GuildName,
                    city.GuildBanner,
                    city.AttackerName,
                    city.AttackStart,
                    city.ShieldEnd,
                    city.LastRepair,
                    holderChanged
                )
            );
    }
}
