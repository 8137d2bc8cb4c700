using Kessik.Client.Match.HostRun.Screen;
using Kessik.HostRun.Content;
using Kessik.HostRun.Rules;
using Kessik.HostRun.Rules.Players;
using Kessik.HostRun.Rules.Records;

namespace Kessik.Dev.Catalogue.Match;

/// <summary>A match screen with a table of sample players, seated and settled.</summary>
internal static class SampleTable
{
    public const float SeatedSeconds = 13 * 0.25f + 0.5f;

    private static readonly string[] Names =
        ["شیرین", "بهرام", "نازنین", "کاوه", "آرش", "مهتاب", "رستم", "فرهاد", "لاله", "سهراب", "نیما", "پریسا", "هرمز"];

    public static readonly List<RoleList> Roles =
    [
        RoleList.Doctor, RoleList.AlCapone, RoleList.Detective, RoleList.NormalCitizen1, RoleList.Bomber, RoleList.Mayor,
        RoleList.Roriva, RoleList.Professional, RoleList.Magician, RoleList.DieHard, RoleList.Guardian, RoleList.Psychiatrist,
        RoleList.God,
    ];

    public static List<PlayerModel> Players(int count) =>
        [.. Enumerable.Range(0, count).Select(id => new PlayerModel(new PlayerData(Names[id], id, $"u{id}", $"sample{id}", 100 + id)))];

    /// <summary>Makes the screen and seats <paramref name="count"/> players, the own one being <paramref name="myId"/>.</summary>
    public static MainGamePresenterManager Seat(int count = 12, int myId = 0)
    {
        var root = SceneObject.Instantiate<MainGamePresenterManager>();
        root.Setup(new GameConfig(), count);
        root.IntroducePlayers(Players(count), myId, null);
        return root;
    }

    /// <summary>A table of twelve that goes into a long speaking turn as soon as its seats are taken.</summary>
    /// <param name="started">Runs once the turn is under way.</param>
    public static MainGamePresenterManager SpeakingTurn(Action? started = null)
    {
        var root = SceneObject.Instantiate<MainGamePresenterManager>();
        root.Setup(new GameConfig(), 12);
        root.IntroducePlayers(Players(12), 0, () =>
        {
            Announce(root, "نوبت صحبت بازیکن شماره ۴ است.", isNight: false, day: 2);
            root.roleCardPresenterController.Setup(RoleList.Doctor);
            root.StartTimer(0, 600, true, TimerType.Both, null, null, 3, false);
            root.SetSpeakerOptionsActive(3, 4, true, true, true, null);
            started?.Invoke();
        });
        return root;
    }

    /// <summary>
    /// Deals the sample roles with <paramref name="own"/> in the own seat, as the deal leaves them: the own card shown, and
    /// every seat knowing its role, so that a dialogue titled by the own role has its title.
    /// </summary>
    public static void Deal(MainGamePresenterManager root, RoleList own)
    {
        var roles = Roles[..12];
        var at = roles.IndexOf(own);
        if (at < 0)
            roles[0] = own;
        else
            (roles[0], roles[at]) = (roles[at], roles[0]);
        root.roleCardPresenterController.Setup(own);
        root.playerInfoPresenterController.SetPublicRole(roles, false);
    }

    /// <summary>The day's moderator line, typed at once, and the day counter.</summary>
    public static void Announce(MainGamePresenterManager root, string line, bool isNight, int day)
    {
        root.stagePresenter.UpdatePresenter(isNight, day);
        root.stagePresenter.UpdateModerator(line, 0, out _);
    }
}
