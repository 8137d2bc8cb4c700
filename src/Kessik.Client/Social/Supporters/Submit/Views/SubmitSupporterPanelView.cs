using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Social.Supporters.Submit;

/// <summary>The panel in which a package becomes a banner: its fields, its relation icons and its four buttons.</summary>
public interface SubmitSupporterPanelView
{
    void SetDraftData(SupportBannerModel model);

    string GetMotto();

    string GetReplySupporterId();

    string GetMentionedUserId();

    string GetTelegramId();

    string GetInstagramId();

    string GetRubikaId();

    /// <summary>The relation of the icon that is on; none when no icon is.</summary>
    string? GetRelationIconId();

    void SetMottoCharacterLimit(int limit);

    void InvokeReplyIdError(string message);

    void InvokeTaggedPlayerError(string message);

    void SetContinueAction(Action action);

    void SetCancelAction(Action action);

    void SetDraftAction(Action action);

    void SetCloseAction(Action action);

    ViewPlacement GetRelationIconViewPlacementContainer();

    void Close();
}
