namespace Vantor.Data;

/// <summary>The two captioned values of a skill's explanation card. A row sets only those that it has.</summary>
public interface ISkillCard
{
    string Prop1Name { set; }
    string Prop1Value { set; }
    string Prop2Name { set; }
    string Prop2Value { set; }
}
