using Kessik.HostRun.Content;

namespace Kessik.Client.Match.HostRun.Screen.Views.Table;

/// <summary>
/// How the table draws what the art set names. The match names its pictures by key; the table draws them with the kit's
/// icons, each in the tone of its meaning, so that no mark is told apart by its colour alone.
/// </summary>
public static class TableArt
{
    public static (Glyph Glyph, Tone Tone) Of(string? key)
    {
        var art = PlayerPresenterPresets.mainArtAsset;
        return key switch
        {
            _ when key == art.nextIconRight => (Glyph.ChevronRight, Tone.Primary),
            _ when key == art.nextIconLeft => (Glyph.ChevronLeft, Tone.Primary),
            _ when key == art.redCarpet => (Glyph.Flag, Tone.Danger),
            _ when key == art.greenPath => (Glyph.Shield, Tone.Confirm),
            _ when key == art.finalShot => (Glyph.Pistol, Tone.Danger),
            _ when key == art.report => (Glyph.Flag, Tone.Quiet),
            _ when key == art.disconnect => (Glyph.Offline, Tone.Quiet),
            _ when key == art.finalVoteBack => (Glyph.Vote, Tone.Primary),
            _ => (Glyph.Info, Tone.Quiet),
        };
    }

    /// <summary>The mark shown on a seat while it is being chosen, by the selector's clip.</summary>
    public static (Glyph Glyph, Tone Tone) OfSelector(string? clip)
    {
        var art = PlayerPresenterPresets.mainArtAsset;
        return clip switch
        {
            _ when clip == art.heal => (Glyph.Heal, Tone.Confirm),
            _ when clip == art.inquirySelector => (Glyph.Eye, Tone.Secondary),
            _ when clip == art.silence => (Glyph.MicOff, Tone.Special),
            _ when clip == art.rorivaTarget => (Glyph.Mask, Tone.Special),
            _ when clip == art.oceanTarget => (Glyph.Friends, Tone.Secondary),
            _ => (Glyph.Target, Tone.Danger),
        };
    }

    /// <summary>A glow's tone, by the glow's key.</summary>
    public static Tone OfGlow(string? key)
    {
        var art = PlayerPresenterPresets.mainArtAsset;
        return key switch
        {
            _ when key == art.greenPlayerGlow => Tone.Confirm,
            _ when key == art.yellowPlayerGlow => Tone.Primary,
            _ when key == art.clocheFinishEffect => Tone.Danger,
            _ when key == art.cyanPlayerGlow => Tone.Secondary,
            _ => Tone.Plain,
        };
    }

    public static InGameStaticConfigs Configs => PlayerPresenterPresets.mainArtAsset;
}
