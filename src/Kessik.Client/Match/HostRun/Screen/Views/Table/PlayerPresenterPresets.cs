using Features.Core.DataManagement;
using Kessik.Client.Match.HostRun.Screen.Views.Options;
using Kessik.Client.Match.HostRun.Screen.Views.Seats;
using Kessik.HostRun.Content;

namespace Kessik.Client.Match.HostRun.Screen.Views.Table;

/// <summary>What every player view shares: its template, the match's art set and whether emotes are on.</summary>
public static partial class PlayerPresenterPresets
{
    private static bool? isEmoteFeatureActive;

    /// <summary>The template of a player view.</summary>
    public static Template<PlayerInfoPresenter> player { get; } = Template.Of<PlayerInfoPresenter>();

    /// <summary>Set by the match screen, or by any other screen that shows player views.</summary>
    public static InGameStaticConfigs mainArtAsset { get; set; } = new();

    /// <summary>The data store's switch for emotes, read once.</summary>
    public static bool _isEmoteFeatureActive => isEmoteFeatureActive ??= StoreFlags.IsOn<IsEmoteOptionActive>();

    public static List<PlayerInfoPresenter> InstantiatePlayersObjects(int count, Node parent)
    {
        var views = new List<PlayerInfoPresenter>(count);
        for (var i = 0; i < count; i++)
            views.Add(SceneObject.Instantiate(player, parent).Setup(mainArtAsset));
        return views;
    }

    /// <summary>Gives a seat of the table its widgets, in the order in which they are drawn.</summary>
    public static PlayerInfoPresenter GetMainPlayerPresenter(PlayerInfoPresenter view)
    {
        view.AddOption<PlayerRoleOption>()
        .AddOption<PlayerReportOption>()
        .AddOption<PlayerSpeakerOption>()
        .AddOption<PlayerEmojiOption>()
        .AddOption<PlayerNextIconOption>()
        .AddOption<PlayerDefenceOption>()
        .AddOption<PlayerVoteNumberOption>()
        .AddOption<PlayerHandshakeSelectedOption>()
        .AddOption<PlayerStickerOption>()
        .AddOption<PlayerVoteOption>();
        if (_isEmoteFeatureActive)
            AddEmoteOption(view);
        return view
            .AddOption<PlayerLastmoveOption>()
            .AddOption<PlayerChallengeAcceptedOption>()
            .AddOption<PlayerChallengeOption>();
    }

    // The emote option belongs to the match items, whose half of the presets adds it.
    static partial void AddEmoteOption(PlayerInfoPresenter view);
}
