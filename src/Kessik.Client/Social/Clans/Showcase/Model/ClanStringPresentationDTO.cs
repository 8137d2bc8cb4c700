/*
 * Carries a piece of clan text, such as its id or name.
 */
namespace Kessik.Client.Social.Clans.Showcase;

public sealed class ClanStringPresentationDTO(string text) : ClanPresentationDTO<string>
{
    private readonly string _text = text;

    public string GetData() => _text;
}
