/*
 * Checks the named events of EventSystem and a component that listens to one. Listeners are kept
 * by name in the static Events table, which the tests read directly to see when an entry comes
 * into being and whether it stays.
 */
using Glossy.Engine;
using Glossy.Flow;

namespace Glossy.Tests.flow;

public sealed class EventSystemTests
{
    [Fact]
    public void Listeners_run_in_order_and_unknown_or_emptied_names_do_nothing()
    {
        using var host = FlowHost.Started();
        var calls = new List<string>();
        void A() => calls.Add("a");
        void B() => calls.Add("b");

        EventSystem.TriggerEvent("nobody");
        Assert.False(EventSystem.Events.ContainsKey("nobody"));

        EventSystem.StartListening("go", A);
        EventSystem.StartListening("go", B);
        // This lambda was never registered, so removing it must leave A and B in place.
        EventSystem.StopListening("go", () => calls.Add("never added"));
        EventSystem.StopListening("other", A);
        EventSystem.TriggerEvent("go");
        Assert.Equal(new[] { "a", "b" }, calls);
        Assert.False(EventSystem.Events.ContainsKey("other"));

        EventSystem.StopListening("go", A);
        EventSystem.StopListening("go", B);
        EventSystem.TriggerEvent("go");
        Assert.Equal(2, calls.Count);
        // The entry outlives its last listener, and triggering it then runs nothing.
        Assert.True(EventSystem.Events.ContainsKey("go"));
    }

    [Fact]
    public void The_subscriber_recolours_its_image_while_enabled()
    {
        using var host = FlowHost.Started();
        var go = GameObject.CreateUI("Swatch");
        var image = go.AddComponent<Image>();
        var subscriber = go.AddComponent<EventSubscriber>();
        EventSystem.TriggerEvent("test");
        // The test knows only that the new colour is opaque and not white, so it keeps the value
        // to compare after disabling.
        var first = image.Color;
        Assert.NotEqual(Color.White, first);
        Assert.Equal(1f, first.A);

        subscriber.Enabled = false;
        EventSystem.TriggerEvent("test");
        Assert.Equal(first, image.Color);
    }
}
