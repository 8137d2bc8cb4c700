using Features.Core.DataManagement;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Data;
using Kessik.Core.Services;
using static Kessik.Client.Player.Accounts.Linking.Popup_SelectAuthenticationMethod;

namespace Kessik.Client.Player.Accounts.Linking;

/// <summary>The steps that linking an account and changing to another share. A run keeps its state in its callbacks.</summary>
public abstract class AccountFlowPresenter : Component
{
    protected const float ResendSeconds = 60;
    protected const string CodeSentByEmail = "کد تایید به ایمیلت ارسال شده لطفا کد رو وارد کن";
    protected const string CodeSentByMobile = "کد تایید به موبایل ارسال شده لطفا کد رو وارد کن";

    protected static UserAccountManager Accounts => ServiceLocator.Find<UserAccountManager>();

    protected static EmailAuthentication_Service Emails => ServiceLocator.Find<EmailAuthentication_Service>();

    protected static T Open<T>() where T : Page, new() => PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<T>();

    /// <summary>Closes a popup for the next step; a second tap on its way out does not take that step twice.</summary>
    protected static void Leave(BasePopup popup, Action next)
    {
        if (popup.IsClosing)
            return;
        popup.Close();
        next();
    }

    /// <summary>Covers the screen until <paramref name="send"/> reports success. Its failure must lift the cover.</summary>
    protected static void Wait(Action<Action> send, Action then)
    {
        LoadingOverlay.Show();
        send(LoadingOverlay.Hide + then);
    }

    /// <summary>Settles the code's channel and asks whether the number has an account; the screen is left covered.</summary>
    protected static void LookUp(Popup_EnterMobile popup, string number, Action<bool, string> withExistenceAndOtpMode)
    {
        if (AvailableMethods is [var only])
            Continue(only);
        else
            Ask((choice, method) => Leave(choice, () => Continue(method)));

        void Continue(AuthenticationMethod method)
        {
            popup.Close();
            LoadingOverlay.Show();
            Accounts.DoesThisAccountExistWithMobile(
                number, exists => withExistenceAndOtpMode(exists, ResolveAuthNameBasedOnType(method)),
                AccountErrors.ShowLookupError);
        }
    }

    protected static void MarkAsReturningPlayer() => DataStore.Set<IsThisUsersFirstGameplaySession>(-1);
}
