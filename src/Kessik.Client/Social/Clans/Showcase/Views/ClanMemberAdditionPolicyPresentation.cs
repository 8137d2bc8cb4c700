/*
 * Draws a joining policy as a tiny icon beside its name, both refilled at each Show.
 */
using Kessik.Engine.Widgets;

namespace Kessik.Client.Social.Clans.Showcase;

/// <summary>Who may join, as an icon and a word.</summary>
public sealed class ClanMemberAdditionPolicyPresentation : ClanPresentation<ClanMemberAdditionPolicyPresentationData>
{
    public Image image { get; } = new(mode: ImageMode.Fit) { Color = Shades.Of(Tone.Quiet).Accent };

    public Caption text { get; } = new Caption().Lines(1);

    protected override Node Layout() => new Row(Gap.Tiny) { image.Sized(Extent.Tiny), text };

    protected override void Show(ClanMemberAdditionPolicyPresentationData data)
    {
        image.Sprite = data.GetPolicySprite();
        // Without a sprite the icon is switched off and the name stands alone; a later policy with
        // one switches it on again.
        image.Active = image.Sprite is not null;
        text.Text = data.GetPolicyName();
    }
}
