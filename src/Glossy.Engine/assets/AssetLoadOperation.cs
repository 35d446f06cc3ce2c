namespace Glossy.Engine;

/// <summary>Loading that reads and decodes on worker threads and finishes on the main thread a little each
/// frame. A routine can yield it; the start-up screen shows <see cref="Progress"/>.</summary>
public abstract class AssetLoadOperation : IWait
{
    public bool IsDone { get; private set; }
    /// <summary>0 to 1; 1 once done, failed or not.</summary>
    public abstract float Progress { get; }
    /// <summary>What went wrong when the whole load failed; null otherwise.</summary>
    public string? Error { get; protected set; }
    public event Action<AssetLoadOperation>? Completed;

    /// <summary>Main-thread work within the frame's budget.</summary>
    internal abstract void Pump(LoadBudget budget);

    protected void Finish()
    {
        IsDone = true;
        Completed?.Invoke(this);
    }
}
