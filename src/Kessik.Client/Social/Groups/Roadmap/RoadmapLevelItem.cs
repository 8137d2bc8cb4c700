/*
 * Draws the round marker that Roadmap_GroupService puts in the MarkerSlot of each strip. The
 * constructor stacks the number and all three state icons over the frame, and Setup then leaves
 * one icon active.
 */
using Kessik.Client.Content;
using Kessik.Engine.Localization;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Social.Groups.Roadmap;

/// <summary>The marker of one level: its number in the group avatar's frame of that level, and where the group stands.</summary>
public sealed class RoadmapLevelItem : Stack
{
    public const float Side = 150;

    public RoadmapLevelItem()
    {
        Name = "RoadmapLevelItem";
        this.Sized(Side).Holding(
            avatarFrame.Fill(),
            currentLevel.At(Anchor.Center),
            previousLevelIcon.At(Anchor.Center),
            currentLevelIcon.At(Anchor.Bottom),
            nextLevelIcon.At(Anchor.Bottom));
    }

    public Heading currentLevel { get; } = new();

    public Icon previousLevelIcon { get; } = new(Glyph.Check, Extent.Medium, Tone.Confirm);

    public Icon currentLevelIcon { get; } = new(Emblem.Star, Extent.Small);

    public Icon nextLevelIcon { get; } = new(Glyph.Lock, Extent.Small, Tone.Quiet);

    public Image avatarFrame { get; } = new(mode: ImageMode.Fit);

    public void Setup(RoadmapLevelItemDto dto)
    {
        currentLevel.Text = Persian.Digits(dto.CurrentLevel);
        previousLevelIcon.Active = currentLevelIcon.Active = nextLevelIcon.Active = false;
        // Both levels are positions, ID minus one, so the level being worked on is one past the
        // group's. With GroupLevel 2, markers 1 and 2 get the check, 3 the star and 4 the lock.
        var working = dto.GroupLevel + 1;
        if (dto.CurrentLevel < working)
        {
            previousLevelIcon.Active = true;
            // The check shares the center with the number, so the number gives way.
            currentLevel.Active = false;
        }
        else if (dto.CurrentLevel == working)
            currentLevelIcon.Active = true;
        else
            nextLevelIcon.Active = true;
        // The frame is looked up by the number in Persian digits first, then in plain digits.
        avatarFrame.Sprite = ShippedGroupArt.Frame(Persian.Digits(dto.CurrentLevel)) ?? ShippedGroupArt.Frame($"{dto.CurrentLevel}");
    }
}
