namespace Vantor.Wars;

/// <summary>An entry of a city's lists, of a waiting player or a fight; a tap opens it in the city's player panel.</summary>
public abstract class CW2CityCard<T> : Component
    where T : CW2Fighter
{
    public T? mData { get; protected set; }
    public int CityID { get; protected set; }

    public void OnInfoClick()
    {
        if (mData != null)
            CW2BattleSelect.SelectPlayer(mData);
    }
}
