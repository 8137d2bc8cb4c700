using Kessik.Engine.Localization;

namespace Kessik.Client.Ui.Navigation;

/// <summary>The pages of the meta scene, from left to right. A value is also the index of the page and of its bar item.</summary>
public enum GamePages
{
    SHOP,
    SOCIAL,
    HOME,
    CLAN,
    LEADERBOARD,
    GROUP,
    MATCHMAKINGINDEX,
    GODMODEMATCHMAKING,
    SERVER_AUTHORITATIVE_MATCHMAKING,
}

public static class GamePagesExtensions
{
    internal const string Texts = "meta_navigation";

    extension(GamePages page)
    {
        public string Title => StringTables.Get(Texts, page.ToString());

        public bool IsMatchMaking => page is >= GamePages.MATCHMAKINGINDEX and <= GamePages.SERVER_AUTHORITATIVE_MATCHMAKING;

        public Glyph Icon => page switch
        {
            GamePages.SHOP => Glyph.Bag,
            GamePages.SOCIAL => Glyph.Friends,
            GamePages.HOME => Glyph.Home,
            GamePages.CLAN => Glyph.Shield,
            GamePages.LEADERBOARD => Glyph.Cup,
            GamePages.GROUP => Glyph.Group,
            _ => Glyph.Cards,
        };
    }
}
