/*
 * Turns a model and a shot into a picture by looking things up in depth maps. Bake frames the
 * view, renders the camera's depth map at several samples to a pixel, builds the light maps and
 * fills the picture through Pixel. Pixel sorts each sample into surface, edge, mask or open
 * ground; Surface and Shadow turn a sample back into a point in the world and ask Daylight what
 * reaches it. A baker only borrows its maps, which Bake disposes on return, so it must not outlive
 * that call.
 */
namespace Vantor.Art;

/// <summary>Photographs a model on the CPU: supersampled, sunlit, with soft shadows, occlusion and a dark edge.</summary>
internal sealed class Baker
{
    /// <summary>
    /// World units that Frame adds round the ground shadow's bounds, since its soft edge spreads
    /// beyond the flattened model.
    /// </summary>
    private const float ShadowReach = 0.4f;

    private static readonly Vector3 Ink = Rgb(0x2E1A16);
    private static readonly Vector3 ShadowColour = Rgb(0x10261E);

    private readonly Sculpt _model;
    private readonly Shot _shot;
    private readonly DepthMap _camera;
    private readonly Daylight _daylight,
        _groundLight;
    private readonly Vector3 _forward,
        _sun,
        _topLeft,
        _stepRight,
        _stepDown;
    private readonly int[] _edgeOffsets;
    private readonly int _edgeReach;
    private readonly float _edgeDepth;

    private Baker(
        Sculpt model,
        Shot shot,
        DepthMap camera,
        Daylight daylight,
        Daylight groundLight,
        Vector4 window,
        float pixelsPerUnit
    )
    {
        (_model, _shot, _camera, _daylight, _groundLight) = (model, shot, camera, daylight, groundLight);
        (_forward, _sun) = (shot.Forward, shot.Sun);
        // The transpose serves as the inverse, which holds only while the view is a pure rotation.
        var toWorld = Matrix4x4.Transpose(DepthMap.View(_forward));
        float cell = 1 / (pixelsPerUnit * shot.Samples);
        // The window is left, bottom, right, top. Samples sit at cell centres, hence the half
        // cell, and rows run down while the view's Y runs up.
        _topLeft = Vector3.Transform(new Vector3(window.X + cell / 2, window.W - cell / 2, 0), toWorld);
        _stepRight = Vector3.Transform(new Vector3(cell, 0, 0), toWorld);
        _stepDown = Vector3.Transform(new Vector3(0, -cell, 0), toWorld);
        _edgeReach = (int)MathF.Round(shot.Outline * shot.Samples);
        // Offsets into the flat depth array, so they hold only for this camera's width and for
        // cells at least _edgeReach from the borders.
        _edgeOffsets =
        [
            .. Around(8, _edgeReach).Select(p => (int)Math.Round(p.X) + (int)Math.Round(p.Z) * camera.Width),
        ];
        _edgeDepth = 7 / pixelsPerUnit;
    }

    public static Picture Bake(Sculpt model, Shot shot)
    {
        var view = DepthMap.View(shot.Forward);
        var (window, scale) = Frame(model, shot, view);
        using var camera = new DepthMap(model.Faces, view, window, scale * shot.Samples);
        using var daylight = new Daylight(model.Faces, shot, scale);
        // A mask's shadow is already in its own picture.
        using var unmasked =
            model.MaskFaces > 0 && shot.Shadow != GroundShadow.None
                ? new Daylight(model.Faces[model.MaskFaces..], shot, scale)
                : null;
        var baker = new Baker(model, shot, camera, daylight, unmasked ?? daylight, window, scale);
        var picture = new Picture(camera.Width / shot.Samples, camera.Height / shot.Samples) { PixelsPerUnit = scale };
        picture.Fill(baker.Pixel);
        // A fixed frame is neither trimmed nor given a pivot, so the picture keeps the size that
        // was asked for.
        if (shot.Fit > 0 || shot.Window != null)
            return picture;
        // The world's origin in pixels from the top left: X = -2 and W = 3 at 50 pixels to a unit
        // give (100, 150).
        picture.Pivot = new Vector2(-window.X, window.W) * scale;
        return picture.Trimmed();
    }

