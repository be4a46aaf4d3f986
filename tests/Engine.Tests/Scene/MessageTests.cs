/*
 * Checks GameObject.SendMessage, which takes a message name and calls the matching handler
 * interface on the object's own components, in the order they were added. The receivers differ in
 * how they come by the interface: directly, by inheritance, by override, or not at all. They write
 * into one static list that the constructor empties, and the tests compare that list with the
 * calls expected.
 */
namespace Paintpots.Engine.Tests.Scene;

public sealed class MessageTests : HostedTest
{
    /// <summary>
    /// Static because AddComponent&lt;T&gt;() creates the receivers and offers no way to hand them
    /// a list.
    /// </summary>
    private static readonly List<string> Heard = new();

    private sealed class Pressable : Component, IDownHandler, IOverHandler, IUpHandler, IAnimateHandler
    {
        public void OnDown() => Heard.Add("down");
        public void OnOver() => Heard.Add("over");
        public void OnUp() => Heard.Add("up");
        public void Animate() => Heard.Add("animate");
    }

    private class BaseReceiver : Component, IDownHandler
    {
        public virtual void OnDown() => Heard.Add("base");
    }

    /// <summary>
    /// Answers OnDown through the interface and method of its base class alone.
    /// </summary>
    private sealed class InheritingReceiver : BaseReceiver;

    private sealed class OverridingReceiver : BaseReceiver
    {
        public override void OnDown() => Heard.Add("override");
    }

    // Has a method of the name but does not answer the message.
    private sealed class Deaf : Component
    {
        public void OnDown() => Heard.Add("deaf");
    }

    /// <summary>
    /// Adds its new receiver before it records itself, so a delivery that took in the newcomer
    /// would show up as an extra "down".
    /// </summary>
    private sealed class AddsOnDown : Component, IDownHandler
    {
        public void OnDown()
        {
            GameObject.AddComponent<Pressable>();
            Heard.Add("adder");
        }
    }

    /// <summary>
    /// xUnit builds a new instance of the class for every test, so each test starts with an empty
    /// list.
    /// </summary>
    public MessageTests() => Heard.Clear();

    [Fact]
    public void Each_message_reaches_the_components_that_answer_it_in_order_and_skips_the_rest()
    {
        var obj = new GameObject(World, "button");
        obj.AddComponent<Pressable>();
        obj.AddComponent<Deaf>();
        obj.AddComponent<InheritingReceiver>();
        obj.AddComponent<OverridingReceiver>();

        foreach (var message in new[] { "OnDown", "OnOver", "OnUp", "Animate" }) obj.SendMessage(message);

        // The first three entries all come from "OnDown", in order of adding, with Deaf silent.
        // The other messages have Pressable as their only receiver.
        Assert.Equal(["down", "base", "override", "over", "up", "animate"], Heard);
    }

    [Fact]
    public void A_message_nobody_answers_is_no_error_and_a_name_outside_the_list_is()
    {
        var obj = new GameObject(World, "empty");
        obj.SendMessage("OnDown");
        obj.AddComponent<Deaf>();
        obj.SendMessage("OnUp");
        obj.SendMessage("Animate");
        Assert.Empty(Heard);
        // The name itself is refused; having no receiver is fine, as the calls above show.
        Assert.Throws<ArgumentException>(() => obj.SendMessage("OnPress"));
    }

    [Fact]
    public void A_message_skips_children_and_components_added_while_it_is_delivered()
    {
        var parent = new GameObject(World, "parent");
        new GameObject("child", parent).AddComponent<Pressable>();
        parent.AddComponent<AddsOnDown>();

        parent.SendMessage("OnDown");
        // One "down" here would mean that the child or the newly added component was reached.
        Assert.Equal(["adder"], Heard);
    }
}
