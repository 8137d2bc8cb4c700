using Kessik.Core.Data;

namespace Kessik.Client.Social.Friends;

/// <summary>What every tab of the component shares.</summary>
public class CreateTabFields
{
    public DataManager? dataManager { get; set; }

    /// <summary>The picture at the top of the list: on whenever the list is laid out.</summary>
    public Node? refreshIcon { get; set; }
}
