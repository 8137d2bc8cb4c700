namespace Kessik.Client.Social.Clans.Members;

/// <param name="text">The option's label.</param>
/// <param name="action">What a tap on it runs.</param>
public sealed class BubbleOptionPresentationDTO(string text, Action action)
{
    public string GetText() => text;

    public Action GetAction() => action;
}
