using System.Diagnostics;
using Glossy.Engine;

namespace Glossy.Scenes;

using Engine = Glossy.Engine.Engine;

/// <summary>The generated art of the game: located (and, on a first start, generated), then loaded once per run
/// while the first scene after the start-up builds, so the start-up bar climbs with it.</summary>
public static class GameArt
{
    /// <summary>Locates the art cache, generating it when missing or out of date, and gives its folder (null when
    /// it could not be made). Runs on a worker thread; progress 0..1 is reported while generating.</summary>
    public static Func<IProgress<float>, CancellationToken, Task<string?>>? PrepareArt { get; set; }
    public static string? Root { get; private set; }
    public static bool IsPrepared { get; private set; }

    /// <summary>Share of the bar taken by generation when it happens; loading takes the rest.</summary>
    const float GenerationShare = 0.85f;

    /// <summary>Build steps for a scene: yields progress 0..1 while the art is prepared and loaded.</summary>
    public static IEnumerable<object?> Prepare()
    {
        if (IsPrepared) yield break;
        float generated = 0;
        if (PrepareArt != null)
        {
            float reported = 0;
            var progress = new Progress(p => Volatile.Write(ref reported, p));
            var prepare = PrepareArt;
            var task = Task.Run(() => prepare(progress, CancellationToken.None));
            while (!task.IsCompleted)
            {
                generated = Volatile.Read(ref reported) * GenerationShare;
                yield return generated;
                yield return new Breather();
            }
            if (task.IsFaulted) Log.Error($"Preparing the art failed: {task.Exception?.GetBaseException().Message}");
            else Root = task.Result;
        }
        if (Root != null)
        {
            var loader = Engine.Current.Assets.LoadArt(Root);
            while (!loader.IsDone)
            {
                yield return generated + (1 - generated) * loader.Progress;
                yield return new Breather();
            }
            if (loader.Error != null) Log.Error($"Loading the art failed: {loader.Error}");
            else CrossSceneObjects.DressWithArt();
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

    /// <summary>Gives the rest of the frame back: done at the next frame, or after a moment of real time when
    /// an immediate load spins without frames.</summary>
    sealed class Breather : IWait
    {
        readonly long _frame = Time.FrameCount;
        readonly Stopwatch _watch = Stopwatch.StartNew();
        public bool IsDone => Time.FrameCount > _frame || _watch.ElapsedMilliseconds >= 15;
    }
}
