using Kessik.Client.Match.HostRun.Screen.Views.Options;
using Kessik.Client.Match.HostRun.Screen.Views.Table;
using Kessik.Client.Ui.Presentation;
using Kessik.HostRun.Content;
using Kessik.HostRun.Flow;
using Kessik.HostRun.Rules;

namespace Kessik.Client.Match.HostRun.Screen.Views.Seats;

// What a seat shows while the match runs. Each state has a shape or a mark of its own, beside its colour.
public sealed partial class PlayerInfoPresenter
{
    private const float DimMask = 0.4f;
    private const float BombSide = 85, BombBeyondNamePlate = 165, BombBeyondPortrait = 150;

    private const float GlowSide = AvatarPresenter.Side + 150;

    private const int GlowShades = 16;

    private ParticlePresenterController? currentGlow;
    private Tween? tween;
    private OpCode activeLastMove = OpCode.Default;
    private RoleList playerRoleType = RoleList.Default;
    private bool isRizov;
    private Node? bombObj;

    public bool IsDimmed { get; private set; }

    public ParticlePresenterController? CurrentGlow => currentGlow;

    public OpCode ActiveLastMove => activeLastMove;

    public Node? BombMarker => bombObj.IfAlive();

    public bool IsRizov => isRizov;

    public void SetPlayerDim(bool dim)
    {
        IsDimmed = dim;
        playerNameIdContent?.SetPlayerNameColor(dim);
        playerNameIdContent?.SetIdColor(dim);
        mask.KillTweens();
        mask.FadeTo(dim ? DimMask : 0, 0.2f);
    }

    public void SetSpeakerActive(bool state, bool canShowReport, bool isMute)
    {
        if (deadState.IsActive())
            return;
        if (GetOption<PlayerReportOption, PlayerReportContent>() is { } report && (!state || canShowReport))
            report.SetDim(!state);
        cosmetics.ShowSpeaker(state);
        MakeBiggerScale(state, () =>
        {
            if (GetOption<PlayerSpeakerOption, PlayerSpeakerContent>() is not { } speaker)
                return;
            speaker.Node.Active = state;
            speaker.SetMuteState(isMute);
        });
    }

    /// <summary>How loud the seat's player is heard now; 0 for silence. The dead are not heard.</summary>
    public void ShowVoice(float level) => voiceMeter.Level = deadState.IsActive() ? 0 : level;

    public void SetNextSpeakerActive(bool state)
    {
        if (GetOption<PlayerNextIconOption, PlayerImageContent>() is { } next)
            next.Node.Reveal(state);
    }

    public void CanMute(bool state) => GetOption<PlayerSpeakerOption, PlayerSpeakerContent>()?.SetCanMute(state);

    /// <summary>Grows the seat in its light, as for a vote or the Ocean's part of the night; a dead seat stays as it lies.</summary>
    public void GoToInitialVoteState(ParticlePresenterController? glow, bool state)
    {
        if (state && deadState.IsActive())
            return;
        MakeBiggerScale(state, () => SetGlowActive(glow, state));
    }

    public void SetTimerActive(bool state)
    {
        timer.Active = state;
        timerGlow.Active = state;
    }

    public void SetTimer(float value) => timer.Value = value;

    /// <summary>
    /// The ring's light runs from green to red over the turn. The ring takes each frame's colour; the glow, a soft light whose
    /// colour drifts over seconds, takes it in <see cref="GlowShades"/> steps on each leg, each baked once into a copy of its
    /// picture: tinted as it draws, the glow cost a tenth of the frame, and being repainted every frame, it had all that lies
    /// under its wide light drawn again every frame.
    /// </summary>
    public void SetTimerColor(float time)
    {
        timerGlow.Color = PresenterUtility.green;
        timer.Tint = PresenterUtility.green;
        tween?.Kill();
        // Each leg in its turn is the one that a new turn stops.
        tween = Step(PresenterUtility.green, PresenterUtility.yellow).OnComplete(() =>
            tween = Step(PresenterUtility.yellow, PresenterUtility.orange).OnComplete(() =>
                tween = Step(PresenterUtility.orange, PresenterUtility.red)));

        Tween Step(Color from, Color to) => Tween.Run(0, 1, 0.3f * time, share =>
        {
            timer.Tint = Color.Lerp(from, to, share);
            timerGlow.Color = Color.Lerp(from, to, MathF.Round(share * GlowShades) / GlowShades);
        }, timerGlow).Eased(Ease.Linear);
    }

    public void SetGlowActive(ParticlePresenterController? glowParticle, bool state)
    {
        if (state && currentGlow is null && glowParticle is not null)
        {
            currentGlow = new ParticlePresenterController(glowParticle.Tone, GlowSide, glowParticle.includeMe);
            playerGlowParent.Add(currentGlow);
            currentGlow.Play();
        }
        else if (!state && currentGlow is not null)
        {
            currentGlow.SetActive(false);
            currentGlow.Node.Destroy(10);
            currentGlow = null;
        }
        selectedGlow.SetActive(false);
    }

