namespace Glossy.Engine;

/// <summary>The engine's layout pass. Layout components mark their rect when something that matters to them changed
/// (their size, a child added, removed, moved, shown or hidden, a setting, a text); before a frame is drawn (and
/// before pointer hits are tested) every marked tree is laid out once, from its layout root: the topmost object of
/// the unbroken chain of layout groups above the mark. A pass computes wanted sizes bottom-up and sets rects
/// top-down, widths for the whole tree first, then heights. Nothing marked: nothing runs.</summary>
public sealed class LayoutRebuilder
{
    // A pass that keeps marking what it just laid out is cut off here rather than spin for ever.
    const int MaxRounds = 8;

    readonly List<RectTransform> _queue = new(), _round = new();
    bool _rebuilding;

    /// <summary>True while a layout pass sets rects; size changes it causes do not mark their parents again.</summary>
    public bool IsRebuilding => _rebuilding;

    /// <summary>Asks for the layout around <paramref name="rect"/> to be done again before the next frame.</summary>
    public void MarkLayoutForRebuild(RectTransform rect)
    {
        if (rect.LayoutPending) return;
        rect.LayoutPending = true;
        _queue.Add(rect);
    }

    /// <summary>Lays out <paramref name="root"/>'s tree now (and whatever else was waiting), for code that needs
    /// the final rects before the frame is drawn.</summary>
    public void ForceRebuildLayoutImmediate(RectTransform root)
    {
        if (_rebuilding) return;
        Rebuild(root);
        Update();
    }

    /// <summary>Lays out every marked tree; true when anything was marked. The renderer calls it before each frame.</summary>
    public bool Update()
    {
        if (_queue.Count == 0 || _rebuilding) return false;
        for (int round = 0; _queue.Count > 0; round++)
        {
            if (round == MaxRounds) { GiveUp(); break; }
            _round.Clear();
            _round.AddRange(_queue);
            _queue.Clear();
            SortParentsFirst(_round);
            for (int i = 0; i < _round.Count; i++)
            {
                var rect = _round[i];
                if (!rect.LayoutPending) continue; // laid out already by a tree around it
                rect.LayoutPending = false;
                if (rect.GameObject.IsDestroyed || !rect.GameObject.ActiveInHierarchy) continue;
                if (FindRoot(rect) is { } root) Rebuild(root);
            }
        }
        _round.Clear();
        return true;
    }

    /// <summary>A child of <paramref name="parent"/> changed its own size (not in a layout pass).</summary>
    internal void OnChildResized(RectTransform parent)
    {
        if (!_rebuilding && HasGroup(parent)) MarkLayoutForRebuild(parent);
    }

    void GiveUp()
    {
        Log.Warning($"Layout did not settle after {MaxRounds} passes; '{_queue[0].GameObject.Path}' is left as it is");
        foreach (var rect in _queue) rect.LayoutPending = false;
        _queue.Clear();
    }

    static RectTransform? FindRoot(RectTransform rect)
    {
        var root = rect;
        while (root.Parent is RectTransform p && HasGroup(p)) root = p;
        return root != rect || HasController(rect) ? root : null;
    }

    void Rebuild(RectTransform root)
    {
        if (!root.GameObject.ActiveInHierarchy) return;
        _rebuilding = true;
        try
        {
            Calculate(root, 0);
            Control(root, 0);
            Calculate(root, 1);
            Control(root, 1);
        }
        finally { _rebuilding = false; }
    }

    // Children before parents: a group's wanted size sums its children's.
    static void Calculate(RectTransform rect, int axis)
    {
        if (HasGroup(rect))
        {
            var children = rect.ChildList;
            for (int i = 0; i < children.Count; i++)
                if (children[i] is RectTransform child && child.GameObject.ActiveInHierarchy) Calculate(child, axis);
        }
        var list = rect.GameObject.Components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not ILayoutElement e || !list[i].IsOn) continue;
            if (axis == 0) e.CalculateLayoutInputHorizontal(); else e.CalculateLayoutInputVertical();
        }
    }

    // Parents before children: a group hands out the space it was given. A fitter sizes its own rect before any
    // group on the same object lays out the children in it.
    static void Control(RectTransform rect, int axis)
    {
        var list = rect.GameObject.Components;
        bool any = false;
        for (int pass = 0; pass < 2; pass++)
            for (int i = 0; i < list.Count; i++)
            {
                if (list[i] is not ILayoutController c || !list[i].IsOn || (list[i] is ContentSizeFitter) != (pass == 0)) continue;
                any = true;
                if (axis == 0) c.SetLayoutHorizontal(); else c.SetLayoutVertical();
            }
        rect.LayoutPending = false;
        if (!any) return; // a subtree without controllers here has its own roots further down
        var children = rect.ChildList;
        for (int i = 0; i < children.Count; i++)
            if (children[i] is RectTransform child && child.GameObject.ActiveInHierarchy) Control(child, axis);
    }

    internal static bool HasGroup(RectTransform rect)
    {
        var list = rect.GameObject.Components;
        for (int i = 0; i < list.Count; i++) if (list[i] is LayoutGroup && list[i].IsOn) return true;
        return false;
    }

    static bool HasController(RectTransform rect)
    {
        var list = rect.GameObject.Components;
        for (int i = 0; i < list.Count; i++) if (list[i] is ILayoutController && list[i].IsOn) return true;
        return false;
    }

    // Insertion sort by depth: the lists are short, and List.Sort would allocate a comparison each call.
    static void SortParentsFirst(List<RectTransform> list)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var item = list[i];
            int depth = Depth(item), j = i - 1;
            while (j >= 0 && Depth(list[j]) > depth) { list[j + 1] = list[j]; j--; }
            list[j + 1] = item;
        }
    }

    static int Depth(Transform t)
    {
        int d = 0;
        for (var p = t.Parent; p != null; p = p.Parent) d++;
        return d;
    }
}
