namespace Vantor.Server;

public static partial class ApiModule
{
    private const int MaxEnergy = 10;
    private const int EnergySeconds = 30 * 60;

    // TODO(battle): keep the campaign's stars and energy, and answer "m" 1 to 3.
    [Api("api.singlePlay")]
    private static JsonObject Campaign(Call call)
    {
        call.Args.Int("m", 0, 0);
        return Reply.Of(
            new
            {
                ecu = MaxEnergy,
                emx = MaxEnergy,
                lrt = call.Now,
                ri = EnergySeconds,
                nml = "",
                hrd = "",
            }
        );
    }
}
