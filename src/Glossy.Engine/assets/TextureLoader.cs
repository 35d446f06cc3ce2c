namespace Glossy.Engine;

/// <summary>One picture file loaded over a few frames: read and decoded on a worker thread, made into a
/// texture on the main thread. A failure leaves <see cref="Texture"/> null and writes one log line.</summary>
public sealed class TextureLoader : AssetLoadOperation
{
    readonly Task<RgbaImage> _decoding;

    internal TextureLoader(string path)
    {
        Path = path;
        _decoding = Task.Run(() => PngDecoder.DecodeFile(path));
    }

    public string Path { get; }
    public Texture? Texture { get; private set; }
    public override float Progress => IsDone ? 1f : _decoding.IsCompleted ? 0.5f : 0f;
    internal Task Decoding => _decoding;

    internal override void Pump(LoadBudget budget)
    {
        if (!_decoding.IsCompleted || !budget.Take()) return;
        if (_decoding.IsCompletedSuccessfully)
            Texture = _decoding.Result.ToTexture(System.IO.Path.GetFileNameWithoutExtension(Path));
        else
        {
            Error = _decoding.Exception?.GetBaseException().Message ?? "cancelled";
            Log.Error($"Could not load picture '{Path}': {Error}");
        }
        Finish();
    }
}
