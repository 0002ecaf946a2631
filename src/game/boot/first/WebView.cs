namespace Vantor.Boot;

/// <summary>The game's name for an in-app web view. No screen has one: pages open in the system browser.</summary>
public sealed class WebView : Component;
