/*
 * Builds the brief-list and detail pages, and adds the PendingGuildRequest that Request waits
 * through.
 */
namespace Vantor.Guild;

public sealed partial class EmpireAndRankUI
{
    partial void AddGuildPages(Box page)
    {
        _briefs = new BriefListPages(this, page);
        _detail = new EmpireDetailPage(this, page);
        Object.Add<PendingGuildRequest>();
    }
}
