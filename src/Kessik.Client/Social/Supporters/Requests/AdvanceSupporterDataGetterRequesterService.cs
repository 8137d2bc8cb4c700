using Kessik.Core.Services;

namespace Kessik.Client.Social.Supporters.Model;

/// <summary>The start-up fetch of the supporters' reference data.</summary>
public interface AdvanceSupporterDataGetterRequesterService : Service
{
    /// <summary>Starts the fetch and returns at once; the outcome comes through one callback, or none (see the implementation).</summary>
    void FetchAdvanceSupportDataFromServer(Action? onSuccess, Action? onFailure);
}
