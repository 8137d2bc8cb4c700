using Features.LayerThree.MessagePopUp;
using Kessik.Client.Social.Clans.Presenters;
using Kessik.Client.Social.Clans.UseCases;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Clans.Tags;

/// <summary>What the tag popups share: their help popup, the letters as the server is sent them, and what they hear.</summary>
public static class ClanTagTexts
{
    public const string GuideTitle = "راهنما";
    public const string SubmitTitle = "ثبت تگ اتحاد";
    public const string SubmitHint = "دو یا سه حرف انگلیسی بنویس؛ تگ کنار نام همهٔ اعضا دیده می‌شود.";
    public const string SubmitButton = "ثبت تگ";
    public const string InputPlaceholder = "ABC";

    /// <summary>The help popup, with only its close button.</summary>
    public static void ShowGuide(string? infoText) =>
        PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_Guide>()
            .Setup(GuideTitle, infoText ?? "", DialogDto.DefaultLabel, DialogDto.DefaultLabel);

    /// <summary>Tag letters are upper case; whether they are letters at all is for the server to say.</summary>
    public static string Letters(string text) => text.ToUpperInvariant();

    /// <summary>A tag input that writes what is typed in capitals.</summary>
    public static TextField TagInput()
    {
        var field = new TextField(InputPlaceholder, Glyph.Tag);
        field.Input.CharacterLimit = 3;
        field.Changed += typed =>
        {
            if (Letters(typed) is var upper && upper != typed)
                field.Text = upper;
        };
        return field;
    }

    /// <summary>Hears the submit-tag data and how each tag purchase went, as every presenter that opens the tag popup does.</summary>
    public static void ListenToSubmitTag<T>(T presenter)
        where T : ClanSubmitTagDataPopagateSecondaryPort, ClanSubmitTagSucceedNotifierSecondaryPort, ClanSubmitTagFailureNotifierSecondaryPort
    {
        ServiceLocator.FindOrNull<ClanDataPropagatorService>()?.RetrieveDataPropagator<ClanSubmitTagDataPropagator>()?.Register(presenter);
        var notifiers = ServiceLocator.FindOrNull<ClanNotifierService>();
        notifiers?.RetrieveNotifier<ClanSubmitTagSucceedNotifier>()?.RegisterListener(presenter);
        notifiers?.RetrieveNotifier<ClanSubmitTagFailureNotifier>()?.RegisterListener(presenter);
    }

    public static void StopListeningToSubmitTag<T>(T presenter)
        where T : ClanSubmitTagDataPopagateSecondaryPort, ClanSubmitTagSucceedNotifierSecondaryPort, ClanSubmitTagFailureNotifierSecondaryPort
    {
        ServiceLocator.FindOrNull<ClanDataPropagatorService>()?.RetrieveDataPropagator<ClanSubmitTagDataPropagator>()?.UnRegister(presenter);
        var notifiers = ServiceLocator.FindOrNull<ClanNotifierService>();
        notifiers?.RetrieveNotifier<ClanSubmitTagSucceedNotifier>()?.UnRegisterListener(presenter);
        notifiers?.RetrieveNotifier<ClanSubmitTagFailureNotifier>()?.UnRegisterListener(presenter);
    }

    public static T? UIData<TContainer, T>() where TContainer : class, ClanUIDataContainer<T> where T : class =>
        ServiceLocator.FindOrNull<ClanUIDataContainerService>()?.RetrieveUIDataContainer<TContainer>()?.GetUIData();
}
