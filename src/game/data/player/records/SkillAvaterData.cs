namespace Vantor.Data;

/// <summary>A player's troop skills: what each has earned, and which are arranged for battle.</summary>
public class SkillAvaterData
{
    public List<SkillAvaterExpData> mSkillAvaterList = [];
    public List<string> mArrangedSkillList = [];
}

/// <summary>The experience of one troop-skill item.</summary>
public class SkillAvaterExpData
{
    public string itemCode = "";
    public int exp;
}
