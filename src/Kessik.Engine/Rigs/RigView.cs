using Kessik.Engine.Drawing;
using Kessik.Engine.Widgets;

namespace Kessik.Engine.Rigs;

/// <summary>
/// Shows a <see cref="Rigs.Rig"/>, as big as fits its rectangle, and plays its clips in game time; a hidden view is paused.
/// Without a size of its own it has the rig's. This file holds the parts, and the one beside it the playing.
/// </summary>
public partial class RigView : Node
{
    /// <summary>Carries the parts, and scales them from the rig's size to the view's.</summary>
    private readonly Node body = new("Body");

    private Image[] parts = [];
    private Vector2[] rests = [];
    private PartPose[] poses = [];

    /// <param name="loopingClip">A clip to play over and over from the start.</param>
    public RigView(Rig? rig = null, string? loopingClip = null)
    {
        body.SetParent(this);
        (Fit, Rig) = (Fit.Both, rig);
        if (loopingClip is not null)
            Play(loopingClip, loop: true);
    }

    /// <summary>Setting it, even to the same rig, stops playing and builds the parts afresh, at rest.</summary>
    public Rig? Rig
    {
        get;
        set
        {
            EndAll();
            field = value;
            Build();
        }
    }

    /// <summary>Multiplies the colours of all parts.</summary>
    public Color Tint
    {
        get;
        set
        {
            field = value;
            Recolor();
        }
    } = Color.White;

    public bool Greyscale
    {
        get;
        set
        {
            field = value;
            Recolor();
        }
    }

    /// <summary>A part's node. What is added to it, such as a label, moves with it.</summary>
    /// <exception cref="ArgumentException">There is no such part.</exception>
    public Image Part(string name) => parts[IndexOf(name)];

    /// <summary>Gives a part another picture in this view only. It keeps its size.</summary>
    public void Swap(string part, Sprite? sprite) => Part(part).Sprite = sprite;

    /// <summary>Moves the place where a part rests, in this view only, to a point in world space.</summary>
    public void PlacePart(string part, Vector2 world)
    {
        RebuildLayout();
        var index = IndexOf(part);
        rests[index] = parts[index].Parent!.ToLocal(world);
        ShowPose();
    }

    protected override Vector2 Measure(float width) => Image.NaturalSize(this, Rig?.Size ?? default, width);

    protected override void Arrange(Vector2 size)
    {
        if (Rig is { Size: var natural })
            body.Scale = new(Math.Min(size.X / natural.X, size.Y / natural.Y));
    }

    private int IndexOf(string part) => Rig?.IndexOf(part) ?? throw new ArgumentException($"{this} has no rig.", nameof(part));

    private void Build()
    {
        body.DestroyChildren();
        var layers = Rig?.Parts ?? [];
        (parts, rests, poses) = (new Image[layers.Count], new Vector2[layers.Count], new PartPose[layers.Count]);
        for (var i = 0; i < layers.Count; i++)
        {
            var layer = layers[i];
            var carrier = layer.Parent < 0 ? body : parts[layer.Parent];
            var carrierJoint = layer.Parent < 0 ? default : layers[layer.Parent].Joint;
            var pivot = Anchor.Center + (layer.Joint - layer.Center) / Vector2.Max(Vector2.One, layer.Size);
            parts[i] = new Image(layer.Sprite) { Name = layer.Name, Size = layer.Size }.At(carrier.Pivot, pivot);
            rests[i] = layer.Joint - carrierJoint;
            carrier.Add(parts[i]);
        }

        Recolor();
        ShowPose();
        InvalidateLayout();
    }

    private void Recolor()
    {
        for (var i = 0; i < parts.Length; i++)
            (parts[i].Color, parts[i].Greyscale) = (Rig!.Parts[i].Tint * Tint, Greyscale);
    }

    private void ShowPose()
    {
        for (var i = 0; i < poses.Length; i++)
            poses[i] = new(default, 0, Vector2.One, Rig!.Parts[i].Opacity);
        Current?.Clip.Apply((float)Current.Time, poses);
        for (var i = 0; i < poses.Length; i++)
        {
            var (part, pose) = (parts[i], poses[i]);
            part.AnchoredPosition = rests[i] + pose.Shift;
            (part.Rotation, part.Scale, part.Opacity) = (pose.Turn, pose.Scale, pose.Opacity);
        }
    }
}
