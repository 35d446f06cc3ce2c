using GameEngine = Glossy.Engine.Engine;
using System.Collections;
using System.Text.Json;
using Glossy.Engine;

namespace Glossy;

/// <summary>The file layer: records to and from XML (or JSON) files in the data folder, text from the read-only
/// asset folder, and the extension rule of the save paths.</summary>
public class FileManager : Component
{
    public enum FileTypes { XML = 0, JSON = 1, TXT = 2 }

    static FileManager? _instance;
    internal static void ForgetState() => _instance = null;
    public static FileManager? Instance => SceneInstance.Find(ref _instance);

    static readonly JsonSerializerOptions JsonOptions = new() { IncludeFields = true, WriteIndented = true };

    public static string ExtensionOf(FileTypes fileType) => fileType switch
    {
        FileTypes.XML => ".xml",
        FileTypes.JSON => ".json",
        FileTypes.TXT => ".txt",
        _ => "",
    };

    /// <summary>No dot: the extension is appended. One dot: what follows it is replaced. Two or more: unchanged.</summary>
    public static string AddExtension(string path, FileTypes fileType)
    {
        var pieces = path.Split('.');
        return pieces.Length switch
        {
            1 => path + ExtensionOf(fileType),
            2 => pieces[0] + ExtensionOf(fileType),
            _ => path,
        };
    }

    /// <summary>Writes one file atomically (temporary file, flush, rename, previous kept as backup); false on failure.</summary>
    public static bool SaveData<T>(T dataToSave, string path, FileTypes fileType)
    {
        switch (fileType)
        {
            case FileTypes.XML: return SaveXmlData(dataToSave, path);
            case FileTypes.JSON: return SaveJSONData(dataToSave, path);
            default: return false;
        }
    }

    /// <summary>The form <see cref="SaveData"/> writes, for a <see cref="SaveSet"/> to stage.</summary>
    public static Action<Stream> Writer<T>(T dataToSave, FileTypes fileType) => fileType switch
    {
        FileTypes.JSON => stream => JsonSerializer.Serialize(stream, dataToSave, JsonOptions),
        _ => stream => XmlSaveFormat.Write(dataToSave, stream),
    };

    static bool SaveXmlData<T>(T dataToSave, string path)
    {
        var set = new SaveSet(journal: null);
        set.Stage(path, Writer(dataToSave, FileTypes.XML));
        return set.Commit();
    }

    static bool SaveJSONData<T>(T dataToSave, string path)
    {
        Log.Debug("Save to JSON : " + JsonSerializer.Serialize(dataToSave, JsonOptions) + " at : " + path);
        var set = new SaveSet(journal: null);
        set.Stage(path, Writer(dataToSave, FileTypes.JSON));
        return set.Commit();
    }

    /// <summary>The record at <paramref name="path"/>, or none when it is missing. A file that cannot be read
    /// throws (<see cref="InvalidOperationException"/>, <see cref="System.Xml.XmlException"/>, <see cref="JsonException"/>
    /// or <see cref="IOException"/>) for the caller to handle.</summary>
    public static T? LoadData<T>(string path, FileTypes fileType) where T : class
    {
        switch (fileType)
        {
            case FileTypes.JSON: return LoadJSONData<T>(path);
            case FileTypes.XML: return LoadXmlData<T>(path);
            default:
                Log.Error("This file type is not supported");
                return null;
        }
    }

    static T? LoadXmlData<T>(string path) where T : class
    {
        if (!File.Exists(path))
        {
            Log.Error("File not found: " + path);
            return null;
        }
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 64 * 1024);
        return XmlSaveFormat.Read<T>(stream);
    }

    static T? LoadJSONData<T>(string path) where T : class
    {
        if (!File.Exists(path))
        {
            Log.Error("File not found: " + path);
            return null;
        }
        return JsonSerializer.Deserialize<T>(File.ReadAllText(path), JsonOptions);
    }

    /// <summary>The whole text of <paramref name="path"/> in the asset folder, or the empty text when it cannot be read.</summary>
    public static string LoadData(string path, FileTypes fileType) => LoadTxtDataAndroidSync(path);

    /// <summary>The same read without blocking: <paramref name="onCompleted"/> runs on the main thread in a later
    /// frame, and never when the read fails.</summary>
    public static void LoadData(string path, FileTypes fileType, Action<string> onCompleted)
    {
        var runner = Instance;
        if (runner == null)
        {
            Log.Error($"Reading '{path}' needs a FileManager in the scene");
            return;
        }
        runner.StartRoutine(runner.LoadTxtDataAndroidAsync(path, onCompleted));
    }

    /// <summary>A text resource shipped with the game (for example "Privacy Policy"), or the empty text.</summary>
    public static string LoadTextResource(string name) => LoadTxtDataAndroidSync("Resources/" + name + ".txt");

    static string LoadTxtDataAndroidSync(string path)
    {
        try
        {
            return File.ReadAllText(AssetFile(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not read the asset '{path}': {e.Message}");
            return "";
        }
    }

    IEnumerator LoadTxtDataAndroidAsync(string path, Action<string> onCompleted)
    {
        var read = Task.Run(() => File.ReadAllTextAsync(AssetFile(path)));
        yield return Wait.Until(() => read.IsCompleted);
        if (read.IsCompletedSuccessfully) onCompleted(read.Result);
        else Log.Error($"Could not read the asset '{path}': {read.Exception?.GetBaseException().Message}");
    }

    static string AssetFile(string path) => Path.Combine(GameEngine.Current.App.AssetPath, path);
}
