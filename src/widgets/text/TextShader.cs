namespace Vantor.Widgets;

/// <summary>
/// Draws distance-field glyphs. An outlined text is drawn twice, all outlines first, so that no outline bites into the
/// letter before it.
/// </summary>
internal static class TextShader
{
    /// <summary>Added to u to mark the quads of the outline.</summary>
    private const float OutlineMark = 2;

    /// <summary>In font units: the outline's width, and how far it hangs below the letter like a shadow.</summary>
    private const float OutlineWidth = 2.3f;
    private const float OutlineDrop = 1.1f;

    /// <summary>A middling glyph density; edges are softened over one screen pixel by it.</summary>
    private const float TexelsPerUnit = 1.6f;

    public static readonly Shader Shader = new(
        "Unlit/Font (Adv)",
        FormattableString.Invariant(
            $$"""
            vec4 shade() {
                float outline = step({{OutlineMark:F1}} - 0.5, vUv.x);
                float field = texture(uTexture, vec3(vUv.x - outline * {{OutlineMark:F1}}, vUv.yz)).r;
                float depth = field * {{DistanceField.Range:F2}} - {{DistanceField.Reach:F2}} + outline * {{OutlineWidth:F2}};
                float pixel = length(vec2(dFdx(vUv.x), dFdy(vUv.x))) * {{DynamicStrokeFont.kTextureSize
                / TexelsPerUnit:F1}};
                float cover = clamp(depth / clamp(pixel, 0.01, 3.5) + 0.5, 0.0, 1.0);
                vec2 digits = floor(vUv2 * 10000.0 + 0.5);
                vec2 high = floor((digits + 0.5) / 100.0);
                vec2 low = (digits - high * 100.0) / 99.0;
                high = mod(high, 100.0) / 99.0;
                return mix(vColor, vec4(high.x, low.x, high.y, 1.0) * low.y * vColor.a * vColor.a, outline) * cover;
            }
            """
        )
    );

    /// <summary>Puts a marked copy of every glyph behind the text.</summary>
    public static void AddOutline(Geometry geometry, float fontUnit)
    {
        var count = geometry.Count;
        for (var i = 0; i < count; i++)
            geometry.Add(geometry.Corners[i]);
        foreach (ref var corner in geometry.Corners[..count])
        {
            corner.Position -= new Vector2(0, OutlineDrop * fontUnit);
            corner.Uv += new Vector2(OutlineMark, 0);
        }
    }
}
