namespace Kessik.Client.Social.Clans;

/// <summary>How the outcome of one kind is told: its kind by full class name, the way it is shown, and the words.</summary>
public interface MessagePresentationConfig
{
    string GetMessageType();

    MessagePresentationType GetMessagePresentationType();

    string GetMessage();
}
