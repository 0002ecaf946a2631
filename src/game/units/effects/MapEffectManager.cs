namespace Vantor.Units;

// TODO(units): build the rest of this class.
/// <summary>The weather over the map.</summary>
public static class MapEffectManager
{
    public static void SetActive(MapEffect effect, bool active) { }

    public static void SetupRain(Camera camera) { }
}
