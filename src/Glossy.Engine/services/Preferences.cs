using System.Text.Json;

namespace Glossy.Engine;

/// <summary>A key-value store of integers, saved as a small JSON file in the data folder.</summary>
public sealed class Preferences
{
    readonly Dictionary<string, int> _values = new();
    readonly string? _file;

    /// <summary>In-memory only when <paramref name="file"/> is null.</summary>
    public Preferences(string? file)
    {
        _file = file;
        if (file == null || !File.Exists(file)) return;
        try
        {
            var read = JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(file));
            if (read != null) foreach (var (k, v) in read) _values[k] = v;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            var aside = file + ".damaged";
            Log.Error($"Preferences file unreadable ({e.Message}); kept as {aside}, starting empty");
            try { File.Move(file, aside, overwrite: true); } catch (IOException) { }
        }
    }

    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out var v) ? v : defaultValue;
    public void SetInt(string key, int value) => _values[key] = value;
    public bool HasKey(string key) => _values.ContainsKey(key);
    public void DeleteKey(string key) => _values.Remove(key);
    public void DeleteAll() => _values.Clear();

    public void Save()
    {
        if (_file == null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_file)!);
            var tmp = _file + ".tmp";
            using (var s = new FileStream(tmp, FileMode.Create, FileAccess.Write))
            {
                JsonSerializer.Serialize(s, _values);
                s.Flush(flushToDisk: true);
            }
            File.Move(tmp, _file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences not saved: {e.Message}");
        }
    }
}
