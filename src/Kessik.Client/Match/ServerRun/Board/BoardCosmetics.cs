using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Matchmaking.Page;
using Kessik.Client.Match.ServerRun.Screen.GamePlay;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Engine.Drawing;
using Kessik.Engine.Rigs;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Match.ServerRun.Board;

// Decorations of the table itself: a piece of furniture on the board and an animated environment around it. Each shows
// while its view model's flag is up.

public sealed class FurnitureViewModelImplementation
{
    public ReactiveProperty<bool> MustShowFurniture { get; } = new(false);
}

public interface FurnitureView : GuiView
{
    void Setup(FurnitureViewModelImplementation furnitureViewModel);
}

/// <summary>Furniture that moves: a rig playing one clip.</summary>
public sealed class FurnitureViewImplementation : UnityView, FurnitureView
{
    private readonly Node furnitureContent = new Node().Fill().Hidden();
    private readonly RigView furnitureSkeletonGraphic = new();
    // Kept from the set-up; the view subscribes to it there.
    private FurnitureViewModelImplementation? _furnitureViewModel;
    private IDisposable? subscription;

    public bool IsShown => furnitureContent.Active;

    public string? Clip => furnitureSkeletonGraphic.Current?.Clip.Name;

    public void Setup(FurnitureViewModelImplementation furnitureViewModel)
    {
        subscription?.Dispose();
        _furnitureViewModel = furnitureViewModel;
        subscription = furnitureViewModel.MustShowFurniture.Subscribe(show => furnitureContent.Active = show);
    }

    public void SetFurnitureSpineData(Rig skeletonData) => furnitureSkeletonGraphic.Rig = skeletonData;

    public void SetFurnitureAnimationState(string name) => SetFurnitureAnimation(0, name, true);

    /// <summary>The view plays one track; a clip set on it replaces what it played.</summary>
    public void SetFurnitureAnimation(int trackIndex, string animationState, bool isLoop) =>
        furnitureSkeletonGraphic.Play(animationState, isLoop);

    protected override void OnDestroy() => subscription?.Dispose();

    protected override Node Layout() => new Node { furnitureContent.Holding(furnitureSkeletonGraphic.Fill()) }.Fill();
}

/// <summary>Furniture in the new art: a still picture.</summary>
public sealed class FurnitureViewImplementationNew : UnityView, FurnitureView
{
    private readonly Node furnitureContent = new Node().Fill().Hidden();
    private readonly Image furnitureImage = new(mode: ImageMode.Fit);
    // Kept from the set-up; the view subscribes to it there.
    private FurnitureViewModelImplementation? _furnitureViewModel;
    private IDisposable? subscription;

    public bool IsShown => furnitureContent.Active;

    public Sprite? Picture => furnitureImage.Sprite;

    public void Setup(FurnitureViewModelImplementation furnitureViewModel)
    {
        subscription?.Dispose();
        _furnitureViewModel = furnitureViewModel;
        subscription = furnitureViewModel.MustShowFurniture.Subscribe(show => furnitureContent.Active = show);
    }

    public void SetFurnitureSprite(Sprite sprite) => furnitureImage.Sprite = sprite;

    protected override void OnDestroy() => subscription?.Dispose();

    protected override Node Layout() => new Node { furnitureContent.Holding(furnitureImage.Fill()) }.Fill();
}

/// <summary>Which furniture template, rig and clip the board uses.</summary>
public sealed class FurnitureGuiViewConfig : GuiViewConfig
{
    private DecorationTemplate? furniturePrefab;

    /// <summary>A template whose view is not furniture is refused, with a warning, and leaves none.</summary>
    public DecorationTemplate? FurniturePrefab
    {
        get => furniturePrefab;
        init => furniturePrefab = Checked(value, typeof(FurnitureView), "Furniture Prefab is not a Furniture view");
    }

    public Rig? FurnitureSkeletonData { get; init; }

    public string FurnitureSkeletonDataAnimationState { get; init; } = "";

    public DecorationTemplate? GetViewSampleForInstantiation() => FurniturePrefab;

    internal static DecorationTemplate? Checked(DecorationTemplate? template, Type kind, string warning)
    {
        if (template is null || kind.IsAssignableFrom(template.ViewType))
            return template;
        Log.Warning(warning);
        return null;
    }
}

public sealed class EnvirementViewModel
{
    public ReactiveProperty<bool> MustShowEnvirement { get; } = new(false);

    public ReactiveProperty<Rig?> EnvirementSpine { get; } = new(null);

    public ReactiveProperty<string> EnvirementSkeletonDataAnimationState { get; } = new("");
}

public interface EnvirementPresenter
{
    void Present(bool mustShowEnvirement);
}

public interface EnvirementFactory
{
    EnvirementView CreateView();
}

public interface EnvirementView
{
    void Setup(EnvirementViewModel envirementViewModel);
}

/// <summary>Shows or hides the environment; its view is made once, hidden, when the presenter is.</summary>
public sealed class EnvirementPresenterImplementation : EnvirementPresenter
{
    private readonly EnvirementViewModel _envirementViewModel = new();
    private readonly EnvirementView _envirementView;
    private EnvirementFactory _envirementFactory;

    public EnvirementPresenterImplementation(EnvirementFactory envirementFactory)
    {
        _envirementFactory = envirementFactory;
        _envirementView = _envirementFactory.CreateView();
        _envirementView.Setup(_envirementViewModel);
    }

