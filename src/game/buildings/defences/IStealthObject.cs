namespace Quorvane;

/// <summary>A building that an attacker cannot see until it is revealed.</summary>
public interface IStealthObject
{
    /// <summary>True means visible.</summary>
    bool stealth { get; set; }
}
