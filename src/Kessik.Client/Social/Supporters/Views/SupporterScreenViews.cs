using Kessik.Client.Ui.Views;

namespace Kessik.Client.Social.Supporters.Views;

/// <summary>The popup that shows the banner a reply answers.</summary>
public interface RepliedSupportBannerPopupView
{
    ViewPlacement GetSupportBannerViewSection();
}

/// <summary>The popup that explains the tiers, a row for each.</summary>
public interface SupportInfoPopupView
{
    ViewPlacement GetBannerViewPlacement();

    void SetPopupHeaderDescription(string text);
}

public interface SupportInfoBannerView
{
    void SetDescription(string text);

    void SetSupportInfoTypeAsset(SupportInfoTypeAsset asset);
}

/// <summary>The carousel's previous and next buttons.</summary>
public interface NavigationOptionsView
{
    void SetOnGoToNextClick(Action? action);

    void SetOnGoToPreviousClick(Action? action);

    void SetNextOptionIntractable(bool state);

    void SetPreviousOptionIntractable(bool state);
}

public interface LoggerView
{
    void Log(string message);

    void LogError(string message);
}

/// <summary>The supporters' tab among the leaderboard's.</summary>
public interface SupporterTabView
{
    void SetOnTabAction(Action? onClick);

    void EnableTab();

    void DisableTab();

    void SetAsLastSibling();
}
