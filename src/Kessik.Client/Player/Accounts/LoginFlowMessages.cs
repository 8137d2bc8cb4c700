namespace Kessik.Client.Player.Accounts;

/// <summary>Texts for the flows that link and change an account. No answer fills them, so the flows show their own.</summary>
public sealed record LoginMessageTotalDto(LoginFlowMessage syncFlowMessage, LoginFlowMessage changeFlowMessage);

public sealed record LoginFlowMessage(
    ChooseBetweenEmailOrMobileMessage chooseBetweenEmailOrMobileMessage, EnterInputMessage enterInputMessage,
    EnterOtpMessage enterOtpMessage);

public sealed record ChooseBetweenEmailOrMobileMessage(
    string title, string message, string emailButtonText, string mobileButtonText);

public sealed record EnterInputMessage(string title, string placeHolderMessage, string message, string buttonText);

public sealed record EnterOtpMessage(
    string title, string placeHolderMessage, string message, string confirmButtonText, string resendButtonText);
