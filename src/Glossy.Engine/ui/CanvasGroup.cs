namespace Glossy.Engine;

/// <summary>Alpha, interactivity and touch blocking for a subtree. Groups combine down the tree (alphas multiply,
/// any group that is not interactable or does not block wins) until a group that ignores its parents.</summary>
public sealed class CanvasGroup : Component
{
    float _alpha = 1f;
    bool _interactable = true, _blocksRaycasts = true, _ignoreParentGroups;

    public float Alpha { get => _alpha; set => Set(ref _alpha, Math.Clamp(value, 0f, 1f)); }
    public bool Interactable { get => _interactable; set => Set(ref _interactable, value); }
    public bool BlocksRaycasts { get => _blocksRaycasts; set => Set(ref _blocksRaycasts, value); }
    public bool IgnoreParentGroups { get => _ignoreParentGroups; set => Set(ref _ignoreParentGroups, value); }

    // Draw lists and hit tests are cached against the tree version; a group change alters both.
    static void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        if (Engine.TryCurrent is { } e) e.TreeVersion++;
    }

    protected internal override void OnEnable() => Engine.Current.TreeVersion++;
    protected internal override void OnDisable() => Engine.Current.TreeVersion++;

    /// <summary>The alpha every graphic of <paramref name="go"/> is drawn with.</summary>
    public static float EffectiveAlpha(GameObject go)
    {
        float alpha = 1f;
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            var g = Find(t.GameObject);
            if (g == null) continue;
            alpha *= g._alpha;
            if (g._ignoreParentGroups) break;
        }
        return alpha;
    }

    /// <summary>Whether controls on <paramref name="go"/> may react to the player.</summary>
    public static bool IsInteractable(GameObject go) => Every(go, static g => g._interactable);

    /// <summary>Whether graphics of <paramref name="go"/> take pointer hits (false: touches pass through).</summary>
    public static bool BlocksRaycastsAt(GameObject go) => Every(go, static g => g._blocksRaycasts);

    static bool Every(GameObject go, Func<CanvasGroup, bool> test)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            var g = Find(t.GameObject);
            if (g == null) continue;
            if (!test(g)) return false;
            if (g._ignoreParentGroups) break;
        }
        return true;
    }

    static CanvasGroup? Find(GameObject go)
    {
        var list = go.Components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is CanvasGroup g && g.IsOn) return g;
        return null;
    }
}
