/*
 * Shows a price as localized digits beside a small currency picture; Setup fills both from one
 * DTO, and until then the text is empty and the picture inactive.
 */
using Kessik.Engine.Localization;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Social.Clans.Tags;

/// <summary>The price on a submit button: the amount and the currency's picture.</summary>
public sealed class SubmitTagButtonPresentationImplementation : Component, SubmitTagButtonPresentation
{
    public Subheading priceText { get; } = new("", Tone.Primary);

    public Image currencyImage { get; } = new(mode: ImageMode.Fit) { Active = false };

    public void Setup(SubmitTagButtonPresentationDTO dto)
    {
        priceText.Text = Persian.Digits(dto.GetPrice());
        currencyImage.Sprite = dto.GetCurrencyIcon();
        // Without an icon the picture is switched off, leaving the amount alone.
        currencyImage.Active = dto.GetCurrencyIcon() is not null;
    }

    protected override Node Layout() => new Row(Gap.Tiny) { currencyImage.Sized(Extent.Small), priceText };
}
