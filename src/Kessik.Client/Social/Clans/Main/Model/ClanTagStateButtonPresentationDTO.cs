/*
 * Pairs the text and colour of the tag section's button with the action its click runs.
 */
using Kessik.Client.Social.Clans.Manage;

namespace Kessik.Client.Social.Clans.Main;

public sealed class ClanTagStateButtonPresentationDTO(TextPresentationDTO textPresentationDto, Action? action)
{
    public TextPresentationDTO textPresentationDto { get; } = textPresentationDto;

    public Action? action { get; } = action;
}
