using Features.Inventory.App.Domain.Model;
using Kessik.Client.Economy.Inventory.Requests;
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
        new GetInventoryConfigRequest().SendRequest(
            answer =>
            {
                var dto = answer.InventoryConfigResponseDto;
                repositoryConfig = new(dto.PinLimit, dto.TableItemSelectionLimit, dto.Config?.LoanTimerBannerSlug,
                    dto.Config?.LoanTimerIconSlug);
                isRequesting = false;
                request.TrySetResult(repositoryConfig);
            },
            _ =>
            {
                isRequesting = false;
                request.TrySetResult(new(DEFAULT_INVENTORY_LIMITATION, DEFAULT_INVENTORY_LIMITATION, null, null));
            });
        return request.Task;
    }
}
