using Features.Global.MicroEvents;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Core.Tests.Analytics;

public sealed class MicroEventTests
{
    [Fact]
    public void The_whole_vocabulary_stays_in_the_namespace_that_analytics_knows() =>
        Assert.Equal(182, typeof(GameMicroEvent).Assembly.GetTypes().Count(type =>
            type is { IsAbstract: false, Namespace: "Features.Global.MicroEvents" } && type.IsAssignableTo(typeof(GameEvent))));
}
