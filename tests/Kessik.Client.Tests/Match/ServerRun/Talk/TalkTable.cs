/*
 * Builds a match screen for the talk tests, with a fake meta server beside it. The constructor
 * puts the local seat, the game master's id and four players' visual attributes into the screen's
 * model, and the other members look into that same screen. FakeMeta stands behind four request
 * interfaces at once: a call is first written to a list and then answered from a property that the
 * test can set, and a report's answer can also be held back.
 */
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Screen.Overlay;
using Kessik.Client.Match.ServerRun.Screen.Toasts;
using Kessik.Client.Match.ServerRun.Social;
using Kessik.Client.Player.Profiles;
using Kessik.Client.Tests.Match.ServerRun.Screen;

namespace Kessik.Client.Tests.Match.ServerRun.Talk;

/// <summary>
/// The screen's table with four players who have server ids 10 to 13, and a meta server that answers as the test says and
/// writes down what it was sent.
/// </summary>
internal sealed class TalkTable
{
    public TalkTable(int me = 0)
    {
        Screen = new ScreenTable();
        Screen.Manager<LoadingOverlayViewManager>().HideLoading();
        // The local player's seat, from 0 to 3 if it is to be one of the four players added below.
        Model.AddGameStateAttribute(new MyLogicalIdAttribute(me));
        Model.AddGameStateAttribute(new GameMasterIdAttribute(-1));
        // Seats count from 0 while shown numbers count from 1: seat 2 gets number 3 and server id
        // 12.
        Model.AddGameStateAttribute(new PlayerVisualAttributesContainer(Enumerable.Range(0, 4).ToDictionary(
            id => id, id => new PlayerVisualAttributes([new NumberVisualAttribute(id + 1), new ServerIdAttribute(10 + id)]))));
    }

    public ScreenTable Screen { get; }

    public GameModel Model => Screen.Model;

    public UIStateCleaner Cleaner { get; } = new UIStateCleanerImplementation();

    public FakeMeta Meta { get; } = new();

    /// <summary>
    /// Searches the screen anew on each enumeration, hidden toasts included, so a kept reference
    /// also shows toasts that come later.
    /// </summary>
    public IEnumerable<string> Toasts =>
        Screen.Root.FindAll<ToastSceneView>(includeInactive: true).Select(toast => toast.toastText.Text);

    public T Find<T>() where T : class => Screen.Find<T>();

    public sealed class FakeMeta : InGameReportOptionsGetterRequester, InGameReportSubmitRequester, PlayerProfileGetterRequester,
        AddFriendRequester
    {
        public List<InGameReportOption> Reasons { get; set; } =
        [
            new() { Name = "توهین و بی احترامی", Index = 2 },
            new() { Name = "اطلاق نقش", Index = 6 },
            new() { Name = "ترک بازی", Index = 1 },
        ];

        public List<bool> ReasonsAskedForGod { get; } = [];

        public List<(SubmitReportDto Report, string Match)> Reports { get; } = [];

        public List<string?> FriendRequests { get; } = [];

        /// <summary>Holds the next report's answer until it is set, as a slow server would.</summary>
        public TaskCompletionSource<bool>? PendingAnswer { get; set; }

        /// <summary>
        /// The one answer for both reports and friend requests.
        /// </summary>
        public bool Accepts { get; set; } = true;

        public ProfileResponse? Profile { get; set; }

        public Task<List<InGameReportOption>> GetOrSendRequest(bool isIncludeGod)
        {
            // The flag is only noted: the same reasons come back for true and false.
            ReasonsAskedForGod.Add(isIncludeGod);
            return Task.FromResult<List<InGameReportOption>>([.. Reasons]);
        }

        public Task<bool> SendRequest(SubmitReportDto reportDto, string matchId)
        {
            Reports.Add((reportDto, matchId));
            // A pending answer wins over Accepts, and the report then stays open until the test
            // completes the source.
            return PendingAnswer?.Task ?? Task.FromResult(Accepts);
        }

        public List<string> ProfilesAsked { get; } = [];

        public Task<ProfileResponse?> SendRequest(string profileId)
        {
            ProfilesAsked.Add(profileId);
            return Task.FromResult(Profile);
        }

        public Task<bool> SendRequest(string? playerId, string? quorvelId, string? mobileNumber)
        {
            // One request adds three entries, nulls included, so a second request starts at index
            // 3.
            FriendRequests.AddRange([playerId, quorvelId, mobileNumber]);
            return Task.FromResult(Accepts);
        }
    }
}
