using System.Globalization;

namespace Features.LayerThree.Group;

/// <summary>
/// A group's code as players read and type it: "G-" and its id in seven digits. The page shows it, and the search finds the
/// group by it.
/// </summary>
public static class GroupCode
{
    public static string Of(int groupId) => "G-" + groupId.ToString("D7", CultureInfo.InvariantCulture);
}