    public void Present(bool mustShowEnvirement) => _envirementViewModel.MustShowEnvirement.Value = mustShowEnvirement;

    /// <summary>Later views come from the new factory; the one made stays.</summary>
    public void SetViewFactory(EnvirementFactory envirementFactory) => _envirementFactory = envirementFactory;
}

/// <summary>The animated environment around the board.</summary>
public sealed class EnvirementUnityView : UnityView, EnvirementView
{
    private readonly RigView envirementSkeletonGraphic = new();
    private readonly Node envirementContent = new Node().Fill().Hidden();
    // Kept from the set-up; the view subscribes to it there.
    private EnvirementViewModel? _envirementViewModel;
    private IDisposable? subscription;

    public bool IsShown => envirementContent.Active;

    public string? Clip => envirementSkeletonGraphic.Current?.Clip.Name;

    public void Setup(EnvirementViewModel envirementViewModel)
    {
        subscription?.Dispose();
        _envirementViewModel = envirementViewModel;
        subscription = envirementViewModel.MustShowEnvirement.Subscribe(show => envirementContent.Active = show);
    }

    public void SetSpineData(Rig skeletonData) => envirementSkeletonGraphic.Rig = skeletonData;

    public void SetEnvirementAnimation(string animationState) => SetEnvirementAnimation(0, animationState, true);

    public void SetEnvirementAnimation(int trackIndex, string animationState, bool isLoop) =>
        envirementSkeletonGraphic.Play(animationState, isLoop);

    protected override void OnDestroy() => subscription?.Dispose();

    protected override Node Layout() => new Node { envirementContent.Holding(envirementSkeletonGraphic.Fill()) }.Fill();
}

public sealed class EnvirementUnityViewArtConfig : UnityViewConfig<EnvirementUnityView>
{
    private DecorationTemplate? envirementPrefab;

    /// <summary>A template whose view is not an environment is refused, with a warning, and leaves none.</summary>
    public DecorationTemplate? EnvirementPrefab
    {
        get => envirementPrefab;
        init => envirementPrefab = FurnitureGuiViewConfig.Checked(value, typeof(EnvirementView), "Envirement Prefab is not an Envirement view");
    }

    public Rig? EnvirementSkeletonData { get; init; }

    public string EnvirementSkeletonDataAnimationState { get; init; } = "";
}

/// <summary>Makes the environment on the board's layer from its configuration, with its rig playing.</summary>
[OnTableLayer(typeof(BoardLayer))]
public sealed class EnvirementUnityFactory : Component, EnvirementFactory
{
    public EnvirementUnityViewArtConfig artConfig { get; set; } = BoardArt.Environment();

    public EnvirementView CreateView()
    {
        var made = artConfig.EnvirementPrefab?.Instantiate(Node) ?? artConfig.viewPrefab.Instantiate(Node);
        if (made is EnvirementUnityView view && artConfig.EnvirementSkeletonData is { } rig)
        {
            view.SetSpineData(rig);
            view.SetEnvirementAnimation(artConfig.EnvirementSkeletonDataAnimationState);
        }
        return (EnvirementView)made;
    }

    protected override Node Layout() => new Node().Fill();
}

/// <summary>The board's decorations as the game draws them.</summary>
public static class BoardArt
{
    /// <summary>Lanterns drifting up the walls round the board, glowing as they go.</summary>
    public static Rig DriftingLanterns()
    {
        var rig = new Rig(1080, 1920);
        var lantern = MatchArt.Art("Art/Scenery/lantern");
        var glow = MatchArt.Art("Art/Scenery/glow");
        var places = new (float X, float Y, float Size)[] { (-500, -860, 150), (490, -560, 120), (-500, 60, 130), (500, 300, 140), (-480, 880, 110) };
        for (var i = 0; i < places.Length; i++)
        {
            var (x, y, size) = places[i];
            rig.Part($"glow{i}", glow, at: new(x, y), size: new(size * 2.4f), tint: MatchArt.Tint(MatchArt.Gold), opacity: 0.35f)
                .Part($"lantern{i}", lantern, at: new(x, y), size: new(size, size * 1.4f));
        }
        return rig.Clip("drift", 8, clip =>
        {
            for (var i = 0; i < places.Length; i++)
            {
                var rise = 40 + 12 * i;
                clip.MoveY($"lantern{i}", 0, (4, rise), (8, 0)).MoveY($"glow{i}", 0, (4, rise), (8, 0))
                    .Fade($"glow{i}", 0.35f, (2 + i * 0.5f, 0.7f), (8, 0.35f))
                    .Turn($"lantern{i}", 0, (2, i % 2 == 0 ? 5f : -5f), (6, i % 2 == 0 ? -5f : 5f), (8, 0f));
            }
        });
    }

    /// <summary>A lantern hung over the board that sways on its chain.</summary>
    public static Rig SwayingLantern() => new Rig(200, 280)
        .Part("lantern", MatchArt.Art("Art/Scenery/lantern"), at: default, joint: new(0, 140), size: new(200, 280))
        .Clip("sway", 3, clip => clip.Turn("lantern", 0, (0.75f, 6f), (2.25f, -6f), (3, 0f)));

    public static EnvirementUnityViewArtConfig Environment() => new()
    {
        viewPrefab = Template.Of<EnvirementUnityView>(),
        EnvirementPrefab = DecorationTemplate.Of<EnvirementUnityView>(),
        EnvirementSkeletonData = DriftingLanterns(),
        EnvirementSkeletonDataAnimationState = "drift",
    };
}