    public void SetVotePresenterActive(bool state)
    {
        if (GetOption<PlayerVoteOption, PlayerVoteContent>() is { } vote)
            vote.Node.Reveal(state);
    }

    public void SetVoteNumberActive(bool state, int voteNumber) =>
        GetOption<PlayerVoteNumberOption, PlayerImageTextContent>()?.SetNumber(state, voteNumber);

    public void SetInDefenceActive(bool state)
    {
        if (GetOption<PlayerDefenceOption, PlayerSpineContent>() is not { } hammer || (state && hammer.Node.Active))
            return;
        hammer.SetAnimation("hammer_0", false, state);
    }

    public void SetSilenceActive(bool state)
    {
        Log.Info("Setting silence state : " + state);
        silence.Reveal(state);
    }

    public bool IsSilenced => silence.Active;

    public void SetDead(bool state, bool showOnTable)
    {
        // One who dies while speaking, or grown in a light, goes back to the seat's size first: a dead seat's pose no longer
        // changes.
        if (state)
            ComeToRest();
        deadState.Setup(state, state ? inGameStaticConfigs.crossOnDead : "", playerTransformSide, showOnTable);
        avatarPresenter.avatar.IsDimmed = state;
        SetSilenceActive(false);
        SetProfileSelectableForGod();
    }

    /// <summary>
    /// Brings a seat grown for its turn or in a light back to its size, its speaker's mark and light off, as at the match's end:
    /// grown, the own seat would take its role badge under the footer.
    /// </summary>
    public void ComeToRest()
    {
        SetSpeakerActive(false, false, false);
        SetGlowActive(null, false);
    }

    /// <summary>Marks the player dead a moment after the view next appears, as the list of the dead does.</summary>
    public void SetDeadActiveDelay(float delay) => enableJobs.Add(() => Wait(delay, () => SetDead(true, false)));

    public void SetLeaveActive(bool state) => leaveImageShadow.Reveal(state);

    public bool IsLeft => leaveImageShadow.Active;

    /// <summary>
    /// Puts a bomb on the table in front of the seat. A seat has one bomb: a rejoin can show it before the morning puts it
    /// there again, and a second copy would outlive the bomb, since only the newer one is ever taken away.
    /// </summary>
    public void SetBombActive(bool isActive)
    {
        bombObj?.Destroy();
        bombObj = null;
        if (!isActive)
            return;
        var seat = playerTransformSide.transform ?? Node;
        var pivot = PresenterUtility.GetPlayerFrontPivot(playerTransformSide.side, 1.5f, PresenterUtility.TableBombTransformsPivots);
        bombObj = new Token(Glyph.Bomb, Tone.Danger, BombSide);
        var offset = playerTransformSide.side switch
        {
            // Towards the table, a seat at the top has its name plate and one at the bottom its portrait: the bomb lies beyond.
            Side.Up => new Vector2(0, -BombBeyondNamePlate),
            Side.Down => new Vector2(0, BombBeyondPortrait),
            _ => (new Vector2(0.5f) - pivot) * BombSide,
        };
        seat.Add(bombObj.At(Anchor.Center, offset.X, offset.Y));
        bombObj.PopIn();
        bombObj.PunchRotation(15, 1.2f).Looped();
    }

    public void SetLastmoveActive(OpCode feature, bool state)
    {
        if (GetOption<PlayerLastmoveOption, PlayerImageContent>() is not { } card)
            return;
        if (state)
        {
            card.SetImage(feature switch
            {
                OpCode.AnnounceRedCarpet => inGameStaticConfigs.redCarpet,
                OpCode.SetFinalShot => inGameStaticConfigs.finalShot,
                OpCode.AnnounceGreenPath => inGameStaticConfigs.greenPath,
                _ => null,
            });
            activeLastMove = feature;
        }
        card.Node.Reveal(state);
    }

    public bool DeactiveFinalShotCard()
    {
        if (activeLastMove != OpCode.SetFinalShot)
            return false;
        if (GetOption<PlayerLastmoveOption, PlayerImageContent>() is { } card)
            card.Node.Active = false;
        return true;
    }

    public void SetGunActive(bool isActive) => SetLastmoveActive(OpCode.AnnounceRedCarpet, isActive);

    public void SetHandshakeSelect(bool state, int playerId) =>
        GetOption<PlayerHandshakeSelectedOption, PlayerHandshakeContent>()?.SetId(SeatNumber.Shown(playerId).ToString(System.Globalization.CultureInfo.InvariantCulture), state);

    public void SetRequestChallengeActive(bool canGiveChallenge)
    {
        GetOption<PlayerChallengeOption, PlayerChallengeContent>()?.ShowChallenge(canGiveChallenge, SetPlayerDim);
        SetPlayerDim(false);
    }

