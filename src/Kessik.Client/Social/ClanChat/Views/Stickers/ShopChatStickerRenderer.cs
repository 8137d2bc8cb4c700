using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Content.ShopItems;
using Kessik.Client.Content.ShopItems.Model;
using Kessik.Client.Ports.Inventory;
using Kessik.Client.Ui.Views;
using Kessik.Engine.Drawing;
using Kessik.Engine.Rigs;

namespace Brindlemoor.Features.Chat.FrameworksAndDrivers.Stickers;

/// <summary>
/// Draws the stickers that ship with the game through the shop's item views, which the shelf of the player's stickers
/// gives: a still picture, or a rig that plays, whichever the sticker's asset holds. The assets are read once, when the
/// renderer is made; nothing is downloaded.
/// </summary>
public sealed class ShopChatStickerRenderer : ChatStickerRenderer
{
    public const string STICKER_RESOURCE_PATH = "StickerAssets";

    private readonly ItemViewManager itemViewManager;
    private readonly ChatStickerAssetProvider assetProvider;
    private readonly Dictionary<Node, string> renderedIdByContainer = [];

    private ShopChatStickerRenderer(ItemViewProvider itemViewContainer)
    {
        assetProvider = new ChatStickerAssetProvider();
        itemViewManager = StickerShelves.Find().MakeItemViewManager(itemViewContainer, assetProvider);
    }

    /// <exception cref="ArgumentNullException">There are no item view templates to draw with.</exception>
    public static ShopChatStickerRenderer Create(ItemViewProvider? itemViewContainer) =>
        new(itemViewContainer ?? throw new ArgumentNullException(nameof(itemViewContainer)));

    /// <summary>The identifiers of every sticker that can be drawn, in the order they were read.</summary>
    public IReadOnlyCollection<string> StickerIds => assetProvider.visualsById.Keys;

    public bool CanRender([NotNullWhen(true)] string? stickerId) =>
        !string.IsNullOrEmpty(stickerId) && assetProvider.visualsById.TryGetValue(stickerId, out var visual) && visual.CanRender;

    public void RenderInto(string? stickerId, Node? container)
    {
        if (container is null || !CanRender(stickerId)
            || (renderedIdByContainer.TryGetValue(container, out var shown) && shown == stickerId))
            return;
        ReleaseFrom(container);
        var item = new NormalAsset<Sticker>(stickerId, [new ItemVisualSlugAttribute(stickerId)]);
        var view = itemViewManager.Display(item, new ItemVisualConfig(new ViewTransformPlacement(container), new ImagePresentation()));
        (view as Component)?.Node.Fill();
        renderedIdByContainer[container] = stickerId;
    }

    public void ReleaseFrom(Node? container)
    {
        if (container is null)
            return;
        renderedIdByContainer.Remove(container);
        for (var index = container.Children.Count - 1; index >= 0; index--)
            container.Children[index].DestroyNow();
    }

    /// <summary>Where a sticker asset keeps its identifier: its identifier method, else "uniqueID", else "id".</summary>
    public static string? ResolveStickerId(object asset)
    {
        var method = asset.GetType().GetMethod("GetIdentifier", BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes);
        if (method is not null && method.ReturnType == typeof(string) && method.Invoke(asset, null) is string { Length: > 0 } identifier)
            return identifier;
        return ResolveFieldValue<string>(asset, "uniqueID", out var unique) ? unique : ResolveFieldValue<string>(asset, "id", out var id) ? id : null;
    }

    /// <summary>
    /// A picture makes a still sticker, and wins over a rig. A rig needs a clip: "animationName", or "startingAnimation"
    /// only when the asset has no "animationName" or leaves it unset.
    /// </summary>
    public static StickerVisualAsset ResolveStickerVisual(object asset)
    {
        if (ResolveFieldValue<Sprite>(asset, "sprite", out var sprite) && sprite is not null)
            return new(sprite, null, "", null);
        if (!ResolveFieldValue<Rig>(asset, "skeletonDataAsset", out var rig) || rig is null)
            return StickerVisualAsset.Empty;
        var clip = ResolveFieldValue<string>(asset, "animationName", out var named) && named is not null
            ? named
            : ResolveFieldValue<string>(asset, "startingAnimation", out var starting) ? starting : null;
        if (string.IsNullOrEmpty(clip))
            return StickerVisualAsset.Empty;
        var material = ResolveFieldValue<object>(asset, "spineMaterial", out var spineMaterial)
            ? spineMaterial
            : ResolveFieldValue<object>(asset, "material", out var plain) ? plain : null;
        return new(null, rig, clip, material);
    }

