/*
 * Holds a card's pictures in separate nullable slots and has no logic of its own. Setting a slot
 * notifies nobody, so code that draws the card must accept null and read the slot again once its
 * picture has been set.
 */
using Kessik.Engine.Drawing;

namespace Kessik.Client.Economy.Shop.OlderShop;

/// <summary>The downloaded pictures that dress one advanced offer's card; each stays empty until it arrives.</summary>
public sealed class ALOSpriteCollection
{
    public Sprite? BackgroundSprite { get; set; }
    public Sprite? BackgroundFadeSprite { get; set; }
    public Sprite? PortraitSprite { get; set; }
    public Sprite? RewardSprite { get; set; }
    public Sprite? PeriodBadgeSprite { get; set; }
    public Sprite? PriceButtonSprite { get; set; }
    public Sprite? DiscountBadgeSprite { get; set; }
    public Sprite? TimerBackgroundSprite { get; set; }
    public Sprite? TimerTitleSprite { get; set; }
    public Sprite? CounterBackgroundSprite { get; set; }
    public Sprite? HelpInfoSprite { get; set; }
    public Sprite? SupporterInfoSprite { get; set; }
}
