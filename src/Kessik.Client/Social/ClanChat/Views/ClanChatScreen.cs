using Brindlemoor.Features.Chat.FrameworksAndDrivers.Views;

namespace Brindlemoor.Features.Chat.FrameworksAndDrivers;

/// <summary>
/// The clan's chat as the clan page shows it: the lines over the input bar, the sticker picker above them when it is open,
/// and the chat's bootstrap and binder on its node. The shipped chat talks to the meta server and the clan socket.
/// </summary>
public sealed class ClanChatScreen : Component
{
    public const float BarHeight = 150;

    public ClanChatScreen(ChatFeatureRuntimeConfiguration? configuration = null, bool loadNewestOnStart = true)
    {
        Bootstrap = new ChatFeatureBootstrap { configuration = configuration ?? new() { transportMode = ChatTransportMode.Real } };
        MessageList = new ChatMessageListUnityView();
        InputBar = new ChatInputBarUnityView();
        StickerPicker = new ChatStickerPickerUnityView();
        Binder = new ChatScreenUnityBinder
        {
            bootstrap = Bootstrap,
            loadNewestOnStart = loadNewestOnStart,
            messageList = MessageList,
            inputBar = InputBar,
            stickerPicker = StickerPicker,
        };
    }

    public ChatFeatureBootstrap Bootstrap { get; }

    public ChatScreenUnityBinder Binder { get; }

    public ChatMessageListUnityView MessageList { get; }

    public ChatInputBarUnityView InputBar { get; }

    public ChatStickerPickerUnityView StickerPicker { get; }

    protected override Node Layout()
    {
        var screen = new Node
        {
            MessageList.Node.Fill(new(0, 0, BarHeight, 0)),
            InputBar.Node.DockBottom().Tall(BarHeight),
            StickerPicker.Node.Fill(new(0, 0, BarHeight, 0)),
        }.Fill();
        screen.Attach(Bootstrap);
        screen.Attach(Binder);
        return screen;
    }
}