    /// <summary>A field or property of that name on the asset's type or its bases, public or not, holding a <typeparamref name="T"/>.</summary>
    public static bool ResolveFieldValue<T>(object asset, string name, out T? value) where T : class
    {
        const BindingFlags Members = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.DeclaredOnly;
        for (var type = asset.GetType(); type is not null; type = type.BaseType)
        {
            object? found = null;
            var isMember = false;
            if (type.GetField(name, Members) is { } field)
                (found, isMember) = (field.GetValue(asset), true);
            else if (type.GetProperty(name, Members) is { GetMethod: not null } property && property.GetIndexParameters().Length == 0)
                (found, isMember) = (property.GetValue(asset), true);
            if (!isMember)
                continue;
            if (found is T typed)
            {
                value = typed;
                return true;
            }

            if (found is null && typeof(T).IsAssignableFrom(MemberType(type, name)))
            {
                value = null;
                return true;
            }

            break;
        }

        value = null;
        return false;
    }

    private static Type? MemberType(Type type, string name)
    {
        const BindingFlags Members = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.DeclaredOnly;
        return type.GetField(name, Members)?.FieldType ?? type.GetProperty(name, Members)?.PropertyType;
    }

    /// <summary>What a sticker has to draw: a picture, or a rig with its clip and material.</summary>
    public sealed record StickerVisualAsset(Sprite? Sprite, Rig? SkeletonDataAsset, string AnimationName, object? Material)
    {
        public static readonly StickerVisualAsset Empty = new(null, null, "", null);

        public bool IsAnimation => SkeletonDataAsset is not null;

        public bool CanRender => Sprite is not null || IsAnimation;
    }

    /// <summary>The shipped stickers as the shop's sticker presenter asks for them.</summary>
    public sealed class ChatStickerAssetProvider : AssetProvider
    {
        public ChatStickerAssetProvider()
        {
            foreach (var asset in Resources.LoadAll<object>(STICKER_RESOURCE_PATH))
            {
                var id = ResolveStickerId(asset);
                var visual = ResolveStickerVisual(asset);
                if (!string.IsNullOrEmpty(id) && visual.CanRender)
                    visualsById[id] = visual;
            }

            imageContainer = new(visualsById);
            animationContainer = new(visualsById);
        }

        public Dictionary<string, StickerVisualAsset> visualsById { get; } = [];

        public LocalStickerContainer imageContainer { get; }

        public AnimationStickerContainer animationContainer { get; }

        /// <exception cref="InvalidOperationException">The type is neither sticker container.</exception>
        public T? GetAssetContainer<T>() where T : class
        {
            if (typeof(T) == typeof(LocalStickerImageAssetContainer))
                return imageContainer as T;
            if (typeof(T) == typeof(StickerAnimationAssetContainer))
                return animationContainer as T;
            throw new InvalidOperationException($"Unsupported sticker asset container: {typeof(T).FullName}");
        }
    }

    public sealed class LocalStickerContainer(Dictionary<string, StickerVisualAsset> visualsById) : LocalStickerImageAssetContainer
    {
        private readonly Dictionary<string, StickerImageAsset> assetsById = [];

        public Dictionary<string, StickerVisualAsset> visualsById { get; } = visualsById;

        public Task<StickerImageAsset?> GetAsset(string identifier)
        {
            if (!assetsById.TryGetValue(identifier, out var asset) && visualsById.TryGetValue(identifier, out var visual)
                && visual.Sprite is { } sprite)
                assetsById[identifier] = asset = new ResolvedStickerImageAsset(identifier, sprite);
            return Task.FromResult(asset);
        }
    }

    /// <summary>Makes the shop's skeletal asset for an animated sticker; a still one has none, and falls back on its picture.</summary>
    public sealed class AnimationStickerContainer(Dictionary<string, StickerVisualAsset> visualsById) : StickerAnimationAssetContainer
    {
        private readonly Dictionary<string, StickerAnimationAsset> assetsById = [];

        public Dictionary<string, StickerVisualAsset> visualsById { get; } = visualsById;

        public Task<StickerAnimationAsset?> GetAsset(string identifier)
        {
            if (!assetsById.TryGetValue(identifier, out var asset) && visualsById.TryGetValue(identifier, out var visual)
                && visual.IsAnimation)
            {
                AnimationAsset created = new SpineAsset(identifier, visual.SkeletonDataAsset, visual.AnimationName, visual.Material);
                assetsById[identifier] = asset = new ResolvedStickerAnimationAsset(identifier, created);
            }

            return Task.FromResult(asset);
        }
    }

    public sealed class ResolvedStickerImageAsset : StickerImageAsset
    {
        private readonly string identifier;
        private readonly ImageAsset imageAsset;

        public ResolvedStickerImageAsset(string identifier, Sprite sprite) =>
            (this.identifier, imageAsset) = (identifier, new SpriteAsset(identifier, sprite));

        public string GetIdentifier() => identifier;

        public ImageAsset GetImageAsset() => imageAsset;
    }

    public sealed class ResolvedStickerAnimationAsset(string identifier, AnimationAsset animationAsset) : StickerAnimationAsset
    {
        public string GetIdentifier() => identifier;

        public AnimationAsset GetAnimationAsset() => animationAsset;
    }
}
