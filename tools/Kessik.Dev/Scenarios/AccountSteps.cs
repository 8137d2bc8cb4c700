using Kessik.Backend.Meta.Accounts;
using Kessik.Client.Ui.Navigation;
using Kessik.Engine.Headless;
using Kessik.Engine.Input;

namespace Kessik.Dev.Scenarios;

/// <summary>What a player does on the way into an account.</summary>
public static class AccountSteps
{
    extension(Scenario scenario)
    {
        /// <summary>The codes sent so far, oldest first.</summary>
        public IReadOnlyList<(string Channel, string Address, string Code)> Outbox =>
        [
            .. File.ReadLines(Path.Join(Path.GetDirectoryName(scenario.Backend.SettingsFile), OneTimeCodes.OutboxName))
                .Select(line => line.Split('\t')).Select(cells => (cells[1], cells[2], cells[3])),
        ];

        /// <summary>Starts up, and then opens the sign-up scene, as the game does when it can no longer sign in.</summary>
        /// <param name="prepare">Runs just before the scene loads.</param>
        public HeadlessGame LaunchToSignUp(Action? prepare = null, string device = "device")
        {
            scenario.LaunchToHome(device);
            prepare?.Invoke();
            ApplicationManagerSceneController.Current.RequestToChangeSceneToSignupSigninFlow();
            scenario.WaitForScene(Scenes.PhoneSignupVerification);
            return scenario.Game;
        }
    }

    /// <summary>Accepts the rules and sends a name, in the first launch's popup or in the sign-up scene.</summary>
    public static void GiveName(this HeadlessGame game, string name)
    {
        game.Tap("قوانین رو خوندم و قبول دارم");
        game.Enter("اسمت رو بنویس", name);
    }

    /// <summary>Replaces what a field holds, and presses Enter.</summary>
    public static void Enter(this HeadlessGame game, string field, string text)
    {
        game.Tap(field);
        game.Press(Key.A, Modifiers.Control);
        game.Type(text);
        game.Press(Key.Enter);
    }
}
