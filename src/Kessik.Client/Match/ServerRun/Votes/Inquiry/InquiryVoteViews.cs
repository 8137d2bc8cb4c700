using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Match.ServerRun.Votes.Inquiry;

/// <summary>
/// The inquiry's result: how many citizens, rizov and Roriva have left the game, a row for each that drops in and counts up, one
/// after the other.
/// </summary>
public interface InquiryResultPopupView : View
{
    void OpenPopup();

    void SetCitizenCount(int count);

    void SetRizovCount(int count);

    void SetRorivaCount(int count);

    /// <summary>Brings the rows in, half a second apart, with the counts set before.</summary>
    void ShowContent();
}

/// <summary>One side's row of the inquiry's result.</summary>
public interface InquirySideResultView : View
{
    void SetCount(int count);

    void ShowView();

    void SetInitialVerticalOffset(float verticalOffset);

    void SetAnimationDuration(float duration);
}

/// <summary>The small button on the table that opens the last inquiry's result again.</summary>
public interface InquiryResultButtonView : View
{
    /// <summary>A later action replaces an earlier one.</summary>
    void SetOnInputAction(Action action);
}

/// <summary>Makes a new result popup, or a new result button, on every call.</summary>
public interface InquiryVoteViewFactory
{
    InquiryResultButtonView CreateInquiryVoteButtonView(InquiryVoteButtonViewConfig config);

    InquiryResultPopupView CreateInquiryVotePopupView(InquiryVotePopupViewConfig config);
}

public interface InquiryVoteButtonViewConfig : ViewConfig;

public interface InquiryVotePopupViewConfig : ViewConfig;

/// <summary>Counts the player's openings of a normal inquiry's result.</summary>
public interface InquiryResaultAnalytics
{
    void OnNormalInquiryClicked();
}
