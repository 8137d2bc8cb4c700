namespace Kessik.Client.Match.HostRun.Screen.Views.Options;

// The widgets of a seat, with where each sits beside the portrait: how far out, and how high.

/// <summary>The name plate; only its seat number follows the side.</summary>
public sealed class PlayerNameIdOption() : BasePlayerOption(new PlayerNameIdContent())
{
    public override void Setup(PlayerOptionDataHolder holder)
    {
        presenter.Setup(holder);
        presenter.Node.AnchoredPosition = new(0, -88);
    }
}

/// <summary>The role badge, drawn beneath the other widgets, a step below the name plate so that it covers none of it.</summary>
public sealed class PlayerRoleOption() : BasePlayerOption(new PlayerRoleContent(), 0, BelowNamePlate)
{
    /// <summary>The plate's centre sits 88 below the portrait's, and it is 54 tall; a chip 56 tall goes 8 under it.</summary>
    public const float BelowNamePlate = -(88 + 27 + 8 + 28);

    public override void Setup(PlayerOptionDataHolder holder)
    {
        base.Setup(holder);
        Node.SiblingIndex = 0;
    }
}

public sealed class PlayerReportOption() : BasePlayerOption(new PlayerReportContent(), 96, 64);

public sealed class PlayerSpeakerOption() : BasePlayerOption(new PlayerSpeakerContent(), 100, 60);

public sealed class PlayerEmojiOption() : BasePlayerOption(new PlayerEmojiContent(), 104, 0);

/// <summary>The arrow at the next speaker, pointing along the table.</summary>
public sealed class PlayerNextIconOption() : BasePlayerOption(new PlayerImageContent(isOpposite: true), 96, -20)
{
    public override void Setup(PlayerOptionDataHolder holder)
    {
        base.Setup(holder);
        var inRight = holder.isOptionInRight(presenter.IsOpposite);
        var sprites = holder.PlayerOptionSpritesData;
        ((PlayerImageContent)presenter).SetImage(inRight ? sprites.NextIconRight : sprites.NextIconLeft);
    }
}

public sealed class PlayerDefenceOption() : BasePlayerOption(new PlayerSpineContent(isOpposite: true), 100, 10);

public sealed class PlayerVoteNumberOption() : BasePlayerOption(new PlayerImageTextContent(isOpposite: false), 96, -48)
{
    public override void Setup(PlayerOptionDataHolder holder)
    {
        base.Setup(holder);
        ((PlayerImageTextContent)presenter).Setup(holder.PlayerOptionSpritesData.FinalVoteBack);
    }
}

public sealed class PlayerHandshakeSelectedOption() : BasePlayerOption(new PlayerHandshakeContent(), 112, 30);

public sealed class PlayerStickerOption() : BasePlayerOption(new PlayerStickerContent(), 120, 40);

public sealed class PlayerVoteOption() : BasePlayerOption(new PlayerVoteContent(), 100, 20);

public sealed class PlayerLastmoveOption() : BasePlayerOption(new PlayerImageContent(isOpposite: false), 96, -64);

/// <summary>The mark of a seat whose challenge the speaker granted.</summary>
public sealed class PlayerChallengeAcceptedOption() : BasePlayerOption(new PlayerImageContent(isOpposite: true), 96, -64)
{
    public override void Setup(PlayerOptionDataHolder holder)
    {
        base.Setup(holder);
        ((PlayerImageContent)presenter).SetImage(holder.configs.challengeBack);
    }
}

public sealed class PlayerChallengeOption() : BasePlayerOption(new PlayerChallengeContent(), 104, 40);

/// <summary>Not put on the table; the gun is the own button at the bottom.</summary>
public sealed class PlayerGunOption() : BasePlayerOption(new PlayerGunContent());
