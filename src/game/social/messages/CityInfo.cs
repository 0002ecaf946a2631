namespace Vantor.Social;

/// <summary>A change of one city-war city, pushed to the maps that listen (event 243).</summary>
public class CityInfo
{
    /// <summary>1 repaired, 2 holder changed, 3 attack started, 4 attack ended.</summary>
    public int access_type;
    public string city_id = "";
    public int add_blood_time = -1;
    public int city_life = -1;
    public unionInfo? union_info;
    public string hold_name = "";
    public int hold_town_level = -1;
    public string attack_name = "";
    public int attack_time = -1;
    public int shield_end_time = -1;
    public int last_rebuild_time = -1;
    public short is_npc = -1;
    public short hold_flag = -1;
}

/// <summary>The guild of a city's holder.</summary>
public class unionInfo
{
    public string union_id = "";
    public string union_name = "";
    public int union_flag = -1;
}
