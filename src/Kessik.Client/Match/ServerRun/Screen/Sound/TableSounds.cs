/*
 * Builds the sound list of the server-run table: for each identifier, the layer it plays on and
 * the clips it may play. Clips come either from a short score kept in this class or, through a map
 * to the game's own sound types, from the game's sound table. The whole list is built once, when
 * the class is first used, and every later lookup reads that same list. Static fields are
 * initialized in the order they are written, so both dictionaries must stay above the list that
 * reads them. An identifier found in neither dictionary fails that first use, and with it the
 * whole class, not just the one sound.
 */
using Kessik.Client.Content.Sound;
using Kessik.Client.Ui.Views;
using Kessik.Engine.Audio;
using static Features.LayerOne.Sound.SoundType;
using static Kessik.Client.Match.ServerRun.Screen.Sound.SoundTypeAssetUniqueIdentifier;
using static Kessik.Engine.Audio.Instrument;
using HostSound = Features.LayerOne.Sound.SoundType;

namespace Kessik.Client.Match.ServerRun.Screen.Sound;

/// <summary>
/// The sounds of the server-run table. Where the game already has the sound (a narrator's line, a cue of the table, a piece
/// of music), the table plays the same clips; the few that it lacks are scored here, in D like the rest, and brought to the
/// same loudness.
/// </summary>
public static class TableSounds
{
    /// <summary>The same sound in the game's own table of sounds.</summary>
    private static readonly Dictionary<SoundTypeAssetUniqueIdentifier, HostSound> Shared = new()
    {
        [SoundTypeAssetUniqueIdentifier.StartGame] = HostSound.StartGame,
        [SoundTypeAssetUniqueIdentifier.BeforeBlindDay] = HostSound.BeforeBlindDay,
        [MainmenuBGM] = MainmenuMusics,
        [SoundTypeAssetUniqueIdentifier.ButtonClick] = HostSound.ButtonClick,
        [GameplayBGM] = SpeakingMusic,
        [GameExplanationVideo] = FirstTimeGreeting,
        [DistributingCards1] = DistributingCards,
        [DistributingCards2] = CardPlace,
        [DistributingCards3] = SeeCityRoles,
        [SoundTypeAssetUniqueIdentifier.StartBlindDay] = HostSound.StartBlindDay,
        [LastPlayerSpeech] = GameStagesFinalSpeakerPlayer,
        [IntroNight] = GameStagesIntroNight,
        [SoundTypeAssetUniqueIdentifier.WakeupRizovInIntroNight] = HostSound.WakeupRizovInIntroNight,
        [RizovAllianceReveal] = SeeRizovRoles,
        [SoundTypeAssetUniqueIdentifier.RizovNightSpeakingTimeOpportunity] = HostSound.RizovNightSpeakingTimeOpportunity,
        [DayPhaseBegin] = GameStagesEndOfTheNight,
        [NightPhaseBegin] = GameStagesEndOfTheDay,
        [RizovNightTarget] = TellMeTonightShot,
        [MiddaySleepStart1] = GameStagesStartMidDaySleep,
        [MiddaySleepStart2] = GameStagesStartEarlyMidDaySleep,
        [RizovWinBeforeResults] = HostSound.RizovWin,
        [CityCleanSheetBeforeResults] = CityCleanSheet,
        [UnderFourDaysCityWin] = Win,
        [SoundTypeAssetUniqueIdentifier.CityWin] = HostSound.CityWin,
        [RizovCleanSheetBeforeResults] = RizovCleanSheet,
        [SoundTypeAssetUniqueIdentifier.RizovWin] = RizovBrovo,
        [RizovWinHandShake] = RizovGoodJob,
        [ProfessionalWellPlayed] = ProAfterSuccsessShot,
        [DoctorWellPlayed] = DoctorOnHeal,
        [DetectiveWellPlayed] = DetectCity,
        [RizovFailReaction] = ProAfterWrongShot,
        [InquiryOffer] = GameStagesStartInquiryVotes,
        [CityInTrouble] = ShameReactionToInquiry,
        [CityStable] = GratefulReactionToInquiry,
        [PostInquiryRorivaAlive] = RorivaIsAliveReactionToInquiry,
        [PopupConfirm] = ConfirmButton,
        [DayStartFrom2] = LotsOfThingsHappenedInTheLastNight,
        [TurnSpeechEnd] = EndOfTurn,
        [SoundTypeAssetUniqueIdentifier.BombDefused] = CorrectPasswordGuardian,
        [BeforeDefense1] = OnePlayerInDefence,
        [DefenseVotePhase] = WhoWantsToVote,
        [FirstVotePhase] = GameStagesStartVotes,
        [NoKill] = WeDoNotHaveAnyDeadsLastNight,
        [TurnSpeechEndNightConfirm] = StoryTellerConfirm,
        [SoundTypeAssetUniqueIdentifier.FirstNightRoriva] = HostSound.FirstRorivaNight,
        [DayAfterBomb] = WeHaveBombing,
        [EarlyMidday] = GameStagesStartEarlyMidDaySleep,
        [EndOfMiddayNap] = WakeupFromMidDaySleep,
        [NightKillGunKillBombKill] = AnnounceNightDeads,
        [RizovWakeUp] = WakeupRizov,
        [RizovShotPopup] = AskActionsRizov,
        [MagicianTargeting] = AskActionsMagician,
        [CaponeTargeting] = AskAlCaponActions,
        [BomberTargeting] = AskActionsBomber,
        [BombCodePrompt] = AskBomberToChoosePassword,
        [RorivaAwakening] = WakeupRoriva,
        [RorivaTargeting] = AskActionsRoriva,
        [EvenNightPhase] = TonightIsRorivaNight,
        [OceanAwakening] = WakeupOcean,
        [OceanTargeting] = AskActionOcean,
        [OceanTeamTalk] = WhenOceanFriendsTalk,
        [OceanAlliesSleep] = SleepOceanFriends,
        [OceanTeamTalkOthersVoice] = WakeupOceanFriends,
        [GunslingerAwakening] = WakeupGunner,
        [GunslingerTargeting] = AskActionsGunner,
        [PracticeOrCombatGun] = BlanketGunAnnouncement,
        [GunConfirmed] = ConfirmGun,
        [MagicianBullet] = Shot,
        [CombatBulletFired] = GunFire,
        [ProtectorDefusePopup1] = AskPasswordGuardian,
        [BombDefusePopup] = BeCarefulSound,
        [GuardianNoSacrifice] = NoSacrificeGuardian,
        [GuardianIncorrectCode] = WrongPasswordGuardian,
        [GuardianDefuseCodeCorrect] = CorrectPasswordGuardian,
        [GuardianIntervened] = GuardianIntervenes,
        [GuardianCode1] = Sim1Picked,
        [GuardianCode2] = Sim2Picked,
        [GuardianCode3] = Sim3Picked,
        [GuardianCode4] = Sim4Picked,
        [PlayerIsMagician] = EnchantedPlayer,
        [TimeHalfNoAction] = HalfTimeNotConfirmed,
        [SelectionPopup1] = SelectPlayer,
        [PopupConfirmOrReject] = OpenPopup,
        [XboxWeeklyEventPopup] = PrizeSFX,
        [DetectiveAwakening] = WakeupDetective,
        [DetectiveRequestInquiry] = AskActionsDetective,
        [DoctorAwakening] = WakeupDoctor,
        [DoctorTargetToSave] = AskActionsDoctor,
        [ProfessionalAwakening] = WakeupProfessional,
        [ProfessionalTargeting] = AskActionsProfessional,
        [InterVotePhase] = OtherPlayer,
        // The search page has played the match's being found already; the table opens with the game's start.
        [StartSessionV1] = HostSound.StartGame,
        [StartSessionV2] = PlayButton,
        [ChaosSpeakingBGM] = HandshakeSpeakingBGM,
        [SoundTypeAssetUniqueIdentifier.CityNightBGM] = HostSound.CityNightBGM,
        [SoundTypeAssetUniqueIdentifier.RizovNightBGM] = HostSound.RizovNightBGM,
        [SpecialChallengeBubbleIn] = OpenPopup,
        [SpecialChallengeBubbleOut] = ClosePopup,
        [SoundTypeAssetUniqueIdentifier.RorivaWin] = HostSound.RorivaWin,
        [GameResultBGM] = WinBGM,
        [MiddaySleepBGM] = SecondVoteBGM,
    };

