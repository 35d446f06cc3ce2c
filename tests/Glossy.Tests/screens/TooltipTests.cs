using Glossy.Engine;
using Glossy.PopUps;
using Glossy.Screens;
using Glossy.Tests.screens.dressup;

namespace Glossy.Tests.screens;

/// <summary>The tooltip as a mouse player meets it in the studio: after a rest, at once from one control to the
/// next, gone at a key or when the pointer leaves; a waiting "Done" says what it waits for, an item its name and price.</summary>
public sealed class TooltipTests : IDisposable
{
    const string Menu = "DressUp/Design/Menu/";
    readonly StudioBed _bed = new();

    public TooltipTests() => _bed.Open();

    public void Dispose() => _bed.Dispose();

    GameObject? Tooltip => _bed.Automation.Find("PopUps/Tooltip");
    bool Shown => Tooltip is { ActiveInHierarchy: true };
    string? Label => _bed.Automation.TextAt("PopUps/Tooltip/Label");

    void Hover(string path, float rest)
    {
        Assert.True(_bed.Automation.Hover(path));
        _bed.Host.Advance(rest);
    }

    [Fact]
    public void A_tooltip_waits_for_a_rest_then_follows_at_once_and_goes_at_a_key_or_when_the_pointer_leaves()
    {
        Hover(Menu + "Back", TooltipView.Delay - 0.15f);
        Assert.False(Shown);
        _bed.Host.Advance(0.2f);
        Assert.True(Shown);
        Assert.Equal("Back", Label);

        Hover(Menu + "Settings", 0);
        Assert.True(Shown);
        Assert.Equal("Settings", Label);

        _bed.Automation.Press(Key.Shift);
        Assert.False(Shown);
        _bed.Host.Advance(TooltipView.Delay + 0.2f);
        Assert.False(Shown); // not again until the pointer comes to another control

        Hover(Menu + "SnapShot", 0);
        Assert.True(Shown); // the last one went less than a second ago
        _bed.Automation.Hover("World/Model"); // off the menu, over her
        _bed.Host.Advance(TooltipView.Grace + 0.2f);
        Assert.False(Shown);
        Hover(Menu + "Back", 0.1f);
        Assert.False(Shown); // a while after the last: the rest again
    }

    [Fact]
    public void A_waiting_done_says_what_it_waits_for_and_once_usable_says_nothing()
    {
        Hover(Menu + "Done", TooltipView.Delay + 0.1f);
        Assert.Equal("Open three categories first", Label);
        foreach (int category in new[] { 1, 2, 4 }) _bed.OpenCategory(category);
        Hover(Menu + "Done", TooltipView.Delay + 0.1f);
        Assert.True(MenuButtonsManager.Instance!.DoneButton!.Interactable);
        Assert.False(Shown);
    }

    [Fact]
    public void An_item_tells_its_name_and_while_locked_its_price_beside_it_off_the_other_items_and_inside_the_window()
    {
        _bed.OpenCategory(1);
        var items = StudioBed.Items.Buttons.Take(4).Select(b => b.GetComponent<ItemButton>()!).ToList();
        Assert.Contains(items, i => i.LockBadge!.GameObject.ActiveSelf);
        foreach (var (item, n) in items.Select((item, n) => (item, n)))
        {
            Hover(item.GameObject.Path, TooltipView.Delay + 0.1f);
            string name = $"Dress {n + 1}";
            Assert.Equal(item.LockBadge!.GameObject.ActiveSelf ? $"{name}: {item.PriceTxt!.Content} diamonds" : name, Label);
            var rendering = _bed.Host.Engine.Rendering;
            var box = rendering.ScreenRectOf(Tooltip!);
            Assert.False(box.Overlaps(rendering.ScreenRectOf(item.GameObject)), $"{name}'s tooltip {box} covers it");
            foreach (var other in items.Where(o => o != item))
                Assert.False(box.Overlaps(rendering.ScreenRectOf(other.GameObject)), $"{name}'s tooltip {box} covers {other.GameObject.Name}");
            Assert.True(box.X >= 0 && box.Y >= 0 && box.XMax <= rendering.ScreenSize.X && box.YMax <= rendering.ScreenSize.Y, $"{box} leaves the window");
        }
    }
}
