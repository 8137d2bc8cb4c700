/*
 * Gives each scene a constant, numbered from 0 in this order, so an insertion renumbers those
 * after it.
 */
namespace Kessik.Client.Ui.Navigation;

/// <summary>The names are the scenes' own.</summary>
public enum Scenes
{
    SubIntro,
    Intro,
    PhoneSignupVerification,
    SplashScreen,
    Meta,
    MainRizovNakamaTest,
    MainRizovPhotonTest,
    PhotonSandbox,
    ServerAuthoritativeGameplay,
    Nakama__TestingMeta,
    Nakama__TestingGameplay,
}