    /// <summary>The cues that only this table has. A beat is a tenth of a second.</summary>
    private static readonly Dictionary<SoundTypeAssetUniqueIdentifier, Score> Own = new()
    {
        [ChallengeAvailable] = Cue(Chime, "A5:0.8 D6:2", 0.5f).With(Wood, "D5:0.3", 0.25f),
        [Intermission] = Cue(Santur, "D4:2 A4:2 F4:2 D4:6~", 0.45f).With(Lute, "D3:12", 0.35f),
        [HandshakePhase] = Cue(Drum, "D2:3 D2:3 A2:6", 0.55f).With(Santur, "-:3 D4+A4:3 Eb4+A4:6~", 0.45f),
        [RizovSleep] = Cue(Lute, "A3:3 F#3:3 D3:8", 0.55f).With(Air, "-:3 D5:8", 0.15f),
        [GuardianDefuseOutcome] = Cue(Chime, "D5:1.2 A5:1.2 F#5:4", 0.5f).With(Drum, "D2:4", 0.35f),
        [ActionDecision] = Cue(Santur, "A4:0.8 D5:2.5", 0.5f).With(Wood, "D6:0.3", 0.2f),
        [InAdvertisements] = Cue(Chime, "D6:1.5 A5:3", 0.3f),
        [SpecialChallengeOutbidLoss] = Cue(Lute, "A3:1.2 F3:1.2 D3:3", 0.6f).With(Wood, "D4:0.4", 0.3f),
    };

