using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Player.Themes;
using Kessik.Engine.Drawing;

namespace Kessik.Client.Match.ServerRun.Start.Views;

/// <summary>The start's own pieces of art: the back of a dealt card, and the stamp on a removed role.</summary>
public static class StartArt
{
    /// <summary>The back of a dealt card, 240 by 350: the tiled back in the new theme, a plain one with a star in the old.</summary>
    public static Sprite CardBack(GamePlayTheme theme) => theme == GamePlayTheme.New
        ? KitArt.Of(Scenery.CardBack)
        : Sprite.FromSvg($"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 240 350">
              <rect x="4" y="4" width="232" height="342" rx="28" fill="{MatchArt.Night}" stroke="{MatchArt.Ivory}" stroke-opacity=".55" stroke-width="6"/>
              <rect x="22" y="22" width="196" height="306" rx="18" fill="none" stroke="{MatchArt.Turquoise}" stroke-opacity=".6" stroke-width="3"/>
              <path d="M120 125L134 161L172 161L141 184L153 221L120 198L87 221L99 184L68 161L106 161Z" fill="{MatchArt.Gold}"/>
            </svg>
            """);

    /// <summary>The stamp laid on a removed role's card, 170 by 64, in the rizov's red; its word is drawn over it.</summary>
    public static Sprite RemovedStamp(GamePlayTheme theme) => Sprite.FromSvg(theme == GamePlayTheme.New
        ? $"""
          <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 170 64">
            <rect x="3" y="3" width="164" height="58" rx="14" fill="{MatchArt.Pomegranate}" fill-opacity=".92" stroke="{MatchArt.Ivory}" stroke-width="4"/>
            <rect x="10" y="10" width="150" height="44" rx="9" fill="none" stroke="{MatchArt.Ivory}" stroke-opacity=".45" stroke-width="2" stroke-dasharray="8 5"/>
            <path d="M3 32L10 25L17 32L10 39Z M153 32L160 25L167 32L160 39Z" fill="{MatchArt.Gold}"/>
          </svg>
          """
        : $"""
          <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 170 64">
            <rect x="3" y="3" width="164" height="58" rx="20" fill="{MatchArt.Pomegranate}" fill-opacity=".9" stroke="{MatchArt.Ivory}" stroke-opacity=".6" stroke-width="3"/>
          </svg>
          """);
}
