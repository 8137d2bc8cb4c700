namespace Kessik.Client.Social.Inbox;

/// <summary>A look of the mail's buttons, known by its id.</summary>
public sealed record MailButtonSpriteModel(Tone buttonSprite, int buttonSpriteId);
