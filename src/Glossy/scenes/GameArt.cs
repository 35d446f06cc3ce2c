using System.Diagnostics;
using Glossy.Engine;

namespace Glossy.Scenes;

/// <summary>The generated art of the game: located (and, on a first start, generated) once per run while the
/// first scene after the start-up builds, so the start-up bar climbs with it.</summary>
public static class GameArt
{
    /// <summary>Locates the art cache, generating it when missing or out of date, and returns its folder.
    /// Runs on a worker thread; progress 0..1 is reported only while generating.</summary>
    public static Func<IProgress<float>, CancellationToken, string>? PrepareArt { get; set; }
    public static string? Root { get; private set; }
    public static bool IsPrepared { get; private set; }

    /// <summary>Share of the bar taken by generation when it happens.</summary>
    const float GenerationShare = 0.85f;

    /// <summary>Build steps for a scene: yields progress 0..1 while the art is being prepared.</summary>
    public static IEnumerable<object?> Prepare()
    {
        if (IsPrepared) yield break;
        if (PrepareArt != null)
        {
            float reported = 0;
            var progress = new Progress(p => Volatile.Write(ref reported, p));
            var prepare = PrepareArt;
            var task = Task.Run(() => prepare(progress, CancellationToken.None));
            while (!task.IsCompleted)
            {
                yield return Volatile.Read(ref reported) * GenerationShare;
                yield return new Slice(task);
            }
            if (task.IsFaulted) Log.Error($"Preparing the art failed: {task.Exception?.GetBaseException().Message}");
            else Root = task.Result;
        }
        IsPrepared = true;
        yield return 1f;
    }

    /// <summary>For tests and a reset of the run.</summary>
    internal static void Forget()
    {
        Root = null;
        IsPrepared = false;
    }

    sealed class Progress(Action<float> report) : IProgress<float>
    {
        public void Report(float value) => report(value);
    }

    /// <summary>Gives the frame back until the work is done or a moment has passed; thread-backed, so an
    /// immediate load waits too.</summary>
    sealed class Slice(Task work) : IWait
    {
        readonly Stopwatch _watch = Stopwatch.StartNew();
        public bool IsDone => work.IsCompleted || _watch.ElapsedMilliseconds >= 15;
    }
}