    public void SetRequestChallengeDeactive()
    {
        GetOption<PlayerChallengeOption, PlayerChallengeContent>()?.SetActive(false);
        SetPlayerDim(true);
    }

    public void SetChallengeAccepted(bool state)
    {
        if (GetOption<PlayerChallengeAcceptedOption>()?.presenter is { } mark)
            mark.Node.Reveal(state);
    }

    /// <summary>A thumb for "0" and "1"; any other text is a sticker's id.</summary>
    public void ShowReact(string react)
    {
        SetPlayerDim(false);
        void Done() => SetPlayerDim(true);
        if (react is "0" or "1")
        {
            GetOption<PlayerEmojiOption, PlayerEmojiContent>()?.SendEmoji(react == "0" ? 0 : 1, Done);
            cosmetics.PlayGesture(isLike: react == "0");
        }
        else
            GetOption<PlayerStickerOption, PlayerStickerContent>()?.Show(react, Done);
    }

    public PlayerInfoPresenter SetupPublicRole(RoleList role, TeamsideRole showAsSide, bool showHats)
    {
        playerRoleType = role;
        isRizov = PresenterUtility.IsRizov(role);
        var side = isRizov ? TeamsideRole.Rizov : role == RoleList.Roriva ? TeamsideRole.Independent : TeamsideRole.Citizen;
        var badge = GetOption<PlayerRoleOption, PlayerRoleContent>();
        badge?.Setup(inGameStaticConfigs.GetPublicRole(side), PresenterUtility.TranslateRoleToPersian(role), inGameStaticConfigs.GetRizovHat(role));
        if (showAsSide == TeamsideRole.Independent)
            playerNameIdContent?.ShowAsRoriva(inGameStaticConfigs.playerRorivaIdBack);
        else if (showAsSide == TeamsideRole.Rizov)
        {
            playerNameIdContent?.ShowAsRizov(inGameStaticConfigs.playerRizovIdBack);
            badge?.SetHatActive(showHats);
            if (!isThisMe)
            {
                avatarPresenter.avatar.Ring = Tone.Danger;
                MarkAsTeammate();
            }
        }
        return this;
    }

    public void SetHatActive(bool state) => GetOption<PlayerRoleOption, PlayerRoleContent>()?.SetHatActive(state);

    public void ShowPublicRoleUI()
    {
        playerRoleOption = GetOption<PlayerRoleOption>();
        if (playerRoleOption is null)
            return;
        var badge = playerRoleOption.presenter.Node;
        if (playerRoleType != RoleList.Default)
        {
            badge.Reveal(true);
            // The badge takes the place of the own seat's tag, or a teammate's, rather than lying on it.
            youTag.Active = false;
            teamTag.Active = false;
        }
        playerRoleOption.Node.Scale = Vector2.One;
    }

    public bool IsRoleShown => playerRoleOption?.presenter.Node.Active == true;

    public void EnableEmoteOption() => SetEmoteOptionActive(true);

    public void DisableEmoteOption() => SetEmoteOptionActive(false);

    public void ChangeEmoteOptionIcon(string emoteName) => SetEmoteOptionIcon(emoteName);

    // The emote option belongs to the match items, whose half of this view answers these when the seat has one.
    partial void SetEmoteOptionActive(bool active);

    partial void SetEmoteOptionIcon(string emoteName);

    private void MakeBiggerScale(bool state, Action? then)
    {
        Node.KillTweens();
        // Grown, the own seat at the foot of the table would take its tag under the footer; a seat grown for its turn
        // needs no finding, so the tag gives way until the seat is back to its size.
        youTag.KillTweens();
        youTag.FadeTo(state ? 0 : 1, 0.2f);

        // Grown, its chair and frame would lie over what the seats beside it show under their plates, such as a fellow rizov's
        // tag: it goes behind the other seats, whose words then stay on top of it.
        if (state && playerTransformSide.transform is { } seat && Node.Parent == seat)
            seat.SendToBack();
        Node.MoveTo(state ? Node.AnchoredPosition + InsideTheStage(mainScale * 1.25f) : Vector2.Zero, 0.2f);
        Node.ScaleTo(state ? mainScale * 1.55f : mainScale, 0.2f).OnComplete(() =>
            Node.ScaleTo(state ? mainScale * 1.25f : mainScale, 0.1f).Eased(Ease.InSine).OnComplete(() => then?.Invoke()));
    }

    /// <summary>How far a side seat moves in so that, grown to this scale, its glow stays on a wide window.</summary>
    private Vector2 InsideTheStage(float scale)
    {
        var reach = GlowSide / 2f * ParticlePresenterController.LargestBreath * scale * Node.Parent!.WorldMatrix.M11;
        var (x, stage) = (Node.WorldPosition.X, Stage.Root.WorldRect);
        var shift = Math.Max(0, stage.Min.X + reach - x) - Math.Max(0, x + reach - (stage.Min.X + stage.Size.X));
        return new(shift / Node.Parent.WorldMatrix.M11, 0);
    }
}
