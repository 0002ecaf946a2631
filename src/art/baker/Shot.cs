namespace Vantor.Art;

/// <summary>What a model leaves on the ground under it.</summary>
internal enum GroundShadow
{
    None,

    /// <summary>A soft patch straight below, which still looks right when the sprite is mirrored.</summary>
    Contact,

    /// <summary>That patch and the sun's shadow.</summary>
    Cast,
}

/// <summary>How a model is photographed. The picture is cropped to it, with the model's origin as its pivot.</summary>
internal sealed record Shot
{
    public static readonly Shot World = new();
    public static readonly Shot Unit = new() { Shadow = GroundShadow.Contact };
    public static readonly Shot Floating = new() { Shadow = GroundShadow.None };
    public static readonly Shot Icon = new()
    {
        Fit = 152,
        Pitch = 32,
        Shadow = GroundShadow.Contact,
        Outline = 1.4f,
    };

    public float Yaw { get; init; } = 315;
    public float Pitch { get; init; } = 45;
    public float PixelsPerUnit { get; init; } = 64;

    /// <summary>When above 0, the model is scaled to fill a square of this many pixels and pivots on its centre.</summary>
    public int Fit { get; init; }

    /// <summary>When set, the part of the view to keep, in units from the origin: left, bottom, right, top.</summary>
    public Vector4? Window { get; init; }

    public GroundShadow Shadow { get; init; } = GroundShadow.Cast;

    /// <summary>Radius of a round shadow at the origin, which sets a slight figure firmly on the ground.</summary>
    public float Blot { get; init; }

    /// <summary>Width of the dark edge in pixels.</summary>
    public float Outline { get; init; } = 1;

    /// <summary>Samples along each side of a pixel.</summary>
    public int Samples { get; init; } = 3;

    /// <summary>The direction in which the camera looks.</summary>
    public Vector3 Forward => V(Sin(Yaw) * Cos(Pitch), -Sin(Pitch), Cos(Yaw) * Cos(Pitch));

    /// <summary>Toward the sun, which stands high to the camera's left however the camera turns.</summary>
    public Vector3 Sun => V(Sin(Yaw - 116) * Cos(48), Sin(48), Cos(Yaw - 116) * Cos(48));

    /// <summary>The sun for the ground's shadow stands higher, so that shadows stay off the neighbours.</summary>
    public Vector3 NoonSun => V(Sin(Yaw - 96) * Cos(66), Sin(66), Cos(Yaw - 96) * Cos(66));
}
