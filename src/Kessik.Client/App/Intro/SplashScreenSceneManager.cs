/*
 * Shows the title picture with the client's version, in Persian digits, as its footer; the text is
 * filled in at Start, after the caption is created empty.
 */
using Kessik.Client.Player.MetaData;
using Kessik.Engine.Localization;

namespace Kessik.Client.App.Intro;

/// <summary>The title with the game's version beneath it.</summary>
public sealed class SplashScreenSceneManager : Component
{
    private readonly Caption versionText = new();

    protected override Node Layout() => new Node { new TitlePicture { Footer = versionText } }.Fill();

    protected override void Start() => versionText.Text = Persian.Digits(ApplicationMetaDataUtilities.ClientVersion);
}
