namespace Vantor.Data;

/// <summary>The values of the start-up configuration's "ed". Each channel gives the slots its own meaning.</summary>
public sealed class PlatformSpecificPredefinedData : Asset
{
    public string[] m_StringValues = [];
    public int[] m_IntValues = [];
    public float[] m_FloatValues = [];

    public static PlatformSpecificPredefinedData Instance { get; set; } = new();
}
