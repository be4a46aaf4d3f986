namespace Paintpots.Engine.Tests.Scene;

public sealed class MessageTests : HostedTest
{
    private static readonly List<string> Heard = new();

    private sealed class PublicReceiver : Component
    {
        public void OnDown() => Heard.Add("public");
    }

    private sealed class PrivateReceiver : Component
    {
        private void OnDown() => Heard.Add("private");
    }

    private class BaseReceiver : Component
    {
        private void OnDown() => Heard.Add("base");
    }

    private sealed class DerivedReceiver : BaseReceiver;

    private class VirtualReceiver : Component
    {
        protected virtual void OnDown() => Heard.Add("virtual");
    }

    private sealed class OverridingReceiver : VirtualReceiver
    {
        protected override void OnDown() => Heard.Add("override");
    }

    private sealed class Deaf : Component
    {
        public void OnDown(int times) => Heard.Add("wrong overload " + times);
        public static void OnUp() => Heard.Add("static");
    }

    public MessageTests() => Heard.Clear();

    [Fact]
    public void A_message_reaches_every_component_with_the_method_and_skips_the_rest()
    {
        var obj = new GameObject(World, "button");
        obj.AddComponent<PublicReceiver>();
        obj.AddComponent<Deaf>();
        obj.AddComponent<PrivateReceiver>();
        obj.AddComponent<DerivedReceiver>();
        obj.AddComponent<OverridingReceiver>();

        obj.SendMessage("OnDown");
        obj.SendMessage("OnDown");

        Assert.Equal(["public", "private", "base", "override", "public", "private", "base", "override"], Heard);
    }

    [Fact]
    public void A_message_nobody_has_is_no_error()
    {
        var obj = new GameObject(World, "empty");
        obj.SendMessage("OnDown");
        obj.AddComponent<Deaf>();
        obj.SendMessage("OnUp");
        obj.SendMessage("Animate");
        Assert.Empty(Heard);
    }

    [Fact]
    public void A_message_does_not_reach_components_of_children()
    {
        var parent = new GameObject(World, "parent");
        new GameObject("child", parent).AddComponent<PublicReceiver>();
        parent.SendMessage("OnDown");
        Assert.Empty(Heard);
    }
}
