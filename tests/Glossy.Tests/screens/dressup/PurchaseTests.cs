/*
 * Takes a locked dress through its purchase as a player would: a tap opens the unlock offer, and
 * its yes button either buys the item or opens the not-enough-diamonds notice. The balance and the
 * fading badge settle only as the host advances time, so checks made before and after an Advance
 * see different stages. The tests share no instance state, since xUnit builds a new StudioBed for
 * each, but they read and write the save through the static DataManager that the bed loads. The
 * burst test stands apart and calls ShapedBurst directly with pictures of two sizes.
 */
using Glossy.Engine;
using Glossy.Screens;
using static Glossy.Tests.screens.dressup.StudioBed;
using PopUp = Glossy.PopUps.PopUpManager.PopUp;

namespace Glossy.Tests.screens.dressup;

public sealed class PurchaseTests : IDisposable
{
    readonly StudioBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Goes straight to the loaded save, so it works only after the bed's constructor has loaded
    /// the data store.
    /// </summary>
    static int Balance
    {
        get => DataManager.PlayerData!.Diamonds;
        set => DataManager.PlayerData!.Diamonds = value;
    }

    /// <summary>Dress 3 of the first collection is locked at 4 diamonds (the shipped list).</summary>
    const int LockedDress = 3, DressPrice = 4;

    /// <summary>
    /// Indexes the strip's buttons for the category that is open, so OpenCategory has to come
    /// first.
    /// </summary>
    static ItemButton Item(int i) => Items.Buttons[i].GetComponent<ItemButton>()!;

    [Fact]
    public void A_locked_item_shows_its_price_and_once_bought_fades_its_badge_and_stays_off_until_tapped()
    {
        _bed.Open();
        _bed.OpenCategory(1);
        Assert.True(Item(LockedDress).LockBadge!.GameObject.ActiveSelf);
        Assert.Equal(DressPrice.ToString(), Item(LockedDress).PriceTxt!.Content);
        Assert.False(Item(0).LockBadge!.GameObject.ActiveSelf);

        Balance = 100;
        _bed.TapItem(LockedDress);
        Assert.True(_bed.Shows(PopUp.UnlockItem));
        var offer = _bed.PopUps.UnlockItem!;
        Assert.Same(ButtonsArtworkHolder.Instance!.GetButtonSprite(1, LockedDress, -1), offer.ItemImage!.Sprite);
        Assert.Equal(DressPrice.ToString(), offer.PriceTxt!.Content);

        _bed.Automation.Tap(offer.YesBtn!.GameObject.Path);
        Assert.Equal(PopUp.None, _bed.PopUps.CurrentActivePopUp);
        // The price lookup counts items from one, so dress 3 is asked for as 4. It answers 4 while
        // the dress is locked and -2 once it is bought.
        Assert.Equal(-2, DataManager.GetLockedElementPrice(1, LockedDress + 1, false));
        _bed.Host.Advance(6);
        Assert.Equal(100 - DressPrice, Balance);
        Assert.False(Item(LockedDress).LockBadge!.GameObject.ActiveSelf);
        Assert.Equal(1f, Item(LockedDress).LockBadge!.Color.A);
        // Buying does not dress the model: the look stays at -1, nothing worn, until the second
        // tap below.
        Assert.Equal(-1, Look[1]);

        _bed.TapItem(LockedDress);
        Assert.Equal(LockedDress, Look[1]);
        Assert.Equal(PopUp.None, _bed.PopUps.CurrentActivePopUp);
    }

    [Fact]
    public void An_item_the_diamonds_do_not_cover_opens_the_notice_and_changes_nothing()
    {
        _bed.Open();
        _bed.OpenCategory(1);
        // One diamond short, 3 against a price of 4, which is the closest balance that must still
        // be refused.
        Balance = DressPrice - 1;
        _bed.TapItem(LockedDress);
        _bed.Automation.Tap(_bed.PopUps.UnlockItem!.YesBtn!.GameObject.Path);
        Assert.True(_bed.Shows(PopUp.NotEnoughDiamonds));
        Assert.Equal(DressPrice, DataManager.GetLockedElementPrice(1, LockedDress + 1, false));
        _bed.Automation.Tap(_bed.PopUps.NotEnoughDiamonds!.CloseButton!.GameObject.Path);
        Assert.Equal(PopUp.None, _bed.PopUps.CurrentActivePopUp);
        Assert.Equal(DressPrice - 1, Balance);
    }

    [Fact]
    public void Buying_the_last_locked_dress_queues_its_task_and_closes_the_offer_before_the_diamonds_fly()
    {
        // Leaves a single dress locked across all collections, number 4 counted from one in the
        // first list, so buying it completes the dresses. This has to happen before Open, while
        // the strip has not yet been built from the locks.
        foreach (var list in DataManager.DressupScenesLockedItems!)
            foreach (var category in list.Where(c => c.Name == DressupDataClass.Dresses.FolderName))
                foreach (var group in category.Elements!)
                    foreach (var item in group.ElementsIndex!) item.IsLocked = item.Index == LockedDress + 1 && list == DataManager.DressupScenesLockedItems[0];
        _bed.Open();
        _bed.OpenCategory(1);
        Balance = 50;
        _bed.TapItem(LockedDress);
        _bed.Automation.Tap(_bed.PopUps.UnlockItem!.YesBtn!.GameObject.Path);
        Assert.Contains(13, AchievementsManager.AchievementsToUnlock);
        Assert.False(_bed.PopUps.UnlockItem.Panel!.ActiveSelf);
        Assert.Equal(50, Balance); // the flight has only begun
        _bed.Host.Advance(2);
        // Once the diamonds have landed, the tasks panel announces the task.
        Assert.Equal(PopUp.Achievements, _bed.PopUps.CurrentActivePopUp);
    }

    [Fact]
    public void The_burst_of_a_small_picture_is_denser_and_finer_and_a_large_one_keeps_the_template()
    {
        _bed.Open();
        var page = new Texture(400, 400);
        for (int y = 0; y < 400; y++) for (int x = 0; x < 400; x++) page.SetPixel(x, y, Color.White);
        var template = GameObject.CreateUI("Template", _bed.Automation.Require("DressUp").Transform).AddComponent<ParticleSystem>();
        template.RateOverTime = 50;
        template.MaxParticleSize = 0.3f;
        template.PlayOnAwake = false;

        // At one pixel per unit this picture is 60 by 50 units, and the rate rises from the
        // template's 50 to 70. The 200 by 150 picture below keeps 50 and 0.3.
        var small = ShapedBurst.Cast(template, null, default, new Sprite("small", page, new Rect(0, 0, 60, 50), pixelsPerUnit: 1));
        Assert.Equal((70f, ShapedBurst.SmallSize), (small.RateOverTime, small.MaxParticleSize));
        var large = ShapedBurst.Cast(template, null, default, new Sprite("large", page, new Rect(0, 0, 200, 150), pixelsPerUnit: 1));
        Assert.Equal((50f, 0.3f), (large.RateOverTime, large.MaxParticleSize));
        // Both play once and are gone when their particles have died.
        _bed.Host.Advance(4);
        Assert.True(small.GameObject.IsDestroyed && large.GameObject.IsDestroyed);
    }
}
