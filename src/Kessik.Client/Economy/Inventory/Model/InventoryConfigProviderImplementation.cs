using Features.Inventory.App.Domain.Model;
using Kessik.Client.Economy.Inventory.Requests;
using Kessik.Client.Net;
using Kessik.Client.Ports.Inventory;

namespace Kessik.Client.Economy.Inventory.Model;

/// <summary>Keeps the first answer for good; callers that ask while a request runs share it. A failure is not kept.</summary>
public sealed class InventoryConfigProviderImplementation : InventoryConfigProvider
{
    public const int DEFAULT_INVENTORY_LIMITATION = 8;

    private RepositoryConfig? repositoryConfig;
    private bool isRequesting;
    private TaskCompletionSource<RepositoryConfig>? tcs;

    public Task<RepositoryConfig> GetConfig()
    {
        if (repositoryConfig is { } config)
            return Task.FromResult(config);
        if (isRequesting && tcs is { } running)
            return running.Task;
        var request = tcs = new TaskCompletionSource<RepositoryConfig>();
        isRequesting = true;
        Unawaited.Forget(Fetch(request), nameof(InventoryConfigProviderImplementation), "to read the inventory's configuration");
        return request.Task;
    }

    /// <summary>The configuration of the answer, kept; a failure answers the default limits, which are not kept.</summary>
    private async Task Fetch(TaskCompletionSource<RepositoryConfig> request)
    {
        var dto = await new GetInventoryConfigRequest().Ask(answer => (InventoryConfigResponseDto?)answer.InventoryConfigResponseDto, _ => null);
        isRequesting = false;
        if (dto is null)
        {
            request.TrySetResult(new(DEFAULT_INVENTORY_LIMITATION, DEFAULT_INVENTORY_LIMITATION, null, null));
            return;
        }

        repositoryConfig = new(dto.PinLimit, dto.TableItemSelectionLimit, dto.Config?.LoanTimerBannerSlug, dto.Config?.LoanTimerIconSlug);
        request.TrySetResult(repositoryConfig);
    }
}
