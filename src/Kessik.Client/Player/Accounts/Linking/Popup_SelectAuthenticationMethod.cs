using Kessik.Core.Services;

namespace Kessik.Client.Player.Accounts.Linking;

public sealed record AuthenticationMethodDto(AuthenticationMethod Method, Action OnActionClicked);

public sealed record AuthenticationMethodUiPair(AuthenticationMethod method, GameButton button);

/// <summary>Asks how the one-time code is to be delivered. Whoever opened it closes it.</summary>
public sealed class Popup_SelectAuthenticationMethod() : BasePopup(ClosedBy.Anything)
{
    private readonly AuthenticationMethodUiPair[] uiPairs =
    [
        new(AuthenticationMethod.Sms, new(Tone.Primary, "پیامک", size: ButtonSize.Large) { Icon = Glyph.Phone }),
        new(AuthenticationMethod.Bale, new(Tone.Secondary, "پیام‌رسان بله", size: ButtonSize.Large) { Icon = Glyph.Chat }),
        new(AuthenticationMethod.UserPassword, new(Tone.Quiet, "رمز عبور", size: ButtonSize.Large) { Icon = Glyph.Key }),
    ];

    public static List<AuthenticationMethod> AvailableMethods =>
        ServiceLocator.Find<AuthenticationMethodRepositoryService>().GetSafeAvailableMethods();

    /// <summary>The server's name for a method.</summary>
    public static string ResolveAuthNameBasedOnType(AuthenticationMethod method) => method switch
    {
        AuthenticationMethod.Sms => "sms",
        AuthenticationMethod.Bale => "bale",
        AuthenticationMethod.UserPassword => "password",
        _ => "",
    };

    /// <summary>Opens the popup with every method that the server allows.</summary>
    public static Popup_SelectAuthenticationMethod Ask(Action<Popup_SelectAuthenticationMethod, AuthenticationMethod> chosen)
    {
        var popup = PopupAndStateManagerInstance.OpenPopup<Popup_SelectAuthenticationMethod>();
        popup.Setup(AvailableMethods.Select(method => new AuthenticationMethodDto(method, () => chosen(popup, method))));
        return popup;
    }

    public void Setup(IEnumerable<AuthenticationMethodDto> verificationMethods)
    {
        var offered = verificationMethods.ToLookup(dto => dto.Method, dto => dto.OnActionClicked);
        foreach (var (method, button) in uiPairs)
        {
            button.Active = offered.Contains(method);
            button.SetClicked(() => offered[method].First()());
        }
    }

    protected override Node Layout() => new DialogFrame("دریافت کد", () => Close())
    {
        new Paragraph("کد تأیید رو از چه راهی برات بفرستیم؟"),
        new Column(Gap.Medium).Holding([.. uiPairs.Select(pair => pair.button)]),
    };
}
