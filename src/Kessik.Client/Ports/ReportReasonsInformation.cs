using Kessik.Core.Services;

namespace Kessik.Client.Ports;

/// <summary>
/// The reasons for which a player can be reported, and what each brings, as the reports tell them: a letter of the inbox
/// opens them with a button of its own. The reports answer.
/// </summary>
public interface ReportReasonsInformation : Service
{
    /// <summary>Opens the popup that lists the reasons.</summary>
    void OpenReportReasonsInformation();
}
