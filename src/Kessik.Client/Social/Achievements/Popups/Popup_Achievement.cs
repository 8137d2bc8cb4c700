/*
 * Shows one badge large, with its title and description. SingleAchievementPresenter calls Setup
 * once the picture has been downloaded, so nothing is loaded here.
 */
using Kessik.Engine.Drawing;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Social.Achievements;

/// <summary>A badge, large, with what earns it.</summary>
public sealed class Popup_Achievement() : BasePopup(ClosedBy.Anything)
{
    private const float Side = 384;

    /// <summary>
    /// Created with the popup, so that Setup and Layout work on the same three widgets.
    /// </summary>
    private readonly Heading titleRichText = new();
    private readonly Paragraph descriptionRichText = new();
    private readonly Image achievementImage = new(mode: ImageMode.Fit);

    public void Setup(string title, string description, Sprite achievementTexture) =>
        (titleRichText.Text, descriptionRichText.Text, achievementImage.Sprite) = (title, description, achievementTexture);

    /// <summary>
    /// The rays measure 384 * 1.6 = 614.4, wider than the badge, so they show around it.
    /// </summary>
    protected override Node Layout() => new DialogFrame(titleRichText, () => Close(), Tone.Primary)
    {
        new Stack { new Glow(Side * 1.6f, shape: Scenery.Rays), achievementImage.Sized(Side) },
        descriptionRichText,
    };
}
