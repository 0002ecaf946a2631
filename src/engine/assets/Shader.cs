namespace Vantor.Engine;

/// <summary>
/// How a pixel gets its colour: GLSL that defines <c>vec4 shade()</c> and returns premultiplied RGBA. It may read
/// <c>uTexture</c> (a sampler2DArray), <c>vUv</c> (u, v, page), <c>vUv2</c>, <c>vColor</c> (premultiplied),
/// <c>vWorld</c> (world x and y) and <c>uTime</c>. The device adds clipping.
/// </summary>
public sealed class Shader : Asset
{
    /// <summary>Texture times colour. The second UV channel carries grey (x) and brightness (y).</summary>
    public static readonly Shader Standard = new(
        "Standard",
        """
        vec4 shade() {
            vec4 c = texture(uTexture, vUv);
            c.rgb = mix(c.rgb * vColor.rgb, vec3(dot(c.rgb * vColor.rgb, vec3(0.3, 0.59, 0.11))), vUv2.x);
            c.a *= vColor.a;
            c.rgb += vUv2.y * (0.5 * c.rgb + 0.25 * c.a);
            return c;
        }
        """
    );

    public Shader(string name, string source) => (Name, Source) = (name, source);

    public string Source { get; }

    /// <summary>Whether every pixel it shades has full alpha, so that the device need not read what lies beneath.</summary>
    public bool Opaque { get; init; }
}
