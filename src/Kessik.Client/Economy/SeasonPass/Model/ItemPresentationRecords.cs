using Kessik.Engine.Drawing;

namespace Kessik.Client.Economy.SeasonPass;

/// <summary>What an item's picture is made from: its kind decides which presentation shows it.</summary>
public abstract record ItemPresentationData(string Name);

public sealed record AvatarItemPresentationData(string Name, string ImageId) : ItemPresentationData(Name);

/// <param name="IsAnimated">An animated sticker plays; a still one is a picture.</param>
public sealed record StickerItemPresentationData(string Name, string ImageId, bool IsAnimated) : ItemPresentationData(Name);

/// <param name="Picture">The item's picture: its address, or its id in the game's own art.</param>
public sealed record TableItemPresentationData(string Name, string Picture) : ItemPresentationData(Name);

public sealed record DecorativeItemPresentationData(string Name, string Picture) : ItemPresentationData(Name);

public sealed record CurrencyItemPresentationData(string Name, Sprite? Sprite) : ItemPresentationData(Name);
