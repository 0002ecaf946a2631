/*
 * Builds the card of one force and keeps its look and its tap in step with that force's data. Add
 * lays out the card and hooks up the tap; Refresh, run on enabling and by the force choice, stores
 * the ForceData it finds and picks text, colour and bar from it. OnClick judges by that stored
 * data, asks for confirmation and hands the force to the map, which sends the request.
 */
namespace Vantor.Wars;

/// <summary>One force of the force choice: its banner, its strength and whether it can still be joined.</summary>
public sealed class CW2ForceIcon : Component
{
    private static readonly Color Closed = new(0.6f, 0, 0, 1);
    private static readonly Color Open = new(0.13f, 0.65f, 0, 1);

    public QVObjectID forceID;
    private UILabelEx _status = null!;
    private ProgressBar _share = null!;
    private Image[] _greyed = [];
    private CW2CityManager _map = null!;
    private ForceData? _data;

    public static CW2ForceIcon Add(SceneObject parent, QVObjectID force, Box box, CW2CityManager map)
    {
        var card = parent.AddCard($"Force{force - QVObjectID.FCID_BASE}", box, "card", null);
        var icon = card.Add<CW2ForceIcon>();
        (icon.forceID, icon._map) = (force, map);
        // The rows are cut from the card's own box: at a height of 360 the description gets 360 -
        // 186 - 84 = 90, and the bar lies 50 to 72 above the bottom edge, between the description
        // and the status line.
        var inner = box.Local;
        var banner = card.AddIcon("Banner", QVUtility.GetForceIcon(force), inner.Top(150).Inset(14));
        card.AddText("Name", QVUtility.GetForceName(force), inner.Trim(top: 150).Top(34), Theme.Heading);
        card.AddParagraph(
            "Desp",
            QVUtility.GetForceDesp(force),
            inner.Trim(top: 186, bottom: 84).Inset(14, 0),
            Theme.Small
        );
        var bar = inner.Trim(bottom: 50).Bottom(22).Inset(20, 0);
        icon._share = card.AddBar("Share", bar, Tint.Yellow);
        icon._status = card.AddText("Status", "", inner.Bottom(44), Theme.Heading);
        icon._greyed = [banner, icon._share.Fill];
        card.OnClick(box.Size, icon.OnClick);
        return icon;
    }

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        // Without data for the force the card stays as it was; before the first data that means an
        // empty status and a tap that does nothing.
        if (CityWar2Data.Instance.GetForceData(forceID) is not { } data)
            return;
        _data = data;
        // Defeat is tested first, so it wins over a full force. A force that is neither defeated
        // nor Normal matches no branch and keeps its previous look.
        if (data.IsDefeated)
            Show(L.CW_ForceStatuFail, Closed, grey: true, fill: 1);
        else if (data.status == ForceStatus.Normal && data.IsFull)
            Show(L.CW_ForceStatuFull, Closed, grey: true, fill: 1);
        else if (data.status == ForceStatus.Normal)
            Show(L.CW_ForceStatuNormal, Open, grey: false, fill: data.score);
    }

    private void Show(string text, Color color, bool grey, float fill)
    {
        (_status.Text, _status.Color) = (text, color);
        foreach (var image in _greyed)
            image.grayScale = grey ? 1 : 0;
        _share.Value = fill;
    }

    public void OnClick()
    {
        // Goes by the last Refresh, so the force may have filled up since; the request can then
        // still come back as Full, and SelectForce refreshes the choice.
        if (_data is not { } data || data.IsDefeated || data.IsFull)
            return;
        var map = _map;
        var force = forceID;
        DialogUI.InitComplexR(
            yes =>
            {
                if (yes && map.Alive())
                    map.SelectForce(force);
            },
            string.Format(L.CW_JoinForceTips, QVUtility.GetForceName(force))
        );
    }
}
