namespace Kessik.Client.Economy.ShopCore.Items;

/// <summary>An emote's figure in the shop: it plays its gesture once, holds it, fades and plays it again.</summary>
public class EmoteAnimationUnityView : FadingOnceAnimationUnityView;
