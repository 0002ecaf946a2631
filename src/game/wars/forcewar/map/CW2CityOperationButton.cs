namespace Vantor.Wars;

/// <summary>One button of the operation ring; each kind decides when it shows and what a tap does.</summary>
public abstract class CW2CityOperationButton : UIButtonEx2
{
    public UILabelEx m_Tip = null!;
    public CW2City? mCity;
    public bool mEnabled = true;

    public static T Add<T>(SceneObject ring, string name, string icon, string caption, Tint tint)
        where T : CW2CityOperationButton, new()
    {
        T? made = null;
        var button = ring.AddRoundButton(name, icon, (0, 0, 64, 64), () => made!.OnClick(), tint);
        made = button.Object.Add<T>();
        made.m_Targets = [button.Background, button.Icon];
        button.Object.AddText("Caption", caption, (0, -40, 110, 22), Theme.Tiny);
        made.m_Tip = button.Object.AddText("Tip", "", (22, 22, 40, 22), Theme.Number);
        return made;
    }

    protected static CW2CityManager? Map => CW2CityManager.Current;

    protected static CityWar2Data Data => CityWar2Data.Instance;

    protected static bool InWar => Data.mWarStatus == CityWar2Data.Status.War;

    public override void Enable()
    {
        base.Enable();
        mEnabled = true;
    }

    public override void Disable()
    {
        base.Disable();
        mEnabled = false;
    }

    public abstract void OnClick();

    public virtual void Init(CW2City city)
    {
        Object.SetActive(true);
        mCity = city;
        Enable();
    }

    /// <summary>Shows the button only while every condition holds.</summary>
    protected void ShowIf(bool shown, bool tip = false)
    {
        Object.SetActive(shown);
        m_Tip.Object.SetActive(shown && tip);
    }

    /// <summary>A tap hides the button and lets go of the city.</summary>
    protected void Done()
    {
        Object.SetActive(false);
        Map?.SelectCity(null);
    }
}

/// <summary>Joins the city he stands in as an attacker, during the battle phase.</summary>
public sealed class CW2CityOperationButtonAttack : CW2CityOperationButton
{
    public override void Init(CW2City city)
    {
        base.Init(city);
        ShowIf(CanJoin(city) && !city.m_Data.IsCollegueOccupied);
    }

    internal static bool CanJoin(CW2City city) =>
        InWar
        && !Data.CheckIsHome(city.CityId)
        && Map?.mLocalAvaterStatus == CW2CityManager.LocalAvaterStatus.Idle
        && city.m_Data.IsMine;

    public override void OnClick()
    {
        if (mCity is { } city)
            Map?.JoinCity(city.CityId);
        Done();
    }
}

/// <summary>Joins the city he stands in as a defender, during the battle phase.</summary>
public sealed class CW2CityOperationButtonDefence : CW2CityOperationButton
{
    public override void Init(CW2City city)
    {
        base.Init(city);
        ShowIf(CW2CityOperationButtonAttack.CanJoin(city) && city.m_Data.IsCollegueOccupied);
    }

    public override void OnClick()
    {
        if (mCity is { } city)
            Map?.JoinCity(city.CityId);
        Done();
    }
}
