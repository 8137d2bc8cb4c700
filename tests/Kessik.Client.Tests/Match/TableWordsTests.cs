/*
 * Builds matching pieces of the two tables side by side and compares what a player reads or sees:
 * role names, after-match chat lines and the like and dislike labels. The role test needs no
 * screen, while the others show their nodes in a TestClient first. xUnit makes a new instance for
 * each test case, so the constructor has set the role names before whichever one runs.
 */
using GameRules.Application.Contract.Boundary.Output.Responses.Roles;
using Kessik.Client.Match.HostRun.Screen.Views.Controls;
using Kessik.Client.Match.ServerRun.Chat;
using Kessik.Client.Match.ServerRun.Day.Reactions;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Start;
using Kessik.Client.Ui.Kit;
using Kessik.Engine;
using Kessik.Engine.Layouts;
using Kessik.Engine.Widgets;
using Kessik.HostRun.Content;
using Kessik.HostRun.Rules;

namespace Kessik.Client.Tests.Match;

/// <summary>The two tables are one game: a role, a reaction or a currency is called the same at both.</summary>
public sealed class TableWordsTests
{
    // The server's table is given its role names as its match scene opens; these tests open none.
    public TableWordsTests() => RoleMappings.Initialize(new EngineLocalizedTextProvider<RoleNameTextKey>(RoleNames.Table));

    /// <summary>
    /// Pairs a host-run enum value with the server-run type for the same role, since the two tables
    /// identify roles differently. A role missing from this list is not compared.
    /// </summary>
    public static TheoryData<RoleList, Type> SharedRoles => new()
    {
        { RoleList.Magician, typeof(MagicianRoleType) },
        { RoleList.Bomber, typeof(BomberRoleType) },
        { RoleList.AlCapone, typeof(AlCaponeRoleType) },
        { RoleList.NormalCitizen1, typeof(CitizenRoleType) },
        { RoleList.Detective, typeof(DetectiveRoleType) },
        { RoleList.Doctor, typeof(DoctorRoleType) },
        { RoleList.Guardian, typeof(GuardianRoleType) },
        { RoleList.Gunner, typeof(GunCarrierRoleType) },
        { RoleList.Ocean, typeof(OceanRoleType) },
        { RoleList.Professional, typeof(ProfessionalRoleType) },
        { RoleList.Roriva, typeof(RorivaRoleType) },
        { RoleList.God, typeof(GameMasterRoleType) },
    };

    [Theory]
    [MemberData(nameof(SharedRoles))]
    public void A_role_has_one_name_at_both_tables(RoleList hostRun, Type serverRun) =>
        Assert.Equal(MatchCards.NameOf(hostRun), RoleMappings.GetRoleName(serverRun));

    [Fact]
    public void The_after_match_chats_share_their_title_and_a_lines_look_names_a_rizovs_role_in_red()
    {
        Assert.Equal(Kessik.Client.Ports.Chat.ChatStaticTexts.ChatTitle, MatchChatPanelUnityView.Title);

        using var client = new TestClient();
        var line = new MatchChatMessageUnityView(mine: false);
        client.Game.Show(new Node { line.Node });
        // The same line is given three roles in turn, so each call must replace the tone and
        // visibility left by the one before; an empty role takes the chip away.
        line.SetRoleText("آلکاپن");
        Assert.True(line.roleChip is { Active: true, Text: "آلکاپن", Tone: Tone.Danger });
        line.SetRoleText("دکتر");
        Assert.True(line.roleChip is { Active: true, Tone: Tone.Secondary });
        line.SetRoleText("");
        Assert.False(line.roleChip.Active);
    }

    [Fact]
    public void A_line_of_either_after_match_chat_holds_its_portrait_on_the_card_at_the_right_of_its_words()
    {
        using var client = new TestClient();
        new Kessik.Client.Net.Assets.AssetManagerServiceImplementation_Installer().Install();
        var server = new MatchChatMessageUnityView(mine: false);
        var players = new Kessik.Client.Match.HostRun.Chat.MessagePresenter();
        client.Game.Show(new Column { server.Node.Sized(900, 0).FillWidth(), players.Sized(900, 0).FillWidth() }.Sized(900, 800));
        server.SetMessage(new("کاوه", "بازی خوبی بود", TimeSpan.FromMinutes(2)));
        players.Setup(new("بازی خوبی بود", TimeSpan.FromHours(21), new("کاوه", "", "u2", 2, "دکتر", RoleList.Doctor)), "u1", null);
        client.Game.Advance(0.2);

        // The cast to Node gives the array one element type, as the Paragraph in the second tuple
        // has to convert to the last element of the first.
        foreach (var (line, face, words) in new[]
        {
            (server.Node, server.avatarTransform, (Node)server.contentText),
            (players, players.Find<Portrait>()!, players.Find<Paragraph>()!),
        })
        {
            // The card is the line's ground, the first box drawn under it.
            Assert.True(line.Find<Kessik.Engine.Drawing.Box>()!.WorldRect.Contains(face.WorldRect.Center), line.Name);
            // Only the centres are compared: the portrait must lie further right, but the gap
            // between the two is not checked.
            Assert.True(face.WorldRect.Center.X > words.WorldRect.Center.X, line.Name);
        }
    }

    [Fact]
    public void The_hands_under_a_speech_are_called_alike_at_both_tables()
    {
        using var client = new TestClient();
        var hostRun = new EmotionPresenter();
        var like = new LikeOptionUnityViewNew();
        var dislike = new DislikeOptionUnityViewNew();
        client.Game.Show(new Node { hostRun.Node, like.Node, dislike.Node });
        client.Game.Step();

        // Inactive labels count too, so a word is found even in a part that is not showing.
        var hostWords = hostRun.Node.FindAll<Label>(includeInactive: true).Select(label => label.Text).ToList();
        var serverWords = new HandOptionUnityView[] { like, dislike }.SelectMany(view => view.Node.FindAll<Label>(includeInactive: true)).Select(label => label.Text).ToList();
        // Once blank labels are dropped, the server's views must hold exactly these two words, in
        // the order of the array above, while the host-run presenter may hold other labels
        // besides.
        Assert.Equal(["لایک", "دیس‌لایک"], serverWords.Where(word => word.Length > 0));
        Assert.Contains("لایک", hostWords);
        Assert.Contains("دیس‌لایک", hostWords);
    }
}
