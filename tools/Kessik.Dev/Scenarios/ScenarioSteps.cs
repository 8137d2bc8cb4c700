using Features.Core.DataManagement;
using Kessik.Client.App.Boot;
using Kessik.Client.App.Home;
using Kessik.Client.App.SignUp.Profile;
using Kessik.Client.App.Startup;
using Kessik.Client.Player;
using Kessik.Client.Ui.Loading;
using Kessik.Client.Ui.Navigation;
using Kessik.Client.Ui.Popups;
using Kessik.Core.Data;
using Kessik.Engine.Headless;

// Beside the harness that it extends, so that whatever plays in the harness has its steps too.
namespace Kessik.Desktop.Play.Scenarios;

/// <summary>The steps that every scenario takes: into the game, to a scene, and past the errors that it expects.</summary>
public static partial class ScenarioSteps
{
    extension(Scenario scenario)
    {
        /// <summary>Launches, and waits for the meta scene and the start-up data. A new player is spared the name popup.</summary>
        public HeadlessGame LaunchToHome(string device = Scenario.FirstDevice)
        {
            scenario.Launch(device);
            scenario.WaitForScene(Scenes.Meta);
            scenario.SkipNaming();
            return scenario.Game;
        }

        /// <summary>
        /// Gives a player who is being asked for a name <see cref="Scenario.PlayerName"/>, and waits until the page takes taps.
        /// </summary>
        public void SkipNaming()
        {
            scenario.Game.WaitUntil(() => FlagsHolder.IsMainMenuLoaded, what: "the home page");
            var popups = PrimitiveGameManager.PopupAndStateManagerInstance;
            if (popups.GetPopup<Popup_EnterName>() is { } naming)
            {
                scenario.Backend.Store.Execute($"UPDATE players SET profile_name = {Scenario.PlayerName} WHERE id = {DataStore.Field<ID>().Text}");
                State_Main.UpdatePlayerProfileData();
                popups.ClosePopup(naming, delay: 0);
            }

            scenario.Game.WaitUntil(() => InFlight.Count == 0 && Stage.Find<Popup_Loading>() is null);
        }

        /// <summary>From home: pays for a match without a game master, and waits for its table.</summary>
        public void EnterMatchWithoutGameMaster()
        {
            scenario.Game.Tap("شروع بازی");
            // Only the first press asks whether the player is of age.
            scenario.Game.WaitUntil(() => scenario.Game.Shows("بله") || scenario.Game.Shows("بدون ناظر"));
            if (scenario.Game.Shows("بله"))
                scenario.Game.Tap("بله");
            scenario.Game.Tap("بدون ناظر");
            scenario.Game.Tap("میز بازیکن‌ها");
            scenario.WaitForScene(Scenes.MainRizovNakamaTest);
        }

        /// <summary>Also waits for the answers to what has been asked by then.</summary>
        public void WaitForScene(Scenes scene)
        {
            scenario.Game.WaitUntil(() => GameScenes.IsActive(scene), what: $"the scene {scene}");
            scenario.Settle();
        }

        /// <summary>Runs frames until every request has been answered.</summary>
        public void Settle() => scenario.Game.WaitUntil(() => InFlight.Count == 0);

        /// <summary>
        /// A start-up task that fails is asked again, half a second later on the game's clock, until its last attempt: between two
        /// attempts nothing is in flight. This waits for that last attempt to fail.
        /// </summary>
        public void UntilStartupGivesUp(string task) => scenario.Game.WaitUntil(
            () => scenario.Game.Lines.Any(line => line.Message.Contains($"{task} in scene") && line.Message.Contains(" failed after ")
                && line.Message.EndsWith($"(attempt {GameStartupSequentialTaskExecutor.MaxRetryAttempts}/{GameStartupSequentialTaskExecutor.MaxRetryAttempts})")),
            what: $"the last attempt of {task}");

        /// <summary>
        /// The client logs each refusal by the server as an error. This declares those so far, and the pictures that failed
        /// meanwhile (see <see cref="TakePictureFailures"/>), and fails on any other error.
        /// </summary>
        public void TakeRefusals(int status)
        {
            if (scenario.Game.TakeErrors().FirstOrDefault(error => !error.Message.Contains($"StatusCode: {status}") && !PictureFailure().IsMatch(error.Message)) is { } other)
                throw scenario.Game.Failure($"An error was logged: {other}");
        }

        /// <summary>
        /// Banners and packages download their pictures as they turn, and log each download that fails: while the backend is away
        /// they fail. This declares those so far, and fails on any other error.
        /// </summary>
        public void TakePictureFailures()
        {
            if (scenario.Game.TakeErrors().FirstOrDefault(error => !PictureFailure().IsMatch(error.Message)) is { } other)
                throw scenario.Game.Failure($"An error was logged: {other}");
        }

        /// <summary>
        /// For a backend that refuses the pictures: each download that fails from now on, however late it comes (banners and
        /// packages download as they turn), is expected.
        /// </summary>
        public void ExpectPictureFailures() => scenario.Game.ExpectErrors(error => PictureFailure().IsMatch(error.Message));
    }

    [System.Text.RegularExpressions.GeneratedRegex(
        @"^(Request failed \| Code: \d+ \| Error: .*|Invalid HTTP code: \d+|Response is not image data|Texture decode failed|Can't download image from url: .*)$")]
    private static partial System.Text.RegularExpressions.Regex PictureFailure();
}
