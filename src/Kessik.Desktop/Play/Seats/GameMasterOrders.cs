using Kessik.Client.App.Home.GameModes;
using Kessik.Client.Match.ServerRun.Ending;
using Kessik.Client.Match.ServerRun.GameMaster;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Kessik.Engine.Headless;

namespace Kessik.Desktop.Play.Seats;

/// <summary>
/// The seat command's orders for a match with a game master: the chooser of the home page, the game master's kick through its
/// panel, the players' rating of the game master, and how a seat looks. Each answers whether it could act now, so that the
/// seat command can wait for it.
/// </summary>
internal static class GameMasterOrders
{
    private const string Confirm = "تأیید";

    /// <summary>In the home page's chooser, once it is open, presses to play the role of the mode: "MODE | ROLE".</summary>
    public static Func<bool> Choose(HeadlessGame game, string order)
    {
        if (order.Split(" | ") is not [var mode, var role])
            throw new FormatException($"'{order}' is no mode and role.");
        DateTimeOffset? opened = null;
        return () =>
        {
            if (opened is null)
            {
                if (Stage.Root.FindAll<GameModeButtonScreenView>().FirstOrDefault(button => button.gameModeText.Text == mode) is { } button
                    && Tap(game, button.gameModeButton))
                    opened = game.Time.GetUtcNow();
                return false;
            }

            // The mode's roles unfold before they take a tap.
            return game.Time.GetUtcNow() - opened >= TimeSpan.FromSeconds(0.5)
                && Stage.Root.FindAll<RoleModeScreenView>().FirstOrDefault(panel => panel.Node.ActiveInTree && panel.roleNameText.Text == role)
                is { } panel && Tap(game, panel.playButton);
        };
    }

    /// <summary>
    /// The game master's kick of a seat, "now SEAT" or "morning SEAT", once the panel is armed and, for a kick at once, a turn is
    /// on: the seat is tapped, the kick's bubble opened, its choice pressed and the dialog confirmed.
    /// </summary>
    public static Func<bool> Kick(HeadlessGame game, string order)
    {
        if (order.Split(' ') is not [var when and ("now" or "morning"), var number] || !int.TryParse(number, out var seat))
            throw new FormatException($"'{order}' is no kick.");
        var isPressed = false;
        return () =>
        {
            if (isPressed)
                return game.TryTap(Confirm);
            if (Model() is not { } model || Seats() is not { } seats || Panels() is not { } panels
                || panels.gameMasterAbilityViews.OfType<KickAbilitySceneView>().FirstOrDefault() is not { IsEnabled: true } kick
                || (when == "now" && model.GetGameStateAttribute<DaySpeakingAttribute>() is not { CurrentSpeakerId: >= 0 and < 12 }))
                return false;
            // The avatar takes the game master's tap, as the pointer would give it; seats may stand over each other on a small window.
            ((Component)seats.GetView<AvatarIconView>(seat)).Node.Find<Kessik.Engine.Widgets.Button>()!.Click();
            kick.PressBubble();
            if (when == "now")
                kick.PressFirst();
            else
                kick.PressSecond();
            isPressed = true;
            return game.TryTap(Confirm);
        };
    }

    /// <summary>Presses the rating button of the table, once it is shown and may be pressed.</summary>
    public static bool PressRatingButton() =>
        Stage.Root.FindAll<RateGodButtonSceneView>(includeInactive: true).FirstOrDefault(button => !button.IsDestroyed) is { IsShown: true, IsClickable: true } button
        && Press(button);

    /// <summary>Answers the rating popup that is open: "good", "bad" or "none".</summary>
    public static Func<bool> Rate(string score)
    {
        Action<RateGodPopupSceneView> answer = score switch
        {
            "good" => popup => popup.PressGood(),
            "bad" => popup => popup.PressBad(),
            "none" => popup => popup.PressNoVote(),
            _ => throw new FormatException($"'{score}' is no score."),
        };
        return () =>
        {
            if (Stage.Root.FindAll<RateGodPopupSceneView>().LastOrDefault(popup => !popup.IsDestroyed && popup.Node.ActiveInTree) is not { } popup)
                return false;
            answer(popup);
            return true;
        };
    }

    /// <summary>How the seat looks to this client: "grey" when its face is grey, "grave" when its grave stands on it.</summary>
    public static string Marks(string number)
    {
        var seat = int.Parse(number, System.Globalization.CultureInfo.InvariantCulture);
        if (Seats() is not { } seats)
            return "";
        var marks = new List<string>();
        if (seats.TryGetView<AvatarIconView>(seat, out var face) && face is AvatarIconUnityView { Greyness: > 0 })
            marks.Add("grey");
        if (seats.TryGetView<PlayerEliminatedView>(seat, out var grave) && grave is PlayerEliminatedUnityView { IsShown: true })
            marks.Add("grave");
        return string.Join(' ', marks);
    }

    private static bool Press(RateGodButtonSceneView button)
    {
        button.Press();
        return true;
    }

    private static bool Tap(HeadlessGame game, Node target)
    {
        if (!game.Tappables.Any(tappable => tappable.Target == target))
            return false;
        game.Click(game.Tappables.First(tappable => tappable.Target == target).Point);
        return true;
    }

    private static GameModel? Model() => Stage.Root.FindAll<SharedGameModelInitializer>(includeInactive: true).FirstOrDefault()?.GetGameModel();

    private static PlayerInfoUnityViewFactory? Seats() => Stage.Find<PlayerInfoUnityViewFactory>(includeInactive: true);

    private static GameMasterAbilityPanelSceneViewFactory? Panels() => Stage.Find<GameMasterAbilityPanelSceneViewFactory>(includeInactive: true);
}
