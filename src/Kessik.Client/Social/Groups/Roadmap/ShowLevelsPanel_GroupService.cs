using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Groups.Roadmap;

/// <summary>A levels panel whose content is not settled; running it says so.</summary>
public sealed class ShowLevelsPanel_GroupService : IService
{
    public string? Identifier { get; set; }

    public void Execute(ExecuteDto dto) => throw new NotSupportedException("The levels panel is not part of this game.");
}
