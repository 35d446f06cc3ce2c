namespace Glossy.Engine.Tests.services;

/// <summary>The pictures folder as the user's user-dirs.dirs names it (what xdg-user-dir reads).</summary>
public sealed class PicturesFolderTests
{
    [Theory]
    [InlineData("XDG_PICTURES_DIR=\"$HOME/Bilder\"", "/home/anna/Bilder")]
    [InlineData("  XDG_PICTURES_DIR=\"/data/photos/\"", "/data/photos")]                 // absolute, trailing slash dropped
    [InlineData("XDG_PICTURES_DIR=\"$HOME/\"", null)]                                    // switched off: the home folder itself
    [InlineData("XDG_PICTURES_DIR=\"relative/pics\"", null)]                             // neither $HOME nor absolute
    [InlineData("# XDG_PICTURES_DIR=\"$HOME/Old\"\nXDG_MUSIC_DIR=\"$HOME/Music\"", null)] // a comment, another entry
    public void The_pictures_entry_is_read_as_xdg_user_dir_reads_it(string file, string? folder) =>
        Assert.Equal(folder, DataFolder.UserDirsEntry(file.Split('\n'), "XDG_PICTURES_DIR", "/home/anna"));
}
