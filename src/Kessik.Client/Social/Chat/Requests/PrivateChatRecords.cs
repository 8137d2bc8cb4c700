/*
 * Holds the plain records that the private chat responses fill from JSON. Receiver and Contact add
 * nothing to Sender, nor ReportedData to ReporterData; the separate types let one generic reader
 * serve each role. Properties start non-null, so readers of a fresh record need no null checks.
 */
namespace Kessik.Client.Social.Chat;

public sealed class Receiver : Sender;

public sealed class Contact : Sender;

public sealed class GetConversationsDto
{
    public Contact contact { get; set; } = new();
}

public sealed class GetSummaryDto
{
    public Sender sender { get; set; } = new();
    public int count { get; set; }
}

public sealed class AvatarData
{
    public string Current { get; set; } = "";
}

public sealed class ReportedData : ReporterData;

public sealed class ChatData
{
    public ReporterData Reporter { get; set; } = new();
    public ReportedData Reported { get; set; } = new();
    public string Message { get; set; } = "";
}
