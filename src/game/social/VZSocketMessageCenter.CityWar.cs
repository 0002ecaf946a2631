using Vantor.Engine;

namespace Vantor.Social;

// The city war's map listens to city changes while it is shown.
public partial class VZSocketMessageCenter
{
    public void OpenCityBattleMap() =>
        peer?.SendOperation(new ChatFrame(ChatFrameKind.Operation, (byte)ChatOperation.OpenCityMap));

    public void CloseCityBattleMap() =>
        peer?.SendOperation(new ChatFrame(ChatFrameKind.Operation, (byte)ChatOperation.CloseCityMap));

    /// <summary>Only a chooser holds the map, so a change without one has nowhere to go.</summary>
    private static void OnCityChange(ChatFrame chatEvent)
    {
        if (BattleChooseUI.isNull || CWCityManager.Hosted is not { } map)
            return;
        if (Decode<CityInfo>(chatEvent) is { } city)
            map.OnCityChange(city);
    }
}