    /// <summary>The cues that only this table has, as they are played.</summary>
    public static IEnumerable<(SoundTypeAssetUniqueIdentifier Id, AudioClip Clip)> OwnCues =>
        All.Where(sound => Own.ContainsKey(sound.GetIdentifier())).Select(sound => (sound.GetIdentifier(), FirstClip(sound)));

    // Every sound of the table is made with its clips.
    private static AudioClip FirstClip(SoundAsset sound) => sound.GetAudioClips() is [var clip, ..]
        ? clip
        : throw new MissingLookupException($"The table's sound {sound.GetIdentifier()} has no clip.");

    /// <summary>
    /// The layer follows from the identifier's name, so renaming a member of the enum can move its
    /// sound. GameplayBGM ends in "BGM" and goes to the background, ButtonClick goes to the UI
    /// layer, and PopupConfirm, though also a press of a button, falls through to the effects. The
    /// match is case-sensitive and looks at the end of the name only. The layer decides which audio
    /// source holds the clip, which of the player's volumes scales it, and whether it fades, so
    /// music without the suffix would start at once and take the place of a cue.
    /// </summary>
    public static SFXSoundLayers LayerOf(SoundTypeAssetUniqueIdentifier id) =>
        id.ToString().EndsWith("BGM", StringComparison.Ordinal) ? SFXSoundLayers.BackgroundLayer
        : id == SoundTypeAssetUniqueIdentifier.ButtonClick ? SFXSoundLayers.UILayer
        : SFXSoundLayers.SFXLayer;

    /// <summary>Every sound of the table, one for each identifier.</summary>
    public static IReadOnlyList<SoundAsset> All { get; } = [.. Enum.GetValues<SoundTypeAssetUniqueIdentifier>().Select(Sound)];

    /// <summary>
    /// Runs once for each value of the enum while the list is being built. The identifier is stored
    /// beside the clips because the sound container finds a sound by comparing it.
    /// </summary>
    private static SoundAsset Sound(SoundTypeAssetUniqueIdentifier id) => new(LayerOf(id), id, Clips(id));

    /// <summary>
    /// Finds the takes of one sound, trying the sources in a fixed order: this table's own scores,
    /// then the game's music, then its effects. The first source that has the sound supplies all of
    /// its takes; they are not merged.
    /// </summary>
    private static List<AudioClip> Clips(SoundTypeAssetUniqueIdentifier id)
    {
        // The table's own cues have no entry in the shared map, so they must be caught before the
        // lookup below, which would throw for them. Each gives a single take, named after its
        // identifier, as in "table-Intermission", so picking one at random yields the same clip
        // each time.
        if (Own.TryGetValue(id, out var score))
            return [score.ToClip($"table-{id}", Levels.Moment)];
        // Throws for an identifier without an entry, so a new member of the enum needs one in
        // either dictionary. Several identifiers may lead to the same sound: StartGame and
        // StartSessionV1 both give the game's StartGame.
        var shared = Shared[id];
        // A piece of music has one clip where an effect has a set of takes, hence the separate
        // lookup. A sound missing here goes on to the effects.
        if (SoundTable.Music.FirstOrDefault(music => music.soundType == shared) is { } music)
            return [music.audio];
        // The takes are copied into a new list, so the sound does not hold the game table's own
        // collection. A type that is no effect either makes First throw while the list is built;
        // an effect with no takes passes here and is refused only when the player is asked to set
        // it.
        return [.. SoundTable.Effects.First(effect => effect.soundType == shared).audio];
    }

    /// <summary>
    /// Starts a score at 600 beats a minute, which is 60 / 600 = 0.1 seconds a beat, with its first
    /// voice; further voices are chained on with With and sound together with it. In Intermission
    /// the santur's 2 + 2 + 2 + 6 beats make 12, or 1.2 seconds, the same as the lute's single note
    /// of 12.
    /// </summary>
    private static Score Cue(Instrument instrument, string line, float level) => new Score(600).With(instrument, line, level);
}
