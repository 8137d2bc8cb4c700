/*
 * Fetches an offer card's pictures and reports back once, when the last has come in or been given
 * up. LoadAllSprites pairs each address in the model with the step that keeps its sprite, then
 * starts them in one loop through ImageLoadManager. The local Complete function ends each load,
 * whether skipped, failed or done, and counts pending down to the call of onComplete.
 */
using Kessik.Client.Economy.Shop.OlderShop;
using Kessik.Client.Net.Images;
using Kessik.Core.Services;
using Kessik.Engine.Drawing;

namespace Kessik.Client.Economy.Offers.AdvancedLimitedOffer;

/// <summary>Downloads the twelve pictures of an offer's card into one collection; a missing or failed one stays empty.</summary>
public sealed class ALOSpriteLoadSystem(ImageLoadManager? imageLoadManager = null)
{
    /// <summary>The placeholder address of authored sample models, never downloaded.</summary>
    public const string DefaultMockUrl = "https://example.invalid/kessik/offer-placeholder.png";

    /// <summary>
    /// Falls back to the service locator when no manager is passed; with none there either, each
    /// picture completes empty.
    /// </summary>
    private readonly ImageLoadManager? images = imageLoadManager ?? ServiceLocator.FindOrNull<ImageLoadManager>();

    public void LoadAllSprites(ALOModel model, Action<ALOSpriteCollection> onComplete)
    {
        var collection = new ALOSpriteCollection();
        // Must equal the number of entries in loads. It is set in full before the loop because
        // skipped entries complete at once: counting up as loads start would reach 0 on the first
        // of them.
        var pending = 12;
        var supporterShown = model.SupporterInfo?.ShouldShowBadge ?? false;
        (string? Url, Action<Sprite?> Keep)[] loads =
        [
            (model.ThemeInfo?.Background?.ImageUrl, sprite => collection.BackgroundSprite = sprite),
            (model.ThemeInfo?.Background?.FadeImageUrl, sprite => collection.BackgroundFadeSprite = sprite),
            (model.ThemeInfo?.Portrait?.ImageUrl, sprite => collection.PortraitSprite = sprite),
            (model.Reward?.RewardImage?.ImageUrl, sprite => collection.RewardSprite = sprite),
            (model.Period?.PeriodBadgeStyle?.BadgeImageUrl, sprite => collection.PeriodBadgeSprite = sprite),
            (model.Payment?.PriceButton?.ImageUrl, sprite => collection.PriceButtonSprite = sprite),
            (model.Payment?.Discount?.BadgeImageUrl, sprite => collection.DiscountBadgeSprite = sprite),
            (model.TimeLimit?.Timer?.Background?.ImageUrl, sprite => collection.TimerBackgroundSprite = sprite),
            (model.TimeLimit?.Timer?.Title?.ImageUrl, sprite => collection.TimerTitleSprite = sprite),
            (model.QuantityLimit?.Counter?.ImageUrl, sprite => collection.CounterBackgroundSprite = sprite),
            (model.HelpInfo?.InfoImage?.ImageUrl, sprite => collection.HelpInfoSprite = sprite),
            (model.SupporterInfo?.SupporterImageUrl, sprite =>
            {
                // The picture is counted even when the badge is off, so pending still reaches 0;
                // its sprite is just not kept.
                if (supporterShown)
                    collection.SupporterInfoSprite = sprite;
            }),
        ];
        foreach (var (url, keep) in loads)
        {
            // Declared inside the loop so that each load has its own flag; a second callback for
            // one picture cannot lower pending twice.
            var done = false;
            void Complete(Sprite? sprite)
            {
                if (done)
                    return;
                done = true;
                keep(sprite);
                Log.Info($"[ALOSpriteLoadSystem] Loading sprites from {url} downloaded");
                if (--pending == 0)
                    onComplete(collection);
            }

            // Contains also catches the placeholder with something added, such as a query. When
            // all twelve are skipped, onComplete runs before LoadAllSprites returns.
            if (string.IsNullOrWhiteSpace(url) || url.Contains(DefaultMockUrl, StringComparison.Ordinal) || images is null)
            {
                Complete(null);
                continue;
            }

            images.SetImage(url, sprite => Complete(sprite), hasLoading: false, onFail: () =>
            {
                Log.Warning($"Failed to download image from URL: {url}");
                Complete(null);
            });
        }
    }
}
