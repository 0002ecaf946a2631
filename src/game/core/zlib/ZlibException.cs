namespace CustomPlugins;

/// <summary>A compressed stream that is damaged, cut short or unreasonably large.</summary>
public sealed class ZlibException(string message) : Exception(message);
