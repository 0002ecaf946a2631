/*
 * Keeps at most one scene object for each map effect in a static array indexed by the enum.
 * SetActive creates an effect when it is first switched on, and afterwards only toggles it. Rain
 * also depends on the camera, so SetupRain refits its emitters whenever it is switched on with a
 * live camera.
 */
namespace Quorvane;

/// <summary>Shows and hides the weather over the map.</summary>
[AutoRecycle]
public static class MapEffectManager
{
    /// <summary>The rain's box is this many half-heights of the view, so that it still covers the corners.</summary>
    private const float RainCover = 2.828f;
    /// <summary>
    /// The emission rate is a straight line in the camera's size: at size 10 it is 10 * 12.5 - 17.5
    /// = 107.5, and it reaches zero at size 1.4.
    /// </summary>
    private const float DropsPerSize = 12.5f;
    private const float DropsOffset = 17.5f;

    private static readonly SceneObject?[] _effects = new SceneObject?[(int)MapEffect.Count];

    /// <summary>
    /// Count is the array's length, so using it as an index would throw.
    /// </summary>
    public static SceneObject? TryGet(MapEffect efx) => efx == MapEffect.Count ? null : _effects[(int)efx].OrNull();

    public static void SetActive(MapEffect efx, bool active)
    {
        if (efx == MapEffect.Count)
            return;
        // Switching off an effect that does not exist creates nothing.
        if (TryGet(efx) is { } effect)
            effect.SetActive(active);
        else if (active)
            _effects[(int)efx] = CreateEffect(efx);
        if (efx == MapEffect.Rain && QVCamera.instance.Alive())
            SetupRain(QVCamera.instance.camera);
    }

    /// <summary>Fits the rain to the camera's view.</summary>
    public static void SetupRain(Camera camera)
    {
        // Hidden rain is left as it is, since SetActive calls this again when the rain comes back.
        if (TryGet(MapEffect.Rain) is not { ActiveSelf: true } rain)
            return;
        float side = camera.Size * RainCover;
        float rate = camera.Size * DropsPerSize - DropsOffset;
        List<ParticleEmitter> emitters = rain.GetAllInChildren(includeInactive: true, ListPool<ParticleEmitter>.Rent());
        foreach (ParticleEmitter emitter in emitters)
        {
            emitter.ShapeSize = new Vector3(side * camera.Aspect, side, 0);
            // Style is replaced as a whole, so it is assigned only when the rate really differs.
            if (emitter.Style.Rate != rate)
                emitter.Style = emitter.Style with { Rate = rate };
        }
        ListPool<ParticleEmitter>.Return(emitters);
    }

    public static void Clear() => Array.Clear(_effects);

    private static SceneObject? CreateEffect(MapEffect efx) =>
        Resources
            .Load<Template>($"Effect/{efx}")
            ?.Create(
                efx switch
                {
                    MapEffect.Rain => QVCamera.instance.OrNull()?.camera.Object,
                    MapEffect.Water => SceneObject.Find("/World"),
                    _ => null,
                }
            );
}
