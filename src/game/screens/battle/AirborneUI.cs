using System.Diagnostics.CodeAnalysis;

namespace Vantor.Screens;

// TODO(screens): build the rest of this class.
/// <summary>The panel from which troops are dropped out of airships.</summary>
public class AirborneUI : Component
{
    public static bool TryGetInstance([NotNullWhen(true)] out AirborneUI? ui) => (ui = null) != null;

    public void OnAirshipDead(Airship airship) { }

    public void RevertAirborne(int airshipIndex, AUAgent aua) { }
}
