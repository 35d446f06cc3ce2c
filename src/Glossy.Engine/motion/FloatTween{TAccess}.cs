namespace Glossy.Engine;

/// <summary>A tween of one float through an <see cref="IFloatAccess"/> struct. Its accessor and end values live
/// in the runner's lane for this kind, side by side with those of its fellows.</summary>
sealed class FloatTween<TAccess> : TweenCore where TAccess : struct, IFloatAccess
{
    Values _values = null!;
    int _item;
    bool _fromSet;

    internal override void Attach(TweenRunner runner)
    {
        base.Attach(runner);
        _values = runner.Lane<Values>(out int lane);
        _item = _values.Add();
        ShowThrough(lane, _item);
    }

    // Never held across a call of the accessor: it may make a tween of this kind, and the values may move.
    ref Values.Item Item => ref _values.At(_item);

    internal ref TAccess Access => ref Item.Access;
    internal float From { get => Item.From; set => Item.From = value; }
    internal float To { get => Item.To; set => Item.To = value; }

    protected override void Begin()
    {
        if (_fromSet) return;
        float from = Access.Get();
        From = from;
        _fromSet = true;
    }

    internal override void Show(float eased) => _values.Show(_item, eased);

    protected override void ShowStart()
    {
        if (_fromSet) Show(0f);
    }

    internal override void ReturnTo(TweenRunner runner) => runner.Pool<FloatTween<TAccess>>().Push(this);

    internal override void Reset()
    {
        base.Reset();
        Item = default;
        _fromSet = false;
    }

    /// <summary>The accessors and end values of every tween of this kind.</summary>
    internal sealed class Values : TweenLane
    {
        internal struct Item
        {
            public TAccess Access;
            public float From, To;
        }

        Item[] _items = new Item[64];
        int _count;

        internal int Add()
        {
            if (_count == _items.Length) Array.Resize(ref _items, _count * 2);
            return _count++;
        }

        internal ref Item At(int slot) => ref _items[slot];

        internal override void Show(int slot, float eased)
        {
            ref var x = ref _items[slot];
            x.Access.Set(x.From + (x.To - x.From) * eased);
        }
    }
}
