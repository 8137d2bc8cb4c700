using Features.Core.DataManagement;
using Kessik.Core.Data;

namespace Kessik.Client.Social.Supporters;

/// <summary>The local player's id, as the data store keeps it.</summary>
public sealed class MyIdRetrieverImplementation : MyIdRetriever
{
    public string GetMyId() => DataStore.Field<ID>().Text;
}
