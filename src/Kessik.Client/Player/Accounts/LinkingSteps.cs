using Kessik.Client.Net;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;

namespace Kessik.Client.Player.Accounts;

/// <summary>Sends a step of linking a number or an address, and reports its failure once, as a text for the player.</summary>
internal static class LinkingSteps
{
    public const int InUse = 409;

    private const int WrongCode = 403;

    /// <summary>A refusal with that status and no error code has its own text; any other failure gets the general one.</summary>
    public static void SendLinking<T>(
        this PlainRequest<T> request, Action? onSuccess, Action<string>? onFailed, int status, string text)
        where T : IData
    {
        var reason = title_CommonConfigGetFailed;
        request.AddSpecificStatus((status, ""), _ => reason = text);
        request.SendRequest(_ => onSuccess?.Invoke(), _ => onFailed?.Invoke(reason));
    }

    public static void SendVerification<T>(
        this PlainRequest<T> request, Action? onSuccess, Action<string>? onFailed) where T : IData =>
        request.SendLinking(onSuccess, onFailed, WrongCode, message_verifyOTPInvalid);
}
