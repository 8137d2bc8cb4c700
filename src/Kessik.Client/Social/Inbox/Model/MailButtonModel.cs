namespace Kessik.Client.Social.Inbox;

/// <param name="button_color">The index of the button's look.</param>
public sealed record MailButtonModel(int button_color, string? button_text, ButtonFunction button_function);
