namespace Vantor.Wars;

/// <summary>Shown when the table switches it on; it has no action.</summary>
public sealed class CWCityOperationButtonGarrison : CWCityOperationButton
{
    public override void Init(CWCity city) => ShowIf(city, Table.m_EnableGarrison && InWarOrBetween);
}
