/*
 * Answers how much sun and sky reach a point, from depth maps rendered once in the constructor,
 * and mixes those shares into a colour. Sun and CastShadow average several lookups in one map,
 * while Sky weighs one lookup in each of the sky maps. Shade reads no map: the caller passes the
 * shares in, and so can reuse them for neighbouring samples. The maps belong to this object and
 * are gone after Dispose.
 */
namespace Vantor.Art;

/// <summary>The sun and the sky over one model: how much of each reaches a point, and the colour that makes.</summary>
internal sealed class Daylight : IDisposable
{
    private const int SkyLights = 11;
    private const float GoldenAngle = 137.508f;

    /// <summary>Things further off than 1 / this no longer block the sky.</summary>
    private const float SkyFade = 0.55f;

    private static readonly Vector3 SunColour = new(0.80f, 0.70f, 0.50f);
    private static readonly Vector3 SkyColour = new(0.44f, 0.47f, 0.62f);
    private static readonly Vector3 BounceColour = new(0.52f, 0.39f, 0.38f);

    private static readonly Vector3[] SkyDirections =
    [
        .. Enumerable
            .Range(0, SkyLights)
            .Select(i =>
            {
                // Equal steps in height cover equal areas of the sky. They run from about 0.96
                // down to 0.19, so no light lies on the horizon, and reach makes each direction
                // one unit long.
                double rise = 1 - 0.85 * (i + 0.5) / SkyLights,
                    reach = Math.Sqrt(1 - rise * rise);
                return V(Sin(i * GoldenAngle) * reach, rise, Cos(i * GoldenAngle) * reach);
            }),
    ];

    /// <summary>
    /// Offsets lie in the map's own plane, with no depth, and are added after projection.
    /// </summary>
    private static readonly Vector3[] Penumbra = [.. Around(5, 1.3, 20).Select(p => V(p.X, p.Z, 0))];

    private readonly DepthMap _sunMap;
    private readonly DepthMap? _noonMap;
    private readonly DepthMap[] _skyMaps = new DepthMap[SkyLights];
    private readonly Vector3 _sun,
        _eye,
        _glint;
    private readonly float _sunCell,
        _skyCell;

    public Daylight(ReadOnlySpan<Face> faces, Shot shot, float pixelsPerUnit)
    {
        (_sun, _eye) = (shot.Sun, -shot.Forward);
        _glint = Vector3.Normalize(_sun + _eye);
        (_sunCell, _skyCell) = (1 / pixelsPerUnit, 4 / pixelsPerUnit);
        // Sun cells are one picture pixel wide, the noon map's two and the sky maps' four; coarser
        // maps suffice where many directions are averaged.
        _sunMap = Map(faces, _sun, _sunCell);
        _noonMap = shot.Shadow == GroundShadow.Cast ? Map(faces, shot.NoonSun, _sunCell * 2) : null;
        for (int i = 0; i < SkyLights; i++)
            _skyMaps[i] = Map(faces, SkyDirections[i], _skyCell);
    }

    /// <summary>The share of sunlight at a point of the model.</summary>
    public float Sun(Vector3 point, Vector3 normal) =>
        Vector3.Dot(normal, _sun) < -0.2f ? 0 : 1 - SoftCover(_sunMap, point + (normal * 2 + _sun * 1.5f) * _sunCell);

    /// <summary>How much of the sun's shadow falls on a point of the ground.</summary>
    public float CastShadow(Vector3 point) => _noonMap == null ? 0 : SoftCover(_noonMap, point);

    /// <summary>The share of the sky that a point can see.</summary>
    public float Sky(Vector3 point, Vector3 normal)
    {
        // Lifts the point off its own surface by more than a sky cell, or the coarse map would
        // count the surface as its own cover.
        point += normal * (_skyCell * 1.2f);
        // Starting the total at 0.3 avoids dividing by zero and keeps covered places from going
        // black: facing straight up, the weights sum to about 6.3, so full cover still leaves 0.3
        // / 6.6, about 0.045.
        float cover = 0,
            total = 0.3f;
        for (int i = 0; i < SkyLights; i++)
        {
            float weight = Vector3.Dot(normal, SkyDirections[i]);
            if (weight <= 0)
                continue;
            cover += weight * _skyMaps[i].Cover(_skyMaps[i].Project(point), SkyFade);
            total += weight;
        }
        return 1 - cover / total;
    }

