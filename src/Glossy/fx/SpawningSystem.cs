using System.Collections;
using System.Numerics;
using Glossy.Engine;
using Glossy.PopUps;

namespace Glossy.Fx;

/// <summary>Makes copies of a template at random points of an area, at once or one by one, and can hand the
/// whole group to the object's <see cref="TweenAnimationController"/>.</summary>
public sealed class SpawningSystem : Component
{
    public SpawnData SpawnData = new();
    TweenAnimationController? _animationController;

    protected override void OnEnable()
    {
        if (SpawnData.Moment == SpawnData.StartOption.WhenEnabled) SpawnElements(() => { }, null);
    }

    public void SetRectToSpawnFrom(RectTransform? rect) => SpawnData.RectToSpawnFrom = rect;

    public void SpawnElements(Action onComplete, SpawnData? data) => Spawn(data ?? SpawnData, onComplete, null, null);

    public void SpawnElements(int amount, Action onComplete)
    {
        SpawnData.AmountToSpawn = amount;
        Spawn(SpawnData, onComplete, null, null);
    }

    public void SpawnElements(int amount, Action onComplete, Action? onSpawnElement, Action? onDestroyElement)
    {
        SpawnData.AmountToSpawn = amount;
        Spawn(SpawnData, onComplete, onSpawnElement == null ? null : _ => onSpawnElement(), onDestroyElement);
    }

    /// <summary>The per-copy notification receives the copy's world position (where a burst can play).</summary>
    public void SpawnElements(int amount, Action onComplete, Action<Vector2>? onSpawnElement, Action? onDestroyElement)
    {
        SpawnData.AmountToSpawn = amount;
        Spawn(SpawnData, onComplete, onSpawnElement, onDestroyElement);
    }

    void Spawn(SpawnData d, Action onComplete, Action<Vector2>? onSpawn, Action? onDestroy)
    {
        if (d.DoAnimation) _animationController = GetComponent<TweenAnimationController>() ?? AddComponent<TweenAnimationController>();
        bool ownHolder = false;
        if (d.Holder == null || d.Holder.GameObject.IsDestroyed)
        {
            d.Holder = CreateHolder();
            ownHolder = true;
        }
        var holder = d.Holder;
        if (d.RectToSpawnFrom != null)
        {
            holder.Position = d.RectToSpawnFrom.Position;
            holder.SizeDelta = d.RectToSpawnFrom.SizeDelta;
        }

        var copies = new List<GameObject>();
        int amount = d.AmountToSpawn;
        if (d.ObjectToSpawnTemplate == null && amount > 0)
        {
            // Nothing can be copied; finish so no caller waits (with input blocked) forever.
            Log.Error($"'{Name}' has no template to spawn");
            amount = 0;
        }
        void Complete()
        {
            if (!d.DoAnimation || _animationController == null) { onComplete(); return; }
            _animationController.StartToAnimateMultipleObjs(copies, () =>
            {
                onComplete();
                if (ownHolder) GameObject.Destroy(holder.GameObject);
            }, onDestroy);
        }

        if (d.Delay > 0 && amount > 0 && GameObject.ActiveInHierarchy)
        {
            StartRoutine(SpawnOverTime(d, amount, holder, copies, onSpawn, Complete));
            return;
        }
        // An inactive spawner runs no routines: its copies come all at once.
        for (int i = 0; i < amount; i++) SpawnOne(d, holder, copies, onSpawn);
        Complete();
    }

    IEnumerator SpawnOverTime(SpawnData d, int amount, RectTransform holder, List<GameObject> copies, Action<Vector2>? onSpawn, Action complete)
    {
        while (copies.Count < amount)
        {
            if (holder.GameObject.IsDestroyed)
            {
                Log.Warning($"The holder of '{Name}' was destroyed while copies were still being made");
                yield break;
            }
            SpawnOne(d, holder, copies, onSpawn);
            yield return Wait.Seconds(d.Delay);
        }
        complete();
    }

    static void SpawnOne(SpawnData d, RectTransform holder, List<GameObject> copies, Action<Vector2>? onSpawn)
    {
        var copy = GameObject.Instantiate(d.ObjectToSpawnTemplate!, holder);
        if (copy.Transform is RectTransform rect)
            rect.AnchoredPosition = RandomPoint(d.SpawnShape, holder.SizeDelta, holder.Size, rect.AnchoredPosition);
        else
            copy.Transform.LocalPosition = RandomPoint(d.SpawnShape, holder.SizeDelta, holder.Size, copy.Transform.LocalPosition);
        copies.Add(copy);
        onSpawn?.Invoke(copy.Transform.Position);
    }

    /// <summary>A random point of the holder around its centre: anywhere in its size delta, or inside the largest
    /// circle of its rect; an unknown shape keeps <paramref name="otherwise"/>.</summary>
    internal static Vector2 RandomPoint(SpawnData.SpawnInParentType shape, Vector2 sizeDelta, Vector2 rectSize, Vector2 otherwise)
    {
        var random = Glossy.Engine.Engine.Current.Random;
        switch (shape)
        {
            case SpawnData.SpawnInParentType.FullRect:
                return new Vector2(random.Range(-sizeDelta.X / 2, sizeDelta.X / 2), random.Range(-sizeDelta.Y / 2, sizeDelta.Y / 2));
            case SpawnData.SpawnInParentType.Circle:
                return MathF.Min(rectSize.X, rectSize.Y) * 0.5f * random.InsideUnitCircle();
            default:
                return otherwise;
        }
    }

    /// <summary>A holder above the pop-ups: on the pop-up layer's canvas, sorted three above it, or on the scene's main
    /// UI canvas where there is no pop-up layer.</summary>
    static RectTransform CreateHolder()
    {
        var canvas = PopUpManager.Instance?.GameObject.GetComponentInParent<Canvas>() ?? MainCanvas();
        if (canvas == null) Log.Warning("No UI canvas for the spawned copies; they are placed at the root");
        var holder = GameObject.CreateUI("Holder", canvas?.Transform);
        holder.Transform.SetAsLastSibling();
        holder.Transform.LocalScale = Vector2.One;
        var own = holder.AddComponent<Canvas>();
        own.OverrideSorting = true;
        own.SortingOrder = (canvas?.SortingOrder ?? 0) + 3;
        return holder.RectTransform;
    }

    static Canvas? MainCanvas()
    {
        foreach (var canvas in Glossy.Engine.Engine.Current.Scenes.FindComponents<Canvas>())
            if (canvas.GameObject.Parent?.GetComponentInParent<Canvas>() == null) return canvas;
        return null;
    }
}
