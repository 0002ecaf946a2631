namespace Vantor.Core;

/// <summary>Why another player's village is visited. It is kept in the opponent's <c>OnlineStatus</c>.</summary>
public enum VisitKind
{
    Plain,
    CityWar,
    EmpireWar,
}
