/*
 * Carries one failure's entry in the message table, fixed at construction; the repository compares
 * its type string with the full name of the failure class looked for.
 */
namespace Kessik.Client.Social.Clans;

public sealed class ErrorPresentationConfigImplementation(
    string errorType, MessagePresentationType messagePresentationType, string message) : MessagePresentationConfig
{
    private readonly string errorType = errorType;
    private readonly MessagePresentationType messagePresentationType = messagePresentationType;
    private readonly string message = message;

    public string GetMessageType() => errorType;

    public MessagePresentationType GetMessagePresentationType() => messagePresentationType;

    public string GetMessage() => message;
}
