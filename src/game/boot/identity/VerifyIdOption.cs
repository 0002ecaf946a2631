namespace Quorvane;

/// <summary>Where an account stands with one identity check.</summary>
public enum VerifyIdOption
{
    No,
    Optional,
    Required,
    Acquired,
}
