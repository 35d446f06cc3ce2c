using Glossy.Engine;

namespace Glossy.Desktop;

/// <summary>Records the session's input to the file named by GLOSSY_RECORD_INPUT, or plays the one named by
/// GLOSSY_REPLAY_INPUT, frame by frame, so a bug seen once can be seen again (replay with the same --seed, and
/// --headless when the recording was headless, for the same frames).</summary>
static class InputRecorder
{
    const string RecordVariable = "GLOSSY_RECORD_INPUT", ReplayVariable = "GLOSSY_REPLAY_INPUT";

    public static void Start(Engine.Engine engine)
    {
        var replay = Environment.GetEnvironmentVariable(ReplayVariable);
        if (!string.IsNullOrEmpty(replay))
        {
            if (File.Exists(replay)) engine.Input.Source = InputRecording.Load(replay).Replay();
            else Log.Error($"Input recording '{replay}' does not exist; input comes from the window");
        }
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable(RecordVariable))) engine.Input.Recording = new InputRecording();
    }

    public static void Finish(Engine.Engine engine)
    {
        var file = Environment.GetEnvironmentVariable(RecordVariable);
        if (engine.Input.Recording is not { } recording || string.IsNullOrEmpty(file)) return;
        try
        {
            recording.Save(file);
            Log.Info($"Input of {recording.Frames.Count} frames recorded to {file}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Input recording '{file}' could not be written: {e.Message}");
        }
    }
}
