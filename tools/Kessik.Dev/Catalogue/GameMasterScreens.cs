/*
 * Shows the game master's panel, notices and ratings, and the stickers, emotes and cards of
 * players, from data made in place. The popups that need a match and the panel each get a new one
 * from Match, with the same seats, roles and random seed at each call. Panel puts the presenter on
 * the stage and hands it back, so that an entry can press its submenus. Picker builds a wallet and
 * a list of emotes for the bubble. NoSeats and NoComplaints stand in for collaborators whose calls
 * need no answer in a picture.
 */
using Features.Core.DataManagement;
using Kessik.Client.Content.MatchItems;
using Kessik.Client.Match.HostRun.Assets;
using Kessik.Client.Match.HostRun.AvatarMenu;
using Kessik.Client.Match.HostRun.GameMaster;
using Kessik.Client.Match.HostRun.GameMaster.Panel;
using Kessik.Client.Match.HostRun.GameMaster.Rating;
using Kessik.Client.Match.HostRun.Screen.Views.Table;
using Kessik.Client.Match.Items;
using Kessik.Client.Match.Items.Emotes;
using Kessik.Client.Net.Assets;
using Kessik.Client.Player.Accounts;
using Kessik.Client.Player.Wallet;
using Kessik.Client.Social.Achievements;
using Kessik.Client.Social.Profiles;
using Kessik.Core.Data;
using Kessik.HostRun.Content;
using Kessik.HostRun.Rules;
using Quorvel.Fundamental.Json;

namespace Kessik.Dev.Catalogue;

/// <summary>The game master's panel and its popups, the ratings, the stickers, the emotes and another player's menu.</summary>
internal sealed class GameMasterScreens : CatalogueSection
{
    public override IEnumerable<CatalogueEntry> Entries =>
    [
        OverWall("gm-panel-ability", _ => Panel("GodAbility")),
        OverWall("gm-panel-voice", _ => Panel("GodVoice")),
        OverWall("gm-kick-submenu", _ => Panel("GodAbility").kickSubMenu.OnPressed()),
        OverWall("gm-warning-submenu", _ => Panel("GodAbility").warningSubMenu.OnPressed()),
        Popup<Popup_WarningPublic>("gm-confirm-warning", popup => popup.Setup(Match())),
        Popup<Popup_SilentPlayer>("gm-confirm-silence", popup => popup.Setup(Match()), seconds: 1.5),
        Popup<Popup_KickLimitNotice>("gm-notice-kick-limit", popup => popup.Setup()),
        Popup<Popup_KickInstantNotice>("gm-notice-kicked", popup => popup.Visible = true),
        Popup<Popup_VotePermissionPublicNotice>("gm-notice-vote-public", popup => popup.Setup(6), seconds: 2.5),
        Popup<Popup_SkipNotice>("gm-notice-skip", popup => popup.Setup()),
        Popup<Popup_SilencedNotice>("gm-notice-silenced", popup => popup.Setup()),
        Popup<Popup_GodActScore>("gm-rate-act", popup => popup.For(new(Match())).Setup("اخراج", 5), seconds: 2.5),
        Popup<Popup_GodOverallScore>("gm-rate-overall", popup => popup.For(new(Match())).Setup()),
        Popup<Popup_GodReport>("gm-report", popup =>
        {
            // Setup runs before boxes 0 and 3 are picked, so the report is shown with two boxes
            // chosen.
            popup.For(new(Match())).Setup();
            popup.OnSelectCheckBox(0);
            popup.OnSelectCheckBox(3);
        }),
        OverWall("sticker-popup", popups =>
        {
            // Installed before the popup opens, as in the other entries here that install it.
            new AssetManagerServiceImplementation_Installer().Install();
            DataStore.Field<StickerInventory>().SetValue(new List<string> { "wave", "laugh", "love", "cool", "think", "cry", "angry", "sleep", "tea" });
            popups.OpenPopup<Popup_Sticker>().Setup(null, null);
        }),
        OverWall("sticker-popup-extended", popups =>
        {
            new AssetManagerServiceImplementation_Installer().Install();
            // The same nine stickers as in the entry above, with tea moved from last to first; the
            // popup is extended once Setup has run.
            DataStore.Field<StickerInventory>().SetValue(new List<string> { "tea", "wave", "laugh", "love", "cool", "think", "cry", "angry", "sleep" });
            popups.OpenPopup<Popup_Sticker>().Setup(null, null).OnExtendPopup();
        }),
        OverWall("emote-picker", _ => Picker(), seconds: 1.2),
        OverWall("ingame-profile", popups =>
        {
            new AssetManagerServiceImplementation_Installer().Install();
            // Both achievement models get empty arrays, so the card rests on the profile's own
            // values alone.
            popups.OpenPopup<Popup_InGamePlayProfile>().Setup(
                new OtherUserProfileDataStructure(7, "ترانه", "9", 1240, 31, 18, 2, "QRV7K2M9"),
                new OtherUserAchievmentsModel(new JsonArray()), new AllAchievementDataModel(new JsonArray()), false);
        }),
        // A bot's card, made from its seat: its name and face, nothing won, no code and no friend request.
        OverWall("ingame-profile-bot", _ =>
        {
            new AssetManagerServiceImplementation_Installer().Install();
            new Kessik.Client.Social.Profiles.InMatchProfileCards().OpenSeatCard(-207, "ماهرخ", "12", isInChatView: false);
        }),
        OverWall("ingame-avatar-menu", popups =>
        {
            // The menu takes this node as its anchor, so it is on the stage before the popup is
            // set up.
            var anchor = new Node().Floating().At(Anchor.Center, -180, 200);
            Stage.Root.Add(anchor);
            popups.OpenPopup<popup_InGamePlayAvatarMenu>().Setup(7, new PlayerTransformSide(Side.Left), anchor, false);
        }),
    ];

