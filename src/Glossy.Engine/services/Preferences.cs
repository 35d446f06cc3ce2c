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
        Reload();
    }

    /// <summary>The file the preferences live in; null when they are kept in memory only.</summary>
    public string? File => _file;

    /// <summary>Reads the file again, for a game that has just put a newer one in place (finishing a save that a
    /// crash cut short); what was set meanwhile is forgotten.</summary>
    public void Reload()
    {
        _values.Clear();
        var file = _file;
        if (file == null || !System.IO.File.Exists(file)) return;
        try
        {
            foreach (var (k, v) in Read(file)) _values[k] = v;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            // An earlier damaged file stays: this one takes the next free name.
            var aside = SafeFile.SetAside(file, ".damaged") ?? file;
            Log.Error($"Preferences file unreadable ({e.Message}); kept as {aside}, starting empty");
        }
    }

    /// <summary>The file's pairs; a file that is not one object of whole numbers is damaged. Read by hand rather than
    /// by the reflection serializer, whose first use costs tens of milliseconds of the start-up.</summary>
    static Dictionary<string, int> Read(string file)
    {
        var read = new Dictionary<string, int>();
        using var doc = JsonDocument.Parse(System.IO.File.ReadAllBytes(file));
        var root = doc.RootElement;
        if (root.ValueKind == JsonValueKind.Null) return read;
        if (root.ValueKind != JsonValueKind.Object) throw new JsonException($"it holds {root.ValueKind}, not an object of whole numbers");
        foreach (var p in root.EnumerateObject())
        {
            if (p.Value.ValueKind != JsonValueKind.Number || !p.Value.TryGetInt32(out var v)) throw new JsonException($"'{p.Name}' is not a whole number");
            read[p.Name] = v;
        }
        return read;
    }

    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out var v) ? v : defaultValue;
    public void SetInt(string key, int value) => _values[key] = value;
    public bool HasKey(string key) => _values.ContainsKey(key);
    public void DeleteKey(string key) => _values.Remove(key);
    public void DeleteAll() => _values.Clear();

    /// <summary>A copy of every pair, for <see cref="Write"/> to put on disk away from the main thread.</summary>
    public KeyValuePair<string, int>[] Snapshot() => _values.ToArray();

    /// <summary>The file's form of <paramref name="pairs"/>.</summary>
    public static void Write(KeyValuePair<string, int>[] pairs, Stream stream)
    {
        using var json = new Utf8JsonWriter(stream);
        json.WriteStartObject();
        foreach (var (k, v) in pairs) json.WriteNumber(k, v);
        json.WriteEndObject();
    }

    public void Save()
    {
        if (_file == null) return;
        var tmp = _file + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_file)!);
            using (var s = SafeFile.CreateFresh(tmp))
            {
                Write(Snapshot(), s);
                s.Flush(flushToDisk: true);
            }
            System.IO.File.Move(tmp, _file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences not saved: {e.Message}");
            // A half-written file (a full disk) is of no use to the next run.
            SafeFile.TryRemove(tmp);
        }
    }
}