    /// <summary>The part of the view to bake, a whole number of pixels each way, and the pixels to a unit.</summary>
    private static (Vector4 Window, float Scale) Frame(Sculpt model, Shot shot, Matrix4x4 view)
    {
        if (shot.Window is { } given)
            return (given, shot.PixelsPerUnit);
        // Mask faces come first in the list; they hide what is behind them but do not widen the
        // frame.
        var shown = model.Faces[model.MaskFaces..];
        var bounds = DepthMap.Bounds(shown, view);
        if (shot.Fit > 0)
        {
            // Half of 1.06 times the longer side. With Fit 64 and a side of 2, half is 1.06 and
            // the scale 64 / 2.12, about 30. The floor of 0.01 keeps the scale finite for a model
            // without extent.
            float half = Math.Max(0.01f, Math.Max(bounds.Z - bounds.X, bounds.W - bounds.Y)) * 0.53f;
            float x = (bounds.X + bounds.Z) / 2,
                y = (bounds.Y + bounds.W) / 2;
            return (new Vector4(x - half, y - half, x + half, y + half), shot.Fit / (2 * half));
        }
        float scale = shot.PixelsPerUnit,
            margin = (2 * shot.Outline + 2) / scale;
        if (shot.Shadow != GroundShadow.None)
        {
            var light = shot.Shadow == GroundShadow.Cast ? shot.NoonSun : Vector3.UnitY;
            // Slides each point along the light to Y = 0: with light (1, 2, 0), a point 2 high
            // moves by -1 in X. The light must not be level, since its Y is the divisor.
            var flatten = Matrix4x4.Identity with { M21 = -light.X / light.Y, M22 = 0, M23 = -light.Z / light.Y };
            var shadow = DepthMap.Bounds(shown, flatten * view);
            bounds = new(
                Math.Min(bounds.X, shadow.X),
                Math.Min(bounds.Y, shadow.Y),
                Math.Max(bounds.Z, shadow.Z),
                Math.Max(bounds.W, shadow.W)
            );
            margin += ShadowReach;
        }
        // Edges are rounded to whole pixels, so the origin falls on a pixel's corner and the pivot
        // comes out whole.
        return (Vector4.Round((bounds + new Vector4(-margin, -margin, margin, margin)) * scale) / scale, scale);
    }

    /// <summary>
    /// Averages a pixel's samples as colour multiplied by alpha. A visible face gives its surface,
    /// and a sample beside one gives the edge at 0.95. A sample on a mask adds nothing, which cuts
    /// a hole where the mask stands in front. It changes no field, so no pixel depends on another.
    /// </summary>
    private Vector4 Pixel(int pixelX, int pixelY)
    {
        var sum = Vector4.Zero;
        // The normal starts at zero, so its dot product fails the 0.6 test in Surface and the
        // first surface sample always looks up its light.
        var light = new LightSample { Depth = DepthMap.Empty };
        int open = 0,
            samples = _shot.Samples;
        for (int y = pixelY * samples; y < (pixelY + 1) * samples; y++)
        for (int x = pixelX * samples; x < (pixelX + 1) * samples; x++)
        {
            int cell = y * _camera.Width + x,
                nearest = NearestAround(x, y);
            if (_camera.FaceAt[cell] >= _model.MaskFaces)
            {
                // A line also runs wherever one part of the model stands well in front of another.
                float step = Noise.Step(_edgeDepth, _edgeDepth * 3, _camera.Depths[cell] - _camera.Depths[nearest]);
                var colour = Surface(x, y, ref light);
                sum += new Vector4(Vector3.Lerp(colour, colour * colour * 0.4f + Ink * 0.5f, step * 0.62f), 1);
            }
            else if (_camera.FaceAt[nearest] >= _model.MaskFaces && nearest != cell)
                sum +=
                    new Vector4(
                        Vector3.Lerp(Ink, _model.Faces[_camera.FaceAt[nearest]].Paint.Colour, EdgeTint(nearest)),
                        1
                    ) * 0.95f;
            else if (_camera.FaceAt[cell] < 0)
                open++;
        }
        // The ground is looked up once, at the pixel's middle, and weighted by its open samples: 8
        // open of 16 with a shadow of 0.5 add an alpha of 0.25.
        if (open > 0 && _shot.Shadow != GroundShadow.None)
            sum +=
                new Vector4(ShadowColour, 1)
                * (open * Shadow(pixelX * samples + samples / 2, pixelY * samples + samples / 2));
        return sum / (samples * samples);
    }

    /// <summary>Flames and sparks are edged in their own colour.</summary>
    private float EdgeTint(int cell) => 0.14f + 0.7f * _model.Faces[_camera.FaceAt[cell]].Paint.Glow;

    /// <summary>
    /// Finds the cell nearest to the camera among this one and the ring round it; on a tie this
    /// cell stays.
    /// </summary>
    private int NearestAround(int x, int y)
    {
        int cell = y * _camera.Width + x,
            nearest = cell;
        // Near a border the offsets would wrap into another row or leave the array, so no edge is
        // looked for there.
        if (x < _edgeReach || y < _edgeReach || x >= _camera.Width - _edgeReach || y >= _camera.Height - _edgeReach)
            return cell;
        var depths = _camera.Depths;
        foreach (int offset in _edgeOffsets)
            if (depths[cell + offset] < depths[nearest])
                nearest = cell + offset;
        return nearest;
    }

