/*
 * Checks how configurers act on a target. The target is a StringBuilder to which Word appends its
 * text, so the final string tells which configurers ran and in what order. One test covers choice
 * and removal by type, the other how a composite goes on after a failure.
 */
using System.Text;
using Kessik.Engine;
using Quorvel.Foundation.Core.ConfigurationManagement;
using Quorvel.Foundation.Unity.Configuration;

namespace Kessik.Core.Tests.Configuration;

public sealed class ConfigurationTests
{
    private readonly StringBuilder target = new();

    [Fact]
    public void The_last_asset_of_a_type_configures_exactly_that_type()
    {
        var last = new Word("last");
        var manager = new UnityConfigurationManager(new UnityConfigurationMaster(new Word("first"), last));
        manager.Init();
        manager.Configure(target);

        Assert.Equal("last", target.ToString());
        // Lookup goes by the type argument, so the same StringBuilder passed as object finds no
        // configurer.
        Assert.Throws<InvalidOperationException>(() => manager.Configure<object>(target));
        Assert.Same(last, manager.RemoveConfigurer<StringBuilder>());
        Assert.False(manager.Contains(last));
        // The earlier asset does not move up once the last one is removed.
        Assert.Null(manager.RemoveConfigurer<StringBuilder>());
    }

    [Fact]
    public void A_failing_dynamic_action_is_logged_and_the_rest_still_run()
    {
        using var log = new LogRecorder();
        var actions = new DynamicConfigurer<StringBuilder>();
        actions.AddConfigAction(text => text.Append('a'));
        // Its exception must cost neither the b of the same configurer nor the c of the next.
        actions.AddConfigAction(_ => throw new FormatException());
        actions.AddConfigAction(text => text.Append('b'));
        var composite = new CompositeConfigurer<StringBuilder>();
        composite.AddConfigurer(actions);
        composite.AddConfigurer(new Word("c"));

        composite.Configure(target);

        Assert.Equal("abc", target.ToString());
        Assert.Equal(LogLevel.Error, Assert.Single(log).Level);
    }

    private sealed class Word(string word) : ScriptableConfiguration<StringBuilder>
    {
        public override void Configure(StringBuilder target) => target.Append(word);
    }
}
