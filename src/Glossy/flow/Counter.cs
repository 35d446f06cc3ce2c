using Glossy.Engine;

namespace Glossy.Flow;

/// <summary>The one-shot timer behind the minimum delay of a scene change.</summary>
public sealed class Counter : Component
{
    static Counter? _instance;
    internal static void ForgetState() => _instance = null;
    // Float sums of a fixed frame time land a hair short of whole seconds; this keeps them on the frame.
    const float Tolerance = 1e-4f;

    public Action? OnFinishedCounting;
    bool isCounting;
    float timer;
    float delay;

    public static Counter? Instance => SceneInstance.Find(ref _instance);

    public bool IsCounting => isCounting;

    /// <summary>False, with nothing started, while an earlier count still runs.</summary>
    public bool StartCounting(Action onFinishCounting, float timeToCount)
    {
        if (isCounting)
        {
            Log.Error("The counter is still counting!!!");
            return false;
        }
        timer = 0;
        delay = timeToCount;
        OnFinishedCounting = onFinishCounting;
        isCounting = true;
        return true;
    }

    public float RemainingTime() => delay - timer;

    protected override void Update()
    {
        if (!isCounting) return;
        timer += Time.DeltaTime;
        // Checked right after growing, so the count ends in the frame that reaches the delay, not one later.
        if (timer < delay - Tolerance) return;
        isCounting = false;
        var listeners = OnFinishedCounting;
        OnFinishedCounting = null;
        listeners?.Invoke();
    }
}
