namespace Glossy.Engine;

/// <summary>How every picture reaches the disk, wherever it goes. It is written in full under a temporary name of
/// its own and only then given its name, so nothing half-written is ever found under a picture's name. A folder that
/// is a link is followed (players keep their pictures on another disk), but a file is only ever made new: never
/// through a link standing at its name, never over a file. A write that fails removes what it made and nothing else.</summary>
public static class PictureFile
{
    /// <summary>Writes <paramref name="bytes"/> into <paramref name="folder"/> (made when missing) under the first of
    /// <paramref name="names"/> that nothing holds; the path written. An <see cref="IOException"/> or
    /// <see cref="UnauthorizedAccessException"/> when the folder cannot be made, the bytes do not fit, or every name is taken.</summary>
    public static string Write(string folder, IEnumerable<string> names, byte[] bytes) => Write(folder, names, file => file.Write(bytes));

    /// <summary>As the other form, with <paramref name="fill"/> writing the file's content.</summary>
    public static string Write(string folder, IEnumerable<string> names, Action<Stream> fill)
    {
        Directory.CreateDirectory(folder);
        var temporary = CreateTemporary(folder, out var file);
        try
        {
            using (file)
            {
                fill(file);
                file.Flush(flushToDisk: true);
            }
            foreach (var name in names)
            {
                var path = Path.Combine(folder, name);
                try
                {
                    // Without overwriting, the move fails where anything stands already, a link to nothing included.
                    File.Move(temporary, path, overwrite: false);
                    return path;
                }
                catch (IOException) when (!SafeFile.IsFree(path)) { }
            }
            throw new IOException("every name for the picture is taken");
        }
        catch
        {
            SafeFile.TryRemove(temporary);
            throw;
        }
    }

    /// <summary>A hidden file of a name no other has, made here and now.</summary>
    static string CreateTemporary(string folder, out FileStream file)
    {
        for (int attempt = 0; ; attempt++)
        {
            var path = Path.Combine(folder, $".picture-{Guid.NewGuid():N}.tmp");
            try
            {
                file = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
                return path;
            }
            catch (IOException) when (!SafeFile.IsFree(path) && attempt < 100) { }
        }
    }
}
