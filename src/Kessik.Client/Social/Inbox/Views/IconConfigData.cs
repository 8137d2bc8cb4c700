using Kessik.Engine.Drawing;

namespace Kessik.Client.Social.Inbox;

/// <summary>The pictures of a category of messages. Of several rows for one category, the first counts.</summary>
public sealed record IconConfigData(CategoryType categoryType, Sprite iconSprite, Sprite logoSprite);
