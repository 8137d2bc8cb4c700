using Features.Core.DataManagement;
using Features.Inventory.App.Domain.Model;
using Features.LayerOne.Sound;
using Features.LayerThree.Group;
using InterfaceAdapters.Contract.Authentication;
using Kessik.Client.App.Boot;
using Kessik.Client.App.CommonConfig;
using Kessik.Client.Content.Sound;
using Kessik.Client.Economy.DailyReward;
using Kessik.Client.Economy.Gifting.Requests;
using Kessik.Client.Economy.Inventory.Requests;
using Kessik.Client.Economy.LiveOps.Events;
using Kessik.Client.Economy.Offers;
using Kessik.Client.Economy.Shop;
using Kessik.Client.Economy.Shop.Requests;
using Kessik.Client.Match.Items.Requests;
using Kessik.Client.Match.Reports;
using Kessik.Client.Match.ServerRun.Matchmaking;
using Kessik.Client.Net;
using Kessik.Client.Net.Caches;
using Kessik.Client.Net.Logging;
using Kessik.Client.Net.Presets;
using Kessik.Client.Player.Activation;
using Kessik.Client.Player.Users.Records;
using Kessik.Client.Player.Wallet;
using Kessik.Client.Social.Clans.Requests;
using Kessik.Client.Social.Inbox;
using Kessik.Client.Social.Supporters.Requests;
using Kessik.Client.Ui.Navigation;
using Kessik.Contracts.Wire;
using Kessik.Core.Data;
using Kessik.Engine.Drawing;
using Kessik.Engine.Widgets;
using Kessik.HostRun.Content;
using Layer_3.Advertisements.Scripts;
using Newtonsoft.Json;

namespace Kessik.Client.App;

/// <summary>The client's entry. The window, the scenarios and the tools all come in here.</summary>
public static class KessikGame
{
    public static Sprite Icon => Resources.Load<Sprite>("Art/app-icon");

    /// <summary>A row of either table of group levels as the data fields keep it, reward and currency included.</summary>
    private const string GroupLevelSample = """
        [{"Id":1,"Threshold":0,"AdditionalMemberReward":0,"Discount":0.0,"Name":"","DiscountDuration":"0001-01-01T00:00:00",
        "RewardPackage":[{"itemType":0,"PlayerResource":null,"Amount":1,"ImageId":null,"Discount":0.0,"AdditionalMemberReward":0,
        "HasSearchable":false,"HasNickname":false,"HasHiddenMember":false,"hasSupporter":false,
        "Currency":{"Type":0,"Name":"coin","Priority":1,"Image":""}}]}]
        """;

    /// <summary>A track of the daily reward as the start's answer is kept, read as home wakes to decide on the popup.</summary>
    private const string DailyRewardSample = """
        [{"id":1,"last_step":0,"last_step_update_time":null,"daily_reward_set":{"id":1,"packages":[{"id":1,"step":1,
        "reward_package":{"id":1,"name":"","type":5,"type_display_value":"","priority":1,"weight":1,"is_claimable":true,
        "image":{},"expired_at":"","items":[{"currency":{"Id":1,"Type":0,"Name":"","Priority":0,"Image":null},"amount":1,
        "name":""}],"has_supporter":false,"support_type":""}}]},"daily_reward_definition":{"id":1,"name":"",
        "number_of_steps":1,"is_resettable":false,"has_random_reward_sets":false,"type":"1"}}]
        """;

