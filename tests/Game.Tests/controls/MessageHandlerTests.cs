using System.Reflection;
using Paintpots.Engine;

namespace Paintpots.Game.Tests.controls;

public sealed class MessageHandlerTests
{
    // A message reaches only components that implement its interface: a method of the name alone
    // would leave the remote's Enter, or a nudge, doing nothing.
    [Theory]
    [InlineData("OnDown", typeof(IDownHandler))]
    [InlineData("OnOver", typeof(IOverHandler))]
    [InlineData("OnUp", typeof(IUpHandler))]
    [InlineData("Animate", typeof(IAnimateHandler))]
    public void Every_game_component_with_a_handler_method_answers_its_message(string message, Type handler)
    {
        var deaf = typeof(DialogBase).Assembly.GetTypes()
            .Where(t => typeof(Component).IsAssignableFrom(t)
                && t.GetMethod(message, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) != null
                && !handler.IsAssignableFrom(t))
            .Select(t => t.Name);
        Assert.Empty(deaf);
    }
}