    /// <summary>A table of twelve and its game master, who has chosen the doctor's seat.</summary>
    private static GameModel Match()
    {
        // Roles and names go by position, thirteen of each, with the doctor at 4 and the God at
        // 12. The player id and the target id set below rest on that order, so moving a role means
        // changing them too.
        RoleList[] roles =
        [
            RoleList.AlCapone, RoleList.Magician, RoleList.Bomber, RoleList.Roriva, RoleList.Doctor, RoleList.Detective,
            RoleList.Professional, RoleList.DieHard, RoleList.Ocean, RoleList.Gunner, RoleList.Guardian, RoleList.NormalCitizen1,
            RoleList.God,
        ];
        string[] names = ["بهرام", "لاله", "کاوه", "نازنین", "شیرین", "آرش", "مهتاب", "داریوش", "رویا", "سیاوش", "پریسا", "کامران", "ناظر"];
        var game = new GameModel(roles.Length, new Random(1));
        // Ids count from 0 in the order of the names, so id 4 gets "u4", "5" and 104.
        game.InitializeGame([.. names.Select((name, id) => new Kessik.HostRun.Rules.Records.PlayerData(name, id, $"u{id}", $"{id + 1}", 100 + id))]);
        // Roles are given out only once InitializeGame has been handed the players.
        game.gameLogicController.GiveRolesToPlayers([.. roles]);
        (game.isGodMatch, game.playerController.myId) = (true, 12);
        game.playerController.SetGodTargetId(4);
        return game;
    }

    /// <summary>
    /// Each call makes a new match and panel. The face names the side to activate, which happens
    /// after the node is on the stage and before SetData.
    /// </summary>
    private static GodPanelPresenter Panel(string face)
    {
        var panel = new GodPanelPresenter(Match(), new NoSeats());
        Stage.Root.Add(panel.Node.At(Anchor.Bottom, Anchor.Bottom, 0, 160));
        panel.SetActive(face);
        panel.SetData("GodPresenter");
        return panel;
    }

    /// <summary>
    /// The wallet and the mocked items are set up before the item service is looked up, since the
    /// emotes and the balances shown come from them.
    /// </summary>
    private static void Picker()
    {
        var wallet = WalletFeatureInitializer.InstallWallet(new NoComplaints());
        wallet.InitializeCurrencies([new CurrencyImplementation(1, "coin", 120), new CurrencyImplementation(2, "gem", 4)]);
        new MockedMatchItemFeatureInitializer().OnInitialize();
        var items = Kessik.Core.Services.ServiceLocator.Find<Kessik.Client.Ports.MatchItems.MatchItemRetrieverService>();
        // Reads each emote's currency from its current base cost here, because the bubble takes
        // the pair ready-made.
        var emotes = items.RetrieveMatchItemsWithReadAccess(MatchItemType.Emote)
            .Select(emote => new EmoteUIData(emote, emote.GetCurrentBaseCost().GetCurrency())).ToList();
        var bubble = new Popup_SelectEmote();
        Stage.Root.Add(bubble.Node.At(Anchor.Center, 0, 0));
        // The callback is empty, so whatever the bubble reports through it goes nowhere.
        bubble.Setup(new([.. wallet.RetrieveAllCurrencies()], emotes, (_, _) => { }), CurrenciesImageConfig.Shipped, null, false);
        // The button is looked up by its emote's key, so this stays after Setup, which is what
        // receives the emotes.
        bubble.Buttons["bomb"].Interactable = false;
    }

    /// <summary>
    /// Takes the panel's seat calls and drops them; the chosen seat comes from the model that Match
    /// makes.
    /// </summary>
    private sealed class NoSeats : IGodSeatControls
    {
        public void ShowGodSeats() { }

        public void GodResetSelect() { }

        public void GodSelect(int playerId) { }

        public void OnSkipVoice() { }

        public void HideTurnControls(int playerId) { }
    }

    /// <summary>
    /// Drops both wallet failures, so a lack of currency or an unknown one brings up nothing from
    /// here.
    /// </summary>
    private sealed class NoComplaints : WalletExceptionHandlerPresenter
    {
        public void HandleNotEnoughCurrencyException(string currencyName) { }

        public void HandleCurrencyNotFoundException() { }
    }
}
