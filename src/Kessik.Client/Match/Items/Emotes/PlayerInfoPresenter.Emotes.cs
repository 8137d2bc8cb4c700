/*
 * Passes the seat's emote state to its emote option: an active one can open the picker and is
 * drawn bright, an inactive one is dimmed, and a seat without the option ignores both calls.
 */
using Kessik.Client.Match.Items.Emotes;

namespace Kessik.Client.Match.HostRun.Screen.Views.Seats;

// The match items' half of a seat: its emote option.
public sealed partial class PlayerInfoPresenter
{
    partial void SetEmoteOptionActive(bool active)
    {
        if (GetOption<PlayerEmoteOption>() is not { } option)
            return;
        if (active)
            option.ActiveEmoteOption();
        else
            option.DeactiveEmoteOption();
        option.playerEmoteContent.SetDim(!active);
    }

    partial void SetEmoteOptionIcon(string emoteName) => GetOption<PlayerEmoteOption>()?.SetEmoteOptionIcon(emoteName);
}
