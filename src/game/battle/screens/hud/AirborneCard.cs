namespace Vantor.Battle;

/// <summary>A kind of unit that can be dropped from an airship. Each click drops one.</summary>
public sealed class AirborneCard : Component
{
    public const float Pitch = 62;

    private AirborneUI _panel = null!;
    private Slot _slot = null!;
    private AUAgent _aua = null!;
    private int _auaIdx;

    /// <summary>Runs ahead of the slot's own count, which falls only in the next step.</summary>
    private int _cntCache;

    public static AirborneCard Add(AirborneUI panel, SceneObject parent, int auaIndex, AUAgent aua)
    {
        Box box = (0, 0, Pitch - 4, Pitch - 4);
        Slot slot = parent.AddSlot(aua.Id.ToString(), box, BattleUI.IconOf(aua));
        var card = slot.Object.Add<AirborneCard>();
        (card._panel, card._slot, card._auaIdx, card._aua) = (panel, slot, auaIndex, aua);
        slot.Object.OnClick(box.Size, card.Drop);
        return card;
    }

    /// <summary>The units left, or 0 when the ship has no room for one.</summary>
    public int CheckAvailable(Airship airship) => airship.CheckAirborneOrConsume(_aua, out int left, 0) ? left : 0;

    public void Refresh(Airship airship) => Show(CheckAvailable(airship));

    private void Show(int count) =>
        (_cntCache, _slot.Greyed, _slot.Count.Text) = (count, count == 0, count > 0 ? $"{count}" : "");

    private void Drop()
    {
        if (_cntCache > 0 && _panel.TryAirborne(_auaIdx, _aua))
            Show(_cntCache - 1);
        else
            PopupTips.PushRed(L.MSG_CANTAIRBORNE);
    }
}