    /// <summary>The sRGB colour of a lit surface.</summary>
    public Vector3 Shade(in Paint paint, Vector3 colour, Vector3 normal, float sunShare, float skyShare)
    {
        // Squaring approximates the step from sRGB to linear light; the square root at the end
        // undoes it, so everything between must stay linear.
        var albedo = colour * colour;
        float facing = Noise.Saturate(Vector3.Dot(normal, _eye));
        // Light wraps a little past the edge of the lit side, reaching zero at a dot product of
        // about -0.17. Sun returns zero without a lookup only below -0.2, beyond that point.
        float direct = Noise.Saturate(Vector3.Dot(normal, _sun) * 1.05f + 0.18f) * sunShare;
        // A normal facing up takes the sky's colour alone; one facing down takes 0.2 of it and 0.8
        // of the bounce.
        var ambient = Vector3.Lerp(BounceColour, SkyColour, normal.Y * 0.4f + 0.6f) * (0.92f + 0.2f * facing);

        // Hollows take on the surface's own colour instead of going grey, as in a painting.
        var hollow = Vector3.Lerp(
            albedo * new Vector3(0.34f, 0.24f, 0.24f) + new Vector3(0.05f),
            Vector3.One,
            Noise.Step(0.05f, 1, skyShare)
        );
        var lit = albedo * (SunColour * direct * (0.7f + 0.3f * skyShare) + ambient * hollow);

        if (paint.Metal > 0)
        {
            // The view direction mirrored in the surface; metal is brighter where this points up
            // or towards the sun.
            var mirrored = normal * (2 * facing) - _eye;
            float bright =
                Noise.Step(-0.75f, 0.25f, mirrored.Y) * 0.55f
                + Noise.Step(0.1f, 0.9f, Vector3.Dot(mirrored, _sun)) * 0.75f;
            var sheen = Vector3.Lerp(albedo * albedo * 0.42f, albedo * 1.12f, bright);
            lit = Vector3.Lerp(lit, sheen * hollow * (0.72f + 0.28f * sunShare), paint.Metal * 0.7f);
        }
        if (paint.Gloss > 0)
        {
            float highlight = Noise.Step(0.93f, 1, Vector3.Dot(normal, _glint));
            lit += new Vector3(0.62f, 0.58f, 0.44f) * (highlight * highlight * paint.Gloss * (0.2f + 0.8f * sunShare));
        }
        // Glow comes last, so at 1 it replaces shadow, metal and gloss with the surface's own
        // colour.
        if (paint.Glow > 0)
            lit = Vector3.Lerp(lit, albedo * (0.85f + 0.45f * facing * facing), paint.Glow);
        // Clamping must come before the root, which has no real result below zero.
        return Vector3.SquareRoot(Vector3.ClampNative(lit, Vector3.Zero, Vector3.One));
    }

    public void Dispose()
    {
        _sunMap.Dispose();
        _noonMap?.Dispose();
        foreach (var map in _skyMaps)
            map.Dispose();
    }

    /// <summary>
    /// Averages the centre and the ring, which softens the shadow's edge. It adds no offset against
    /// self-shadowing, so Sun moves its point off the surface first.
    /// </summary>
    private static float SoftCover(DepthMap map, Vector3 point)
    {
        var centre = map.Project(point);
        float cover = map.Cover(centre, 0);
        foreach (var offset in Penumbra)
            cover += map.Cover(centre + offset, 0);
        return cover / (Penumbra.Length + 1);
    }

    /// <summary>
    /// Looks along the light's path, against toLight, so the nearest depth in a cell is the first
    /// surface that the light meets.
    /// </summary>
    private static DepthMap Map(ReadOnlySpan<Face> faces, Vector3 toLight, float cell)
    {
        var view = DepthMap.View(-toLight);
        return new DepthMap(faces, view, DepthMap.Bounds(faces, view, 2 * cell), 1 / cell);
    }
}
