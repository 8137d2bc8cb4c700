/*
 * Carries one success's entry in the message table, fixed at construction; a type separate from
 * the error entry keeps the compiler from mixing the two lists.
 */
namespace Kessik.Client.Social.Clans;

public sealed class SuccessPresentationConfigImplementation(
    string successType, MessagePresentationType messagePresentationType, string message) : MessagePresentationConfig
{
    private readonly string successType = successType;
    private readonly MessagePresentationType messagePresentationType = messagePresentationType;
    private readonly string message = message;

    public string GetMessageType() => successType;

    public MessagePresentationType GetMessagePresentationType() => messagePresentationType;

    public string GetMessage() => message;
}
