using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Social.Supporters.Submit;
using Kessik.Client.Social.Supporters.Views;
using Kessik.Engine.Input;

namespace Features.AdvanceSupporter.Demo;

/// <summary>
/// Opens the writing panel and its preview with no server behind them, for a developer to look at; the space key shows both
/// of the panel's field errors. No flow of the game makes it.
/// </summary>
public sealed class MockSubmitSupporterPanelPresenter : Component, SubmitSupporterPanelPresenter
{
    public const string WrongIdText = "آی دی وارد شده اشتباه است. لطفا آی دی صحیح را وارد کنید!";
    public const int MottoLimit = 100;

    public SubmitSupporterPanelView? SubmitSupporterPanelUnityView { get; set; }

    public SubmitSupporterPanelView? CacheSubmitSupporterPanelUnityView { get; private set; }

    public SubmitSupporterPanelPreviewView? SubmitSupporterPanelPreviewUnityView { get; set; }

    public PopupUnityViewFactory? _popupUnityViewFactory { get; private set; }

    public void OpenPopup()
    {
        _popupUnityViewFactory = new PopupUnityViewFactory();
        var panel = _popupUnityViewFactory.OpenPopup<SubmitSupporterPanelView>();
        CacheSubmitSupporterPanelUnityView = panel;
        panel.SetMottoCharacterLimit(MottoLimit);
        ConfirmSubmit(panel);
    }

    public void ConfirmSubmit(SubmitSupporterPanelView panel)
    {
        var first = SupportBannerMockPresenter.First();
        _ = SupportBannerMockPresenter.Third(SupportBannerMockPresenter.Second(first), withReactions: false);
        panel.SetContinueAction(() => _popupUnityViewFactory?.OpenPopup<SubmitSupporterPanelPreviewView>());
    }

    /// <summary>What the space key does while the panel is open.</summary>
    public void ShowFieldErrors()
    {
        CacheSubmitSupporterPanelUnityView?.InvokeReplyIdError(WrongIdText);
        CacheSubmitSupporterPanelUnityView?.InvokeTaggedPlayerError(WrongIdText);
    }

    public void Present()
    {
    }

    public void PresentWithDraftData(SupportBannerModel supportBannerModel)
    {
    }

    protected override void Update()
    {
        if (CacheSubmitSupporterPanelUnityView is not null && Keyboard.WentDown(Key.Space))
            ShowFieldErrors();
    }

    protected override Node Layout() => new Node().Named("MockSubmitSupporterPanel");
}