    /// <summary>
    /// Loads, on other threads, what the first screen would wait for. A host calls it while it opens its window.
    /// </summary>
    public static void WarmUp()
    {
        Label.WarmUp();
        Resources.Mount(typeof(KessikGame).Assembly);
        Task.Run(() =>
        {
            _ = Icon;
            Array.ForEach(Enum.GetValues<Scenery>(), scenery => KitArt.Of(scenery));
            Array.ForEach([Emblem.Coin, Emblem.Gem, Emblem.Cup], emblem => KitArt.Of(emblem));
            ArchScene.WarmUp();
        });

        // The first use of each JSON serializer is slow, and the boot needs them all: the host reads the settings first.
        Task.Run(FeatureActivationConfig.Load);
        // So is the first redaction of what the log is told of an exchange.
        Task.Run(() => Redaction.ResponseBody(Redaction.Url("http://host/?name=value") + Redaction.RequestBody(@"{""a"":""b""}")));
        Task.Run(() => StoredJson.Read<GameConfigDto>("", StoredJson.Write(new GameConfigDto(new(), new()))));
        // The configuration's answer is read as the intro opens, and stores what it lists.
        Task.Run(GetCommonConfigsResponseData.WarmUp);
        // The sign-in's answer hands the wallet over before home is drawn.
        Task.Run(() => JsonConvert.DeserializeObject<List<WalletCurrencyDto?>>(
            """[{"currency":{"id":1,"image":{"id":""},"type":1,"name":""},"amount":1,"expires_at":null}]"""));
        Task.Run(ClientSettings.WarmUp);
        // The inbox's stored lists, with their dates, are the slowest data that the services read as they install.
        Task.Run(() => StoredJson.Read<List<InboxData>>("", StoredJson.Write(new List<InboxData> { new() { expiration_date = DateTime.UnixEpoch } })));
        Task.Run(() => StoredJson.Read<List<MessageRead>>("", StoredJson.Write(new List<MessageRead> { new(0, default) })));
        // The sign-in looks for the inbox's summary in the caches before it asks for it.
        Task.Run(() => StoredJson.Read<CachedFeatureData>("", StoredJson.Write(new CachedFeatureData("", DateTimeOffset.UnixEpoch, ""))));
        Task.Run(() => StoredJson.Read<List<SummaryData>>("", StoredJson.Write(new List<SummaryData> { new(0, false, default) })));
        // The group levels that the last configuration sent, with their rewards, and the friends' ids are read as the data
        // fields install: a cold reader took a twentieth of a second of the main thread.
        Task.Run(() => StoredJson.Read<List<GroupChunckResponse>>("", GroupLevelSample));
        Task.Run(() => StoredJson.Read<List<MemberChunckResponse>>("", GroupLevelSample));
        Task.Run(() => StoredJson.Read<List<int>>("", "[1]"));
        // So are the loans of each kind and the sponsors' screens, stored lists of records that a returning player has.
        Task.Run(() => StoredJson.Read<List<LoanAvatarInventory>>("", "[{}]"));
        Task.Run(() => StoredJson.Read<List<GameScreenAdData>>("", "[{}]"));
        Task.Run(() => StoredJson.Read<List<Sticker>>("", "[{}]"));
        Task.Run(() => StoredJson.Read<List<Decorative>>("", "[{}]"));
        Task.Run(() => StoredJson.Read<List<Coupon>>("", "[{}]"));
        Task.Run(() => StoredJson.Read<List<TableItem>>("", "[{}]"));

        // The sign-in's and the start-up tasks' answers come in while the splash shows, and home waits for them: read by cold
        // readers, made by reflection on the main thread, they took some 50 ms of it.
        _ = AnswerReading.WarmUp(
            typeof(UserData), typeof(List<WalletItem>), typeof(List<LiveOpsEventsData>), typeof(List<ConsumableMatchItemDto>),
            typeof(List<StarterPackDto?>), typeof(List<ReportReasonDataModel>), typeof(List<SupportTypeDto?>),
            typeof(List<MentionRelationDto?>), typeof(SupportDtos), typeof(List<PlayerInventoryResponseDto>),
            typeof(ClanConfigurationDto), typeof(List<ClanTypeDto>));
        _ = ShopJson.WarmUp(typeof(ShopCommonConfigurationDto), typeof(ReceivedGiftsPageDto));

        // Home's first frame reads the daily reward's kept tracks, and a cold reader took a sixtieth of a second of it.
        Task.Run(() => ShopJson.Read<List<DailyRewardDto>>(DailyRewardSample));

        // The start-up's link to the game server packs the player's credentials first, which makes the contract's table of
        // names and the typed serializer's readers: some 10 ms of the main thread, cold.
        Task.Run(() => new RpcProtocolV2_0(new TypedJsonSerializer()).PackMessage(new AuthInfo { authToken = "" }));

        // The boot's configuration names the match's shipped tables of cards, dialogues and rules, whose initialisers would run
        // on the main thread.
        Task.Run(() => new GameUIDataConfigurer());

        // The clans' services ask for the local time as they install, and the first to ask reads the system's time zone from
        // its file.
        Task.Run(() => TimeZoneInfo.Local);

        // The boot configures every sound, and reading their scores takes a tenth of a second.
        Task.Run(() => SoundTable.Effects.Count + SoundTable.Music.Count);
    }

    /// <summary>
    /// Makes the client's content available to a new game loop, so that any screen can be built; starts nothing.
    /// </summary>
    public static void Prepare()
    {
        Resources.Mount(typeof(KessikGame).Assembly);
        Backdrop.FrameStage();
    }

    /// <summary>Wakes the boot object, which installs every service, and shows the splash.</summary>
    public static void Start()
    {
        Install();
        SceneDirector.Load(nameof(Scenes.SubIntro));
    }

    /// <summary>Wakes the boot object alone: no scene is loaded and no request is sent.</summary>
    public static void Install()
    {
        Prepare();
        KitSounds.Clicked = () => AudioManager.Play(SoundType.ButtonClick);
        GameScenes.Register();
        new Template<ApplicationManager>(() => new(BuildConfiguration.Features())).Instantiate(Stage.Persistent);
    }
}
