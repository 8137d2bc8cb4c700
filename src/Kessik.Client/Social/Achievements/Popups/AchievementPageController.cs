/*
 * Shows the honours page as a list that AchievementManagerPresenter fills. Setup empties the list
 * and starts the loading; the manager's events then reach the presenter, which adds the rows.
 */
using Kessik.Core.Services;

namespace Kessik.Client.Social.Achievements;

/// <summary>The honours page: every achievement, and how far the player whose profile is open has come.</summary>
public sealed class AchievementPageController() : BasePopup(ClosedBy.Anything)
{
    private const float ListHeight = 1180;

    private readonly ListView ContentParent = new("هنوز افتخاری تعریف نشده.", Glyph.Medal);

    public void Setup(Action? PrepareDoneCallback = null)
    {
        ContentParent.Scroll.Clear();
        ContentParent.ShowLoading();
        // The answer can fail after the page has closed, hence IfAlive. Another try runs Setup
        // without PrepareDoneCallback.
        ServiceLocator.Find<AchievementManager>()
            .StartShowingAchievment(() => ContentParent.IfAlive()?.ShowFailed(() => Setup()));
        // Follows the start of loading and does not wait for the rows.
        PrepareDoneCallback?.Invoke();
    }

    public void ClosePopup() => Close();

    protected override Node Layout() => new DialogFrame("افتخارات", ClosePopup, Tone.Primary)
    {
        ContentParent.Tall(ListHeight).With(new AchievementManagerPresenter(ContentParent)),
    };
}
