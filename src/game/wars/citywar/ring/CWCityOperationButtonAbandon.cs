namespace Vantor.Wars;

/// <summary>Shown only in a war when the table switches it on; it has no action.</summary>
public sealed class CWCityOperationButtonAbandon : CWCityOperationButton
{
    public override void Init(CWCity city) =>
        Object.SetActive(Table.m_EnableAbandon && Data.mStatus == CityWarData.Status.War);
}