    private Vector3 Surface(int x, int y, ref LightSample light)
    {
        int cell = y * _camera.Width + x;
        ref readonly var face = ref _model.Faces[_camera.FaceAt[cell]];
        float depth = _camera.Depths[cell];
        var point = _topLeft + _stepRight * x + _stepDown * y + _forward * depth;

        Vector3 toB = face.B.Position - face.A.Position,
            toC = face.C.Position - face.A.Position;
        var plane = Vector3.Cross(toB, toC);
        // The dot product with perB is 1 along toB and 0 along toC, and the reverse for perC, so
        // two dot products give the point's weights for B and C.
        Vector3 perB = Vector3.Cross(toC, plane) / plane.LengthSquared(),
            perC = Vector3.Cross(plane, toB) / plane.LengthSquared();
        float b = Noise.Saturate(Vector3.Dot(point - face.A.Position, perB)),
            c = Noise.Saturate(Vector3.Dot(point - face.A.Position, perC));
        var normal = Vector3.Normalize(face.A.Normal * (1 - b - c) + face.B.Normal * b + face.C.Normal * c);
        // Turns the normal to the camera's side of the face, whichever way the triangle is wound.
        // It tests the flat plane, so a smooth normal that leans away at a silhouette is not
        // flipped by mistake.
        if (Vector3.Dot(plane, normal) * Vector3.Dot(plane, _forward) > 0)
            normal = -normal;

        // Shadows change slowly, so the samples of one pixel share them while they lie on one surface.
        if (MathF.Abs(depth - light.Depth) > _edgeDepth / 2 || Vector3.Dot(normal, light.Normal) < 0.6f)
            light = new LightSample(depth, normal, _daylight.Sun(point, normal), _daylight.Sky(point, normal));

        var colour = face.Paint.Colour;
        if (face.Paint.Metal > 0)
        {
            // Beaten metal is never quite flat, which is what makes a plate gleam.
            float streak = MathF.Sin((point.X + point.Z) * 5 + point.Y * 7);
            normal = Vector3.Normalize(normal + _sun * (streak * 0.3f * face.Paint.Metal));
        }
        if (face.Paint.Grain != Grain.Smooth)
        {
            Vector2 uvB = face.B.Uv - face.A.Uv,
                uvC = face.C.Uv - face.A.Uv,
                uv = face.A.Uv + uvB * b + uvC * c;
            var relief = Relief.Of(face.Paint.Grain, uv.X, uv.Y);
            // Red fades less and blue more, so hollows turn warm: a shade of 0.8 gives 0.83, 0.8
            // and 0.78.
            colour *= new Vector3(float.Lerp(1, relief.Shade, 0.85f), relief.Shade, float.Lerp(1, relief.Shade, 1.1f));
            // The brackets are the directions in which U and V grow across the face, which turn
            // the relief's slopes into a tilt in the world. Shadows were looked up earlier, with
            // the untilted normal.
            var lean = (perB * uvB.X + perC * uvC.X) * relief.LeanU + (perB * uvB.Y + perC * uvC.Y) * relief.LeanV;
            normal = Vector3.Normalize(normal + lean);
        }
        return _daylight.Shade(face.Paint, colour, normal, light.Sun, light.Sky);
    }

    /// <summary>How dark the ground is behind a sample.</summary>
    private float Shadow(int x, int y)
    {
        var point = _topLeft + _stepRight * x + _stepDown * y;
        // Follows the line of sight to the ground at Y = 0, so the camera must not look level.
        point -= _forward * (point.Y / _forward.Y);
        // Looking up from below the ground lets even a low plinth darken the grass round it.
        float dark =
            Noise.Step(0.06f, 0.75f, 1 - _groundLight.Sky(point - Vector3.UnitY * 0.16f, Vector3.UnitY)) * 0.5f;
        // Cast shadow darkens only what occlusion left: at most 0.5 + 0.5 * 0.3 = 0.65.
        dark += (1 - dark) * 0.3f * _groundLight.CastShadow(point);
        if (_shot.Blot > 0)
            dark = Math.Max(dark, 0.4f * (1 - Noise.Step(0.6f, 1.1f, point.Length() / _shot.Blot)));
        // Samples to the nearest border; the shadow fades out over the last 8 pixels instead of
        // ending in a hard line.
        int border = Math.Min(Math.Min(x, _camera.Width - 1 - x), Math.Min(y, _camera.Height - 1 - y));

        // The faintest fringe is dropped: nobody sees it, and it would cost texture and fill.
        return MathF.Max(0, dark * 1.1f - 0.05f) * Noise.Step(0, 8 * _shot.Samples, border);
    }

    record struct LightSample(float Depth, Vector3 Normal, float Sun, float Sky);
}
